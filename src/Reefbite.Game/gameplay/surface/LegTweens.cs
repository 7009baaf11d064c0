namespace Reefbite.Game;

/// <summary>
/// The look and move tables of one leg of a walk or a run, made once and made again only when the leg's end
/// has moved, so a person walking for ever does not build new tables at every turn.
/// </summary>
internal sealed class LegTweens
{
    private readonly float _lookTime;
    private readonly float _delay;
    private readonly Ease _ease;
    private readonly string _next;
    private Vector3 _to;
    private float _speed;
    private TweenArgs? _look;
    private TweenArgs? _move;

    public LegTweens(float lookTime, float delay, Ease ease, string next)
    {
        (_lookTime, _delay, _ease, _next) = (lookTime, delay, ease, next);
    }

    /// <summary>Turns <paramref name="walker"/> toward the leg's end and sends it there at <paramref name="speed"/>.</summary>
    public void Run(GameObject walker, Transform? end, float speed)
    {
        if (!end.Exists()) return;
        Vector3 to = end.position;
        if (_look == null || _move == null || to != _to || speed != _speed)
        {
            (_to, _speed) = (to, speed);
            _look = Tween.Args("looktarget", to, "time", _lookTime, "easetype", _ease);
            _move = Tween.Args("x", to.X, "y", to.Y, "z", to.Z, "speed", speed, "delay", _delay, "easetype", _ease,
                "OnComplete", _next, "OnCompleteTarget", walker);
        }
        Tween.LookTo(walker, _look);
        Tween.MoveTo(walker, _move);
    }
}
