namespace Reefbite.Game;

/// <summary>Makes sure the game's component types are loaded before scene data names them.</summary>
public static class GameAssembly
{
    public static void Load() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(GameAssembly).TypeHandle);
}
