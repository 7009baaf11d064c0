namespace Reefbite.Engine;

/// <summary>The systems every world runs, in frame order after input.</summary>
internal static class DefaultSystems
{
    public static void AddTo(World world)
    {
        // Overlays see pointer presses first, so a modal dialog keeps them from the canvases below.
        world.AddSystem(new OverlayLayer());
        world.AddSystem(new UiSystem());
        world.AddSystem(new GuiSystem());
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new TweenSystem());
        world.AddSystem(new AnimationSystem());
        world.AddSystem(new ParticleSystems());
        world.AddSystem(new AudioSystem());
    }
}
