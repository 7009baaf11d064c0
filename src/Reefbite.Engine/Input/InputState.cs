namespace Reefbite.Engine;

/// <summary>
/// The input of the current frame. The host or the window feeds raw device state between frames; at the start
/// of every frame it is sampled, so "pressed this frame" means pressed since the last frame. The mouse is also
/// touch 0; other fingers are fed by id. Key names are those of <see cref="Keys"/>.
/// </summary>
public sealed class InputState : WorldSystem
{
    public const int MouseButtons = 3;

    private readonly HashSet<string> _feedKeys = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _feedTaps = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _held = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _pressed = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _released = new(StringComparer.OrdinalIgnoreCase);
    private readonly bool[] _feedButtons = new bool[MouseButtons];
    private readonly bool[] _buttons = new bool[MouseButtons];
    private readonly bool[] _buttonsPressed = new bool[MouseButtons];
    private readonly bool[] _buttonsReleased = new bool[MouseButtons];
    private readonly bool[] _feedButtonClicks = new bool[MouseButtons];
    private readonly List<Finger> _fingers = new() { new Finger(0) };
    private readonly List<Touch> _touches = new();
    private readonly KeyAxis[] _axes =
    {
        new("Horizontal", new[] { Keys.LeftArrow, "A" }, new[] { Keys.RightArrow, "D" }),
        new("Vertical", new[] { Keys.DownArrow, "S" }, new[] { Keys.UpArrow, "W" }),
    };
    private readonly Func<string, bool> _isHeld;
    private Vector2 _feedMouse;

    public InputState() => _isHeld = key => _held.Contains(key);

    public Vector2 MousePosition { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>When off, only the first finger down (the lowest id) is reported as a touch.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>True while any key, mouse button or finger is held.</summary>
    public bool AnyKey => !Consumed && (_held.Count > 0 || Array.IndexOf(_buttons, true) >= 0 || _touches.Count > 0);

    /// <summary>True in the frame a key or mouse button went down.</summary>
    public bool AnyKeyDown => _pressed.Count > 0 || Array.IndexOf(_buttonsPressed, true) >= 0;

    /// <summary>Named axes and buttons of on-screen controls.</summary>
    public VirtualInputRegistry Virtual => _virtual ??= new VirtualInputRegistry(this, World.Log);
    private VirtualInputRegistry? _virtual;

    // Feeding, between frames.
    public void FeedKey(string key, bool down)
    {
        if (down) _feedKeys.Add(key);
        else _feedKeys.Remove(key);
    }

    /// <summary>A key pressed and released between two frames still counts as pressed for one frame.</summary>
    public void FeedKeyTap(string key) => _feedTaps.Add(key);

    public void FeedMouse(Vector2 screenPosition)
    {
        _feedMouse = screenPosition;
        _fingers[0].Feed(screenPosition);
    }

    public void FeedButton(int button, bool down)
    {
        if ((uint)button >= MouseButtons) return;
        if (down && !_feedButtons[button]) _feedButtonClicks[button] = true;
        _feedButtons[button] = down;
        if (button == 0) _fingers[0].Feed(down);
    }

    /// <summary>A finger of a touch screen; finger 0 is the one the mouse drives.</summary>
    public void FeedTouch(int fingerId, Vector2 screenPosition, bool down)
    {
        var finger = FingerFor(fingerId);
        finger.Feed(screenPosition);
        finger.Feed(down);
    }

    /// <summary>True when an overlay took this frame's presses; later systems leave the pointer alone.</summary>
    public bool Consumed { get; private set; }

    /// <summary>Hides this frame's keys, buttons and touches from everything that reads them after this call.</summary>
    public void Consume()
    {
        Consumed = true;
        _pressed.Clear();
        _released.Clear();
        Array.Clear(_buttonsPressed);
        Array.Clear(_buttonsReleased);
        _touches.Clear();
    }

    protected internal override void BeforeFrame()
    {
        Consumed = false;
        SampleKeys();
        MousePosition = _feedMouse;
        SampleButtons();
        SampleTouches(World.Time.Real);
        foreach (var axis in _axes) axis.Update(_isHeld, World.Time.UnscaledDelta);
        Virtual.Sample();
    }

    private void SampleKeys()
    {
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
    }

    private void SampleButtons()
    {
        for (int i = 0; i < _buttons.Length; i++)
        {
            bool was = _buttons[i];
            _buttonsPressed[i] = _feedButtonClicks[i] || (!was && _feedButtons[i]);
            _buttonsReleased[i] = was && !_feedButtons[i] || (_feedButtonClicks[i] && !_feedButtons[i]);
            _buttons[i] = _feedButtons[i];
            _feedButtonClicks[i] = false;
        }
    }

    private void SampleTouches(double now)
    {
        _touches.Clear();
        foreach (var finger in _fingers)
            if (finger.Sample(now) is { } touch && (MultiTouchEnabled || _touches.Count == 0)) _touches.Add(touch);
    }

    private Finger FingerFor(int id)
    {
        int index = 0;
        for (; index < _fingers.Count; index++)
        {
            if (_fingers[index].Id == id) return _fingers[index];
            if (_fingers[index].Id > id) break;
        }
        // Kept in id order, so touches are reported by finger id.
        var finger = new Finger(id);
        _fingers.Insert(index, finger);
        return finger;
    }

    public bool GetKey(string key) => !Consumed && _held.Contains(key);
    public bool GetKeyDown(string key) => _pressed.Contains(key);
    public bool GetKeyUp(string key) => _released.Contains(key);
    public bool GetMouseButton(int button) => !Consumed && (uint)button < MouseButtons && _buttons[button];
    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtons && _buttonsPressed[button];
    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtons && _buttonsReleased[button];

    /// <summary>The smoothed value of "Horizontal" or "Vertical"; 0 for any other name.</summary>
    public float GetAxis(string name) => FindAxis(name)?.Value ?? 0f;

    /// <summary>-1, 0 or 1 from the keys held this frame.</summary>
    public float GetAxisRaw(string name) => FindAxis(name)?.Raw ?? 0f;

    public Touch GetTouch(int index) => _touches[index];

    private KeyAxis? FindAxis(string name)
    {
        foreach (var axis in _axes)
            if (axis.Name == name) return axis;
        return null;
    }
}
