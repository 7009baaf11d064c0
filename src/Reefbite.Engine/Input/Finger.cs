namespace Reefbite.Engine;

/// <summary>
/// One finger's feed (what the device says between frames) and its tracking (what the last frame reported).
/// A press and release that both fall between two frames still give a Began frame and then an Ended frame;
/// a release and a new press between two frames give an Ended frame and then a new Began frame.
/// </summary>
internal sealed class Finger(int id)
{
    public int Id { get; } = id;

    private SwitchFeed _feed;
    private Vector2 _feedPosition;

    private bool _live;
    private bool _endPending;
    private Vector2 _position;
    private double _lastChange;

    public void Feed(Vector2 position) => _feedPosition = position;

    public void Feed(bool down) => _feed.Feed(down);

    /// <summary>The touch of this frame, or null when the finger is not on the screen.</summary>
    public Touch? Sample(double now)
    {
        var (pressed, released) = _feed.Take();
        if (_endPending)
        {
            _endPending = false;
            _live = false;
            return new Touch(Id, _position, Vector2.Zero, (float)(now - _lastChange), TouchPhase.Ended);
        }
        if (!_live)
        {
            if (!_feed.Down && !pressed) return null;
            _live = true;
            _endPending = !_feed.Down;
            _position = _feedPosition;
            _lastChange = now;
            return new Touch(Id, _position, Vector2.Zero, 0f, TouchPhase.Began);
        }
        Vector2 delta = _feedPosition - _position;
        float sinceChange = (float)(now - _lastChange);
        _position = _feedPosition;
        if (!_feed.Down || released)
        {
            _live = false;
            return new Touch(Id, _position, delta, sinceChange, TouchPhase.Ended);
        }
        if (delta == Vector2.Zero) return new Touch(Id, _position, delta, sinceChange, TouchPhase.Stationary);
        _lastChange = now;
        return new Touch(Id, _position, delta, sinceChange, TouchPhase.Moved);
    }
}
