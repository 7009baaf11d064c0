/*
 * Forwards each read to the InputState of World.Current, so answers follow whichever world is
 * current, and reading with none set throws InvalidOperationException.
 */
namespace Reefbite.Engine;

/// <summary>The current frame's input, as game code reads it. Escape is the phone's back key.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    public static bool GetKey(string key) => State.GetKey(key);
    public static bool GetKeyDown(string key) => State.GetKeyDown(key);
    public static bool GetKeyUp(string key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 mousePosition => State.MousePosition;
    public static float GetAxis(string name) => State.GetAxis(name);
    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);
    public static int touchCount => State.Touches.Count;
    public static IReadOnlyList<Touch> touches => State.Touches;
    /// <summary>
    /// The index is a place in this frame's list, below touchCount, and not a finger id: if finger
    /// 3 alone is down, it is at index 0.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>True while any key, mouse button or finger is held.</summary>
    public static bool anyKey => State.AnyKey;
    public static bool anyKeyDown => State.AnyKeyDown;

    public static bool multiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        // Takes effect when touches are next sampled, at the start of a frame; those already
        // listed stay.
        set => State.MultiTouchEnabled = value;
    }
}
