namespace Reefbite.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    public Color color;
    public float startLifetime;

    /// <summary>Seconds left to live.</summary>
    public float remainingLifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Age01 => startLifetime > 0f ? 1f - remainingLifetime / startLifetime : 1f;
}
