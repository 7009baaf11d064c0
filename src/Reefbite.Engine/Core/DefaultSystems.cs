namespace Reefbite.Engine;

/// <summary>The systems every world runs, in frame order after input.</summary>
internal static class DefaultSystems
{
    public static void AddTo(World world)
    {
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new AnimationSystem());
        world.AddSystem(new ParticleSystems());
        world.AddSystem(new AudioSystem());
    }
}
