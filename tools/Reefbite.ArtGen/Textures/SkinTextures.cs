/*
 * Paints the texture atlas of each shark look and writes it with the material that refers to it.
 * Write loops over the looks, calling Skin for each and Shell for the tortoise family as well,
 * then adds three plain-colour materials that need no texture. Skin lays out one atlas from top to
 * bottom: body, a strip split between fin and feature, then flat colour patches. These regions sit
 * at fixed pixel positions, so a model's texture coordinates depend on them staying where they
 * are.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;

namespace Reefbite.ArtGen;

/// <summary>The fifteen skin atlases (see <see cref="SkinAtlas"/>), the tortoise shells and the shark materials.</summary>
public static class SkinTextures
{
    public static void Write(Output output)
    {
        foreach (var look in SharkLook.All)
        {
            output.Png($"sharks/shark{look.Number}_skin", Skin(look));
            // The texture is found by the path it was written under, so this string and the one
            // above must change together.
            output.Material(look.Material, new() { ["mainTexture"] = $"sharks/shark{look.Number}_skin" });
            if (look.Family == Family.Tortoise)
            {
                output.Png($"sharks/shark{look.Number}_shell", Shell(look));
                output.Material(look.ShellMaterial, new() { ["mainTexture"] = $"sharks/shark{look.Number}_shell" });
            }
        }
        // Written once, after the loop, since these names do not depend on a look.
        output.Material("SharkEye", new() { ["color"] = "#FFFFFFFF" });
        output.Material("SharkTeeth", new() { ["color"] = "#FFFFF4FF" });
        output.Material("SharkMouth", new() { ["color"] = "#6B0A1BFF" });
    }

    public static SKBitmap Skin(SharkLook look) => Picture(SkinAtlas.Size, SkinAtlas.Size, canvas =>
    {
        // Only the body follows these constants. The strips and patches below use literal
        // positions that end at 256, so a new atlas size would not move them.
        const int w = SkinAtlas.Size, rows = SkinAtlas.BodyRows;
        SKColor back = C(look.Back), belly = C(look.Belly), fin = C(look.Fin), feature = C(look.Feature), pattern = C(look.PatternColor);
        // Body: back colour at the edges, belly down the middle, a soft counter-shading between.
        using (var paint = Gradient(new SKPoint(0, 0), new SKPoint(w, 0),
                   Darker(back, 0.15f), back, back, Mix(back, belly, 0.5f), belly, belly, Mix(back, belly, 0.5f), back, back, Darker(back, 0.15f)))
            canvas.DrawRect(0, 0, w, rows, paint);
        // A fixed seed per shark makes each run paint the same markings.
        var rng = new Random(look.Number * 97);
        switch (look.Pattern)
        {
            case Pattern.Spots:
                using (var p = Fill(pattern.WithAlpha(230)))
                    for (int i = 0; i < 60; i++)
                    {
                        float x = (float)rng.NextDouble() * w, y = 10 + (float)rng.NextDouble() * (rows - 20);
                        // Leaves the belly in the middle bare. Skipped spots are not replaced, so
                        // at a width of 256 about 37 of the 60 remain.
                        if (x > 80 && x < 176) continue;
                        canvas.DrawCircle(x, y, 3 + (float)rng.NextDouble() * 4, p);
                    }
                break;
            case Pattern.Rings:
                using (var p = Stroke(pattern, 3.5f))
                    for (int i = 0; i < 26; i++)
                    {
                        float x = (float)rng.NextDouble() * w, y = 10 + (float)rng.NextDouble() * (rows - 20);
                        if (x > 84 && x < 172) continue;
                        canvas.DrawCircle(x, y, 6 + (float)rng.NextDouble() * 4, p);
                    }
                break;
            case Pattern.Stripes:
                using (var p = Stroke(pattern, 7))
                    for (float y = 30; y < rows - 6; y += 17)
                    {
                        // The bands run 4 pixels past both edges and meet them at nearly the same
                        // height, so left and right edges match.
                        canvas.DrawLine(-4, y, 84, y + 6, p);
                        canvas.DrawLine(172, y + 6, w + 4, y, p);
                    }
                break;
            case Pattern.Glow:
                using (var glow = Stroke(pattern.WithAlpha(110), 7))
                using (var line = Stroke(pattern, 2.5f))
                    foreach (float x in new[] { 18f, 56f, 200f, 238f })
                    {
                        using var builder = new SKPathBuilder();
                        builder.MoveTo(x, 8);
                        // The line's own x is also the phase of its wave, so the four lines wander
                        // differently, each at most 6 pixels to either side.
                        for (float y = 8; y < rows; y += 12) builder.LineTo(x + MathF.Sin(y * 0.15f + x) * 6, y);
                        using var path = builder.Detach();
                        canvas.DrawPath(path, glow);
                        canvas.DrawPath(path, line);
                    }
                break;
        }
        // Octopus suckers and the feature strip; gill slits behind the head.
        using (var gill = Stroke(Darker(back, 0.35f), 2.2f))
            foreach (float x in new[] { 60f, 196f })
                for (int i = 0; i < 3; i++)
                    canvas.DrawLine(x - 6 + i * 4, 50 + i * 6, x + 6 + i * 4, 50 + i * 6, gill);
        // Fin strip: fin colour, darker to the tip, a light edge line.
        using (var paint = Gradient(new SKPoint(0, 164), new SKPoint(0, 220), Lighter(fin, 0.1f), fin, Darker(fin, 0.3f)))
            canvas.DrawRect(0, 162, 128, 60, paint);
        // The right half of the strip carries the feature colour, beside the fin colour on the
        // left.
        using (var paint = Gradient(new SKPoint(0, 164), new SKPoint(0, 220), feature, Darker(feature, 0.2f)))
            canvas.DrawRect(128, 162, 128, 60, paint);
        if (look.Family == Family.Octopus)
            using (var sucker = Fill(Lighter(belly, 0.4f)))
            using (var rim = Stroke(Darker(feature, 0.25f), 1.2f))
                for (float y = 170; y < 220; y += 9)
                for (float x = 150; x < 250; x += 22)
                {
                    // Shifts every other row by 11, half the spacing: 170 % 18 is 8, so no shift,
                    // and 179 % 18 is 17, so a shift. The last sucker is centred at 249 and still
                    // fits within 256.
                    canvas.DrawCircle(x + (y % 18 > 8 ? 11 : 0), y, 3.2f, sucker);
                    canvas.DrawCircle(x + (y % 18 > 8 ? 11 : 0), y, 3.2f, rim);
                }
        // Has to follow the fin strip, which would otherwise paint over this line.
        if (look.Pattern == Pattern.Glow)
            using (var line = Stroke(pattern, 2))
                canvas.DrawLine(0, 200, 128, 200, line);
        // Patches: accent (ridge spikes, armour), mouth red (inside the jaw), ivory (horn).
        using (var p = Fill(Darker(fin, 0.25f))) canvas.DrawRect(0, 224, 144, 32, p);
        using (var p = Fill(C("#8E1B2A"))) canvas.DrawRect(144, 224, 48, 32, p);
        using (var p = Fill(C("#F2E8CC"))) canvas.DrawRect(192, 224, 64, 32, p);
    });

    /// <summary>A tortoise shell: hexagon plates with dark seams, seen from above.</summary>
    public static SKBitmap Shell(SharkLook look) => Picture(256, 256, canvas =>
    {
        SKColor plate = C(look.Plate), edge = C(look.PlateEdge);
        // The seams are this background showing through between the plates.
        canvas.Clear(edge);
        float r = 30;
        // Spacing of flat-topped hexagons of radius 30: columns 45 apart, rows about 52.
        float dx = r * 1.5f, dy = r * MathF.Sqrt(3);
        for (int col = -1; col < 10; col++)
        for (int row = -1; row < 10; row++)
        {
            // Odd columns drop by half a row so that the plates interlock. For column -1 the
            // remainder is -1, not 0, so it counts as odd too; starting at -1 covers the top and
            // left edges.
            float cx = col * dx, cy = row * dy + (col % 2 == 0 ? 0 : dy / 2);
            // Corners lie at 26.5 instead of 30, which leaves a seam about 6 pixels wide between
            // neighbouring plates.
            using var path = Gfx.Polygon(Enumerable.Range(0, 6)
                .Select(k => (cx + MathF.Cos(MathF.PI / 3 * k) * (r - 3.5f), cy + MathF.Sin(MathF.PI / 3 * k) * (r - 3.5f))).ToArray());
            using (var fill = Radial(new SKPoint(cx - 6, cy - 8), r * 1.2f, Lighter(plate, 0.3f), plate, Darker(plate, 0.2f)))
                canvas.DrawPath(path, fill);
            using (var ring = Stroke(Mix(plate, edge, 0.5f), 2.5f))
                canvas.DrawCircle(cx, cy, r * 0.45f, ring);
        }
    });
}
