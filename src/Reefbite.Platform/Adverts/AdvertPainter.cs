/*
 * Draws the fallback picture AdCreatives uses when no image file can be loaded for a game. Paint
 * fills a PixelCanvas layer by layer, and since each shape overwrites the pixels under it, the
 * call order decides what is in front. Positions are fixed numbers without randomness, so games
 * with the same motif get the same pixels. Rows count downward from the top, so a smaller y is
 * higher in the picture.
 */
namespace Reefbite.Platform;

/// <summary>
/// Paints a promoted game's advert picture, 600 by 372: a sky over a sea in the game's colours, a sun, a wave
/// line, rising bubbles and the game's own motif along the bottom (coral, kelp or starfish).
/// </summary>
internal static class AdvertPainter
{
    public const int Width = 600, Height = 372;
    /// <summary>
    /// First row of the sea: the sky gradient stops just above it and the wave line swings around
    /// it.
    /// </summary>
    private const int Horizon = 150;

    private sealed record Palette(Color SkyTop, Color SkyLow, Color SeaTop, Color SeaLow, Color Motif);

    public static Texture Paint(PromotedGame game)
    {
        var canvas = new PixelCanvas(Width, Height);
        var palette = PaletteOf(game.Motif);
        canvas.Gradient(0, Horizon, palette.SkyTop, palette.SkyLow);
        canvas.Gradient(Horizon, Height, palette.SeaTop, palette.SeaLow);
        canvas.Disc(470, 80, 46, Hex("#FFE8A3"));
        canvas.Wave(Horizon, 8f, 0.035f, 10, Hex("#E8FBFF"));
        // Nine bubbles, 61 pixels apart. The remainder scatters their heights between rows 211 and
        // 330, all below the horizon, and the radius cycles through 6, 9 and 12.
        for (int i = 0; i < 9; i++)
            canvas.Ring(60 + i * 61, 330 - (i * 37) % 140, 6 + i % 3 * 3, Hex("#E8FBFF"));
        switch (game.Motif)
        {
            case AdvertMotif.Kelp: Kelp(canvas, palette.Motif); break;
            case AdvertMotif.Starfish: Starfish(canvas, palette.Motif); break;
            // Coral is also the fallback for an unlisted motif, matching the default palette.
            default: Coral(canvas, palette.Motif); break;
        }
        return new Texture(Width, Height, canvas.Pixels) { name = game.PictureName };
    }

    private static Palette PaletteOf(AdvertMotif motif) => motif switch
    {
        AdvertMotif.Kelp => new(Hex("#2EC4D6"), Hex("#7FE3E8"), Hex("#1B8AAE"), Hex("#06203A"), Hex("#3DBE6B")),
        AdvertMotif.Starfish => new(Hex("#7FE3E8"), Hex("#E8FBFF"), Hex("#2EC4D6"), Hex("#F2D59B"), Hex("#E5484D")),
        _ => new(Hex("#FF8C42"), Hex("#F2C94C"), Hex("#2EC4D6"), Hex("#0B4F6C"), Hex("#FF7FA8")),
    };

    private static void Coral(PixelCanvas canvas, Color colour)
    {
        // Each stem fans into five lines from one foot. The middle one rises 70 rows, while the
        // outermost lean 36 pixels sideways and rise only 46.
        for (int x = 40; x < Width; x += 90)
            for (int branch = -2; branch <= 2; branch++)
                canvas.Line(x, Height, x + branch * 18, Height - 70 + Math.Abs(branch) * 12, 9, colour);
    }

    private static void Kelp(PixelCanvas canvas, Color colour)
    {
        // Each stalk is a column of overlapping discs swaying up to 10 pixels. Using x in the
        // phase and the height makes stalks differ: the one at 30 is 180 rows tall, the one at 85
        // is 175.
        for (int x = 30; x < Width; x += 55)
            for (int y = Height; y > Height - 150 - x % 60; y -= 3)
                canvas.Disc(x + (int)(10 * MathF.Sin(y * 0.06f + x)), y, 6, colour);
    }

    private static void Starfish(PixelCanvas canvas, Color colour)
    {
        for (int i = 0; i < 5; i++)
        {
            // Centres alternate between rows 322 and 282.
            int cx = 70 + i * 115, cy = Height - 50 - i % 2 * 40;
            for (int arm = 0; arm < 5; arm++)
            {
                // The quarter turn subtracted points the first arm straight up, as y grows
                // downward.
                float angle = arm * MathF.Tau / 5f - MathF.PI / 2f;
                canvas.Line(cx, cy, cx + (int)(34 * MathF.Cos(angle)), cy + (int)(34 * MathF.Sin(angle)), 9, colour);
            }
        }
    }

    private static Color Hex(string text) => Color.TryParse(text, out var colour) ? colour : Color.White;

    /// <summary>An RGBA pixel buffer, top row first, with the few shapes the pictures need.</summary>
    private sealed class PixelCanvas(int width, int height)
    {
        public readonly byte[] Pixels = new byte[width * height * 4];

        public void Gradient(int fromRow, int toRow, Color top, Color bottom)
        {
            for (int y = fromRow; y < toRow; y++)
            {
                // Dividing by one less than the row count makes the last row exactly the bottom
                // colour; the minimum of 1 avoids dividing by zero for a single row.
                var colour = Color.Lerp(top, bottom, (y - fromRow) / (float)Math.Max(1, toRow - fromRow - 1));
                for (int x = 0; x < width; x++) Set(x, y, colour);
            }
        }

        public void Disc(int cx, int cy, int radius, Color colour) => Shape(cx, cy, radius, d => d <= radius * radius, colour);

        /// <summary>
        /// Compares squared distances, so no root is needed: radius 6 keeps values from 16 to 36, a
        /// thin band.
        /// </summary>
        public void Ring(int cx, int cy, int radius, Color colour) =>
            Shape(cx, cy, radius, d => d <= radius * radius && d >= (radius - 2) * (radius - 2), colour);

        public void Wave(int row, float amplitude, float frequency, int thickness, Color colour)
        {
            for (int x = 0; x < width; x++)
            {
                int y = row + (int)(amplitude * MathF.Sin(x * frequency));
                for (int t = 0; t < thickness; t++) Set(x, y + t - thickness / 2, colour);
            }
        }

        public void Line(int x0, int y0, int x1, int y1, int radius, Color colour)
        {
            // One disc about every two pixels along the longer axis, so a 70-row line takes 36
            // steps. The added 1 prevents a division by zero when both ends coincide.
            int steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) / 2 + 1;
            for (int i = 0; i <= steps; i++)
                Disc(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps, radius, colour);
        }

        private void Shape(int cx, int cy, int radius, Func<int, bool> inside, Color colour)
        {
            // Tests each pixel of the bounding square, passing its squared distance from the
            // centre.
            for (int y = cy - radius; y <= cy + radius; y++)
                for (int x = cx - radius; x <= cx + radius; x++)
                    if (inside((x - cx) * (x - cx) + (y - cy) * (y - cy))) Set(x, y, colour);
        }

        private void Set(int x, int y, Color colour)
        {
            // Shapes may overhang the picture, as coral feet at row 372 do. Without this check an
            // x past the edge would land in a neighbouring row.
            if (x < 0 || y < 0 || x >= width || y >= height) return;
            int i = (y * width + x) * 4;
            Pixels[i] = Color.ToByte(colour.r);
            Pixels[i + 1] = Color.ToByte(colour.g);
            Pixels[i + 2] = Color.ToByte(colour.b);
            Pixels[i + 3] = 255;
        }
    }
}
