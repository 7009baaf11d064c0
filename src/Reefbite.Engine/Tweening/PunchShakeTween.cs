namespace Reefbite.Engine;

/// <summary>
/// Punches or shakes an object's position, rotation (degrees) or scale by "amount" (or "x", "y", "z") and
/// brings it back to where it was. A punch swings out by the amount and wobbles back; a shake jumps to a
/// random offset within the amount each frame, shrinking to nothing by the end. Both follow their own curve
/// and ignore "easetype". The offset is added bit by bit, so the object can move meanwhile; a stopped punch
/// or shake takes its offset back.
/// </summary>
internal sealed class PunchShakeTween : TableTween
{
    public enum Property { Position, Rotation, Scale }

    private bool _shake;
    private Property _property;
    private Vector3 _amount;
    private Vector3 _offset;

    public PunchShakeTween Setup(GameObject target, TableValues table, string operation, bool shake, Property property)
    {
        Setup(target, table, operation, KindOf(shake, property));
        _shake = shake;
        _property = property;
        _amount = table.Axes("amount").OrZero;
        _offset = Vector3.Zero;
        return this;
    }

    protected override float Distance => _amount.Length();

    protected override void Begin() { }

    protected override void Apply(float eased, float progress) => MoveOffsetTo(OffsetAt(progress));

    protected override void Stopped()
    {
        if (Target.Exists()) MoveOffsetTo(Vector3.Zero);
    }

    private Vector3 OffsetAt(float progress)
    {
        if (progress >= 1f) return Vector3.Zero;
        if (!_shake) return _amount * Easing.PunchCurve(progress);
        var random = Target.World.Random;
        float fade = 1f - progress;
        return new Vector3(random.Range(-1f, 1f) * _amount.X, random.Range(-1f, 1f) * _amount.Y,
            random.Range(-1f, 1f) * _amount.Z) * fade;
    }

    private void MoveOffsetTo(Vector3 offset)
    {
        Vector3 step = offset - _offset;
        _offset = offset;
        var transform = Target.transform;
        switch (_property)
        {
            case Property.Position when IsLocal: transform.localPosition += step; break;
            case Property.Position: transform.position += step; break;
            case Property.Rotation: transform.Rotate(step, IsLocal ? Space.Self : Space.World); break;
            case Property.Scale: transform.localScale += step; break;
        }
    }

    internal static TweenKind KindOf(bool shake, Property property) => (shake, property) switch
    {
        (false, Property.Position) => TweenKind.PunchPosition,
        (false, Property.Rotation) => TweenKind.PunchRotation,
        (false, Property.Scale) => TweenKind.PunchScale,
        (true, Property.Position) => TweenKind.ShakePosition,
        (true, Property.Rotation) => TweenKind.ShakeRotation,
        _ => TweenKind.ShakeScale,
    };
}
