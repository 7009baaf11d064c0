/*
 * Supplies the colours, paints, text and bitmaps that the picture classes draw with. LoadFonts has
 * to run before the first call to Text, because the two typefaces are shared static state and stay
 * null until then. The paint and path helpers return new disposable SkiaSharp objects that belong
 * to the calling code. Picture makes a bitmap, runs the drawing callback on it at once and returns
 * the result.
 */
using SkiaSharp;

namespace Reefbite.ArtGen;

/// <summary>Small drawing helpers over SkiaSharp shared by every picture.</summary>
public static class Gfx
{
    public static SKTypeface Bold = null!, Regular = null!;

    public static void LoadFonts(string fontsFolder)
    {
        Bold = SKTypeface.FromFile(Path.Combine(fontsFolder, "DejaVuSans-Bold.ttf"));
        Regular = SKTypeface.FromFile(Path.Combine(fontsFolder, "DejaVuSans.ttf"));
    }

    public static SKColor C(string hex, byte alpha = 255)
    {
        var c = SKColor.Parse(hex);
        return c.WithAlpha(alpha);
    }

    /// <summary>
    /// Moves each channel, alpha included, the fraction t of the way from a to b: 200 towards 100
    /// at 0.25 gives 175. Keep t within 0 to 1, since the byte casts do not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The black takes its alpha from c, so the mix changes brightness and leaves transparency
    /// alone.
    /// </summary>
    public static SKColor Darker(SKColor c, float amount) => Mix(c, new SKColor(0, 0, 0, c.Alpha), amount);
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, new SKColor(255, 255, 255, c.Alpha), amount);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Gradient(SKPoint from, SKPoint to, params SKColor[] colors) => new()
    {
        IsAntialias = true, Shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) => new()
    {
        IsAntialias = true, Shader = SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp),
    };

    /// <summary>A picture of the given size drawn by <paramref name="draw"/>, transparent where nothing is drawn.</summary>
    public static SKBitmap Picture(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Text centred on a point, with a dark outline so it reads over anything.</summary>
    public static void Text(SKCanvas canvas, string text, float cx, float cy, float size, SKColor color,
        SKColor? outline = null, float outlineWidth = 0, bool bold = true, float maxWidth = 0)
    {
        using var font = new SKFont(bold ? Bold : Regular, size) { Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text);
        if (maxWidth > 0 && width > maxWidth)
        {
            // Width grows roughly in step with font size, so size 20 measuring 100 against a limit
            // of 80 drops to 16.
            font.Size = size * maxWidth / width;
            width = font.MeasureText(text);
        }
        var metrics = font.Metrics;
        // Ascent is negative in Skia. With ascent -18 and descent 4 the baseline lands 7 below cy,
        // which centres the line's height on the point.
        float baseline = cy - (metrics.Ascent + metrics.Descent) / 2;
        if (outline is { } o && outlineWidth > 0)
        {
            // Half of a stroke falls inside the letter and is covered by the fill drawn
            // afterwards, so the doubled width leaves outlineWidth showing outside.
            using var stroke = Stroke(o, outlineWidth * 2);
            canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, stroke);
        }
        using var fill = Fill(color);
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, fill);
    }

    public static SKPath Polygon(params (float X, float Y)[] points)
    {
        using var path = new SKPathBuilder();
        // Needs at least one point; an empty array throws here.
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var p in points.Skip(1)) path.LineTo(p.X, p.Y);
        path.Close();
        return path.Detach();
    }

    /// <summary>A soft shadow under a shape: the shape blurred, darker, moved down.</summary>
    public static void Shadow(SKCanvas canvas, SKPath path, float dy, float blur = 4, byte alpha = 110)
    {
        using var paint = Fill(new SKColor(0, 0, 0, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
