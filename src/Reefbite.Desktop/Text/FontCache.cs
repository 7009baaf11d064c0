using Raylib_cs;
using Font = Reefbite.Engine.Font;
using RlFont = Raylib_cs.Font;

namespace Reefbite.Desktop;

/// <summary>
/// TrueType fonts rasterised once at a large size (text is scaled down from it): a font asset's own file, or
/// the game's shipped font when text names none, and raylib's built-in font only when no file can be read.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int BaseSize = 48;
    public const string DefaultFontName = "DejaVuSans";
    public const string BoldFontName = "DejaVuSans-Bold";

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<string, RlFont> _byFile = new(StringComparer.Ordinal);
    private readonly ContentRegistry _content;

    public FontCache(ContentRegistry content) => _content = content;

    /// <summary>Starts rasterising the shipped font on a worker, for the first text drawn to pick up.</summary>
    public static void Prepare(ContentRegistry content)
    {
        if (content.Load<Font>(DefaultFontName) is { } shipped) FontAtlasWorker.Begin(shipped.FilePath, BaseSize, Codepoints);
    }

    public RlFont Get(Font? font, bool bold = false)
    {
        if (font != null && !font.IsDestroyed) return Load(font.FilePath);
        var shipped = _content.Load<Font>(bold ? BoldFontName : DefaultFontName) ?? _content.Load<Font>(DefaultFontName);
        return shipped != null ? Load(shipped.FilePath) : Raylib.GetFontDefault();
    }

    private RlFont Load(string path)
    {
        if (_byFile.TryGetValue(path, out var loaded)) return loaded;
        if (!FontAtlasWorker.TryTake(path, out loaded))
            loaded = File.Exists(path) ? Raylib.LoadFontEx(path, BaseSize, Codepoints, Codepoints.Length) : default;
        if (loaded.Texture.Id == 0) loaded = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        _byFile[path] = loaded;
        return loaded;
    }

    // Latin with its accents, Greek and Cyrillic, and the usual typographic punctuation.
    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        void Range(int first, int last)
        {
            for (int c = first; c <= last; c++) points.Add(c);
        }
        Range(32, 126);
        Range(160, 383);
        Range(880, 1023);
        // Cyrillic without the two combining number signs, whose glyphs are taller than a line.
        Range(1024, 1159);
        Range(1162, 1279);
        Range(8211, 8230);
        points.Add(8364);
        return [.. points];
    }

    public void Dispose()
    {
        var defaultId = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _byFile.Values)
            if (font.Texture.Id != defaultId) Raylib.UnloadFont(font);
        _byFile.Clear();
    }
}
