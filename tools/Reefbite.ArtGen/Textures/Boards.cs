/*
 * Draws the UI panels, the titled boards and the daily bonus pictures, and saves them as PNG files
 * through Output. Most boards go through Board, which paints the panel, then the caller's content,
 * then the ribbon, so the ribbon lies on top. Content uses the picture's own pixel coordinates,
 * with 360 as the middle of a 720 wide board. Boards.Write also calls Daily.Write, so one call
 * makes the whole set.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Kit;

namespace Reefbite.ArtGen;

/// <summary>Panels and boards: the UI base with its edge, a gold title ribbon, their content centred.</summary>
public static class Boards
{
    /// <summary>
    /// Board content is placed by fixed numbers, so changing the width or height means moving the
    /// contents too.
    /// </summary>
    public const int BoardWidth = 720, BoardHeight = 520;

    public static void Write(Output output)
    {
        // The box keeps 8 pixels free at the left, top and right but 12 at the bottom.
        output.Png("ui/panel", Picture(640, 440, c => PanelBox(c, new SKRect(8, 8, 632, 428))));
        output.Png("ui/panel_small", Picture(480, 300, c => PanelBox(c, new SKRect(8, 8, 472, 288), 22)));
        output.Png("ui/ribbon", Picture(520, 96, c => Ribbon(c, new SKRect(44, 12, 476, 80), null)));
        output.Png("ui/board_pause", Board("PAUSED", c => IconsOn.Draw(c, "pause", 360, 250, 120, C("#8FD3F4"))));
        output.Png("ui/board_levelcomplete", Board("LEVEL COMPLETE", c =>
        {
            // The outer stars sit 110 pixels either side of the middle one, which is larger and 20
            // pixels higher.
            Star(c, 250, 170, 40, true); Star(c, 360, 150, 52, true); Star(c, 470, 170, 40, true);
            Lines(c, "SCORE", "BONUS", "TOTAL");
        }));
        output.Png("ui/board_levelfailed", Board("LEVEL FAILED", c =>
        {
            IconsOn.Draw(c, "skull", 360, 190, 110, C("#E5484D"));
            Text(c, "The beach got away this time!", 360, 300, 28, SKColors.White, Ink, 2, bold: false);
        }, C("#E5484D")));
        output.Png("ui/board_congrats", Board("CONGRATULATIONS", c =>
        {
            using (var rays = Fill(C("#F2C94C", 60)))
                for (int i = 0; i < 12; i++)
                {
                    // Twelve turns of 30 degrees about the trophy's centre make the full circle.
                    // Save and Restore undo each turn, or the angles would add up and the trophy
                    // and text would come out rotated.
                    c.Save(); c.RotateDegrees(i * 30, 360, 220);
                    // One ray pointing up, 20 pixels wide at the centre and 48 at its far end.
                    using var ray = Polygon((350, 220), (370, 220), (384, 90), (336, 90));
                    c.DrawPath(ray, rays);
                    c.Restore();
                }
            // Drawn after the rays and on the same centre, so they seem to shine from behind it.
            IconsOn.Draw(c, "trophy", 360, 220, 150, C("#F2C94C"));
            Text(c, "You cleared every land!", 360, 350, 30, SKColors.White, Ink, 2, bold: false);
        }));
        output.Png("ui/board_quit", Board("QUIT LEVEL?", c =>
        {
            IconsOn.Draw(c, "home", 360, 200, 110, C("#8FD3F4"));
            Text(c, "Leave this level and go home?", 360, 310, 30, SKColors.White, Ink, 2, bold: false);
        }));
        output.Png("ui/board_rate", Board("RATE US", c =>
        {
            Text(c, "Enjoying Reefbite? Rate it!", 360, 170, 32, SKColors.White, Ink, 2, bold: false);
            // Five stars 80 apart run from 200 to 520, which centres the row on 360.
            for (int i = 0; i < 5; i++) Star(c, 200 + i * 80, 260, 34, false);
        }));
        output.Png("ui/board_revive_time", Board("OUT OF TIME", c =>
        {
            IconsOn.Draw(c, "clock", 360, 190, 110, C("#8FD3F4"));
            Text(c, "Watch a video for more time", 360, 300, 30, SKColors.White, Ink, 2, bold: false);
            IconsOn.Draw(c, "video", 360, 360, 60, Orange);
        }));
        output.Png("ui/board_revive_health", Board("OUT OF HEALTH", c =>
        {
            IconsOn.Draw(c, "heart", 360, 190, 110, C("#E5484D"));
            Text(c, "Watch a video to heal up", 360, 300, 30, SKColors.White, Ink, 2, bold: false);
            IconsOn.Draw(c, "video", 360, 360, 60, Orange);
        }));
        output.Png("ui/board_result", Board("RESULT", c => Lines(c, "SCORE", "BEST", "COINS")));
        output.Png("ui/help_howtoplay", Picture(900, 600, Help));
        Daily.Write(output);
    }

    /// <summary>A 720x520 board: the panel with a gold ribbon bearing the title across its top edge.</summary>
    public static SKBitmap Board(string title, Action<SKCanvas> content, SKColor? ribbon = null) => Picture(BoardWidth, BoardHeight, c =>
    {
        PanelBox(c, new SKRect(16, 40, 704, 508));
        // Content comes before the ribbon, so whatever it draws between x 130 and 590 above y 84
        // can be covered.
        content(c);
        Ribbon(c, new SKRect(130, 8, 590, 84), title, ribbon);
    });

    /// <summary>Three labelled lines, each with a dark slot on the right for its number.</summary>
    private static void Lines(SKCanvas c, params string[] labels)
    {
        for (int i = 0; i < labels.Length; i++)
        {
            // Rows sit at 250, 318 and 386. Slots are 52 high with gaps of 16; a fourth row would
            // still fit above the panel's bottom edge at 508, a fifth would not.
            float y = 250 + i * 68;
            Text(c, labels[i], 190, y, 32, Kit.Gold, Ink, 2.5f);
            Slot(c, new SKRect(320, y - 26, 600, y + 26));
        }
    }

    private static void Help(SKCanvas c)
    {
        // This picture is 900 by 600, so its middle is x 450, and it builds its own panel and
        // ribbon because Board fixes the smaller size.
        PanelBox(c, new SKRect(10, 40, 890, 590));
        Ribbon(c, new SKRect(230, 8, 670, 84), "HOW TO PLAY");
        // Left: the joystick steers; right: the attack button bites; middle: the shark and its prey.
        using (var pad = Fill(C("#0A2233", 160))) c.DrawCircle(170, 300, 90, pad);
        using (var ring = Stroke(C("#8FD3F4"), 4)) c.DrawCircle(170, 300, 88, ring);
        // The knob sits 30 right and 15 up from the pad's centre, as if pushed. Its gradient
        // starts up and left of its own centre to look lit from there.
        using (var knob = Radial(new SKPoint(190, 270), 50, SKColors.White, C("#8FC3DE"))) c.DrawCircle(200, 285, 40, knob);
        Text(c, "STEER", 170, 430, 32, Kit.Gold, Ink, 2.5f);
        // Uses the first shark look, so that list must not be empty.
        SharkArt.Draw(c, SharkLook.All[0], 320, 200, 260);
        IconsOn.Draw(c, "fish", 640, 250, 50, C("#F2C94C"));
        IconsOn.Draw(c, "fish", 610, 300, 40, C("#F2C94C"));
        RoundButton(c, 760, 300, 70, Orange, pressed: false);
        IconsOn.Draw(c, "bite", 760, 300, 74, SKColors.White);
        Text(c, "BITE", 760, 430, 32, Kit.Gold, Ink, 2.5f);
        Text(c, "Eat to stay alive, avoid the mines!", 450, 470, 28, SKColors.White, Ink, 2, bold: false);
        // The OK area, 220x80 at (340, 500) from the top left.
        RoundedButton(c, new SKRect(340, 500, 560, 580), Green, pressed: false);
        Text(c, "OK", 450, 540, 38, SKColors.White, Ink, 2.5f);
    }
}

/// <summary>The daily bonus board and its seven day tiles.</summary>
public static class Daily
{
    /// <summary>
    /// Coins for days 1 to 7, read as day minus one. The tile loop runs to 7, so a shorter list
    /// would throw.
    /// </summary>
    public static readonly int[] Amounts = [100, 200, 300, 400, 500, 750, 1000];

    public static void Write(Output output)
    {
        for (int day = 1; day <= 7; day++)
        {
            int amount = Amounts[day - 1];
            // A for variable is shared by the lambdas made in each pass, so the drawing code
            // captures a copy that keeps its own day.
            int d = day;
            output.Png($"ui/daily/day{day}", Picture(160, 200, c =>
            {
                var rect = new SKRect(6, 6, 154, 192);
                // The shadow goes down first, so that the tile's fill covers its inner part.
                using (var b = new SKPathBuilder()) { b.AddRoundRect(rect, 18, 18); using var p = b.Detach(); Gfx.Shadow(c, p, 4, 3); }
                var top = d == 7 ? C("#FFE27A") : C("#2C9BD6");
                using (var f = Gradient(new SKPoint(0, 6), new SKPoint(0, 192), Lighter(top, 0.3f), top, Darker(top, 0.25f))) c.DrawRoundRect(rect, 18, 18, f);
                using (var e = Stroke(Darker(top, 0.45f), 3)) c.DrawRoundRect(rect, 18, 18, e);
                Text(c, $"DAY {d}", 80, 34, 28, SKColors.White, Ink, 2.5f);
                // Days 1 to 3 show one coin, days 4 to 6 two and day 7 three.
                int coins = d == 7 ? 3 : d >= 4 ? 2 : 1;
                // The pile is centred on x 80 and steps up to the right: three coins land at (56,
                // 100), (80, 96) and (104, 92), each drawn over the one before.
                for (int i = 0; i < coins; i++) Coin(c, 80 + (i - (coins - 1) / 2f) * 24, 100 - i * 4, 30);
                Slot(c, new SKRect(18, 146, 142, 180));
                Text(c, amount.ToString(), 80, 163, 26, Kit.Gold, Ink, 2);
            }));
        }
        output.Png("ui/daily/tile_claimed", Picture(160, 200, c =>
        {
            // Same size and rounded outline as a day tile, so it matches one exactly when placed
            // over it.
            using (var f = Fill(C("#0A2233", 150))) c.DrawRoundRect(new SKRect(6, 6, 154, 192), 18, 18, f);
            RoundButton(c, 80, 100, 40, Green, pressed: true);
            using var tick = Stroke(SKColors.White, 10);
            // The two strokes of the tick share the point (76, 120), so they join into one mark.
            c.DrawLine(60, 104, 76, 120, tick);
            c.DrawLine(76, 120, 104, 86, tick);
        }));
        output.Png("ui/daily/tile_locked", Picture(160, 200, c =>
        {
            using (var f = Fill(C("#0A2233", 150))) c.DrawRoundRect(new SKRect(6, 6, 154, 192), 18, 18, f);
            // The lock goes on after the dark sheet, so it is not dimmed by it.
            Hud.Padlock(c, 80, 104, 76);
        }));
        output.Png("ui/daily/board", Picture(900, 560, c =>
        {
            // Only the frame and its texts are drawn here; the day tiles are separate pictures.
            PanelBox(c, new SKRect(10, 40, 890, 550));
            Ribbon(c, new SKRect(230, 8, 670, 84), "DAILY BONUS");
            Text(c, "Come back every day for bigger rewards!", 450, 510, 26, SKColors.White, Ink, 2, bold: false);
        }));
    }
}
