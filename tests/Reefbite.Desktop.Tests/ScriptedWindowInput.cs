using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Keys and a mouse for the window to poll in place of the real devices: a road test plays the game through
/// the window's own input road (key names, the mouse turned from window pixels to the engine's, clicks).
/// </summary>
public sealed class ScriptedWindowInput : IWindowInput
{
    private readonly HashSet<KeyboardKey> _held = new(), _tapped = new();
    private int _clickFrames;

    public NVector2 MousePosition { get; private set; }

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
        MousePosition = at;
        _clickFrames = 2;
    }

    public void MoveMouse(NVector2 to) => MousePosition = to;

    public void HoldButton(bool down) => _clickFrames = down ? int.MaxValue : 0;

    public bool IsKeyDown(KeyboardKey key) => _held.Contains(key);
    public bool IsKeyPressed(KeyboardKey key) => _tapped.Contains(key);
    public int GetCharPressed() => 0;
    public bool IsMouseButtonDown(MouseButton button) => button == MouseButton.Left && _clickFrames > 1;
    public bool IsMouseButtonPressed(MouseButton button) => false;

    public void FrameRead()
    {
        _tapped.Clear();
        if (_clickFrames > 0 && _clickFrames != int.MaxValue) _clickFrames--;
    }
}
