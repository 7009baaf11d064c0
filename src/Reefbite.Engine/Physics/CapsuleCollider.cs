/*
 * Builds a world capsule, two end centres and a radius, from local sizes and the transform,
 * through a static method that CharacterController also calls with its axis fixed at 1.
 */
namespace Reefbite.Engine;

/// <summary>A capsule along one of the object's axes (0 x, 1 y, 2 z): total height includes both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 center { get => _center; set { _center = value; ShapeChanged(); } }
    public float radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float height { get => _height; set { _height = value; ShapeChanged(); } }
    /// <summary>
    /// Clamped because CapsuleShape uses the value to index the scale vector.
    /// </summary>
    public int direction { get => _direction; set { _direction = Maths.Clamp(value, 0, 2); ShapeChanged(); } }

    internal override WorldShape ComputeShape() => CapsuleShape(transform, _center, _radius, _height, _direction);

    internal static WorldShape CapsuleShape(Transform t, Vector3 center, float radius, float height, int direction)
    {
        // Mirrored objects have negative scale, which would otherwise make the radius and length
        // negative.
        Vector3 scale = Vector3.Abs(t.lossyScale);
        float along = scale[direction];
        // The cross-section stays round, so the larger sideways scale wins: scale (2, 1, 3) along
        // y gives 3.
        float across = direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        float worldRadius = radius * across;
        // Distance from the middle to each end centre: the defaults at scale 1 give 2 / 2 - 0.5 =
        // 0.5. A height below twice the radius gives 0, a sphere.
        float half = MathF.Max(height * along / 2f - worldRadius, 0f);
        Vector3 axis = direction switch { 0 => t.right, 1 => t.up, _ => t.forward };
        Vector3 c = t.TransformPoint(center);
        return WorldShape.Capsule(c - axis * half, c + axis * half, worldRadius);
    }
}
