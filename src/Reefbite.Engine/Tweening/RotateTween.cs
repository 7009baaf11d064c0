namespace Reefbite.Engine;

/// <summary>
/// Turns an object by Euler angles in degrees ("x", "y", "z"; world angles, or local with "islocal"). To and
/// from take the short way round on each named axis and keep the start angles of the others; by and add
/// turn bit by bit (by about the object's own axes, add about the world's, or its own with "islocal"), so
/// they combine with other turning.
/// </summary>
internal sealed class RotateTween : AxisTween
{
    public RotateTween Setup(GameObject target, TableValues table, string operation, TweenMode mode)
    {
        Setup(target, table, operation, TweenKind.Rotate, mode,
            mode is TweenMode.To or TweenMode.From ? null : "amount");
        if (mode != TweenMode.From) return this;
        Vector3 now = Angles;
        From = Axes.Over(now);
        To = ShortWay(From, now);
        Angles = From;
        return this;
    }

    private Vector3 Angles
    {
        get => IsLocal ? Target.transform.localEulerAngles : Target.transform.eulerAngles;
        set
        {
            if (IsLocal) Target.transform.localEulerAngles = value;
            else Target.transform.eulerAngles = value;
        }
    }

    protected override void Begin()
    {
        if (Mode != TweenMode.To) return;
        From = Angles;
        To = ShortWay(From, Axes.Over(From));
    }

    protected override void Apply(float eased, float progress)
    {
        if (BetweenValues) Angles = Vector3.Lerp(From, To, eased);
        else Target.transform.Rotate(StepTo(eased), Mode == TweenMode.By || IsLocal ? Space.Self : Space.World);
    }

    private static Vector3 ShortWay(Vector3 from, Vector3 to) => new(
        from.X + Maths.DeltaAngle(from.X, to.X),
        from.Y + Maths.DeltaAngle(from.Y, to.Y),
        from.Z + Maths.DeltaAngle(from.Z, to.Z));
}
