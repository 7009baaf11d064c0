/*
 * Moves, smooths, limits and compares three-component vectors in static functions that keep
 * nothing between calls; the one carried value is the velocity that a SmoothDamp caller owns and
 * passes back by reference.
 */
namespace Reefbite.Engine;

/// <summary>Vector helpers on System.Numerics types. The world is x right, y up, z forward.</summary>
public static class Vectors
{
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);

    /// <summary>
    /// Cannot overshoot: with maxDistance 3 and a target at x = 10, a point at 0 goes to 3 and a
    /// point at 8 lands exactly on 10.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        // The zero test matters for a negative maxDistance, which steps away from the target:
        // equal points would otherwise divide 0 by 0.
        return distance <= maxDistance || distance == 0f ? target : current + delta / distance * maxDistance;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Maths.Clamp01(t));

    /// <summary>
    /// Each axis is damped separately, so maxSpeed is applied per axis and not to the vector's
    /// length.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            Maths.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime, maxSpeed),
            Maths.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime, maxSpeed),
            Maths.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime, maxSpeed));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>Equal within 1e-5 of distance, the tolerance the game uses for "has arrived".</summary>
    public static bool Approximately(Vector3 a, Vector3 b, float tolerance = 1e-5f) =>
        Vector3.DistanceSquared(a, b) < tolerance * tolerance;

    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        // Callers can't rely on unit length: anything of length 1e-5 or less becomes zero.
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float length = v.Length();
        // For (3, 4, 0) and a maxLength of 2.5, the factor 2.5 / 5 gives (1.5, 2, 0).
        return length > maxLength && length > 0f ? v * (maxLength / length) : v;
    }

    /// <summary>Unsigned angle between two directions in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1, where Acos returns NaN, hence the clamp.
        return MathF.Acos(Maths.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Maths.Rad2Deg;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
