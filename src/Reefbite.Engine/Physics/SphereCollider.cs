namespace Reefbite.Engine;

/// <summary>A ball in the object's space; the largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        Vector3 scale = transform.lossyScale;
        Vector3 c = transform.TransformPoint(_center);
        return WorldShape.Capsule(c, c, _radius * MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z));
    }
}
