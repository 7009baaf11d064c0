using System.Text;
using Raylib_cs;
using RlFont = Raylib_cs.Font;

namespace Reefbite.Desktop;

/// <summary>
/// Draws blocks of text on the screen, line by line. raylib wants UTF-8: the encoded lines of each text are
/// kept while that text is shown, so a label drawn every frame is not encoded every frame.
/// </summary>
internal sealed unsafe class TextDrawer
{
    private const int MaxCachedTexts = 2048;
    private const float Spacing = 0f;
    private readonly Dictionary<string, byte[][]> _lines = new(StringComparer.Ordinal);

    /// <summary>How a block of lines is placed: which point of the block sits at the given point, and how
    /// lines line up inside it (0 left, 0.5 centred, 1 right).</summary>
    public readonly record struct Layout(Vector2 Anchor, float LineAlign, float LineSpacing);

    /// <summary>The size of a block of text at a font size in pixels.</summary>
    public Vector2 Measure(RlFont font, string text, float size, float lineSpacing = 1f)
    {
        var lines = LinesOf(text);
        float width = 0f;
        foreach (var line in lines) width = MathF.Max(width, MeasureLine(font, line, size));
        return new Vector2(width, size + (lines.Length - 1) * size * lineSpacing);
    }

    /// <summary>Draws a text with its block placed at <paramref name="at"/>, in raylib pixels from the top left.</summary>
    public void Draw(RlFont font, string text, float size, Vector2 at, Layout layout, Raylib_cs.Color tint)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || !float.IsFinite(size)) return;
        var lines = LinesOf(text);
        Vector2 block = Measure(font, text, size, layout.LineSpacing);
        float left = at.X - block.X * layout.Anchor.X, top = at.Y - block.Y * layout.Anchor.Y;
        for (int i = 0; i < lines.Length; i++)
        {
            float x = left + (block.X - MeasureLine(font, lines[i], size)) * layout.LineAlign;
            float y = top + i * size * layout.LineSpacing;
            fixed (byte* bytes = lines[i])
                Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing, tint);
        }
    }

    private static float MeasureLine(RlFont font, byte[] line, float size)
    {
        fixed (byte* bytes = line) return Raylib.MeasureTextEx(font, (sbyte*)bytes, size, Spacing).X;
    }

    private byte[][] LinesOf(string text)
    {
        if (_lines.TryGetValue(text, out var lines)) return lines;
        if (_lines.Count >= MaxCachedTexts) _lines.Clear();
        lines = text.Replace("\r\n", "\n").Split('\n').Select(Utf8).ToArray();
        _lines[text] = lines;
        return lines;
    }

    private static byte[] Utf8(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }
}
