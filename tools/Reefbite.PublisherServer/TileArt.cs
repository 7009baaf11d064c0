namespace Reefbite.PublisherServer;

/// <summary>
/// The other games' pictures from the game's own art (content/textures/promo): a tile file asked for by an app's
/// short name is one of the six made-up games, chosen by name, so one app always shows the same game. "NAME.jpg"
/// is the portrait banner, "NAME_L.jpg" the landscape one and "NAME_I.png" the icon; the bytes are PNG whatever
/// the extension says. The house adverts and the exit game's picture come from the same folder. Null when the art
/// is not there (the placeholders serve then).
/// </summary>
public sealed class TileArt(string? contentFolder)
{
    public const int Games = 6;

    // The apps of the packaged configuration, each with a game that suits its name.
    private static readonly Dictionary<string, int> Chosen = new(StringComparer.Ordinal)
    {
        ["coralrun"] = 2, ["kelpdiver"] = 5, ["tidepool"] = 1,
    };

    public byte[]? Tile(string fileName)
    {
        if (contentFolder == null) return null;
        string? suffix = fileName.EndsWith("_I.png", StringComparison.Ordinal) ? "_I"
            : fileName.EndsWith("_L.jpg", StringComparison.Ordinal) ? "_L"
            : fileName.EndsWith(".jpg", StringComparison.Ordinal) ? "" : null;
        if (suffix == null) return null;
        string name = fileName[..(fileName.Length - suffix.Length - 4)];
        return Read(Path.Combine(contentFolder, "textures", "promo", $"game{GameOf(name)}{suffix}.png"));
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>One of the publisher's own pictures by name (the house adverts, the exit game); null without it.</summary>
    public byte[]? Picture(string name) => contentFolder == null ? null : Read(Path.Combine(contentFolder, "textures", "promo", name + ".png"));

    public static int GameOf(string name)
    {
        if (Chosen.TryGetValue(name, out int game)) return game;
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)(hash % Games) + 1;
    }
}
