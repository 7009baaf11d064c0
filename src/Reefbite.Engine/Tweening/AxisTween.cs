namespace Reefbite.Engine;

/// <summary>How a move, turn or scale reads its numbers: the end values, the start values, or an amount.</summary>
internal enum TweenMode { To, From, By, Add }

/// <summary>
/// A tween of a transform's vector on the axes its table names. To and from run between two values; by and
/// add hand out their amount step by step (<see cref="StepTo"/>), so they add to whatever else moves the value.
/// </summary>
internal abstract class AxisTween : TableTween
{
    private float _applied;

    protected void Setup(GameObject target, TableValues table, string operation, TweenKind kind, TweenMode mode,
        string? vectorKey)
    {
        Setup(target, table, operation, kind);
        Mode = mode;
        Axes = table.Axes(vectorKey, IsLocal);
        From = To = default;
        _applied = 0f;
    }

    protected TweenMode Mode { get; private set; }
    protected AxisValues Axes { get; private set; }
    protected Vector3 From { get; set; }
    protected Vector3 To { get; set; }
    protected bool BetweenValues => Mode is TweenMode.To or TweenMode.From;

    protected override float Distance => BetweenValues ? Vector3.Distance(From, To) : Axes.OrZero.Length();

    /// <summary>The part of the amount that brings the total handed out to the eased fraction.</summary>
    protected Vector3 StepTo(float eased)
    {
        Vector3 step = Axes.OrZero * (eased - _applied);
        _applied = eased;
        return step;
    }
}
