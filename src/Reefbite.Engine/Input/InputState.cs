namespace Reefbite.Engine;

/// <summary>
/// The input of the current frame. The host or the window feeds raw device state between frames; at the start
/// of every frame it is sampled, so "pressed this frame" means pressed since the last frame.
/// </summary>
public sealed class InputState : WorldSystem
{
    private readonly HashSet<string> _feedKeys = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _feedTaps = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _held = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _pressed = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _released = new(StringComparer.OrdinalIgnoreCase);
    private readonly bool[] _feedButtons = new bool[3];
    private readonly bool[] _buttons = new bool[3];
    private readonly bool[] _buttonsPressed = new bool[3];
    private readonly bool[] _buttonsReleased = new bool[3];
    private readonly bool[] _feedButtonClicks = new bool[3];

    public Vector2 MousePosition { get; private set; }
    private Vector2 _feedMouse;

    // Feeding, between frames.
    public void FeedKey(string key, bool down)
    {
        if (down) _feedKeys.Add(key);
        else _feedKeys.Remove(key);
    }

    /// <summary>A key pressed and released between two frames still counts as pressed for one frame.</summary>
    public void FeedKeyTap(string key) => _feedTaps.Add(key);

    public void FeedMouse(Vector2 screenPosition) => _feedMouse = screenPosition;

    public void FeedButton(int button, bool down)
    {
        if (down && !_feedButtons[button]) _feedButtonClicks[button] = true;
        _feedButtons[button] = down;
    }

    /// <summary>True when an overlay took this frame's presses; later systems leave the pointer alone.</summary>
    public bool Consumed { get; private set; }

    /// <summary>Hides this frame's keys and buttons from everything that reads them after this call.</summary>
    public void Consume()
    {
        Consumed = true;
        _pressed.Clear();
        _released.Clear();
        Array.Clear(_buttonsPressed);
        Array.Clear(_buttonsReleased);
    }

    protected internal override void BeforeFrame()
    {
        Consumed = false;
        _pressed.Clear();
        _released.Clear();
        foreach (string key in _feedKeys)
            if (!_held.Contains(key)) _pressed.Add(key);
        foreach (string key in _held)
            if (!_feedKeys.Contains(key)) _released.Add(key);
        foreach (string key in _feedTaps)
            if (!_feedKeys.Contains(key) && !_held.Contains(key))
            {
                _pressed.Add(key);
                _released.Add(key);
            }
        _feedTaps.Clear();
        _held.Clear();
        _held.UnionWith(_feedKeys);
        MousePosition = _feedMouse;
        for (int i = 0; i < _buttons.Length; i++)
        {
            bool was = _buttons[i];
            _buttonsPressed[i] = _feedButtonClicks[i] || (!was && _feedButtons[i]);
            _buttonsReleased[i] = was && !_feedButtons[i] || (_feedButtonClicks[i] && !_feedButtons[i]);
            _buttons[i] = _feedButtons[i];
            _feedButtonClicks[i] = false;
        }
    }

    public bool GetKey(string key) => !Consumed && _held.Contains(key);
    public bool GetKeyDown(string key) => _pressed.Contains(key);
    public bool GetKeyUp(string key) => _released.Contains(key);
    public bool GetMouseButton(int button) => !Consumed && _buttons[button];
    public bool GetMouseButtonDown(int button) => _buttonsPressed[button];
    public bool GetMouseButtonUp(int button) => _buttonsReleased[button];
}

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
}
