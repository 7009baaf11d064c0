using Raylib_cs;
using NVector2 = System.Numerics.Vector2;

namespace Reefbite.Desktop;

/// <summary>
/// What the window polls each frame: keys, typed characters, the mouse in window pixels (origin top left).
/// Raylib's devices by default; a test may hand the window a scripted source of its own to play the game
/// through the window's whole input road.
/// </summary>
public interface IWindowInput
{
    bool IsKeyDown(KeyboardKey key);
    bool IsKeyPressed(KeyboardKey key);
    /// <summary>The next character typed since the last frame, 0 when there is none.</summary>
    int GetCharPressed();
    NVector2 MousePosition { get; }
    bool IsMouseButtonDown(MouseButton button);
    bool IsMouseButtonPressed(MouseButton button);
    /// <summary>Called once the frame's input has been read.</summary>
    void FrameRead() { }
}

/// <summary>The real keyboard and mouse, as raylib reports them.</summary>
public sealed class RaylibWindowInput : IWindowInput
{
    public static readonly RaylibWindowInput Instance = new();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public int GetCharPressed() => Raylib.GetCharPressed();
    public NVector2 MousePosition => Raylib.GetMousePosition();
    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);
    public bool IsMouseButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);
}
