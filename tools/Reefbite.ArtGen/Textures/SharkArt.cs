/*
 * Draws one shark from its look in a fixed design space 320 units wide, which Draw scales to the
 * wanted width. Parts are layered from back to front: tail, far fin and tentacles, then body with
 * its pattern, mouth, near fins, family features and the eye. The look's pattern picks the
 * markings and its family picks the extras, and a value without a case simply adds nothing.
 * Markings are seeded by the look's number, so a shark keeps the same ones at every size.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;

namespace Reefbite.ArtGen;

/// <summary>A shark drawn side on, facing right, in its skin's colours: the cards, icons and backdrops use it.</summary>
public static class SharkArt
{
    /// <summary>Draws the shark in a box of the given width (its height is about 0.55 of it), nose to the right.</summary>
    public static void Draw(SKCanvas c, SharkLook look, float x, float y, float width, bool mouthOpen = true)
    {
        c.Save();
        c.Translate(x, y);
        // From here coordinates are design units: at width 400 the factor is 1.25, and line widths
        // grow with it. The restore at the end gives the caller its own transform back.
        c.Scale(width / 320f);
        SKColor back = C(look.Back), belly = C(look.Belly), fin = C(look.Fin), outline = Darker(C(look.Fin), 0.55f);
        using var line = Stroke(outline, 4);

        // Tail fin and the fins behind the body.
        using (var tail = Polygon((52, 88), (6, 30), (22, 88), (8, 140), (52, 98)))
        {
            // The tail goes first so that the body, which starts at x = 48, covers its root.
            using var p = Gradient(new SKPoint(0, 30), new SKPoint(0, 140), Lighter(fin, 0.15f), Darker(fin, 0.2f));
            c.DrawPath(tail, p);
            c.DrawPath(tail, line);
        }
        using (var farFin = Polygon((178, 112), (150, 150), (205, 118)))
        using (var p = Fill(Darker(fin, 0.25f))) c.DrawPath(farFin, p);
        if (look.Family == Family.Octopus)
            for (int i = 0; i < 5; i++)
            {
                using var t = new SKPathBuilder();
                // Roots stand 12 apart from 232 to 280, while the feet close up from 234 to 274
                // because each loses another 2 units. They start at y = 110, where the body
                // painted later overlaps them.
                float bx = 232 + i * 12;
                t.MoveTo(bx, 110);
                t.CubicTo(bx - 10, 140, bx + 14, 150, bx + 2 - i * 2, 172);
                using var path = t.Detach();
                using var tentacle = Stroke(C(look.Feature), 11);
                using var tentacleEdge = Stroke(outline, 15);
                // The 15-wide dark stroke goes under the 11-wide coloured one, leaving an outline
                // of 2 units on each side.
                c.DrawPath(path, tentacleEdge);
                c.DrawPath(path, tentacle);
                using var sucker = Fill(Lighter(belly, 0.4f));
                c.DrawCircle(bx - 1, 135, 2.5f, sucker);
                c.DrawCircle(bx + 3, 152, 2.2f, sucker);
            }

        // Body: a torpedo from the tail root to the nose; the lower jaw apart when the mouth is open.
        using var body = new SKPathBuilder();
        body.MoveTo(48, 92);
        body.CubicTo(90, 50, 190, 38, 250, 50);
        body.CubicTo(280, 56, 306, 72, 314, 90);
        // The straight edge from the nose back to (250, 104) is the upper lip; the open mouth is
        // painted over and below it.
        body.LineTo(250, 104);
        body.CubicTo(220, 120, 150, 130, 100, 118);
        body.CubicTo(80, 112, 60, 104, 48, 92);
        body.Close();
        using var bodyPath = body.Detach();
        using (var skin = Gradient(new SKPoint(0, 40), new SKPoint(0, 128), Lighter(back, 0.2f), back, Mix(back, belly, 0.6f), belly))
            c.DrawPath(bodyPath, skin);
        c.Save();
        // Keeps markings and gills inside the silhouette. The clip has to be lifted before the
        // outline is drawn, or the outer half of that 4-wide line would be cut off.
        c.ClipPath(bodyPath);
        // Seeded by the shark's number, so a card and an icon of the same shark show the same
        // spots.
        var rng = new Random(look.Number);
        switch (look.Pattern)
        {
            case Pattern.Spots:
                using (var p = Fill(C(look.PatternColor, 220))) for (int i = 0; i < 14; i++) c.DrawCircle(80 + rng.Next(200), 55 + rng.Next(35), 4 + rng.Next(4), p);
                break;
            case Pattern.Rings:
                using (var p = Stroke(C(look.PatternColor), 3.5f)) for (int i = 0; i < 7; i++) c.DrawCircle(90 + i * 28, 62 + rng.Next(20), 8, p);
                break;
            case Pattern.Stripes:
                using (var p = Stroke(C(look.PatternColor), 8)) for (int i = 0; i < 6; i++) c.DrawLine(90 + i * 30, 40, 80 + i * 30, 92, p);
                break;
            case Pattern.Glow:
                // A wide translucent stroke under a narrow opaque one reads as a glowing line.
                using (var glow = Stroke(C(look.PatternColor, 120), 8))
                using (var p = Stroke(C(look.PatternColor), 3))
                {
                    c.DrawLine(60, 88, 300, 70, glow); c.DrawLine(60, 88, 300, 70, p);
                    c.DrawLine(90, 104, 250, 100, glow); c.DrawLine(90, 104, 250, 100, p);
                }
                break;
        }
        using (var gill = Stroke(Darker(back, 0.4f), 3))
            for (int i = 0; i < 3; i++) c.DrawLine(206 + i * 8, 70, 200 + i * 8, 92, gill);
        c.Restore();
        c.DrawPath(bodyPath, line);

        // Mouth: dark inside, teeth above and below, the jaw hanging open.
        if (mouthOpen)
        {
            // Painted over the finished body; with mouthOpen false this block is skipped and the
            // body's lower edge serves as a closed mouth.
            using var mouth = Polygon((238, 100), (314, 90), (300, 118), (246, 110));
            using (var red = Fill(C("#6B0A1B"))) c.DrawPath(mouth, red);
            using (var jaw = new SKPathBuilder())
            {
                jaw.MoveTo(232, 106); jaw.LineTo(300, 118); jaw.CubicTo(296, 130, 270, 132, 240, 122); jaw.Close();
                using var jp = jaw.Detach();
                using (var p = Fill(belly)) c.DrawPath(jp, p);
                c.DrawPath(jp, line);
            }
            using var tooth = Fill(SKColors.White);
            for (int i = 0; i < 6; i++)
            {
                float tx = 252 + i * 10;
                // Upper teeth climb with the lip towards the nose: the first has its base near y =
                // 98 and its tip at 109, the sixth near 91 and at 103.5. The lower row drops
                // slightly instead, from a base near 116 to one near 118.
                using var top = Polygon((tx - 4, 98 - i * 1.3f), (tx + 4, 97 - i * 1.3f), (tx, 109 - i * 1.1f));
                c.DrawPath(top, tooth);
                using var bottom = Polygon((tx - 3, 116 + i * 0.3f), (tx + 4, 117 + i * 0.3f), (tx, 107 + i * 0.4f));
                c.DrawPath(bottom, tooth);
            }
        }
        // Dorsal and near pectoral fin.
        using (var dorsal = new SKPathBuilder())
        {
            // Comes after the body so that the base overlaps the back; the tip touches y = 0, the
            // top of the box.
            dorsal.MoveTo(140, 48); dorsal.CubicTo(150, 30, 160, 10, 176, 0); dorsal.CubicTo(174, 20, 178, 36, 194, 44); dorsal.Close();
            using var d = dorsal.Detach();
            using (var p = Gradient(new SKPoint(0, 0), new SKPoint(0, 48), Darker(fin, 0.1f), fin)) c.DrawPath(d, p);
            c.DrawPath(d, line);
        }
        using (var pect = Polygon((196, 108), (166, 150), (184, 148), (222, 112)))
        {
            using (var p = Fill(fin)) c.DrawPath(pect, p);
            c.DrawPath(pect, line);
        }
        switch (look.Family)
        {
            case Family.Goblin:
                // The snout ends at x = 350, past the 320-unit box, so a goblin drawn 400 wide
                // reaches 437.5 and needs room on the right.
                using (var snout = Polygon((290, 70), (350, 78), (304, 86)))
                using (var p = Fill(C(look.Feature)))
                {
                    c.DrawPath(snout, p);
                    c.DrawPath(snout, line);
                }
                using (var horn = new SKPathBuilder())
                {
                    horn.MoveTo(246, 52); horn.CubicTo(236, 30, 220, 20, 196, 16); horn.CubicTo(214, 30, 224, 44, 230, 54); horn.Close();
                    using var h = horn.Detach();
                    using (var p = Fill(C("#F2E8CC"))) c.DrawPath(h, p);
                    c.DrawPath(h, line);
                }
                using (var spikes = Fill(Darker(fin, 0.25f)))
                    for (int i = 0; i < 4; i++)
                    {
                        // Each spike starts 12 units further forward and 3 higher, following the
                        // rise of the back.
                        float sx = 100 + i * 12;
                        using var s = Polygon((sx, 60 - i * 3), (sx + 4, 46 - i * 3), (sx + 10, 58 - i * 3.5f));
                        c.DrawPath(s, spikes);
                    }
                break;
            case Family.Tortoise:
                using (var shell = new SKPathBuilder())
                {
                    shell.MoveTo(96, 64); shell.CubicTo(110, 18, 220, 14, 236, 58); shell.CubicTo(190, 48, 140, 50, 96, 64); shell.Close();
                    using var s = shell.Detach();
                    using (var p = Gradient(new SKPoint(0, 18), new SKPoint(0, 62), Lighter(C(look.Plate), 0.3f), C(look.Plate))) c.DrawPath(s, p);
                    c.Save();
                    // The hexagons are larger than the shell's outline allows, so they are clipped
                    // to it; the restore comes before the outline so that its full width shows.
                    c.ClipPath(s);
                    using (var seam = Stroke(C(look.PlateEdge), 3))
                        for (int i = 0; i < 5; i++)
                        {
                            float hx = 112 + i * 26;
                            using var hex = Polygon((hx, 40), (hx + 10, 26), (hx + 24, 26), (hx + 32, 40), (hx + 24, 56), (hx + 10, 56));
                            c.DrawPath(hex, seam);
                        }
                    c.Restore();
                    c.DrawPath(s, line);
                }
                break;
        }
        // Eye.
        float ex = look.Family == Family.Octopus ? 268 : 262, er = look.Family == Family.Octopus ? 11 : 8;
        // The eye is last so that nothing covers it. Its pupil is shifted forward by 0.3 of the
        // radius and is 0.55 of it wide from its centre, which adds up to 0.85 and keeps it within
        // the white.
        using (var white = Fill(SKColors.White)) c.DrawCircle(ex, 72, er, white);
        using (var edge = Stroke(outline, 2.5f)) c.DrawCircle(ex, 72, er, edge);
        using (var pupil = Fill(C("#0A0C12"))) c.DrawCircle(ex + er * 0.3f, 72, er * 0.55f, pupil);
        using (var glint = Fill(SKColors.White)) c.DrawCircle(ex + er * 0.45f, 69, er * 0.18f, glint);
        c.Restore();
    }
}
