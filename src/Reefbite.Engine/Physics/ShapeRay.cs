/*
 * Finds where a ray first enters an oriented box or a capsule, and the outward normal there. Cast
 * picks Box, which clips the ray against three pairs of faces, or Capsule, which keeps the nearest
 * hit of two Sphere tests and one Side test. The direction must have unit length, because Sphere
 * solves its quadratic on that assumption. Distance and normal hold a result only when the method
 * returns true.
 */
namespace Reefbite.Engine;

/// <summary>Ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRay
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (shape.Contains(origin)) return false;
        return shape.IsBox ? Box(shape, origin, direction, out distance, out normal) : Capsule(shape, origin, direction, out distance, out normal);
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        Vector3 o = box.ToBoxSpace(origin);
        Vector3 d = new(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        // Since near starts at 0, a box wholly behind the origin ends with far below near and is
        // missed.
        float near = 0f, far = float.MaxValue;
        int nearAxis = -1;
        float nearSign = 1f;
        distance = 0f;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], h = box.HalfExtents[i];
            // A ray parallel to these two faces stays between them for its whole length or misses;
            // dividing by di would blow up.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -h || oi > h) return false;
                continue;
            }
            // Distances to the two faces: oi = -5, di = 1, h = 1 gives 4 and 6, entering through
            // the -h face. A negative di reaches the +h face first, hence the swap and the
            // positive sign.
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > near)
            {
                near = t1;
                nearAxis = i;
                nearSign = sign;
            }
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        if (nearAxis < 0) return false;
        distance = near;
        normal = box.BoxAxis(nearAxis) * nearSign;
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = default;
        bool hit = false;
        // The two end spheres, then the side of the cylinder between them.
        if (Sphere(capsule.A, capsule.Radius, origin, direction, out float t))
        {
            distance = t;
            hit = true;
        }
        if (Sphere(capsule.B, capsule.Radius, origin, direction, out t) && t < distance)
        {
            distance = t;
            hit = true;
        }
        if (Side(capsule, origin, direction, out float side) && side < distance)
        {
            distance = side;
            hit = true;
        }
        if (hit)
        {
            Vector3 point = origin + direction * distance;
            // Measuring from the closest segment point suits both parts: an end point for a cap, a
            // point on the axis for the side.
            normal = Vectors.Normalized(point - SegmentMaths.ClosestPointOnSegment(point, capsule.A, capsule.B));
        }
        return hit;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance)
    {
        Vector3 oc = origin - center;
        float b = Vector3.Dot(oc, direction);
        float c = oc.LengthSquared() - radius * radius;
        float h = b * b - c;
        // The near root is the entry point: a centre 5 ahead with radius 1 gives b = -5, c = 24, h
        // = 1 and distance 4.
        distance = h >= 0f ? -b - MathF.Sqrt(h) : 0f;
        return h >= 0f && distance >= 0f;
    }

    private static bool Side(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        Vector3 axis = capsule.B - capsule.A;
        float length = axis.Length();
        // A sphere collider has A equal to B, so there is no axis to normalise; the end spheres
        // cover it.
        if (length < 1e-6f) return false;
        axis /= length;
        // Work in the plane across the axis: a circle test there, then check the hit lies between the ends.
        Vector3 oa = origin - capsule.A;
        Vector3 dPerp = direction - axis * Vector3.Dot(direction, axis);
        Vector3 oPerp = oa - axis * Vector3.Dot(oa, axis);
        float a = dPerp.LengthSquared();
        if (a < 1e-12f) return false;
        float b = Vector3.Dot(oPerp, dPerp);
        float c = oPerp.LengthSquared() - capsule.Radius * capsule.Radius;
        float h = b * b - a * c;
        if (h < 0f) return false;
        distance = (-b - MathF.Sqrt(h)) / a;
        if (distance < 0f) return false;
        // Beyond either end the endless cylinder is not part of the capsule, and the end spheres
        // decide instead.
        float along = Vector3.Dot(oa + direction * distance, axis);
        return along >= 0f && along <= length;
    }
}
