/*
 * Draws the icons for the older screens' buttons, with each offset and size given as a fraction of
 * the icon's size, so one shape serves a 50 px button and a 126 px one. LegacyScreens paints a
 * button body first, then passes its centre and 62% of its width as x, y and s; Chevron and
 * Speaker take an extra flag, so they are wrapped in lambdas there. Padlock and Coin stand apart:
 * they are gold, and take a box and a radius instead of s. No state is kept between calls, and the
 * paints and paths are disposed by the method that makes them. Y grows downwards, and arc angles
 * run clockwise from three o'clock.
 */
using SkiaSharp;
using static Reefbite.ArtGen.LegacyScreensKit;

namespace Reefbite.ArtGen;

/// <summary>White glyphs of the older screens' buttons, each centred on (x, y) within a box of side s.</summary>
internal static class LegacyScreensGlyphs
{
    public static void Play(SKCanvas c, float x, float y, float s)
    {
        using var paint = Glyph(s, fill: true);
        // The triangle reaches 0.28 s left but 0.38 s right of x, because its weight lies near the
        // upright side and equal reaches would look shifted to the left.
        using var path = Polygon((x - s * 0.28f, y - s * 0.36f), (x + s * 0.38f, y), (x - s * 0.28f, y + s * 0.36f));
        c.DrawPath(path, paint);
        // Stroking the same path with round joins softens the three corners; half the icon size
        // gives a line of s / 20, but at least 2 px.
        using var edge = Glyph(s * 0.5f);
        c.DrawPath(path, edge);
    }

    public static void DoublePlay(SKCanvas c, float x, float y, float s)
    {
        // At 0.62 of the size, the first tip ends near x + 0.056 s and the second triangle starts
        // near x + 0.026 s, so the two white shapes just run together.
        Play(c, x - s * 0.18f, y, s * 0.62f);
        Play(c, x + s * 0.2f, y, s * 0.62f);
    }

    public static void Gear(SKCanvas c, float x, float y, float s)
    {
        using var fill = Glyph(s, fill: true);
        for (int i = 0; i < 8; i++)
        {
            // Save and Restore undo the turn after each tooth, since i * 45 is the full angle from
            // upright and would otherwise pile up on the previous turns.
            c.Save();
            c.RotateDegrees(i * 45f, x, y);
            // A tooth spans 0.26 s to 0.46 s from the centre while the ring below covers 0.18 s to
            // 0.34 s, so its root is buried and 0.12 s sticks out.
            c.DrawRoundRect(SKRect.Create(x - s * 0.08f, y - s * 0.46f, s * 0.16f, s * 0.2f), 3, 3, fill);
            c.Restore();
        }
        using var ring = Glyph(s);
        ring.StrokeWidth = s * 0.16f;
        c.DrawCircle(x, y, s * 0.26f, ring);
    }

