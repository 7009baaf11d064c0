/*
 * Paints the menu and loading backdrops, the loading caption, five island pictures and a lock
 * ribbon, and hands each bitmap to the output under its asset path. Write drives it all: both
 * backdrops go through Underwater with different seeds, while each island comes from Island by its
 * land number. Both painters work from back to front on one canvas, so the order of the blocks
 * decides what covers what. Underwater's scatter comes from a seeded Random, so the same seed
 * repeats the same layout.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Kit;

namespace Reefbite.ArtGen;

/// <summary>Full-screen pictures and the land choice's islands: the menu and loading backdrops, island pictures.</summary>
public static class Screens
{
    public static void Write(Output output)
    {
        output.Png("ui/menu_bg", Picture(1280, 800, c => Underwater(c, 1280, 800, 21, sharks: true)));
        output.Png("ui/loading_bg", Picture(1280, 800, c =>
        {
            Underwater(c, 1280, 800, 22, sharks: false);
            // The title is drawn in its own coordinates and moved to (190, 140); the restore puts
            // the shark below back in picture coordinates.
            c.Save();
            c.Translate(190, 140);
            Hud.DrawTitle(c);
            c.Restore();
            SharkArt.Draw(c, SharkLook.All[2], 440, 400, 400);
        }));
        output.Png("ui/loading_text", Picture(380, 64, c => Text(c, "LOADING...", 190, 32, 44, SKColors.White, Ink, 3)));
        for (int land = 1; land <= 5; land++) output.Png($"ui/islands/land{land}", Island(land));
        output.Png("ui/islands/lock_ribbon", Picture(240, 64, c =>
        {
            Ribbon(c, new SKRect(30, 10, 210, 56), null);
            Hud.Padlock(c, 62, 34, 38);
            Coin(c, 110, 33, 14);
        }));
    }

    /// <summary>The sea from inside: light from above, shafts, a sandy floor with rocks, corals and kelp, bubbles.</summary>
    public static void Underwater(SKCanvas c, int w, int h, int seed, bool sharks)
    {
        // One generator feeds every scattered item in turn, so adding, removing or reordering a
        // Next call moves everything drawn after it.
        var rng = new Random(seed);
        using (var sea = Gradient(new SKPoint(0, 0), new SKPoint(0, h), C("#2EC4D6"), C("#1B8AAE"), C("#0B4F6C"), C("#06203A")))
            c.DrawRect(0, 0, w, h, sea);
        using (var ripple = Stroke(C("#E8FBFF", 70), 3))
            for (int i = 0; i < 14; i++)
            {
                float x = rng.Next(w), y = 10 + rng.Next(60);
                c.DrawArc(new SKRect(x - 60, y - 8, x + 60, y + 8), 0, 180, false, ripple);
            }
        for (int i = 0; i < 6; i++)
        {
            // Six evenly spaced shafts with up to 59 pixels of jitter: at width 1280 the third
            // starts between 506 and 565.
            float x = 80 + i * w / 6f + rng.Next(60);
            using var shaft = Polygon((x, 0), (x + 70, 0), (x - 120, h * 0.85f), (x - 260, h * 0.85f));
            // Alpha falls from 60 to 0 exactly at the shaft's foot, so the slanted polygon ends
            // without a visible edge.
            using var light = Gradient(new SKPoint(0, 0), new SKPoint(0, h * 0.85f), new SKColor(232, 251, 255, 60), new SKColor(232, 251, 255, 0));
            c.DrawPath(shaft, light);
        }
        // Far silhouettes of reef, then the sand.
        using (var far = Fill(C("#0A3A55", 200)))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(0, h * 0.72f);
            // The ridge stands 30 to 89 pixels above 0.72 of the height. Points come every 40
            // pixels, so a width that 40 does not divide ends in a slope down to the corner.
            for (int x = 0; x <= w; x += 40) b.LineTo(x, h * 0.72f - 30 - 40 * MathF.Abs(MathF.Sin(x * 0.013f + seed)) - rng.Next(20));
            b.LineTo(w, h); b.LineTo(0, h); b.Close();
            using var p = b.Detach();
            c.DrawPath(p, far);
        }
        using (var sand = Gradient(new SKPoint(0, h * 0.8f), new SKPoint(0, h), C("#C9B27A"), C("#9A8256")))
        {
            using var b = new SKPathBuilder();
            b.MoveTo(0, h * 0.84f);
            b.CubicTo(w * 0.3f, h * 0.78f, w * 0.6f, h * 0.9f, w, h * 0.82f);
            b.LineTo(w, h); b.LineTo(0, h); b.Close();
            using var p = b.Detach();
            c.DrawPath(p, sand);
        }
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Next(w), y = h * 0.86f + rng.Next(40);
            using var rock = Fill(C("#5E5A52"));
            c.DrawOval(x, y, 50 + rng.Next(40), 26 + rng.Next(14), rock);
            using var lit = Fill(C("#7A746A"));
            c.DrawOval(x - 10, y - 8, 30, 12, lit);
        }
        string[] corals = ["#FF7A3D", "#A64DD9", "#FF6FA8", "#C8D94A"];
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Next(w), y = h * 0.88f + rng.Next(30);
            using var coral = Stroke(C(corals[i % 4]), 9);
            for (int k = 0; k < 4; k++)
            {
                // Canvas y grows downward, so -PI/2 points up; the four branches lean -0.6, -0.2,
                // 0.2 and 0.6 radians from it.
                float a = -MathF.PI / 2 + (k - 1.5f) * 0.4f;
                c.DrawLine(x, y, x + MathF.Cos(a) * 50, y + MathF.Sin(a) * 60, coral);
            }
        }
        using (var kelp = Stroke(C("#2E7D3A"), 10))
            for (int i = 0; i < 8; i++)
            {
                float x = rng.Next(w);
                using var b = new SKPathBuilder();
                b.MoveTo(x, h);
                // Eight 40-pixel steps make a strand 320 high; i shifts the phase so neighbours do
                // not sway alike.
                for (int k = 1; k <= 8; k++) b.LineTo(x + 16 * MathF.Sin(k * 0.9f + i), h - k * 40);
                using var p = b.Detach();
                c.DrawPath(p, kelp);
            }
        if (sharks)
        {
            SharkArt.Draw(c, SharkLook.All[0], 180, 300, 520);
            c.Save();
            // Mirrors about x = 1000, turning x into 2000 - x: the box from 900 to 1160 lands on
            // 840 to 1100 with the nose to the left. Without the restore the fish would be
            // mirrored too.
            c.Scale(-1, 1, 1000, 0);
            SharkArt.Draw(c, SharkLook.All[6], 900, 160, 260);
            c.Restore();
        }
        using (var fish = Fill(C("#FFD23A")))
            for (int i = 0; i < 12; i++)
            {
                float x = 900 + rng.Next(260), y = 420 + rng.Next(120);
                c.DrawOval(x, y, 12, 7, fish);
                using var t = Polygon((x + 10, y), (x + 20, y - 7), (x + 20, y + 7));
                c.DrawPath(t, fish);
            }
        for (int i = 0; i < 40; i++) Bubble(c, rng.Next(w), rng.Next(h), 3 + rng.Next(10));
    }

    /// <summary>
    /// Takes land 1 to 5, used as index land - 1 into the colour tables; any other number throws.
    /// </summary>
    private static SKBitmap Island(int land) => Picture(256, 256, c =>
    {
        string[] sky = ["#8FD3F4", "#7FD0FF", "#FF9F5A", "#7D8A96", "#14234A"];
        string[] sea = ["#2EC4D6", "#2EC4D6", "#3FA0B8", "#34566A", "#0A2540"];
        using (var disc = Gradient(new SKPoint(0, 0), new SKPoint(0, 256), C(sky[land - 1]), C(sea[land - 1])))
            c.DrawRoundRect(new SKRect(4, 4, 252, 252), 40, 40, disc);
        if (land == 5) using (var moon = Fill(C("#F4F1D0"))) c.DrawCircle(200, 56, 20, moon);
        // The sun reaches down to y = 152 and the water painted next starts at 140, so it looks
        // half set.
        if (land == 3) using (var sun = Fill(C("#FFD23A"))) c.DrawCircle(128, 118, 34, sun);
        using (var water = Fill(C(sea[land - 1]))) c.DrawRect(4, 140, 248, 112, water);
        using (var shallow = Fill(C("#7FE3E8", 160))) c.DrawOval(128, 170, 112, 34, shallow);
        using (var sand = Fill(C(EnvTextures.LandSand[land - 1]))) c.DrawOval(128, 160, 92, 30, sand);
        using (var grass = Fill(C(IslandModels.Grass[land - 1]))) c.DrawOval(128, 150, 60, 16, grass);
        using var trunk = Stroke(C("#9C6B3C"), 7);
        c.DrawLine(112, 150, 120, 70, trunk);
        using var leaf = Fill(C("#3DA63D"));
        for (int i = 0; i < 6; i++)
        {
            // Each leaf turns about the trunk's top at (120, 70), from -20 degrees in steps of 60;
            // save and restore keep the turns from adding up.
            c.Save(); c.RotateDegrees(i * 60 - 20, 120, 70);
            c.DrawOval(145, 70, 28, 7, leaf);
            c.Restore();
        }
        // The remainder staggers the drops in three heights: drop 4 runs from (68, 30) to (58,
        // 60).
        if (land == 4)
            using (var rain = Stroke(C("#DDE8EE", 120), 2))
                for (int i = 0; i < 20; i++) c.DrawLine(20 + i * 12, 20 + i % 3 * 10, 10 + i * 12, 50 + i % 3 * 10, rain);
        // A 4-wide stroke centred 2 pixels inside the disc's edge, with the radius cut by 2 as
        // well, ends flush with the disc.
        using (var edge = Stroke(C("#FFFFFF", 200), 4)) c.DrawRoundRect(new SKRect(6, 6, 250, 250), 38, 38, edge);
        Text(c, $"LAND {land}", 128, 222, 30, SKColors.White, Ink, 3);
    });
}
