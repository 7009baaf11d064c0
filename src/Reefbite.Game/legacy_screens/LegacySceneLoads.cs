namespace Reefbite.Game;

/// <summary>
/// Scene loads of the older screens. Their names come from an older build: the level picker asks for "level"
/// followed by a number, the level-end screens for "SharkMenu" and for levels the build may not hold. A name is
/// taken as it stands when the build has it, else in another letter case; "SharkMenu" is the live menu; a name the
/// build lacks is logged as an error and opens the older menu, so the player is never left on a dead screen.
/// </summary>
internal static class LegacySceneLoads
{
    /// <summary>The older menu's name for the live main menu.</summary>
    public const string SharkMenu = "SharkMenu";

    public static void Load(string? name) => Scenes.Load(Resolve(name));

    /// <summary>The scene of the build that a load by <paramref name="name"/> opens.</summary>
    public static string Resolve(string? name)
    {
        var names = World.Current.Scenes.List.Names;
        if (Find(names, name) is { } found) return found;
        if (name == SharkMenu && Find(names, SceneNames.SharkMenuFinal) is { } menu) return menu;
        Log.Error($"Scene '{name}' is not in this build; opening '{SceneNames.Menu}' instead.");
        return SceneNames.Menu;
    }

    private static string? Find(IReadOnlyList<string> names, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (string candidate in names)
            if (candidate == name) return candidate;
        foreach (string candidate in names)
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase)) return candidate;
        return null;
    }
}