    public static void Grid(SKCanvas c, float x, float y, float s)
    {
        using var fill = Glyph(s, fill: true);
        // Two cells and the gap make 0.68 s, so the block runs from -0.34 s to +0.34 s about the
        // centre.
        float cell = s * 0.3f, gap = s * 0.08f;
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 2; col++)
                c.DrawRoundRect(SKRect.Create(x - cell - gap / 2 + col * (cell + gap), y - cell - gap / 2 + row * (cell + gap), cell, cell), cell / 4, cell / 4, fill);
    }

    public static void Share(SKCanvas c, float x, float y, float s)
    {
        using var line = Glyph(s);
        using var boxBuilder = new SKPathBuilder();
        // The outline is left open at its upper right corner, (0.12 s, -0.12 s), which is just
        // where the arrow's shaft passes through; closing the path would draw a line across the
        // shaft.
        boxBuilder.MoveTo(x - s * 0.12f, y - s * 0.12f);
        boxBuilder.LineTo(x - s * 0.34f, y - s * 0.12f);
        boxBuilder.LineTo(x - s * 0.34f, y + s * 0.34f);
        boxBuilder.LineTo(x + s * 0.12f, y + s * 0.34f);
        boxBuilder.LineTo(x + s * 0.12f, y + s * 0.12f);
        using var box = boxBuilder.Detach();
        c.DrawPath(box, line);
        c.DrawLine(x - s * 0.08f, y + s * 0.08f, x + s * 0.32f, y - s * 0.32f, line);
        c.DrawLine(x + s * 0.32f, y - s * 0.32f, x + s * 0.08f, y - s * 0.32f, line);
        c.DrawLine(x + s * 0.32f, y - s * 0.32f, x + s * 0.32f, y - s * 0.08f, line);
    }

    public static void Trophy(SKCanvas c, float x, float y, float s)
    {
        using var fill = Glyph(s, fill: true);
        using var cupBuilder = new SKPathBuilder();
        cupBuilder.MoveTo(x - s * 0.26f, y - s * 0.34f);
        cupBuilder.LineTo(x + s * 0.26f, y - s * 0.34f);
        // The two curves mirror each other and meet at the foot of the cup, 0.1 s below the
        // centre; the stem starts at 0.08 s so that no gap shows between them.
        cupBuilder.CubicTo(x + s * 0.26f, y + s * 0.04f, x + s * 0.1f, y + s * 0.1f, x, y + s * 0.1f);
        cupBuilder.CubicTo(x - s * 0.1f, y + s * 0.1f, x - s * 0.26f, y + s * 0.04f, x - s * 0.26f, y - s * 0.34f);
        using var cup = cupBuilder.Detach();
        c.DrawPath(cup, fill);
        c.DrawRect(SKRect.Create(x - s * 0.05f, y + s * 0.08f, s * 0.1f, s * 0.16f), fill);
        c.DrawRoundRect(SKRect.Create(x - s * 0.2f, y + s * 0.24f, s * 0.4f, s * 0.1f), 2, 2, fill);
        using var line = Glyph(s * 0.7f);
        // From 90 degrees (the bottom) a sweep of 180 goes round the left side to the top; the
        // right handle starts at 270 (the top) and comes down the right side.
        c.DrawArc(SKRect.Create(x - s * 0.42f, y - s * 0.3f, s * 0.24f, s * 0.26f), 90, 180, false, line);
        c.DrawArc(SKRect.Create(x + s * 0.18f, y - s * 0.3f, s * 0.24f, s * 0.26f), 270, 180, false, line);
    }

    public static void Medal(SKCanvas c, float x, float y, float s)
    {
        using var line = Glyph(s);
        c.DrawLine(x - s * 0.22f, y - s * 0.4f, x - s * 0.04f, y - s * 0.06f, line);
        c.DrawLine(x + s * 0.22f, y - s * 0.4f, x + s * 0.04f, y - s * 0.06f, line);
        using var fill = Glyph(s, fill: true);
        // The disc's top is at 0.16 s - 0.22 s = -0.06 s, the height at which both ribbon lines
        // end, so moving the disc means moving those ends too.
        c.DrawCircle(x, y + s * 0.16f, s * 0.22f, fill);
    }

    public static void House(SKCanvas c, float x, float y, float s)
    {
        using var fill = Glyph(s, fill: true);
        using var roof = Polygon((x - s * 0.4f, y - s * 0.02f), (x, y - s * 0.38f), (x + s * 0.4f, y - s * 0.02f));
        using var line = Glyph(s);
        // The stroke rounds and widens the roof so that its eaves overhang the walls; the walls
        // start 0.02 s above the roof's base to leave no seam.
        c.DrawPath(roof, line);
        c.DrawPath(roof, fill);
        c.DrawRect(SKRect.Create(x - s * 0.26f, y - s * 0.04f, s * 0.52f, s * 0.38f), fill);
    }

    public static void Back(SKCanvas c, float x, float y, float s)
    {
        using var line = Glyph(s);
        line.StrokeWidth = s * 0.14f;
        // The shaft stops at -0.26 s, short of the head's tip at -0.3 s, so its round cap (0.07 s)
        // stays behind the point.
        c.DrawLine(x + s * 0.32f, y, x - s * 0.26f, y, line);
        c.DrawLine(x - s * 0.3f, y, x - s * 0.06f, y - s * 0.24f, line);
        c.DrawLine(x - s * 0.3f, y, x - s * 0.06f, y + s * 0.24f, line);
    }

    public static void Chevron(SKCanvas c, float x, float y, float s, bool right)
    {
        using var line = Glyph(s);
        line.StrokeWidth = s * 0.16f;
        // The sign d mirrors the x offsets: the point lies at x + 0.16 s for right and at x - 0.16
        // s for left.
        float d = right ? 1 : -1;
        c.DrawLine(x - d * s * 0.14f, y - s * 0.3f, x + d * s * 0.16f, y, line);
        c.DrawLine(x + d * s * 0.16f, y, x - d * s * 0.14f, y + s * 0.3f, line);
    }

    public static void Retry(SKCanvas c, float x, float y, float s)
    {
        using var line = Glyph(s);
        line.StrokeWidth = s * 0.13f;
        float r = s * 0.3f;
        // The arc starts at -60 degrees, upper right, and sweeps 290 clockwise to 230, which
        // leaves a gap of 70 degrees at the top.
        c.DrawArc(SKRect.Create(x - r, y - r, 2 * r, 2 * r), -60, 290, false, line);
        using var head = Glyph(s, fill: true);
        // This is the arc's starting point, about (x + 0.15 s, y - 0.26 s), where the arrowhead is
        // placed; the -60 here must stay equal to the start angle of the arc.
        float hx = x + r * MathF.Cos(-60f * MathF.PI / 180f), hy = y + r * MathF.Sin(-60f * MathF.PI / 180f);
        using var arrow = Polygon((hx - s * 0.2f, hy - s * 0.06f), (hx + s * 0.08f, hy - s * 0.14f), (hx + s * 0.02f, hy + s * 0.16f));
        c.DrawPath(arrow, head);
    }

    public static void Speaker(SKCanvas c, float x, float y, float s, bool on)
    {
        using var fill = Glyph(s, fill: true);
        using var cone = Polygon((x - s * 0.36f, y - s * 0.12f), (x - s * 0.2f, y - s * 0.12f), (x + s * 0.02f, y - s * 0.32f),
            (x + s * 0.02f, y + s * 0.32f), (x - s * 0.2f, y + s * 0.12f), (x - s * 0.36f, y + s * 0.12f));
        c.DrawPath(cone, fill);
        using var line = Glyph(s * 0.8f);
        if (on)
        {
            // Starting at -50 and sweeping 100 keeps each sound wave even about the horizontal,
            // opening to the right of the cone.
            c.DrawArc(SKRect.Create(x - s * 0.06f, y - s * 0.16f, s * 0.26f, s * 0.32f), -50, 100, false, line);
            c.DrawArc(SKRect.Create(x - s * 0.12f, y - s * 0.3f, s * 0.5f, s * 0.6f), -50, 100, false, line);
            return;
        }
        // With the sound off, a cross takes the place of the waves, on the same side of the cone.
        c.DrawLine(x + s * 0.14f, y - s * 0.14f, x + s * 0.4f, y + s * 0.14f, line);
        c.DrawLine(x + s * 0.14f, y + s * 0.14f, x + s * 0.4f, y - s * 0.14f, line);
    }

    public static void Padlock(SKCanvas c, SKRect box)
    {
        float w = box.Width, h = box.Height;
        using var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.14f, Color = Darker(Gold, 0.75f), StrokeCap = SKStrokeCap.Round };
        // The arc is the upper half of an oval whose middle is at 0.06 h + 0.25 h = 0.31 h, the
        // height where the two straight legs take over.
        c.DrawArc(SKRect.Create(box.Left + w * 0.24f, box.Top + h * 0.06f, w * 0.52f, h * 0.5f), 180, 180, false, shackle);
        c.DrawLine(box.Left + w * 0.24f, box.Top + h * 0.31f, box.Left + w * 0.24f, box.Top + h * 0.46f, shackle);
        c.DrawLine(box.Left + w * 0.76f, box.Top + h * 0.31f, box.Left + w * 0.76f, box.Top + h * 0.46f, shackle);
        // Drawn after the shackle so that the body, which starts at 0.42 h, hides the leg ends at
        // 0.46 h.
        Button(c, SKRect.Create(box.Left + w * 0.08f, box.Top + h * 0.42f, w * 0.84f, h * 0.52f), Gold);
        using var hole = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawCircle(box.MidX, box.Top + h * 0.62f, w * 0.08f, hole);
        c.DrawRect(SKRect.Create(box.MidX - w * 0.035f, box.Top + h * 0.64f, w * 0.07f, h * 0.16f), hole);
    }

    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        // Here r is the outer radius, so the coin is 2 r wide; the face covers the inner 0.8 r and
        // leaves a darker rim of 0.2 r.
        using var rim = new SKPaint { IsAntialias = true, Color = Darker(Gold, 0.7f) };
        c.DrawCircle(x, y, r, rim);
        using var face = new SKPaint { IsAntialias = true, Color = Gold };
        c.DrawCircle(x, y, r * 0.8f, face);
        using var fin = new SKPaint { IsAntialias = true, Color = Darker(Gold, 0.8f) };
        using var path = Polygon((x - r * 0.45f, y + r * 0.35f), (x + r * 0.1f, y - r * 0.5f), (x + r * 0.45f, y + r * 0.35f));
        c.DrawPath(path, fin);
    }
}
