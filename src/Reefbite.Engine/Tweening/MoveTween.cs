namespace Reefbite.Engine;

/// <summary>
/// Moves an object. To and from set only the axes the table names ("x", "y", "z", or all three from
/// "position"), in world space or, with "islocal", in the parent's space; the other axes are left to whatever
/// else moves them. By and add add their amount bit by bit, so they combine with other motion: by along the
/// object's own axes, add along the world's (the parent's with "islocal").
/// </summary>
internal sealed class MoveTween : AxisTween
{
    public MoveTween Setup(GameObject target, TableValues table, string operation, TweenMode mode)
    {
        Setup(target, table, operation, TweenKind.Move, mode,
            mode is TweenMode.To or TweenMode.From ? "position" : "amount");
        if (mode != TweenMode.From) return this;
        To = Position;
        From = Axes.Over(To);
        Position = Axes.Write(From, Position);
        return this;
    }

    protected override void Begin()
    {
        if (Mode != TweenMode.To) return;
        From = Position;
        To = Axes.Over(From);
    }

    protected override void Apply(float eased, float progress)
    {
        if (BetweenValues) Position = Axes.Write(Vector3.Lerp(From, To, eased), Position);
        else if (Mode == TweenMode.By) Target.transform.Translate(StepTo(eased), Space.Self);
        else Position += StepTo(eased);
    }
}
