/*
 * Paints the world's textures and saves them through Output: fish skins, sand, water, light, wood,
 * umbrella stripes and particle sprites. Write starts it all, with FishSkin, Sand and Caustics
 * each serving several pictures through different colours and seeds. Scattered details come from a
 * Random with a fixed seed, so the pictures stay the same between runs as long as the order of the
 * draws is kept. Sand grains, pebbles and caustic rings are drawn at nine offsets of one picture
 * size, so that shapes cut by one edge continue at the opposite one.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;

namespace Reefbite.ArtGen;

/// <summary>Pictures of the world: fish skins, sand, water, light, the land's ground, and particles.</summary>
public static class EnvTextures
{
    /// <summary>
    /// Position decides the file: the first colour becomes sand_land1. Adding a colour adds a
    /// texture, and reordering swaps the lands' sand.
    /// </summary>
    public static readonly string[] LandSand = ["#F2D59B", "#FBF1DA", "#E8B872", "#CFC7B5", "#9A8F7E"];

    public static void Write(Output output)
    {
        // The file name is in lower case, but FishSkin gets the name as written, because its
        // switch matches case exactly.
        foreach (var f in SeaModels.Fish) output.Png($"fish/{f.Name.ToLowerInvariant()}", FishSkin(f.Name, f.Body, f.Fin));
        output.Png("env/seafloor_sand", Sand(C("#D9C48F"), C("#B89F6A"), 5, ripples: true));
        // Each land gets its own seed, 20 and up, so the pebbles and grains do not repeat from
        // land to land.
        for (int i = 0; i < LandSand.Length; i++) output.Png($"env/sand_land{i + 1}", Sand(C(LandSand[i]), Darker(C(LandSand[i]), 0.18f), 20 + i, ripples: false));
        output.Png("env/water_surface_below", Caustics(C("#7FE3E8"), C("#E8FBFF"), 8));
        // The alpha applies to the water's base only, so this one is slightly see-through; the
        // lines keep their own alpha.
        output.Png("env/water_shallow", Caustics(C("#2EC4D6"), C("#E8FBFF"), 9, alpha: 235));
        output.Png("env/water_deep", Caustics(C("#0B4F6C"), C("#2EC4D6"), 10));
        output.Png("env/water_storm", Caustics(C("#34566A"), C("#DDE8EE"), 12));
        output.Png("env/water_night", Caustics(C("#0A2540"), C("#3F7FA8"), 13));
        output.Png("env/light_shaft", Picture(64, 256, c =>
        {
            using var across = Gradient(new SKPoint(0, 0), new SKPoint(64, 0), new SKColor(255, 255, 240, 0), new SKColor(255, 255, 240, 160), new SKColor(255, 255, 240, 0));
            c.DrawRect(0, 0, 64, 256, across);
            // Only this gradient's alpha matters, since DstOut removes what is already drawn in
            // proportion to it. The first two stops are 0, so the upper part of the beam stays
            // whole, and the last is 255, so the beam fades to nothing at the bottom.
            using var along = Gradient(new SKPoint(0, 0), new SKPoint(0, 256), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 255));
            along.BlendMode = SKBlendMode.DstOut;
            c.DrawRect(0, 0, 64, 256, along);
        }));
        // The colour changes only downwards, so 4 pixels of width are enough.
        output.Png("env/underwater_gradient", Picture(4, 256, c =>
        {
            using var p = Gradient(new SKPoint(0, 0), new SKPoint(0, 256), C("#7FE3E8"), C("#1B8AAE"), C("#0B4F6C"), C("#06203A"));
            c.DrawRect(0, 0, 4, 256, p);
        }));
        output.Png("env/wood", Picture(128, 128, c =>
        {
            c.Clear(C("#B07A45"));
            var rng = new Random(4);
            using var grain = Stroke(C("#8A5A2E", 150), 1.5f);
            // The right end shifts by -3 to 3 pixels, because the upper bound of Next is
            // exclusive.
            for (int i = 0; i < 40; i++) { float y = rng.Next(128); c.DrawLine(0, y, 128, y + rng.Next(-3, 4), grain); }
            using var seam = Stroke(C("#5E3A1A"), 3);
            // Seams every 32 pixels make four planks. The first and last lie on the picture's
            // edges, half cut off, and form one full seam when the texture repeats.
            for (int i = 0; i <= 4; i++) c.DrawLine(0, i * 32, 128, i * 32, seam);
        }));
        foreach (var (name, color) in new[] { ("red", "#E5484D"), ("blue", "#2C9BD6"), ("yellow", "#F2C94C") })
            output.Png($"env/umbrella_{name}", Picture(64, 8, c =>
            {
                // Eight stripes of 8 pixels fill the 64. The number is even, so a white stripe
                // meets a coloured one where the texture wraps.
                for (int i = 0; i < 8; i++)
                    using (var p = Fill(i % 2 == 0 ? C(color) : C("#FFFFFF"))) c.DrawRect(i * 8, 0, 8, 8, p);
            }));
        Particles(output);
    }

    private static SKBitmap FishSkin(string species, string body, string fin) => Picture(128, 64, c =>
    {
        SKColor b = C(body), f = C(fin);
        using (var p = Gradient(new SKPoint(0, 0), new SKPoint(0, 64), Lighter(b, 0.2f), b, Lighter(b, 0.5f))) c.DrawRect(0, 0, 128, 64, p);
        // The species picks the markings over the shared body gradient; names without a case of
        // their own get the plain pale line.
        switch (species)
        {
            case "Clown":
                using (var white = Fill(SKColors.White))
                using (var black = Stroke(C("#111111"), 2.5f))
                    foreach (float x in new[] { 34f, 66f, 100f })
                    {
                        c.DrawRect(x - 6, 0, 12, 64, white);
                        c.DrawLine(x - 7, 0, x - 7, 64, black);
                        c.DrawLine(x + 7, 0, x + 7, 64, black);
                    }
                break;
            case "BlueChromis":
                // The gradient spans all 64 rows but only the top 30 are painted, so some blue is
                // left where the band stops.
                using (var p = Gradient(new SKPoint(0, 0), new SKPoint(0, 64), C("#1F4FAA"), new SKColor(0, 0, 0, 0))) c.DrawRect(0, 0, 128, 30, p);
                break;
            case "Sardine":
                using (var p = Fill(C("#3F5F7F"))) c.DrawRect(0, 0, 128, 22, p);
                using (var dots = Fill(C("#2A3E55")))
                    for (int i = 0; i < 6; i++) c.DrawCircle(30 + i * 12, 28, 2.5f, dots);
                using (var shine = Stroke(C("#FFFFFF", 180), 2)) c.DrawLine(10, 34, 120, 34, shine);
                break;
            default:
                using (var p = Stroke(C("#FFFFFF", 200), 3)) c.DrawLine(112, 10, 112, 54, p);
                break;
        }
        // Painted last for every species, so the fin colour covers any marking that reaches x 118,
        // such as the sardine's shine.
        using (var p = Fill(f)) c.DrawRect(118, 0, 10, 64, p);
    });

    private static SKBitmap Sand(SKColor light, SKColor dark, int seed, bool ripples) => Picture(256, 256, c =>
    {
        c.Clear(light);
        var rng = new Random(seed);
        if (ripples)
            using (var ripple = Stroke(Darker(light, 0.2f), 9))
                for (int i = 0; i < 10; i++)
                {
                    using var b = new SKPathBuilder();
                    float y = i * 25.6f;
                    b.MoveTo(0, y);
                    // The sine makes two whole waves across 256 pixels, so each ripple leaves the
                    // right edge at the height where it enters on the left.
                    for (int x = 0; x <= 256; x += 16) b.LineTo(x, y + MathF.Sin(x / 256f * MathF.Tau * 2) * 5);
                    using var path = b.Detach();
                    c.DrawPath(path, ripple);
                }
        // Pebbles and shells, then grains; each drawn again across the edges, so the picture tiles.
        for (int i = 0; i < 14; i++)
        {
            // These draws and the colour draw below share one sequence, so adding or swapping any
            // of them changes every later pebble and grain for that seed.
            float x = (float)rng.NextDouble() * 256, y = (float)rng.NextDouble() * 256, r = 2.5f + (float)rng.NextDouble() * 3.5f;
            using var pebble = Fill(rng.Next(3) == 0 ? Lighter(light, 0.5f) : Darker(dark, 0.1f).WithAlpha(170));
            foreach (float dx in new[] { -256f, 0f, 256f })
            foreach (float dy in new[] { -256f, 0f, 256f })
                c.DrawOval(x + dx, y + dy, r * 1.3f, r, pebble);
        }
        for (int i = 0; i < 1400; i++)
        {
            float x = (float)rng.NextDouble() * 256, y = (float)rng.NextDouble() * 256;
            // About one grain in three is lighter than the sand; the others take a random shade
            // between light and dark.
            var color = rng.Next(3) == 0 ? Lighter(light, 0.25f) : Mix(light, dark, (float)rng.NextDouble());
            using var p = Fill(color.WithAlpha(160));
            // Radii run from 0.8 to 2.2. A grain at x 255 is also drawn at -1, so the part cut off
            // on the right shows up on the left.
            float r = 0.8f + (float)rng.NextDouble() * 1.4f;
            foreach (float dx in new[] { -256f, 0f, 256f })
            foreach (float dy in new[] { -256f, 0f, 256f })
                c.DrawCircle(x + dx, y + dy, r, p);
        }
    });

    /// <summary>Water: a base colour with a tiling net of bright rippling lines.</summary>
    private static SKBitmap Caustics(SKColor base_, SKColor lineColor, int seed, byte alpha = 255) => Picture(256, 256, c =>
    {
        // Clear replaces the pixels, alpha included, so the base keeps exactly the alpha asked
        // for.
        c.Clear(base_.WithAlpha(alpha));
        var rng = new Random(seed);
        var points = Enumerable.Range(0, 22).Select(_ => new SKPoint((float)rng.NextDouble() * 256, (float)rng.NextDouble() * 256)).ToArray();
        using var line = Stroke(lineColor.WithAlpha(100), 2.5f);
        using var glow = Stroke(lineColor.WithAlpha(35), 8);
        foreach (var p in points)
        {
            // Each cell's rim: a wobbly ring, repeated across the edges so the picture tiles.
            foreach (float dx in new[] { -256f, 0f, 256f })
            foreach (float dy in new[] { -256f, 0f, 256f })
            {
                using var b = new SKPathBuilder();
                // Thirteen points for twelve sides: the last falls on the first, which closes the
                // ring.
                for (int k = 0; k <= 12; k++)
                {
                    float a = MathF.Tau * k / 12;
                    // The radius varies between 16 and 28 in three whole waves, so it meets itself
                    // at the end. The point's x shifts the waves, so rings differ; it is taken
                    // without dx, so the copies across the edges keep the same shape.
                    float r = 22 + 6 * MathF.Sin(a * 3 + p.X);
                    var q = new SKPoint(p.X + dx + MathF.Cos(a) * r, p.Y + dy + MathF.Sin(a) * r);
                    if (k == 0) b.MoveTo(q); else b.LineTo(q);
                }
                using var path = b.Detach();
                // The wide faint stroke goes first, so the thin line stays crisp on top of it.
                c.DrawPath(path, glow);
                c.DrawPath(path, line);
            }
        }
    });

    private static void Particles(Output output)
    {
        output.Png("particles/blood", Picture(64, 64, c =>
        {
            var rng = new Random(1);
            for (int i = 0; i < 7; i++)
            {
                // Centres lie between 14 and 50 and radii between 4 and 13, so a drop reaches at
                // most from 1 to 63 and is never cut by the edge.
                float x = 14 + (float)rng.NextDouble() * 36, y = 14 + (float)rng.NextDouble() * 36, r = 4 + (float)rng.NextDouble() * 9;
                // The light centre sits up and left of the drop's middle, which makes the flat
                // circle look round.
                using var p = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, C("#D9203F"), C("#B3122E"), C("#6B0A1B"));
                c.DrawCircle(x, y, r, p);
            }
        }));
        output.Png("particles/splash", Picture(64, 64, c =>
        {
            // The last colour has alpha 0 at the circle's own radius, so the spray fades out with
            // no visible rim.
            using var p = Radial(new SKPoint(32, 32), 30, C("#FFFFFF", 240), C("#E8FBFF", 160), C("#7FE3E8", 0));
            c.DrawCircle(32, 32, 30, p);
            using var dot = Fill(C("#FFFFFF"));
            var rng = new Random(2);
            // Dots lie between 8 and 55 with radii 2 to 4, so they stay inside the picture.
            for (int i = 0; i < 8; i++) c.DrawCircle(8 + rng.Next(48), 8 + rng.Next(48), 2 + rng.Next(3), dot);
        }));
        output.Png("particles/bubble", Picture(64, 64, c => Kit.Bubble(c, 32, 32, 26)));
        output.Png("particles/spark", Picture(64, 64, c =>
        {
            // The colours run from white through yellow and orange to a fully clear red, just as
            // the circle touches the picture's edge.
            using var p = Radial(new SKPoint(32, 32), 32, C("#FFFFFF"), C("#FFE27A"), C("#FF8C42", 160), C("#E5484D", 0));
            c.DrawCircle(32, 32, 32, p);
        }));
        output.Png("particles/smoke", Picture(64, 64, c =>
        {
            using var p = Radial(new SKPoint(32, 32), 30, C("#9AA3AD", 200), C("#6E7780", 120), C("#4A5058", 0));
            c.DrawCircle(32, 32, 30, p);
        }));
        output.Png("particles/glow", Picture(64, 64, c =>
        {
            // White throughout, with only the alpha falling, so the sprite carries a shape and no
            // colour of its own.
            using var p = Radial(new SKPoint(32, 32), 32, C("#FFFFFF", 255), C("#FFFFFF", 90), C("#FFFFFF", 0));
            c.DrawCircle(32, 32, 32, p);
        }));
    }
}
