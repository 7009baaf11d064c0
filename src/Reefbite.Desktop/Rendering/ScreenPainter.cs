using Raylib_cs;
using Font = Reefbite.Engine.Font;
using Color = Reefbite.Engine.Color;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>
/// Screen-space drawing in engine screen pixels (origin bottom left): textured rectangles and text. A negative
/// width or height draws the texture mirrored on that axis, as a flipped inset would show it.
/// </summary>
internal sealed class ScreenPainter(TextureCache textures, FontCache fonts, TextDrawer text)
{
    public int ScreenHeight { get; set; }

    /// <summary>
    /// Draws a texture (white when null) over a rectangle, tinted; <paramref name="fill"/> keeps that fraction
    /// of it from the left edge, texture and rectangle alike.
    /// </summary>
    public void Texture(Texture? texture, Rect screen, Color tint, float fill = 1f)
    {
        if (tint.a <= 0f || screen.width == 0f || screen.height == 0f) return;
        fill = Maths.Clamp01(fill);
        if (fill <= 0f) return;
        var gpu = textures.Get(texture);
        float sourceWidth = gpu.Width * fill;
        var source = new Rectangle(0, 0, screen.width < 0 ? -sourceWidth : sourceWidth, screen.height < 0 ? -gpu.Height : gpu.Height);
        var kept = new Rect(screen.xMin, screen.yMin, (screen.xMax - screen.xMin) * fill, screen.yMax - screen.yMin);
        Raylib.DrawTexturePro(gpu, source, ViewportMath.ToTopLeft(kept, ScreenHeight), Vector2.Zero, 0f, RaylibColors.From(tint));
    }

    /// <summary>
    /// Draws text with its block's point <paramref name="align"/> (0..1 from the top left) at a screen point
    /// (origin bottom left).
    /// </summary>
    public void Text(string? value, Font? font, bool bold, float size, Vector2 screenPoint, Vector2 align, Color color)
    {
        if (string.IsNullOrEmpty(value) || color.a <= 0f) return;
        var raylibFont = fonts.Get(font, bold);
        text.Draw(raylibFont, value, size, ViewportMath.ToTopLeft(screenPoint, ScreenHeight), align, RaylibColors.From(color));
    }

    public Vector2 MeasureText(string value, Font? font, bool bold, float size) => text.Measure(fonts.Get(font, bold), value, size);
}
