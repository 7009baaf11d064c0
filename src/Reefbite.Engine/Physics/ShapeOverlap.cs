/*
 * Decides whether two world shapes touch and how to part them. Test picks a routine by shape kind,
 * capsule or box, and each routine returns a normal pointing from the second shape towards the
 * first, with the depth to move along it. Within the tolerance a pair can touch with a negative
 * depth, meaning a small gap. The result has meaning only when the test returns true.
 */
namespace Reefbite.Engine;

/// <summary>How two shapes overlap: the direction that pushes the first out of the second, how far, and where.</summary>
internal readonly record struct Penetration(Vector3 Normal, float Depth, Vector3 Point);

/// <summary>Overlap tests between world shapes. A depth above -<c>tolerance</c> counts as touching.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b, float tolerance, out Penetration result)
    {
        if (!a.IsBox && !b.IsBox) return CapsuleCapsule(a, b, tolerance, out result);
        if (a.IsBox && b.IsBox) return BoxBox(a, b, tolerance, out result);
        if (!a.IsBox) return CapsuleBox(a, b, tolerance, out result);
        // CapsuleBox wants the capsule first, so the shapes are swapped and the normal is turned
        // round to push a out of b again.
        bool hit = CapsuleBox(b, a, tolerance, out var flipped);
        result = flipped with { Normal = -flipped.Normal };
        return hit;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, float tolerance, out Penetration result)
    {
        var (onA, onB) = SegmentMaths.ClosestPoints(a.A, a.B, b.A, b.B);
        Vector3 gap = onA - onB;
        float distance = gap.Length();
        float depth = a.Radius + b.Radius - distance;
        // Crossing or coincident segments leave no direction to divide out, so up stands in.
        Vector3 normal = distance > 1e-6f ? gap / distance : Vectors.Up;
        // The point lies midway through the overlap. With both radii 1 and the segments 1.5 apart,
        // depth is 0.5 and the point sits 0.75 from onB.
        result = new Penetration(normal, depth, onB + normal * (b.Radius - depth / 2f));
        return depth > -tolerance;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, float tolerance, out Penetration result)
    {
        Vector3 onSegment = ClosestSegmentPointToBox(capsule, box);
        Vector3 onBox = box.ClosestPointOnBox(onSegment);
        Vector3 gap = onSegment - onBox;
        float distance = gap.Length();
        if (distance > 1e-6f)
        {
            float depth = capsule.Radius - distance;
            result = new Penetration(gap / distance, depth, onBox);
            return depth > -tolerance;
        }
        // The segment enters the box: push out through the nearest face.
        Vector3 deep = SegmentMaths.ClosestPointOnSegment(box.Center, capsule.A, capsule.B);
        // The segment point nearest the centre can lie outside a long box that the segment only
        // clips; the point found by the search is used then.
        if (!box.Contains(deep)) deep = onSegment;
        var (axis, sign, faceDepth) = NearestFace(box, deep);
        // The depth carries the segment point to the face and then a full radius beyond it. A
        // point 0.2 below the face with radius 0.5 gives 0.7.
        result = new Penetration(box.BoxAxis(axis) * sign, faceDepth + capsule.Radius, deep);
        return true;
    }

    /// <summary>The point of the capsule's segment nearest to the box; the distance along the segment is convex.</summary>
    private static Vector3 ClosestSegmentPointToBox(in WorldShape capsule, in WorldShape box)
    {
        Vector3 a = capsule.A, ab = capsule.B - capsule.A;
        if (ab.LengthSquared() < 1e-12f) return a;
        float lo = 0f, hi = 1f;
        // Ternary search: each pass drops the third that cannot hold the minimum, which relies on
        // the distance being convex. After 24 passes about 0.00006 of the segment's length is
        // left.
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            Vector3 p1 = a + ab * m1, p2 = a + ab * m2;
            if (Vector3.DistanceSquared(p1, box.ClosestPointOnBox(p1)) <= Vector3.DistanceSquared(p2, box.ClosestPointOnBox(p2)))
                hi = m2;
            else lo = m1;
        }
        return a + ab * ((lo + hi) / 2f);
    }

    /// <summary>
    /// Picks the face with the least distance left to it. Half extents (1, 2, 3) and local point
    /// (0.5, -1.8, 0) leave 0.5, 0.2 and 3, so the answer is axis 1, sign -1, depth 0.2.
    /// </summary>
    private static (int Axis, float Sign, float Depth) NearestFace(in WorldShape box, Vector3 point)
    {
        Vector3 local = box.ToBoxSpace(point);
        int best = 0;
        float bestDepth = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float depth = box.HalfExtents[i] - MathF.Abs(local[i]);
            if (depth < bestDepth)
            {
                bestDepth = depth;
                best = i;
            }
        }
        return (best, local[best] < 0f ? -1f : 1f, bestDepth);
    }

    /// <summary>Separating-axis test over the 15 axes of two boxes; the axis of least overlap gives the push.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float tolerance, out Penetration result)
    {
        Vector3 between = b.Center - a.Center;
        float leastOverlap = float.MaxValue;
        Vector3 bestAxis = Vectors.Up;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis = Axis(a, b, i);
            float lengthSquared = axis.LengthSquared();
            // Parallel edges have a cross product near zero, which gives no direction to test.
            if (lengthSquared < 1e-8f) continue;
            // Overlaps can be compared between axes, and used as a distance, only when the axis
            // has unit length.
            axis /= MathF.Sqrt(lengthSquared);
            float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            // One axis with a gap wider than the tolerance proves the boxes apart, so the rest
            // need no test.
            if (overlap < -tolerance)
            {
                result = default;
                return false;
            }
            if (overlap < leastOverlap)
            {
                leastOverlap = overlap;
                // The vector between runs from a to b, so an axis that agrees with it is flipped
                // to push a away from b.
                bestAxis = Vector3.Dot(between, axis) > 0f ? -axis : axis;
            }
        }
        Vector3 point = (a.ClosestPointOnBox(b.Center) + b.ClosestPointOnBox(a.Center)) / 2f;
        result = new Penetration(bestAxis, leastOverlap, point);
        return true;
    }

    /// <summary>
    /// Numbers 0-2 are the face axes of a, 3-5 those of b, and 6-14 the edge pairs: 10 crosses axis
    /// 1 of a with axis 1 of b.
    /// </summary>
    private static Vector3 Axis(in WorldShape a, in WorldShape b, int i) => i switch
    {
        < 3 => a.BoxAxis(i),
        < 6 => b.BoxAxis(i - 3),
        _ => Vector3.Cross(a.BoxAxis((i - 6) / 3), b.BoxAxis((i - 6) % 3)),
    };

    /// <summary>
    /// Half the length of the box's shadow on the axis. Two boxes reaching 1 each with centres 1.5
    /// apart along it overlap by 0.5.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;
}
