namespace Reefbite.Engine;

/// <summary>
/// Scales an object's local scale on the named axes ("x", "y", "z"): to and from set them, by multiplies
/// them by its factors, add adds its amounts bit by bit. Axes the table does not name are left alone.
/// </summary>
internal sealed class ScaleTween : AxisTween
{
    public ScaleTween Setup(GameObject target, TableValues table, string operation, TweenMode mode)
    {
        Setup(target, table, operation, TweenKind.Scale, mode, mode is TweenMode.Add ? "amount" : null);
        if (mode != TweenMode.From) return this;
        To = Target.transform.localScale;
        From = Axes.Over(To);
        Target.transform.localScale = From;
        return this;
    }

    protected override float Distance => Mode == TweenMode.By ? Vector3.Distance(From, To) : base.Distance;

    protected override void Begin()
    {
        if (Mode is TweenMode.From or TweenMode.Add) return;
        From = Target.transform.localScale;
        To = Mode == TweenMode.By ? From * Axes.Over(Vector3.One) : Axes.Over(From);
    }

    protected override void Apply(float eased, float progress)
    {
        var transform = Target.transform;
        if (Mode == TweenMode.Add) transform.localScale += StepTo(eased);
        else transform.localScale = Axes.Write(Vector3.Lerp(From, To, eased), transform.localScale);
    }
}
