namespace Reefbite.Engine;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>: it slides along solid colliders instead of passing
/// through them and knows whether the last move ended standing on something. Triggers see it like any collider.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int ResolvePasses = 4;

    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    [NonSerialized] private readonly List<Collider> _nearby = new();

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float height { get => _height; set { _height = value; ShapeChanged(); } }

    /// <summary>Steepest ground, in degrees from level, that still counts as standing.</summary>
    public float slopeLimit = 45f;

    public bool isGrounded { get; private set; }
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>The speed of the last move, in units per second.</summary>
    public Vector3 velocity { get; private set; }

    internal override WorldShape ComputeShape() => CapsuleCollider.CapsuleShape(transform, _center, _radius, _height, 1);

    /// <summary>Moves by <paramref name="motion"/>, pushed back out of any solid collider it ends inside.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        Vector3 start = transform.position;
        transform.position = start + motion;
        var flags = CollisionFlags.None;
        var physics = gameObject.World.GetSystem<PhysicsWorld>();
        float groundNormalY = MathF.Cos(slopeLimit * Maths.Deg2Rad) - 1e-4f;
        for (int pass = 0; physics != null && pass < ResolvePasses; pass++)
        {
            RefreshShape();
            bool pushed = false;
            physics.QueryNearby(Shape.Min, Shape.Max, _nearby);
            foreach (var other in _nearby)
            {
                if (other == this || other.isTrigger || other.gameObject == gameObject) continue;
                other.RefreshShape();
                if (!ShapeOverlap.Test(Shape, other.Shape, 1e-3f, out var push)) continue;
                if (push.Depth > 0f)
                {
                    transform.position += push.Normal * push.Depth;
                    pushed = true;
                }
                flags |= push.Normal.Y >= groundNormalY ? CollisionFlags.Below
                    : push.Normal.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
                if (pushed) break;
            }
            if (!pushed) break;
        }
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.Delta;
        velocity = dt > 0f ? (transform.position - start) / dt : Vector3.Zero;
        return flags;
    }
}
