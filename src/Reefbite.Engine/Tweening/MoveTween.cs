namespace Reefbite.Engine;

/// <summary>
/// Moves an object. To and from set only the axes the table names ("x", "y", "z", or all three from
/// "position"), in world space or, with "islocal", in the parent's space; the other axes are left to whatever
/// else moves them. By and add add their amount bit by bit, so they combine with other motion: by along the
/// object's own axes, add along the world's (the parent's with "islocal").
/// </summary>
internal sealed class MoveTween : TableTween
{
    public enum Mode { To, From, By, Add }

    private readonly Mode _mode;
    private readonly AxisValues _axes;
    private Vector3 _start, _end;
    private float _applied;

    public MoveTween(GameObject target, TableValues table, string operation, Mode mode)
        : base(target, table, operation, TweenKind.Move)
    {
        _mode = mode;
        _axes = table.Axes(mode is Mode.To or Mode.From ? "position" : "amount", IsLocal);
        if (mode != Mode.From) return;
        _end = Position;
        _start = _axes.Over(_end);
        Position = _axes.Write(_start, Position);
    }

    protected override float Distance => _mode is Mode.To or Mode.From
        ? Vector3.Distance(_start, _end)
        : _axes.OrZero.Length();

    protected override void Begin()
    {
        if (_mode != Mode.To) return;
        _start = Position;
        _end = _axes.Over(_start);
    }

    protected override void Apply(float eased, float progress)
    {
        if (_mode is Mode.To or Mode.From)
        {
            Position = _axes.Write(Vector3.Lerp(_start, _end, eased), Position);
            return;
        }
        Vector3 step = _axes.OrZero * (eased - _applied);
        _applied = eased;
        if (_mode == Mode.By) Target.transform.Translate(step, Space.Self);
        else Position += step;
    }
}
