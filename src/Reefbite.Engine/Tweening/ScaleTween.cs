namespace Reefbite.Engine;

/// <summary>
/// Scales an object's local scale on the named axes ("x", "y", "z"): to and from set them, by multiplies
/// them by its factors, add adds its amounts bit by bit. Axes the table does not name are left alone.
/// </summary>
internal sealed class ScaleTween : TableTween
{
    public enum Mode { To, From, By, Add }

    private readonly Mode _mode;
    private readonly AxisValues _axes;
    private Vector3 _start, _end;
    private float _applied;

    public ScaleTween(GameObject target, TableValues table, string operation, Mode mode)
        : base(target, table, operation, TweenKind.Scale)
    {
        _mode = mode;
        _axes = table.Axes(mode is Mode.To or Mode.From ? null : "amount");
        if (mode != Mode.From) return;
        _end = Target.transform.localScale;
        _start = _axes.Over(_end);
        Target.transform.localScale = _start;
    }

    protected override float Distance => _mode == Mode.Add ? _axes.OrZero.Length() : Vector3.Distance(_start, _end);

    protected override void Begin()
    {
        if (_mode == Mode.From) return;
        _start = Target.transform.localScale;
        _end = _mode == Mode.By ? _start * _axes.Over(Vector3.One) : _axes.Over(_start);
    }

    protected override void Apply(float eased, float progress)
    {
        var transform = Target.transform;
        if (_mode == Mode.Add)
        {
            transform.localScale += _axes.OrZero * (eased - _applied);
            _applied = eased;
            return;
        }
        transform.localScale = _axes.Write(Vector3.Lerp(_start, _end, eased), transform.localScale);
    }
}
