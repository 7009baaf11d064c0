using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Keys and a mouse for the window to poll in place of the real devices: a road test plays the game through
/// the window's own input road (key names, the mouse turned from window pixels to the engine's, clicks).
/// Clicks and drags are planned frame by frame, as a hand moves: the button is let go for a frame before it
/// goes down again, and a drag goes down where it starts before it moves.
/// </summary>
public sealed class ScriptedWindowInput : IWindowInput
{
    private readonly HashSet<KeyboardKey> _held = new(), _tapped = new();
    private readonly Queue<(NVector2 At, bool Down)> _planned = new();
    private NVector2 _mouse;
    private bool _buttonHeld;

    public NVector2 MousePosition => _planned.TryPeek(out var next) ? next.At : _mouse;

    /// <summary>True while planned clicks or drag starts are still to be read by the window.</summary>
    public bool Busy => _planned.Count > 0;

    public void Hold(KeyboardKey key, bool down)
    {
        if (down) _held.Add(key);
        else _held.Remove(key);
    }

    /// <summary>A key pressed and let go between two frames.</summary>
    public void Tap(KeyboardKey key) => _tapped.Add(key);

    /// <summary>The left button down for one frame at a window point (origin top left), then up.</summary>
    public void Click(NVector2 at)
    {
        LetGo();
        _planned.Enqueue((at, true));
        _planned.Enqueue((at, false));
        _mouse = at;
    }

    /// <summary>The left button pressed at <paramref name="from"/> and held while the mouse moves to <paramref name="to"/>.</summary>
    public void Drag(NVector2 from, NVector2 to)
    {
        LetGo();
        _planned.Enqueue((from, true));
        _planned.Enqueue((NVector2.Lerp(from, to, 0.5f), true));
        _mouse = to;
        _buttonHeld = true;
    }

    /// <summary>The held button let go where the mouse is.</summary>
    public void Release() => LetGo();

    public bool IsKeyDown(KeyboardKey key) => _held.Contains(key);
    public bool IsKeyPressed(KeyboardKey key) => _tapped.Contains(key);
    public int GetCharPressed() => 0;

    public bool IsMouseButtonDown(MouseButton button) =>
        button == MouseButton.Left && (_planned.TryPeek(out var next) ? next.Down : _buttonHeld);

    public bool IsMouseButtonPressed(MouseButton button) => false;

    public void FrameRead()
    {
        _tapped.Clear();
        _planned.TryDequeue(out _);
    }

    // A button still down (held, or the last planned frame) comes up for a frame first.
    private void LetGo()
    {
        bool down = _planned.Count > 0 ? _planned.Last().Down : _buttonHeld;
        if (down) _planned.Enqueue((_planned.Count > 0 ? _planned.Last().At : _mouse, false));
        _buttonHeld = false;
    }
}
