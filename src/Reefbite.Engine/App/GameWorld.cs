namespace Reefbite.Engine;

/// <summary>
/// Builds the world every host runs (the window, the headless host): made current, with the game's modules
/// installed and named in the log, so a log always says what the world was built from.
/// </summary>
public static class GameWorld
{
    public static World Create(WorldOptions options, LogBook log)
    {
        var world = new World(options, log).MakeCurrent();
        GameModules.InstallInto(world);
        world.Log.Info("Game modules: " + string.Join(", ", GameModules.Loaded));
        return world;
    }
}
