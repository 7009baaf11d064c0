using System.Runtime.CompilerServices;

namespace Reefbite.Game;

/// <summary>Hooks the game into every new world: its static state starts afresh, as in a new run of the program.</summary>
internal static class GameInstaller
{
    // Runs when the engine loads this assembly, before any game code, so the snapshot holds the start values.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        WorldStatics.TakeSnapshot(typeof(GameInstaller).Assembly);
        GameModules.RegisterInstaller(Install);
    }

    private static void Install(World world) => WorldStatics.ResetAll();
}
