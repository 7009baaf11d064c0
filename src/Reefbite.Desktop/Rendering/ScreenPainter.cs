using Raylib_cs;
using Color = Reefbite.Engine.Color;
using Font = Reefbite.Engine.Font;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>
/// Screen-space drawing in engine screen pixels (origin bottom left): textured rectangles and text. A negative
/// width or height draws the texture mirrored on that axis, as a flipped inset shows it.
/// </summary>
internal sealed class ScreenPainter(TextureCache textures, FontCache fonts, TextDrawer text)
{
    /// <summary>The font size of a text that names none (0).</summary>
    public const int DefaultFontSize = 16;

    public int ScreenHeight { get; set; }

    /// <summary>
    /// Draws a texture (white when null) over a rectangle, tinted; <paramref name="fill"/> keeps that fraction
    /// of it from the left edge, texture and rectangle alike.
    /// </summary>
    public void Texture(Texture? texture, Rect screen, Color tint, float fill = 1f)
    {
        fill = Maths.Clamp01(fill);
        if (tint.a <= 0f || screen.width == 0f || screen.height == 0f || fill <= 0f) return;
        var gpu = textures.Get(texture);
        float sourceWidth = gpu.Width * fill;
        var source = new Rectangle(0, 0, screen.width < 0 ? -sourceWidth : sourceWidth, screen.height < 0 ? -gpu.Height : gpu.Height);
        var kept = new Rect(screen.xMin, screen.yMin, (screen.xMax - screen.xMin) * fill, screen.yMax - screen.yMin);
        Raylib.DrawTexturePro(gpu, source, ViewportMath.ToTopLeft(kept, ScreenHeight), Vector2.Zero, 0f, RaylibColors.From(tint));
    }

    /// <summary>Draws a text with its block placed at a screen point (origin bottom left).</summary>
    public void Text(string? value, Font? font, FontStyle style, float size, Vector2 screenPoint, TextDrawer.Layout layout,
        Color color)
    {
        if (string.IsNullOrEmpty(value) || color.a <= 0f) return;
        if (size <= 0f) size = DefaultFontSize;
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        text.Draw(fonts.Get(font, bold), value, size, ViewportMath.ToTopLeft(screenPoint, ScreenHeight), layout,
            RaylibColors.From(color));
    }

    /// <summary>Where in a box a text anchor sits, as fractions from the top left.</summary>
    public static Vector2 AnchorFraction(TextAnchor anchor) => new((int)anchor % 3 / 2f, (int)anchor / 3 / 2f);
}
