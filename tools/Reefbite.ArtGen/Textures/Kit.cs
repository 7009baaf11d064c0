using SkiaSharp;
using static Reefbite.ArtGen.Gfx;

namespace Reefbite.ArtGen;

/// <summary>The building blocks of the screen kit: buttons, panels, ribbons, bars, slots.</summary>
public static class Kit
{
    public static readonly SKColor Blue = C("#2C9BD6"), Green = C("#3DBE6B"), Red = C("#E5484D"), Orange = C("#FF8C42"),
        Gold = C("#F2C94C"), Panel = C("#123B5C", 235), PanelEdge = C("#2C7DA0"), InnerLine = C("#8FD3F4"), Ink = C("#0A2233");

    /// <summary>A glossy round button: lighter top half, 3 px darker edge, soft shadow 4 px down (none when pressed).</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor color, bool pressed)
    {
        if (pressed) cy += 4;
        else
            using (var circle = new SKPathBuilder())
            {
                circle.AddCircle(cx, cy, r);
                using var path = circle.Detach();
                Shadow(c, path, 4, 3);
            }
        using (var body = Gradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r), Lighter(color, 0.45f), Lighter(color, 0.1f), color, Darker(color, 0.12f)))
            c.DrawCircle(cx, cy, r, body);
        using (var gloss = Gradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)))
            c.DrawOval(cx, cy - r * 0.45f, r * 0.72f, r * 0.42f, gloss);
        using (var edge = Stroke(Darker(color, 0.4f), 3)) c.DrawCircle(cx, cy, r - 1.5f, edge);
    }

    public static SKRect RoundedButton(SKCanvas c, SKRect rect, SKColor color, bool pressed)
    {
        if (pressed) rect.Offset(0, 4);
        float radius = rect.Height / 4;
        if (!pressed)
            using (var b = new SKPathBuilder())
            {
                b.AddRoundRect(rect, radius, radius);
                using var path = b.Detach();
                Shadow(c, path, 4, 3);
            }
        using (var body = Gradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), Lighter(color, 0.4f), Lighter(color, 0.08f), color, Darker(color, 0.15f)))
            c.DrawRoundRect(rect, radius, radius, body);
        var gloss = new SKRect(rect.Left + radius * 0.6f, rect.Top + 4, rect.Right - radius * 0.6f, rect.MidY - 2);
        using (var g = Gradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom), new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 10)))
            c.DrawRoundRect(gloss, radius * 0.6f, radius * 0.6f, g);
        var inner = rect;
        inner.Inflate(-1.5f, -1.5f);
        using (var edge = Stroke(Darker(color, 0.4f), 3)) c.DrawRoundRect(inner, radius, radius, edge);
        return rect;
    }

    /// <summary>A board: the UI base colour, its edge and an inner line, rounded.</summary>
    public static void PanelBox(SKCanvas c, SKRect rect, float radius = 28)
    {
        using (var b = new SKPathBuilder())
        {
            b.AddRoundRect(rect, radius, radius);
            using var path = b.Detach();
            Shadow(c, path, 6, 8, 120);
        }
        using (var fill = Gradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), C("#1A4E75", 235), Panel, C("#0E304C", 240)))
            c.DrawRoundRect(rect, radius, radius, fill);
        var edgeRect = rect;
        edgeRect.Inflate(-2, -2);
        using (var edge = Stroke(PanelEdge, 4)) c.DrawRoundRect(edgeRect, radius, radius, edge);
        var inner = rect;
        inner.Inflate(-10, -10);
        using (var line = Stroke(InnerLine.WithAlpha(150), 2)) c.DrawRoundRect(inner, radius - 8, radius - 8, line);
    }

    /// <summary>A gold title ribbon with folded ends, its text in white with a dark outline.</summary>
    public static void Ribbon(SKCanvas c, SKRect rect, string? text, SKColor? color = null, float textSize = 0)
    {
        var gold = color ?? Gold;
        float fold = rect.Height * 0.45f;
        var dark = Darker(gold, 0.35f);
        using (var left = Polygon((rect.Left - fold, rect.Top + fold * 0.4f), (rect.Left + fold, rect.Top + fold * 0.4f), (rect.Left + fold, rect.Bottom + fold * 0.3f), (rect.Left - fold, rect.Bottom + fold * 0.3f), (rect.Left - fold * 0.4f, rect.MidY + fold * 0.35f)))
        using (var right = Polygon((rect.Right + fold, rect.Top + fold * 0.4f), (rect.Right - fold, rect.Top + fold * 0.4f), (rect.Right - fold, rect.Bottom + fold * 0.3f), (rect.Right + fold, rect.Bottom + fold * 0.3f), (rect.Right + fold * 0.4f, rect.MidY + fold * 0.35f)))
        using (var tail = Fill(dark))
        {
            c.DrawPath(left, tail);
            c.DrawPath(right, tail);
        }
        using (var b = new SKPathBuilder())
        {
            b.AddRoundRect(rect, 10, 10);
            using var path = b.Detach();
            Shadow(c, path, 4, 3, 90);
        }
        using (var body = Gradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), Lighter(gold, 0.35f), gold, Darker(gold, 0.15f)))
            c.DrawRoundRect(rect, 10, 10, body);
        var edge = rect;
        edge.Inflate(-1.5f, -1.5f);
        using (var e = Stroke(dark, 3)) c.DrawRoundRect(edge, 10, 10, e);
        if (text != null)
            Text(c, text, rect.MidX, rect.MidY + 1, textSize > 0 ? textSize : rect.Height * 0.52f, SKColors.White, Ink, 3, maxWidth: rect.Width - 40);
    }

    /// <summary>A dark slot for a number or a line of text.</summary>
    public static void Slot(SKCanvas c, SKRect rect)
    {
        using (var fill = Fill(C("#061A2A", 200))) c.DrawRoundRect(rect, rect.Height / 2, rect.Height / 2, fill);
        using (var edge = Stroke(PanelEdge, 2)) c.DrawRoundRect(rect, rect.Height / 2, rect.Height / 2, edge);
    }

    /// <summary>A bar's trough: dark, with a 2 px edge.</summary>
    public static void Trough(SKCanvas c, SKRect rect)
    {
        float r = rect.Height / 2;
        using (var fill = Fill(C("#061A2A", 220))) c.DrawRoundRect(rect, r, r, fill);
        var edge = rect;
        edge.Inflate(-1, -1);
        using (var e = Stroke(C("#8FD3F4", 200), 2)) c.DrawRoundRect(edge, r, r, e);
    }

    /// <summary>A bar's fill: colours along its length, a light line along its top.</summary>
    public static void BarFill(SKCanvas c, SKRect rect, params SKColor[] colors)
    {
        float r = rect.Height / 2;
        using (var fill = colors.Length == 1 ? Fill(colors[0]) : Gradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), colors))
            c.DrawRoundRect(rect, r, r, fill);
        using (var shade = Gradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), new SKColor(255, 255, 255, 40), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 70)))
            c.DrawRoundRect(rect, r, r, shade);
        using (var line = Stroke(new SKColor(255, 255, 255, 170), MathF.Max(2, rect.Height / 9)))
            c.DrawLine(rect.Left + r, rect.Top + rect.Height * 0.22f, rect.Right - r, rect.Top + rect.Height * 0.22f, line);
    }

    /// <summary>The coin: a gold disc, a darker rim and an embossed shark fin.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        using (var b = new SKPathBuilder())
        {
            b.AddCircle(cx, cy, r);
            using var path = b.Detach();
            Shadow(c, path, r * 0.06f, r * 0.05f, 100);
        }
        using (var rim = Fill(C("#B8860F"))) c.DrawCircle(cx, cy, r, rim);
        using (var face = Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.1f, C("#FFF1A8"), Gold, C("#D9A521")))
            c.DrawCircle(cx, cy, r * 0.8f, face);
        using (var ring = Stroke(C("#9C6E0C"), MathF.Max(1.5f, r * 0.05f))) c.DrawCircle(cx, cy, r * 0.8f, ring);
        // The fin: a curved triangle, dark below and lit on its edge, as if struck into the metal.
        using var fin = new SKPathBuilder();
        fin.MoveTo(cx - r * 0.5f, cy + r * 0.32f);
        fin.CubicTo(cx - r * 0.3f, cy - r * 0.1f, cx - r * 0.05f, cy - r * 0.45f, cx + r * 0.3f, cy - r * 0.55f);
        fin.CubicTo(cx + r * 0.12f, cy - r * 0.25f, cx + r * 0.16f, cy + r * 0.1f, cx + r * 0.42f, cy + r * 0.32f);
        fin.Close();
        using var finPath = fin.Detach();
        using (var shade = Fill(C("#A87A0E"))) { c.Save(); c.Translate(r * 0.04f, r * 0.05f); c.DrawPath(finPath, shade); c.Restore(); }
        using (var lit = Fill(C("#FFE27A"))) c.DrawPath(finPath, lit);
        using (var wave = Stroke(C("#A87A0E"), MathF.Max(1.5f, r * 0.06f)))
            c.DrawLine(cx - r * 0.55f, cy + r * 0.38f, cx + r * 0.55f, cy + r * 0.38f, wave);
    }

    public static void Bubble(SKCanvas c, float cx, float cy, float r)
    {
        using (var body = Radial(new SKPoint(cx, cy), r, new SKColor(200, 240, 255, 30), new SKColor(200, 240, 255, 60), new SKColor(232, 251, 255, 200)))
            c.DrawCircle(cx, cy, r, body);
        using (var rim = Stroke(new SKColor(232, 251, 255, 230), MathF.Max(1.2f, r * 0.07f))) c.DrawCircle(cx, cy, r - r * 0.05f, rim);
        using (var glint = Fill(new SKColor(255, 255, 255, 230))) c.DrawOval(cx - r * 0.35f, cy - r * 0.38f, r * 0.22f, r * 0.14f, glint);
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, bool full)
    {
        var pts = new (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = (cx + MathF.Cos(a) * rr, cy + r * 0.06f + MathF.Sin(a) * rr);
        }
        using var star = Polygon(pts);
        Shadow(c, star, 3, 2, 100);
        using (var fill = full ? Gradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r), C("#FFF1A8"), Gold, C("#D99A1E")) : Fill(C("#0A2233", 180)))
            c.DrawPath(star, fill);
        using (var edge = Stroke(full ? C("#9C6E0C") : C("#8FD3F4", 200), MathF.Max(2, r * 0.08f))) c.DrawPath(star, edge);
    }
}
