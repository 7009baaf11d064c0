/*
 * Holds the palette, the shape helpers and the drawing steps shared by the older screens'
 * pictures. Save makes a transparent bitmap, runs a caller's drawing action on it and hands the
 * result to Output; inside that action the caller paints a button, panel or ribbon and puts text
 * or a glyph on top. Layers go down from back to front, shadow, fill, then edge, so the order of
 * the draw calls matters. The fields are fixed colours, and nothing is remembered from one picture
 * to the next.
 */
using SkiaSharp;

namespace Reefbite.ArtGen;

/// <summary>
/// The screen kit of the look, drawn for the older texture-button screens: rounded and round buttons with a
/// lighter top, a darker edge and a drop shadow, white thick-stroked glyphs, panels with a gold ribbon, and
/// outlined bold text. Every picture is drawn at the size it covers on the 1280x800 design page.
/// </summary>
internal static class LegacyScreensKit
{
    /// <summary>
    /// Alpha 235 of 255 lets about 8% of whatever lies behind a panel show through.
    /// </summary>
    public static readonly SKColor Panel = SKColor.Parse("#123B5C").WithAlpha(235);
    public static readonly SKColor PanelEdge = SKColor.Parse("#2C7DA0");
    public static readonly SKColor InnerLine = SKColor.Parse("#8FD3F4");
    public static readonly SKColor Gold = SKColor.Parse("#F2C94C");
    public static readonly SKColor Green = SKColor.Parse("#3DBE6B");
    public static readonly SKColor Red = SKColor.Parse("#E5484D");
    public static readonly SKColor Orange = SKColor.Parse("#FF8C42");
    /// <summary>
    /// The same value as PanelEdge but a separate field, so recolouring the buttons leaves the
    /// panel borders alone.
    /// </summary>
    public static readonly SKColor Blue = SKColor.Parse("#2C7DA0");
    public static readonly SKColor Ink = SKColor.Parse("#0A2233");
    public static readonly SKColor Far = SKColor.Parse("#06203A"), Mid = SKColor.Parse("#0B4F6C"), Near = SKColor.Parse("#1B8AAE");

