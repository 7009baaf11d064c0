using System.Collections.Concurrent;

namespace Reefbite.PublisherServer;

/// <summary>
/// Small generated pictures for the advert, tile and exit-page routes: a colour band per name, so a tester can tell
/// two games' tiles apart. PNG bytes whatever the name's extension (image decoders go by content).
/// </summary>
public sealed class PlaceholderImages
{
    private readonly ConcurrentDictionary<string, byte[]> _made = new(StringComparer.Ordinal);

    public const int IconSize = 64;

    public byte[] HouseAdvert(bool portrait) =>
        portrait ? Get("housead_portrait", 338, 600) : Get("housead_landscape", 600, 372);

    public byte[] ExitGame() => Get("exitgame", 512, 256);

    /// <summary>
    /// A tile file by its name as the game asks for it: "NAME_I.png" an icon, "NAME_L.jpg" a landscape banner,
    /// "NAME.jpg" a portrait banner; null for anything else.
    /// </summary>
    public byte[]? Tile(string fileName)
    {
        if (fileName.EndsWith("_I.png", StringComparison.Ordinal)) return Get(fileName, IconSize, IconSize);
        if (fileName.EndsWith("_L.jpg", StringComparison.Ordinal)) return Get(fileName, 600, 372);
        if (fileName.EndsWith(".jpg", StringComparison.Ordinal)) return Get(fileName, 338, 600);
        return null;
    }

    private byte[] Get(string name, int width, int height) =>
        _made.GetOrAdd(name, _ => PngEncoder.Encode(width, height, Paint(name, width, height)));

    private static byte[] Paint(string name, int width, int height)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        byte r = (byte)(hash >> 16), g = (byte)(hash >> 8), b = (byte)hash;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // A lighter band across the middle third makes the picture's orientation visible.
            bool band = y >= height / 3 && y < 2 * height / 3;
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                pixels[i] = band ? (byte)(255 - r / 2) : r;
                pixels[i + 1] = band ? (byte)(255 - g / 2) : g;
                pixels[i + 2] = band ? (byte)(255 - b / 2) : b;
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }
}
