using System.Diagnostics.CodeAnalysis;

namespace Reefbite.Game;

/// <summary>
/// Scene loads of the older screens. Their names come from an older build: the level picker asks for "level"
/// followed by a number, the level-end screens for "SharkMenu" and for levels the build may not hold. A name the
/// build lists in any letter case goes to the engine as it stands (the engine loads the listed spelling and says
/// so once); "SharkMenu" is the live menu; a name the build lacks is logged as an error and opens the older menu,
/// so the player is never left on a dead screen.
/// </summary>
internal static class LegacySceneLoads
{
    /// <summary>The older menu's name for the live main menu.</summary>
    public const string SharkMenu = "SharkMenu";

    public static void Load(string? name) => Scenes.Load(Choose(name));

    /// <summary>The name to ask the engine for when a screen asks for <paramref name="name"/>.</summary>
    public static string Choose(string? name)
    {
        if (IsListed(name)) return name;
        if (name == SharkMenu && IsListed(SceneNames.SharkMenuFinal)) return SceneNames.SharkMenuFinal;
        Log.Error($"Scene '{name}' is not in this build; opening '{SceneNames.Menu}' instead.");
        return SceneNames.Menu;
    }

    private static bool IsListed([NotNullWhen(true)] string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (string listed in World.Current.Scenes.List.Names)
            if (string.Equals(listed, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
