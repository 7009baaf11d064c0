/*
 * Holds the systems that still need stepping: ParticleSystem adds itself on Play or Emit, and
 * AfterUpdates drops it once it is destroyed, inactive or done.
 */
namespace Reefbite.Engine;

/// <summary>Steps every particle system that plays or still has particles, once a frame after the updates.</summary>
public sealed class ParticleSystems : WorldSystem
{
    private readonly List<ParticleSystem> _active = new();

    public IReadOnlyList<ParticleSystem> Active => _active;

    internal void Add(ParticleSystem system)
    {
        if (!_active.Contains(system)) _active.Add(system);
    }

    protected internal override void AfterUpdates()
    {
        float dt = World.Time.Delta;
        Vector3 gravity = World.GetSystem<PhysicsWorld>()?.Gravity ?? PhysicsWorld.EarthGravity;
        // Backwards, so a removal shifts only entries already stepped.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var system = _active[i];
            // A delta of zero skips Simulate and keeps the system listed.
            if (system.IsDestroyed || !system.isActiveAndEnabled || (dt > 0f && !system.Simulate(dt, gravity)))
                _active.RemoveAt(i);
        }
    }
}
