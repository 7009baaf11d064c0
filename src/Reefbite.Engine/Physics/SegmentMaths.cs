/*
 * Finds nearest points by projecting onto a segment's line and clamping the parameter to 0..1,
 * where 0 is the start and 1 the end. Segments shorter than about 1e-6 are handled as points,
 * which keeps the divisions away from zero.
 */
namespace Reefbite.Engine;

/// <summary>Closest points on segments, the core of the capsule tests.</summary>
internal static class SegmentMaths
{
    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        float t = Maths.Clamp01(Vector3.Dot(point - a, ab) / lengthSquared);
        return a + ab * t;
    }

    public static float DistanceSquaredToSegment(Vector3 point, Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(point, ClosestPointOnSegment(point, a, b));

    /// <summary>The closest pair of points between segments p1-q1 and p2-q2.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return (p1, p2);
        if (a < 1e-12f)
        {
            s = 0f;
            t = Maths.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Maths.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // Parallel segments have no single nearest pair, so s starts at 0 and t follows
                // from it.
                s = denominator > 1e-12f ? Maths.Clamp01((b * f - c * e) / denominator) : 0f;
                t = (b * s + f) / e;
                // When t leaves the second segment it is pinned to that end and s is solved again
                // for it. First (0,0,0)-(4,0,0), second (1,1,0)-(1,3,0): t = -0.5 becomes 0, s =
                // 0.25, giving (1,0,0) and (1,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Maths.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Maths.Clamp01((b - c) / a);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }
}
