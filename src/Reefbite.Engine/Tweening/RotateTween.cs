namespace Reefbite.Engine;

/// <summary>
/// Turns an object by Euler angles in degrees ("x", "y", "z"; world angles, or local with "islocal"). To and
/// from take the short way round on each named axis and keep the start angles of the others; by and add
/// turn bit by bit (by about the object's own axes, add about the world's, or its own with "islocal"), so
/// they combine with other turning.
/// </summary>
internal sealed class RotateTween : TableTween
{
    public enum Mode { To, From, By, Add }

    private readonly Mode _mode;
    private readonly AxisValues _axes;
    private Vector3 _start, _end;
    private float _applied;

    public RotateTween(GameObject target, TableValues table, string operation, Mode mode)
        : base(target, table, operation, TweenKind.Rotate)
    {
        _mode = mode;
        _axes = table.Axes(mode is Mode.To or Mode.From ? null : "amount");
        if (mode != Mode.From) return;
        Vector3 now = Current;
        _start = _axes.Over(now);
        _end = ShortWay(_start, now);
        Current = _start;
    }

    private Vector3 Current
    {
        get => IsLocal ? Target.transform.localEulerAngles : Target.transform.eulerAngles;
        set
        {
            if (IsLocal) Target.transform.localEulerAngles = value;
            else Target.transform.eulerAngles = value;
        }
    }

    protected override float Distance => _mode is Mode.To or Mode.From
        ? Vector3.Distance(_start, _end)
        : _axes.OrZero.Length();

    protected override void Begin()
    {
        if (_mode != Mode.To) return;
        _start = Current;
        _end = ShortWay(_start, _axes.Over(_start));
    }

    protected override void Apply(float eased, float progress)
    {
        if (_mode is Mode.To or Mode.From)
        {
            Current = Vector3.Lerp(_start, _end, eased);
            return;
        }
        Vector3 step = _axes.OrZero * (eased - _applied);
        _applied = eased;
        Target.transform.Rotate(step, _mode == Mode.By || IsLocal ? Space.Self : Space.World);
    }

    private static Vector3 ShortWay(Vector3 from, Vector3 to) => new(
        from.X + Maths.DeltaAngle(from.X, to.X),
        from.Y + Maths.DeltaAngle(from.Y, to.Y),
        from.Z + Maths.DeltaAngle(from.Z, to.Z));
}
