/*
 * Builds and reads quaternions for Transform, with angles in degrees outside and radians only
 * inside the calls that need them. Nothing is stored between calls. Euler and ToEuler share one
 * axis order, so a rotation survives the round trip even when the three numbers differ.
 * RotateTowards relies on Angle both for its step and for deciding when it has arrived.
 */
namespace Reefbite.Engine;

/// <summary>
/// Quaternion helpers in degrees. Euler angles apply z, then x, then y (roll, pitch, yaw), and are read
/// back each in 0..360.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.Deg2Rad, x * Maths.Deg2Rad, z * Maths.Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vectors.Normalized(axis), degrees * Maths.Deg2Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries of the yaw-pitch-roll composition.
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        // At about 89.74 degrees of pitch and beyond, yaw and roll turn about nearly the same axis
        // and cannot be told apart. The branch also keeps a value rounded past 1 away from Asin,
        // which would return NaN.
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            // Gimbal lock: fold roll into yaw.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y - q.X * q.Z), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap360(pitch * Maths.Rad2Deg), Wrap360(yaw * Maths.Rad2Deg), Wrap360(roll * Maths.Rad2Deg));
    }

    public static float Wrap360(float degrees)
    {
        float wrapped = Maths.Repeat(degrees, 360f);
        // An angle that rounding leaves just under a full turn reads as 0.
        return wrapped >= 359.9999f ? 0f : wrapped;
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vectors.Normalized(forward);
        if (forward == Vector3.Zero) return Quaternion.Identity;
        Vector3 right = Vector3.Cross(up, forward);
        // When up is parallel to forward the cross product vanishes, as in
        // LookRotation(Vectors.Up), so another axis takes the place of up. The next line covers a
        // forward parallel to both.
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(Vectors.Forward, forward);
        if (right.LengthSquared() < 1e-10f) right = Vectors.Right;
        right = Vector3.Normalize(right);
        // Up is only a hint; this recomputed one is at right angles to the other two.
        Vector3 trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vectors.Up);

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Maths.Clamp01(t));

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // With 90 degrees to go and a limit of 30, the step is a third of the way.
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs, because q and -q are the same rotation; Min, because rounding above 1 would make
        // Acos return NaN.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // Differences below about 0.16 degrees count as none, so RotateTowards then lands on its
        // target.
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Maths.Rad2Deg;
    }
}
