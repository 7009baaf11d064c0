namespace Reefbite.Engine;

/// <summary>
/// A switch fed between frames (a finger, an on-screen button) that remembers a press or a release until the
/// next sample, so a tap that starts and ends between two frames is still seen.
/// </summary>
internal struct SwitchFeed
{
    private bool _pressed;
    private bool _released;

    public bool Down { get; private set; }

    public void Feed(bool down)
    {
        if (down && !Down) _pressed = true;
        if (!down && Down) _released = true;
        Down = down;
    }

    /// <summary>Whether it went down and whether it came up since the last take.</summary>
    public (bool Pressed, bool Released) Take()
    {
        var edges = (_pressed, _released);
        _pressed = _released = false;
        return edges;
    }
}
