namespace Reefbite.Engine;

/// <summary>
/// Turns an object to face "looktarget" (a point, or a transform's position when the tween is made), from
/// its rotation when the tween starts, the short way round.
/// </summary>
internal sealed class LookTween : TableTween
{
    private Vector3? _point;
    private Quaternion _start, _end;

    public LookTween Setup(GameObject target, TableValues table, string operation)
    {
        Setup(target, table, operation, TweenKind.Look);
        _point = table.Point("looktarget");
        _start = _end = Quaternion.Identity;
        return this;
    }

    protected override float Distance => Rotations.Angle(_start, _end);

    protected override void Begin()
    {
        var transform = Target.transform;
        _start = _end = transform.rotation;
        if (_point is not { } point) return;
        Vector3 direction = point - transform.position;
        if (direction.LengthSquared() > 1e-12f) _end = Rotations.LookRotation(direction);
    }

    protected override void Apply(float eased, float progress) =>
        Target.transform.rotation = Quaternion.Slerp(_start, _end, eased);
}
