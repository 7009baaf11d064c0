namespace Reefbite.Engine;

/// <summary>
/// A collider's shape placed in the world: an oriented box, or a capsule (a segment swept by a radius; a sphere
/// is a capsule whose segment is a point). Recomputed only when the collider or its transform changes.
/// </summary>
internal struct WorldShape
{
    public bool IsBox;

    // Box: centre, unit axes and half extents along them.
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;

    // Capsule: the segment A-B and the radius.
    public Vector3 A, B;
    public float Radius;

    public Vector3 Min, Max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            IsBox = true, Center = center, HalfExtents = Vector3.Abs(halfExtents),
            AxisX = Vector3.Transform(Vectors.Right, rotation),
            AxisY = Vector3.Transform(Vectors.Up, rotation),
            AxisZ = Vector3.Transform(Vectors.Forward, rotation),
        };
        Vector3 reach = Vector3.Abs(shape.AxisX) * shape.HalfExtents.X + Vector3.Abs(shape.AxisY) * shape.HalfExtents.Y +
                        Vector3.Abs(shape.AxisZ) * shape.HalfExtents.Z;
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        radius = MathF.Abs(radius);
        var shape = new WorldShape { A = a, B = b, Radius = radius, Center = (a + b) / 2f };
        shape.Min = Vector3.Min(a, b) - new Vector3(radius);
        shape.Max = Vector3.Max(a, b) + new Vector3(radius);
        return shape;
    }

    public readonly Vector3 ToBoxSpace(Vector3 point)
    {
        Vector3 d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxSpace(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 BoxAxis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly Vector3 ClosestPointOnBox(Vector3 point)
    {
        Vector3 local = Vector3.Clamp(ToBoxSpace(point), -HalfExtents, HalfExtents);
        return FromBoxSpace(local);
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly bool Contains(Vector3 point)
    {
        if (!IsBox) return SegmentMaths.DistanceSquaredToSegment(point, A, B) < Radius * Radius;
        Vector3 local = Vector3.Abs(ToBoxSpace(point));
        return local.X < HalfExtents.X && local.Y < HalfExtents.Y && local.Z < HalfExtents.Z;
    }
}