    /// <summary>
    /// Scales each channel and drops the fraction, keeping alpha: Gold (242, 201, 76) at 0.7
    /// becomes (169, 140, 53). Keep f within 0 to 1 so that the result fits a byte.
    /// </summary>
    public static SKColor Darker(SKColor c, float f = 0.7f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    /// <summary>
    /// Moves each channel the fraction f of its way to 255: Gold at 0.35 becomes (246, 219, 138).
    /// An f of 0 changes nothing and 1 gives white.
    /// </summary>
    public static SKColor Lighter(SKColor c, float f = 0.35f) =>
        new((byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    /// <summary>A button body filling the picture less its 4 px shadow; round when <paramref name="round"/>.</summary>
    public static SKRect Button(SKCanvas canvas, int width, int height, SKColor color, bool round)
    {
        // The 5 px left below hold the shadow, which is shifted down by 4 and so ends 1 px inside
        // the picture; a 124x124 picture gets a body of 120x118.
        var body = new SKRect(2, 1, width - 2, height - 5);
        // Half the shorter side is also half the side of the square made next, so the rounded
        // square comes out as a circle: a 57x50 picture has a 53x44 body, a radius of 22 and a
        // circle 44 wide.
        float radius = round ? MathF.Min(body.Width, body.Height) / 2f : body.Height / 4f;
        if (round) body = Square(body);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90) };
        canvas.DrawRoundRect(Offset(body, 0, 4), radius, radius, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                new[] { Lighter(color), color, Darker(color, 0.85f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, radius, radius, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Darker(color) };
        // A stroke straddles its path, so insetting by half its 3 px width keeps the edge inside
        // the body; the radius shrinks by the same amount to follow the curve.
        canvas.DrawRoundRect(Inset(body, 1.5f), radius - 1.5f, radius - 1.5f, edge);
        // Callers centre and size their glyph or label by this rectangle, which for a round button
        // is the square and not the whole picture.
        return body;
    }

    /// <summary>
    /// The shadow falls 6 px below the box, so callers must leave that much room in the picture.
    /// The radius should be over 12, as the inner line's corners use radius - 12.
    /// </summary>
    public static void PanelBox(SKCanvas canvas, SKRect box, float radius = 28)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 80) };
        canvas.DrawRoundRect(Offset(box, 0, 6), radius, radius, shadow);
        using var fill = new SKPaint { IsAntialias = true, Color = Panel };
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = PanelEdge };
        canvas.DrawRoundRect(Inset(box, 3), radius - 3, radius - 3, edge);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = InnerLine };
        // The border covers the outer 6 px and this line lies 11 to 13 px in, leaving a 5 px band
        // of panel between them.
        canvas.DrawRoundRect(Inset(box, 12), radius - 12, radius - 12, inner);
    }

    /// <summary>A gold ribbon with folded ends and a title on it.</summary>
    public static void Ribbon(SKCanvas canvas, SKRect box, string title)
    {
        // One fold sets the whole shape: the band is that much shorter than the box and narrower
        // at each end, and the tails hang that much lower. A box 83 high gives a fold of about 29
        // and a band 54 high.
        float fold = box.Height * 0.35f;
        using var back = new SKPaint { IsAntialias = true, Color = Darker(Gold, 0.6f) };
        // The tail runs 1.6 folds inwards while the band starts at 1 fold, so 0.6 of a fold is
        // tucked under the band. The last point cuts the notch, halfway down the tail.
        using (var left = Polygon((box.Left, box.Top + fold), (box.Left + fold * 1.6f, box.Top + fold), (box.Left + fold * 1.6f, box.Bottom), (box.Left, box.Bottom), (box.Left + fold * 0.6f, box.MidY + fold / 2)))
            canvas.DrawPath(left, back);
        using (var right = Polygon((box.Right, box.Top + fold), (box.Right - fold * 1.6f, box.Top + fold), (box.Right - fold * 1.6f, box.Bottom), (box.Right, box.Bottom), (box.Right - fold * 0.6f, box.MidY + fold / 2)))
            canvas.DrawPath(right, back);
        var band = new SKRect(box.Left + fold, box.Top, box.Right - fold, box.Bottom - fold);
        // Must follow the tails, whose inner ends it covers.
        Button(canvas, band, Gold);
        // The size comes from the band's height alone and is not fitted to its width, so a longer
        // title needs a wider box.
        Text(canvas, title, band.MidX, band.MidY, band.Height * 0.55f, SKColors.White, Ink, 3);
    }

    /// <summary>
    /// Unlike the overload that takes a picture size, this one fills exactly the given rectangle
    /// and draws no shadow, which suits parts of a larger picture such as the ribbon's band, the
    /// loader's segments and the padlock's body.
    /// </summary>
    public static void Button(SKCanvas canvas, SKRect body, SKColor color)
    {
        float radius = body.Height / 4f;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                new[] { Lighter(color), color }, null, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(body, radius, radius, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Darker(color) };
        canvas.DrawRoundRect(Inset(body, 1.5f), radius, radius, edge);
    }

    /// <summary>Bold text centred on a point, with an outline of <paramref name="outline"/> pixels.</summary>
    public static void Text(SKCanvas canvas, string text, float x, float y, float size, SKColor color, SKColor outlineColor, float outline = 2)
    {
        using var font = new SKFont(Gfx.Bold, size);
        font.MeasureText(text, out var bounds);
        // The measured bounds are relative to the baseline, with negative values above it:
        // capitals from -20 to 0 have a middle of -10, so the baseline goes to y + 10. The
        // centring follows the letters actually used, not the font's line height.
        float baseline = y - bounds.MidY;
        // Half of the stroke falls inside the letters and is covered by the fill drawn afterwards,
        // so twice the width is needed for the outline to show at its full size.
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline * 2, Color = outlineColor, StrokeJoin = SKStrokeJoin.Round };
        // An outline of 0 has to be skipped, because Skia draws a stroke of zero width as a
        // hairline.
        if (outline > 0) canvas.DrawText(text, new SKPoint(x, baseline), SKTextAlign.Center, font, stroke);
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawText(text, new SKPoint(x, baseline), SKTextAlign.Center, font, fill);
    }

    /// <summary>A white stroke paint a tenth of the icon size thick, with rounded ends.</summary>
    public static SKPaint Glyph(float iconSize, bool fill = false) => new()
    {
        IsAntialias = true, Color = SKColors.White, StrokeWidth = MathF.Max(2f, iconSize / 10f),
        Style = fill ? SKPaintStyle.Fill : SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Joins the points in the order given and closes the shape. At least one point is needed, and
    /// the caller owns the returned path and must dispose it.
    /// </summary>
    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++) builder.LineTo(points[i].X, points[i].Y);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// Gives the largest square that fits the rectangle, about the same centre.
    /// </summary>
    public static SKRect Square(SKRect r)
    {
        float side = MathF.Min(r.Width, r.Height);
        return SKRect.Create(r.MidX - side / 2, r.MidY - side / 2, side, side);
    }

    /// <summary>
    /// A negative amount grows the rectangle; more than half a side would make its edges cross.
    /// </summary>
    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
    public static SKRect Offset(SKRect r, float dx, float dy) => new(r.Left + dx, r.Top + dy, r.Right + dx, r.Bottom + dy);

    public static void Save(Output output, string name, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            // Whatever the action leaves unpainted stays transparent, so an empty action, as for
            // the "clear" texture, gives a fully transparent picture.
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        // The canvas is disposed before the bitmap is handed on, so drawing has ended by then. The
        // bitmap itself is disposed on return, so Png must be done with it by that time.
        output.Png(name, bitmap);
    }
}
