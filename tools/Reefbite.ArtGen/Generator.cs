namespace Reefbite.ArtGen;

/// <summary>
/// The generator's steps by name, in the order they run. Every step draws from fixed seeds, so running it again
/// writes the same bytes.
/// </summary>
public static class Generator
{
    public static readonly IReadOnlyList<(string Name, Action<Output> Write)> Steps =
    [
        ("skins", SkinTextures.Write),
        ("sharks", SharkModels.Write),
        ("kit", ScreenKit.Write),
        ("world", EnvTextures.Write),
        ("sea", SeaModels.Write),
        ("people", PeopleModels.Write),
        ("beach", BeachModels.Write),
        ("sounds", Sounds.Write),
        ("islands", IslandModels.Write),
        ("skies", SkyAndEffects.Write),
        ("screens", Screens.Write),
        ("legacy", LegacyKit.Write),
        ("promo", Promo.Write),
        ("legacy-screens", LegacyScreens.Write),
    ];

    /// <summary>
    /// The list of files the last run wrote (content-relative), kept beside the generator rather than in content/
    /// so the game does not ship it; colleagues' hand-made files in the same folders are not on it.
    /// </summary>
    public static string ManifestPath(string contentFolder) =>
        Path.GetFullPath(Path.Combine(contentFolder, "..", "tools", "Reefbite.ArtGen", "written.txt"));

    /// <summary>Writes the named steps (all when none are named) into <paramref name="output"/>'s folder.</summary>
    public static Output Run(string contentFolder, string fontsFolder, params string[] steps)
    {
        Gfx.LoadFonts(fontsFolder);
        var output = new Output(contentFolder);
        foreach (var (name, write) in Steps)
            if (steps.Length == 0 || steps.Contains(name)) write(output);
        return output;
    }
}
