/*
 * Draws a set of named one-colour glyphs and writes each as a 96 by 96 picture. Icons.Draw does
 * the work: it turns a name into shapes scaled from a centre and a size. Several glyphs cut holes
 * with the Clear blend mode, which erases whatever the current layer holds, so Draw should be
 * called inside a SaveLayer. Icons.Write opens such a layer for the exported files, and
 * IconsOn.Draw does so for glyphs placed on top of other artwork.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;

namespace Reefbite.ArtGen;

/// <summary>The icon glyphs: thick rounded strokes (a tenth of the icon's size) and solid shapes, in one colour.</summary>
public static class Icons
{
    /// <summary>
    /// Each name serves as both the file name and the key for the switch in Draw, so a name added
    /// here needs a case there or Write stops with an exception.
    /// </summary>
    public static readonly string[] Names =
    [
        "play", "pause", "home", "retry", "next", "close", "gear", "cart", "sound_on", "sound_off", "video", "share",
        "star", "star_empty", "trophy", "medal", "grid", "chevron_left", "chevron_right", "lock", "like", "chat",
        "camera", "clock", "heart", "fish", "skull", "bite",
    ];

    public static void Write(Output output)
    {
        foreach (string name in Names)
            output.Png($"ui/icons/{name}", Picture(96, 96, c =>
            {
                // A faint dark halo keeps a white glyph readable on light backgrounds too.
                using (var layer = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 2, 2, 2, new SKColor(10, 34, 51, 150)) })
                {
                    c.SaveLayer(layer);
                    // Size 84 in a 96 pixel picture leaves 6 pixels on each side for the halo.
                    Draw(c, name, 48, 48, 84, SKColors.White);
                    c.Restore();
                }
            }));
    }

    /// <summary>
    /// Glyphs are laid out on a grid from -1 to 1 around the centre, with y pointing down, and h,
    /// half the size, is one grid unit. The stroke width w is therefore 0.2h, and a stroke reaches
    /// 0.1h beyond its line.
    /// </summary>
    public static void Draw(SKCanvas c, string name, float cx, float cy, float s, SKColor color)
    {
        float w = s / 10;
        using var stroke = Stroke(color, w);
        using var fill = Fill(color);
        float h = s / 2;
        // Turns grid units into pixels: with centre 48 and size 84, P(0.5, -0.5) is (69, 27).
        SKPoint P(float x, float y) => new(cx + x * h, cy + y * h);
        switch (name)
        {
            case "play":
                using (var path = Polygon((cx - 0.45f * h, cy - 0.65f * h), (cx + 0.7f * h, cy), (cx - 0.45f * h, cy + 0.65f * h)))
                {
                    c.DrawPath(path, fill);
                    // Stroking the filled shape with the same colour rounds its corners, because
                    // the stroke joins are round, and enlarges it by half the stroke width.
                    c.DrawPath(path, stroke);
                }
                break;
            case "pause":
                // The bars mirror each other: -0.55 to -0.17 and 0.17 to 0.55.
                c.DrawRoundRect(cx - 0.55f * h, cy - 0.65f * h, 0.38f * h, 1.3f * h, w / 2, w / 2, fill);
                c.DrawRoundRect(cx + 0.17f * h, cy - 0.65f * h, 0.38f * h, 1.3f * h, w / 2, w / 2, fill);
                break;
            case "home":
                using (var roof = Polygon((cx, cy - 0.75f * h), (cx + 0.8f * h, cy - 0.02f * h), (cx - 0.8f * h, cy - 0.02f * h)))
                    c.DrawPath(roof, fill);
                // The wall starts at -0.1h, above the roof's lower edge at -0.02h, so no seam
                // shows between them.
                c.DrawRect(cx - 0.52f * h, cy - 0.1f * h, 1.04f * h, 0.8f * h, fill);
                // Clear removes the pixels under the door instead of painting them, which leaves a
                // hole that works with whatever colour is passed.
                using (var door = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                    c.DrawRoundRect(cx - 0.15f * h, cy + 0.2f * h, 0.3f * h, 0.5f * h, 3, 3, door);
                break;
            case "retry":
            {
                var rect = new SKRect(cx - 0.6f * h, cy - 0.6f * h, cx + 0.6f * h, cy + 0.6f * h);
                // The sweep from -60 to 230 degrees leaves a 70 degree gap at the top for the
                // arrowhead.
                c.DrawArc(rect, -60, 290, false, stroke);
                float a = -60 * MathF.PI / 180;
                // The arc's starting point, about (0.3, -0.52) on the grid. The triangle is built
                // around this point, so the line runs into the arrowhead.
                var tip = P(0.6f * MathF.Cos(a), 0.6f * MathF.Sin(a));
                using var head = Polygon((tip.X - 0.32f * h, tip.Y - 0.22f * h), (tip.X + 0.26f * h, tip.Y - 0.3f * h), (tip.X + 0.05f * h, tip.Y + 0.3f * h));
                c.DrawPath(head, fill);
                break;
            }
            case "next":
                // The triangles span -0.55 to 0.05 and 0.1 to 0.7. Their strokes bridge the small
                // gap, so the first tip touches the second triangle.
                foreach (float dx in new[] { -0.55f, 0.1f })
                    using (var t = Polygon((cx + dx * h, cy - 0.55f * h), (cx + (dx + 0.6f) * h, cy), (cx + dx * h, cy + 0.55f * h)))
                    {
                        c.DrawPath(t, fill);
                        c.DrawPath(t, stroke);
                    }
                break;
            case "close":
                using (var x = Stroke(color, w * 1.4f))
                {
                    c.DrawLine(P(-0.5f, -0.5f), P(0.5f, 0.5f), x);
                    c.DrawLine(P(0.5f, -0.5f), P(-0.5f, 0.5f), x);
                }
                break;
            case "gear":
            {
                for (int i = 0; i < 8; i++)
                {
                    c.Save();
                    c.RotateDegrees(i * 45, cx, cy);
                    // One tooth at the top, turned in steps of 45 degrees. Its inner end at 0.4h
                    // lies under the disc of radius 0.55h, which joins the teeth together.
                    c.DrawRoundRect(cx - 0.13f * h, cy - 0.8f * h, 0.26f * h, 0.4f * h, 3, 3, fill);
                    c.Restore();
                }
                c.DrawCircle(cx, cy, 0.55f * h, fill);
                using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                // The hole has to come last, or the disc would fill it again.
                c.DrawCircle(cx, cy, 0.22f * h, hole);
                break;
            }
            case "cart":
                using (var path = new SKPathBuilder())
                {
                    // The path stays open: it runs from the handle down the slanted side, along
                    // the bottom, up the right end and back towards the left.
                    path.MoveTo(P(-0.8f, -0.55f)); path.LineTo(P(-0.55f, -0.55f)); path.LineTo(P(-0.35f, 0.3f)); path.LineTo(P(0.55f, 0.3f)); path.LineTo(P(0.7f, -0.3f)); path.LineTo(P(-0.45f, -0.3f));
                    using var p = path.Detach();
                    c.DrawPath(p, stroke);
                }
                c.DrawCircle(P(-0.25f, 0.6f), 0.13f * h, fill);
                c.DrawCircle(P(0.45f, 0.6f), 0.13f * h, fill);
                break;
            case "sound_on":
            case "sound_off":
                // The speaker is shared by both names; the waves or the cross are added after it.
                using (var sp = Polygon((cx - 0.75f * h, cy - 0.25f * h), (cx - 0.45f * h, cy - 0.25f * h), (cx - 0.05f * h, cy - 0.62f * h), (cx - 0.05f * h, cy + 0.62f * h), (cx - 0.45f * h, cy + 0.25f * h), (cx - 0.75f * h, cy + 0.25f * h)))
                {
                    c.DrawPath(sp, fill);
                    c.DrawPath(sp, Stroke(color, w * 0.5f));
                }
                if (name == "sound_on")
                {
                    // Both arcs are centred on the icon and cover 50 degrees above and below the
                    // horizontal, on the right of the speaker.
                    c.DrawArc(new SKRect(cx - 0.35f * h, cy - 0.35f * h, cx + 0.35f * h, cy + 0.35f * h), -50, 100, false, stroke);
                    c.DrawArc(new SKRect(cx - 0.72f * h, cy - 0.72f * h, cx + 0.72f * h, cy + 0.72f * h), -50, 100, false, stroke);
                }
                else
                {
                    c.DrawLine(P(0.2f, -0.3f), P(0.75f, 0.3f), stroke);
                    c.DrawLine(P(0.75f, -0.3f), P(0.2f, 0.3f), stroke);
                }
                break;
            case "video":
            {
                var frame = new SKRect(cx - 0.8f * h, cy - 0.55f * h, cx + 0.8f * h, cy + 0.55f * h);
                c.DrawRoundRect(frame, w, w, fill);
                using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                for (int i = 0; i < 4; i++)
                {
                    // The holes start at -0.62, -0.22, 0.18 and 0.58. With a width of 0.13 the
                    // last ends at 0.71, inside the frame's edge at 0.8.
                    float x = cx + (-0.62f + i * 0.4f) * h;
                    c.DrawRect(x, cy - 0.5f * h, 0.13f * h, 0.12f * h, cut);
                    c.DrawRect(x, cy + 0.38f * h, 0.13f * h, 0.12f * h, cut);
                }
                using var tri = Polygon((cx - 0.2f * h, cy - 0.25f * h), (cx + 0.3f * h, cy), (cx - 0.2f * h, cy + 0.25f * h));
                c.DrawPath(tri, cut);
                break;
            }
            case "share":
                using (var box = new SKPathBuilder())
                {
                    // The outline stops at -0.25 and 0.25 along the top, which leaves an opening
                    // for the arrow's shaft.
                    box.MoveTo(P(-0.25f, -0.2f)); box.LineTo(P(-0.6f, -0.2f)); box.LineTo(P(-0.6f, 0.7f)); box.LineTo(P(0.6f, 0.7f)); box.LineTo(P(0.6f, -0.2f)); box.LineTo(P(0.25f, -0.2f));
                    using var p = box.Detach();
                    c.DrawPath(p, stroke);
                }
                // The shaft ends inside the arrowhead, which covers its round cap.
                c.DrawLine(P(0, 0.3f), P(0, -0.62f), stroke);
                using (var head = Polygon((cx, cy - 0.85f * h), (cx + 0.32f * h, cy - 0.45f * h), (cx - 0.32f * h, cy - 0.45f * h))) c.DrawPath(head, fill);
                break;
            case "star":
            case "star_empty":
            {
                var pts = new (float, float)[10];
                for (int i = 0; i < 10; i++)
                {
                    // Ten corners 36 degrees apart, starting straight up, alternate between the
                    // outer radius 0.82h and the inner 0.36h.
                    float a = -MathF.PI / 2 + i * MathF.PI / 5, r = (i % 2 == 0 ? 0.82f : 0.36f) * h;
                    // A five-pointed star reaches less far down than up, about 0.66h against
                    // 0.82h, so it moves down by 0.06h to look centred.
                    pts[i] = (cx + MathF.Cos(a) * r, cy + 0.06f * h + MathF.Sin(a) * r);
                }
                using var star = Polygon(pts);
                // The full star is filled and then gets a thin stroke that rounds its tips; the
                // empty one is an outline alone.
                c.DrawPath(star, name == "star" ? fill : Stroke(color, w * 0.8f));
                if (name == "star") c.DrawPath(star, Stroke(color, w * 0.5f));
                break;
            }
            case "trophy":
                using (var cup = new SKPathBuilder())
                {
                    cup.MoveTo(P(-0.5f, -0.7f)); cup.LineTo(P(0.5f, -0.7f)); cup.CubicTo(P(0.5f, 0f), P(0.25f, 0.15f), P(0.1f, 0.2f));
                    cup.LineTo(P(-0.1f, 0.2f)); cup.CubicTo(P(-0.25f, 0.15f), P(-0.5f, 0f), P(-0.5f, -0.7f)); cup.Close();
                    using var p = cup.Detach();
                    c.DrawPath(p, fill);
                }
                // The left handle sweeps from the bottom of its oval round the left side to the
                // top. The right one starts at the top and goes round the right side, so both
                // bulge outwards.
                c.DrawArc(new SKRect(cx - 0.82f * h, cy - 0.62f * h, cx - 0.3f * h, cy - 0.05f * h), 90, 180, false, Stroke(color, w * 0.7f));
                c.DrawArc(new SKRect(cx + 0.3f * h, cy - 0.62f * h, cx + 0.82f * h, cy - 0.05f * h), -90, 180, false, Stroke(color, w * 0.7f));
                c.DrawRect(cx - 0.08f * h, cy + 0.15f * h, 0.16f * h, 0.35f * h, fill);
                c.DrawRoundRect(cx - 0.4f * h, cy + 0.5f * h, 0.8f * h, 0.22f * h, 3, 3, fill);
                break;
            case "medal":
                using (var ribbon = Polygon((cx - 0.45f * h, cy - 0.8f * h), (cx - 0.15f * h, cy - 0.8f * h), (cx + 0.1f * h, cy - 0.1f * h), (cx - 0.2f * h, cy - 0.1f * h))) c.DrawPath(ribbon, fill);
                using (var ribbon = Polygon((cx + 0.45f * h, cy - 0.8f * h), (cx + 0.15f * h, cy - 0.8f * h), (cx - 0.1f * h, cy - 0.1f * h), (cx + 0.2f * h, cy - 0.1f * h))) c.DrawPath(ribbon, fill);
                // The disc's top at -0.15h covers the ends of the two crossing ribbons at -0.1h,
                // so it is drawn after them.
                c.DrawCircle(cx, cy + 0.3f * h, 0.45f * h, fill);
                using (var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.5f })
                    c.DrawCircle(cx, cy + 0.3f * h, 0.3f * h, cut);
                break;
            case "grid":
                for (int i = 0; i < 2; i++)
                for (int j = 0; j < 2; j++)
                    c.DrawRoundRect(cx + (-0.7f + i * 0.78f) * h, cy + (-0.7f + j * 0.78f) * h, 0.62f * h, 0.62f * h, w * 0.6f, w * 0.6f, fill);
                break;
            case "chevron_left":
            case "chevron_right":
            {
                // The sign mirrors the x values, so the point lies at -0.3h for left and 0.3h for
                // right.
                float d = name == "chevron_left" ? -1 : 1;
                using var chev = Stroke(color, w * 1.5f);
                c.DrawLine(P(-0.25f * d, -0.6f), P(0.3f * d, 0), chev);
                c.DrawLine(P(0.3f * d, 0), P(-0.25f * d, 0.6f), chev);
                break;
            }
            case "lock":
                c.DrawArc(new SKRect(cx - 0.4f * h, cy - 0.8f * h, cx + 0.4f * h, cy + 0.1f * h), 180, 180, false, stroke);
                // The legs carry the half oval down from its middle at -0.35h to just inside the
                // body, whose top is at -0.12h.
                c.DrawLine(P(-0.4f, -0.35f), P(-0.4f, -0.05f), stroke);
                c.DrawLine(P(0.4f, -0.35f), P(0.4f, -0.05f), stroke);
                c.DrawRoundRect(cx - 0.62f * h, cy - 0.12f * h, 1.24f * h, 0.9f * h, w, w, fill);
                using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                {
                    c.DrawCircle(cx, cy + 0.22f * h, 0.12f * h, hole);
                    c.DrawRect(cx - 0.05f * h, cy + 0.25f * h, 0.1f * h, 0.28f * h, hole);
                }
                break;
            case "like":
                // The cuff ends at -0.43h and the hand starts at -0.3h, so a narrow gap separates
                // them.
                c.DrawRoundRect(cx - 0.75f * h, cy - 0.1f * h, 0.32f * h, 0.85f * h, 4, 4, fill);
                using (var thumb = new SKPathBuilder())
                {
                    thumb.MoveTo(P(-0.3f, -0.05f)); thumb.LineTo(P(0.0f, -0.45f)); thumb.LineTo(P(0.05f, -0.8f)); thumb.CubicTo(P(0.35f, -0.8f), P(0.3f, -0.35f), P(0.2f, -0.15f));
                    thumb.LineTo(P(0.65f, -0.15f)); thumb.CubicTo(P(0.85f, -0.1f), P(0.8f, 0.1f), P(0.65f, 0.15f)); thumb.LineTo(P(0.55f, 0.72f)); thumb.LineTo(P(-0.3f, 0.72f)); thumb.Close();
                    using var p = thumb.Detach();
                    c.DrawPath(p, fill);
                }
                break;
            case "chat":
                c.DrawRoundRect(cx - 0.8f * h, cy - 0.65f * h, 1.6f * h, 1.05f * h, 0.35f * h, 0.35f * h, fill);
                // The tail starts at 0.3h, above the bubble's lower edge at 0.4h, so the two
                // shapes join.
                using (var tail = Polygon((cx - 0.4f * h, cy + 0.3f * h), (cx - 0.5f * h, cy + 0.8f * h), (cx, cy + 0.3f * h))) c.DrawPath(tail, fill);
                using (var dot = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                    foreach (float dx in new[] { -0.4f, 0f, 0.4f }) c.DrawCircle(cx + dx * h, cy - 0.12f * h, 0.1f * h, dot);
                break;
            case "camera":
                c.DrawRoundRect(cx - 0.8f * h, cy - 0.4f * h, 1.6f * h, 1.05f * h, w, w, fill);
                c.DrawRoundRect(cx - 0.3f * h, cy - 0.6f * h, 0.6f * h, 0.3f * h, 3, 3, fill);
                using (var lens = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) c.DrawCircle(cx, cy + 0.12f * h, 0.32f * h, lens);
                // Refilling a smaller circle after the cut leaves a clear ring 0.14h wide around
                // the lens; the order of the two steps makes the ring.
                c.DrawCircle(cx, cy + 0.12f * h, 0.18f * h, fill);
                break;
            case "clock":
                c.DrawCircle(cx, cy, 0.72f * h, stroke);
                c.DrawLine(P(0, 0), P(0, -0.45f), stroke);
                c.DrawLine(P(0, 0), P(0.35f, 0.15f), stroke);
                break;
            case "heart":
                using (var heart = new SKPathBuilder())
                {
                    // Two mirrored curves: from the bottom point up the left side to the notch at
                    // -0.4h, then down the right side again.
                    heart.MoveTo(P(0, 0.75f)); heart.CubicTo(P(-1.05f, 0.05f), P(-0.6f, -0.95f), P(0, -0.4f)); heart.CubicTo(P(0.6f, -0.95f), P(1.05f, 0.05f), P(0, 0.75f)); heart.Close();
                    using var p = heart.Detach();
                    c.DrawPath(p, fill);
                }
                break;
            case "fish":
                c.DrawOval(cx - 0.1f * h, cy, 0.55f * h, 0.38f * h, fill);
                // The tail's point lies inside the body, which ends at 0.45h, so the fish is one
                // shape facing left.
                using (var t = Polygon((cx + 0.35f * h, cy), (cx + 0.85f * h, cy - 0.4f * h), (cx + 0.85f * h, cy + 0.4f * h))) c.DrawPath(t, fill);
                using (var eye = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) c.DrawCircle(cx - 0.35f * h, cy - 0.08f * h, 0.08f * h, eye);
                break;
            case "skull":
                c.DrawCircle(cx, cy - 0.15f * h, 0.62f * h, fill);
                c.DrawRoundRect(cx - 0.38f * h, cy + 0.2f * h, 0.76f * h, 0.55f * h, 5, 5, fill);
                using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
                {
                    c.DrawCircle(cx - 0.25f * h, cy - 0.12f * h, 0.17f * h, hole);
                    c.DrawCircle(cx + 0.25f * h, cy - 0.12f * h, 0.17f * h, hole);
                    // Three slits at -0.2h, 0 and 0.2h run down to the jaw's lower edge and split
                    // it into teeth.
                    for (int i = -1; i <= 1; i++) c.DrawRect(cx + i * 0.2f * h - 0.04f * h, cy + 0.45f * h, 0.08f * h, 0.3f * h, hole);
                }
                break;
            case "bite":
                // A bite: two jaws of triangular teeth closing.
                for (int i = 0; i < 5; i++)
                {
                    float x = cx + (-0.7f + i * 0.35f) * h;
                    using var top = Polygon((x - 0.15f * h, cy - 0.55f * h), (x + 0.15f * h, cy - 0.55f * h), (x, cy - 0.05f * h));
                    // The lower teeth are shifted by 0.17h, about half the 0.35h spacing, so their
                    // points face the gaps between the upper ones.
                    using var bottom = Polygon((x - 0.15f * h + 0.17f * h, cy + 0.55f * h), (x + 0.15f * h + 0.17f * h, cy + 0.55f * h), (x + 0.17f * h, cy + 0.1f * h));
                    c.DrawPath(top, fill);
                    // A fifth lower tooth would reach 1.02h, past the end of the jaw bar at 0.85h,
                    // so it is left out.
                    if (i < 4) c.DrawPath(bottom, fill);
                }
                // The bars overlap the roots of the teeth by 0.02h and tie each row together.
                c.DrawRoundRect(cx - 0.85f * h, cy - 0.75f * h, 1.7f * h, 0.22f * h, 5, 5, fill);
                c.DrawRoundRect(cx - 0.85f * h, cy + 0.53f * h, 1.7f * h, 0.22f * h, 5, 5, fill);
                break;
            default:
                // Reached for a name that has no case above, so a misspelt icon stops the run
                // instead of giving an empty picture.
                throw new ArgumentException($"no icon '{name}'");
        }
    }
}

public static class IconsOn
{
    /// <summary>Draws a glyph inside its own layer, so its cut-outs show what is under the glyph, not through the picture.</summary>
    public static void Draw(SKCanvas c, string name, float cx, float cy, float s, SKColor color, bool outline = true)
    {
        if (outline)
        {
            // With no offset the shadow spreads evenly, so it works as a dark outline on every
            // side.
            using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 2.5f, 2.5f, new SKColor(10, 34, 51, 200)) };
            c.SaveLayer(shadow);
        }
        else c.SaveLayer();
        Icons.Draw(c, name, cx, cy, s, color);
        c.Restore();
    }
}
