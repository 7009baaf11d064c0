using System.Text;
using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Reefbite.Desktop;

/// <summary>
/// Draws lines of text on the screen. raylib wants UTF-8; the bytes of each text are kept while that text is
/// shown, so a label drawn every frame is not encoded every frame.
/// </summary>
internal sealed unsafe class TextDrawer
{
    private const int MaxCachedTexts = 2048;
    private const float Spacing = 0f;
    private readonly Dictionary<string, byte[]> _utf8 = new(StringComparer.Ordinal);

    /// <summary>The size of a text at a font size in pixels.</summary>
    public Vector2 Measure(RlFont font, string text, float size)
    {
        fixed (byte* bytes = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)bytes, size, Spacing);
    }

    /// <summary>
    /// Draws a text so that the point <paramref name="align"/> of its block (0..1 from the top left: 0.5, 0.5
    /// is the middle) sits at <paramref name="at"/>, in raylib pixels from the top left.
    /// </summary>
    public void Draw(RlFont font, string text, float size, Vector2 at, Vector2 align, Raylib_cs.Color tint)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return;
        Vector2 block = Measure(font, text, size);
        float left = at.X - block.X * align.X, top = at.Y - block.Y * align.Y;
        fixed (byte* bytes = Utf8(text))
            Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(MathF.Round(left), MathF.Round(top)), size, Spacing, tint);
    }

    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        if (_utf8.Count >= MaxCachedTexts) _utf8.Clear();
        int length = Encoding.UTF8.GetByteCount(text);
        bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _utf8[text] = bytes;
        return bytes;
    }
}
