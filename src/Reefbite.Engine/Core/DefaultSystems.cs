namespace Reefbite.Engine;

/// <summary>The systems every world runs, in frame order after input.</summary>
internal static class DefaultSystems
{
    public static void AddTo(World world)
    {
        world.AddSystem(new OverlayLayer());
        world.AddSystem(new UiSystem());
        world.AddSystem(new GuiSystem());
        world.AddSystem(new TweenSystem());
    }
}
