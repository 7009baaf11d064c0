using System.Collections.Concurrent;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RlFont = Raylib_cs.Font;

namespace Reefbite.Desktop;

/// <summary>
/// Rasterises the shipped font on a worker while the window opens: reading the file, drawing every glyph and
/// packing the atlas need no graphics context, so only the upload is left for the first frame that draws text.
/// The result is what raylib's own font loading makes from the same file, size and glyph set.
/// </summary>
internal static unsafe class FontAtlasWorker
{
    private const int GlyphPadding = 4;

    private static readonly ConcurrentDictionary<string, Task<Prepared?>> Pending = new(StringComparer.Ordinal);

    public static void Begin(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return;
        Pending.TryAdd(path, Task.Run(() => Rasterise(path, size, codepoints)));
    }

    /// <summary>The font rasterised for <paramref name="path"/>, uploaded now; false when none was begun or it failed.</summary>
    public static bool TryTake(string path, out RlFont font)
    {
        font = default;
        if (!Pending.TryRemove(path, out var task) || task.Result is not { } prepared) return false;
        font = prepared.Font;
        font.Texture = Raylib.LoadTextureFromImage(prepared.Atlas);
        Raylib.UnloadImage(prepared.Atlas);
        return true;
    }

    private sealed record Prepared(RlFont Font, Image Atlas);

    private static Prepared? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Each glyph keeps its picture cut from the atlas, as text drawn into images needs.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var font = new RlFont
        {
            BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs,
        };
        return new Prepared(font, atlas);
    }
}
