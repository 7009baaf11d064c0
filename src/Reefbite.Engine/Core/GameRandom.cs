namespace Reefbite.Engine;

/// <summary>
/// The world's seedable random source. Int ranges exclude the maximum, float ranges include it, and a range
/// whose minimum is not below its maximum yields the minimum.
/// </summary>
public sealed class GameRandom
{
    private System.Random _random;

    public GameRandom(int seed) => _random = new System.Random(seed);

    public void Reseed(int seed) => _random = new System.Random(seed);

    public int Range(int min, int maxExclusive) => min >= maxExclusive ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float maxInclusive) =>
        min >= maxInclusive ? min : min + (float)_random.NextDouble() * (maxInclusive - min);

    /// <summary>A float in 0..1 inclusive.</summary>
    public float Value => (float)_random.NextDouble();

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var v = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}

/// <summary>The random source of the current world.</summary>
public static class Rand
{
    public static int Range(int min, int maxExclusive) => World.Current.Random.Range(min, maxExclusive);
    public static float Range(float min, float maxInclusive) => World.Current.Random.Range(min, maxInclusive);
    public static float Value => World.Current.Random.Value;
    public static Vector3 InsideUnitSphere => World.Current.Random.InsideUnitSphere();
    public static Vector2 InsideUnitCircle => World.Current.Random.InsideUnitCircle();
}
