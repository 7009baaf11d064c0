/*
 * Draws the interface pictures in code and hands each one to Output under a "ui/" name. Write is
 * the entry point: it pairs a name and a pixel size with a callback that paints on a fresh
 * transparent canvas. Short pictures are painted inline or by helpers from Kit, while the
 * joystick, card, padlock, badges and title have their own methods here. Coordinates are mostly
 * absolute pixels, so a picture's size and the numbers in its callback have to change together.
 * The fonts must be loaded first, because the title and the labels use them.
 */
using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Kit;

namespace Reefbite.ArtGen;

/// <summary>Bars, HUD badges, joystick, coin, title and the small pieces of the menus.</summary>
public static class Hud
{
    public static void Write(Output output)
    {
        output.Png("ui/bar_trough", Picture(400, 40, c => Trough(c, new SKRect(1, 1, 399, 39))));
        SKRect fill = new(1, 1, 395, 35);
        output.Png("ui/bar_fill_health", Picture(396, 36, c => BarFill(c, fill, Red, C("#F5D142"), Green)));
        output.Png("ui/bar_fill_red", Picture(396, 36, c => BarFill(c, fill, Red)));
        output.Png("ui/bar_fill_yellow", Picture(396, 36, c => BarFill(c, fill, C("#F5D142"))));
        output.Png("ui/bar_fill_green", Picture(396, 36, c => BarFill(c, fill, Green)));
        output.Png("ui/bar_fill_hunger", Picture(396, 36, c => BarFill(c, fill, C("#E8702A"), Orange)));
        output.Png("ui/bar_fill_loading", Picture(396, 36, c => BarFill(c, fill, C("#E0A91E"), Gold)));
        output.Png("ui/bar_fill_bite", Picture(200, 24, c => BarFill(c, new SKRect(1, 1, 199, 23), Red, Orange)));
        output.Png("ui/bar_fill_speed", Picture(200, 24, c => BarFill(c, new SKRect(1, 1, 199, 23), C("#1B8AAE"), C("#7FE3E8"))));
        output.Png("ui/healthbar_frame", Picture(440, 64, c =>
        {
            Trough(c, new SKRect(44, 14, 436, 50));
            SharkBadge(c, 32, 32, 30);
        }));
        output.Png("ui/healthbar_fill", Picture(360, 28, c => BarFill(c, new SKRect(1, 1, 359, 27), Red, C("#F5D142"), Green)));
        output.Png("ui/health_croc", Picture(113, 38, c => SharkArt.Draw(c, SharkLook.All[0], 4, 2, 100, mouthOpen: true)));
        output.Png("ui/hud_counter", Picture(96, 96, c => Badge(c, "skull", Red)));
        output.Png("ui/hud_timer", Picture(96, 96, c => Badge(c, "clock", Blue)));
        output.Png("ui/hud_score", Picture(96, 96, c => Badge(c, "star", Gold)));
        output.Png("ui/hud_panel", Picture(260, 80, c => Slot(c, new SKRect(4, 8, 256, 72))));
        output.Png("ui/joystick_base", Picture(256, 256, Joystick));
        output.Png("ui/joystick_knob", Picture(128, 128, c =>
        {
            // The shadow goes down first so the knob covers its middle and just the lower, blurred
            // edge shows.
            using (var b = new SKPathBuilder()) { b.AddCircle(64, 62, 54); using var p = b.Detach(); Shadow(c, p, 4, 5); }
            // The gradient centre sits up and left of the knob's centre at (64, 62), which makes
            // the knob look lit from that side.
            using (var f = Radial(new SKPoint(52, 46), 70, C("#FFFFFF"), C("#D6EEFA"), C("#8FC3DE"))) c.DrawCircle(64, 62, 54, f);
            // Radius 52 with a 4 pixel stroke ends at 54, flush with the edge of the filled
            // circle.
            using (var e = Stroke(C("#2C7DA0"), 4)) c.DrawCircle(64, 62, 52, e);
            using (var ring = Stroke(C("#2C7DA0", 120), 3)) c.DrawCircle(64, 62, 30, ring);
        }));
        output.Png("ui/coin", Picture(64, 64, c => Coin(c, 32, 31, 29)));
        output.Png("ui/coin_big", Picture(128, 128, c => Coin(c, 64, 62, 58)));
        output.Png("ui/coin_label", Picture(260, 80, c =>
        {
            Slot(c, new SKRect(34, 16, 256, 64));
            // Drawn after the slot so it overlaps the slot's left end: the coin spans x 6 to 74
            // and the slot starts at 34.
            Coin(c, 40, 40, 34);
        }));
        output.Png("ui/title_reefbite", Picture(900, 220, DrawTitle));
        output.Png("ui/lock", Picture(96, 96, c => Padlock(c, 48, 50, 80)));
        output.Png("ui/price_ribbon", Picture(240, 64, c => Ribbon(c, new SKRect(30, 10, 210, 56), null)));
        output.Png("ui/card_frame", Picture(340, 440, Card));
        output.Png("ui/card_selected", Picture(340, 440, c =>
        {
            using var glow = Stroke(C("#F2C94C"), 10);
            // The Solid style keeps the stroke itself crisp and adds the blur around it, whereas
            // Normal, used for the selection picture below, softens the whole shape.
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 8);
            c.DrawRoundRect(new SKRect(14, 14, 326, 426), 28, 28, glow);
        }));
        output.Png("ui/bubble", Picture(64, 64, c => Bubble(c, 32, 32, 28)));
        output.Png("ui/bubble_big", Picture(128, 128, c => Bubble(c, 64, 64, 58)));
        output.Png("ui/selection", Picture(256, 256, c =>
        {
            using var p = Fill(new SKColor(255, 255, 255, 90));
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawRoundRect(new SKRect(14, 14, 242, 242), 40, 40, p);
        }));
        foreach (var (name, text) in new[] { ("goblin", "GOBLIN DRAGON SHARKS"), ("octopus", "OCTOPUS DRAGON SHARKS"), ("tortoise", "TORTOISE DRAGON SHARKS") })
            output.Png($"ui/family_{name}", Picture(420, 80, c => Ribbon(c, new SKRect(34, 12, 386, 68), text, textSize: 26)));
        output.Png("ui/shark_bought", Picture(520, 96, c => Ribbon(c, new SKRect(40, 14, 480, 82), "SHARK UNLOCKED", Green)));
        output.Png("ui/not_enough_coins", Picture(520, 96, c => Ribbon(c, new SKRect(40, 14, 480, 82), "NOT ENOUGH COINS", Red)));
        output.Png("ui/star_full", Picture(72, 72, c => Star(c, 36, 35, 32, true)));
        output.Png("ui/star_empty", Picture(72, 72, c => Star(c, 36, 35, 32, false)));
        output.Png("ui/toast", Picture(520, 80, c =>
        {
            using (var b = new SKPathBuilder()) { b.AddRoundRect(new SKRect(6, 6, 514, 70), 32, 32); using var p = b.Detach(); Shadow(c, p, 4, 4); }
            using (var f = Fill(C("#0A2233", 225))) c.DrawRoundRect(new SKRect(6, 6, 514, 70), 32, 32, f);
            // The one pixel inset puts the outer edge of this 2 pixel stroke on the toast's own
            // edge; the corner radius shrinks by one to match.
            using (var e = Stroke(C("#8FD3F4", 180), 2)) c.DrawRoundRect(new SKRect(7, 7, 513, 69), 31, 31, e);
        }));
        output.Png("ui/task_banner", Picture(700, 95, c =>
        {
            Ribbon(c, new SKRect(56, 12, 644, 80), null, C("#2C7DA0"));
            using var inner = Stroke(C("#8FD3F4"), 2);
            c.DrawRoundRect(new SKRect(64, 20, 636, 72), 8, 8, inner);
        }));
        // Frames for the frame-flip animators: a loading spinner and the menu's bubble splash.
        for (int f = 0; f < 8; f++)
        {
            // A for variable is shared by the lambdas made in its loop, so the copy fixes the
            // number that belongs to this picture.
            int frame = f;
            output.Png($"ui/anim/spinner_{f + 1}", Picture(96, 96, c =>
            {
                for (int k = 0; k < 8; k++)
                {
                    float a = MathF.Tau * k / 8 - MathF.PI / 2;
                    // The dot at k == frame is opaque and each following one loses 28: 227, 199,
                    // down to 59 for the dot just before it. Adding 8 keeps the remainder from
                    // going negative when k is below frame.
                    byte alpha = (byte)(255 - ((k - frame + 8) % 8) * 28);
                    using var dot = Fill(Gold.WithAlpha(alpha));
                    c.DrawCircle(48 + MathF.Cos(a) * 34, 48 + MathF.Sin(a) * 34, 9, dot);
                }
            }));
        }
        for (int f = 0; f < 6; f++)
        {
            // Runs from 0 in the first picture to 1 in the sixth, in steps of 0.2.
            float t = f / 5f;
            output.Png($"ui/anim/bubble_splash_{f + 1}", Picture(256, 256, c =>
            {
                // The same seed in every frame gives the same 14 bubbles, so each follows one path
                // through the animation. The order of the NextDouble calls below matters for the
                // same reason.
                var rng = new Random(40);
                for (int k = 0; k < 14; k++)
                {
                    float a = (float)rng.NextDouble() * MathF.Tau, reach = 30 + (float)rng.NextDouble() * 90, r = 6 + (float)rng.NextDouble() * 14;
                    // Bubbles start at the centre and travel out to their reach, while the squared
                    // term lifts them slowly at first and by 30 pixels at the end.
                    float x = 128 + MathF.Cos(a) * reach * t, y = 128 + MathF.Sin(a) * reach * t - 30 * t * t;
                    // Drawing through a layer fades the whole bubble as one, from opaque down to
                    // about a fifth, whatever colours it is made of.
                    using var layer = new SKPaint { Color = new SKColor(255, 255, 255, (byte)(255 * (1 - t * 0.8f))) };
                    c.SaveLayer(layer);
                    Bubble(c, x, y, r * (0.5f + t));
                    c.Restore();
                }
            }));
        }
        for (int n = 1; n <= 15; n++)
        {
            // Pictures are numbered from 1 and the list from 0, so SharkLook.All needs at least 15
            // entries, and their order decides which shark gets which number.
            var look = SharkLook.All[n - 1];
            output.Png($"ui/sharks/shark{n}", Picture(320, 200, c => SharkArt.Draw(c, look, 0, 12, 290)));
        }
    }

    public static void SharkBadge(SKCanvas c, float cx, float cy, float r)
    {
        RoundButton(c, cx, cy - 2, r, Blue, pressed: true);
        c.Save();
        // The clip is the square around the circle, not the circle itself. It trims shark parts
        // that reach past the badge, and Restore lifts it again.
        c.ClipRect(new SKRect(cx - r, cy - r, cx + r, cy + r));
        SharkArt.Draw(c, SharkLook.All[0], cx - r * 1.7f, cy - r * 0.7f, r * 2.6f);
        c.Restore();
    }

    /// <summary>
    /// The centre and radius are fixed for a 96 by 96 picture.
    /// </summary>
    private static void Badge(SKCanvas c, string icon, SKColor color)
    {
        RoundButton(c, 48, 46, 42, color, pressed: false);
        IconsOn.Draw(c, icon, 48, 46, 50, SKColors.White);
    }

    private static void Joystick(SKCanvas c)
    {
        // Opacity rises from the centre to the rim, so the middle stays the most see-through part
        // of the base.
        using (var f = Radial(new SKPoint(128, 128), 124, C("#0A2233", 60), C("#0A2233", 110), C("#0A2233", 150))) c.DrawCircle(128, 128, 122, f);
        using (var e = Stroke(C("#8FD3F4", 200), 5)) c.DrawCircle(128, 128, 119, e);
        using (var ring = Stroke(C("#8FD3F4", 90), 3)) c.DrawCircle(128, 128, 70, ring);
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            // One arrow is defined at the top and turned about the centre, giving up, right, down
            // and left.
            c.RotateDegrees(i * 90, 128, 128);
            using var arrow = Polygon((128, 16), (146, 38), (110, 38));
            using var p = Fill(C("#E8FBFF", 200));
            c.DrawPath(arrow, p);
            c.Restore();
        }
    }

    public static void Padlock(SKCanvas c, float cx, float cy, float s)
    {
        // The padlock is laid out in units of h, half the size s. At s = 80, h is 40 and the body
        // reaches 28 to each side of cx.
        float h = s / 2;
        using (var shackle = Stroke(C("#9A9FA8"), s * 0.12f))
        {
            // This is the upper half of an oval whose middle is at about -0.52h, where the two
            // straight legs take over. The legs end at -0.1h, below the body's top at -0.2h, so
            // the body must be painted later to hide their ends.
            c.DrawArc(new SKRect(cx - 0.42f * h, cy - 0.95f * h, cx + 0.42f * h, cy - 0.1f * h), 180, 180, false, shackle);
            c.DrawLine(cx - 0.42f * h, cy - 0.52f * h, cx - 0.42f * h, cy - 0.1f * h, shackle);
            c.DrawLine(cx + 0.42f * h, cy - 0.52f * h, cx + 0.42f * h, cy - 0.1f * h, shackle);
        }
        var body = new SKRect(cx - 0.7f * h, cy - 0.2f * h, cx + 0.7f * h, cy + 0.85f * h);
        using (var b = new SKPathBuilder()) { b.AddRoundRect(body, s * 0.1f, s * 0.1f); using var p = b.Detach(); Shadow(c, p, 3, 2); }
        using (var f = Gradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), C("#FFE27A"), Gold, C("#C8921A"))) c.DrawRoundRect(body, s * 0.1f, s * 0.1f, f);
        using (var e = Stroke(C("#8A5E0A"), 3)) c.DrawRoundRect(body, s * 0.1f, s * 0.1f, e);
        using (var hole = Fill(C("#3A2606")))
        {
            c.DrawCircle(cx, cy + 0.22f * h, 0.14f * h, hole);
            // Starts inside the circle above, so the two shapes merge into one keyhole.
            c.DrawRect(cx - 0.05f * h, cy + 0.25f * h, 0.1f * h, 0.32f * h, hole);
        }
    }

    private static void Card(SKCanvas c)
    {
        PanelBox(c, new SKRect(8, 8, 332, 432), 24);
        using (var window = Gradient(new SKPoint(0, 30), new SKPoint(0, 230), C("#2EC4D6"), C("#0B4F6C")))
            c.DrawRoundRect(new SKRect(28, 28, 312, 236), 16, 16, window);
        using (var edge = Stroke(C("#8FD3F4", 200), 2)) c.DrawRoundRect(new SKRect(28, 28, 312, 236), 16, 16, edge);
        Text(c, "BITE", 64, 272, 22, SKColors.White, Ink, 2);
        Trough(c, new SKRect(104, 260, 312, 286));
        // The limit of 76 keeps the label within x 26 to 102 around its centre of 64, just short
        // of the trough that starts at 104.
        Text(c, "SPEED", 64, 318, 22, SKColors.White, Ink, 2, maxWidth: 76);
        Trough(c, new SKRect(104, 306, 312, 332));
        Slot(c, new SKRect(60, 356, 280, 408));
    }

    /// <summary>
    /// Assumes a canvas 900 wide and 220 high. The letters become a path, the bite is subtracted
    /// from it, and each later coat paints that one bitten path.
    /// </summary>
    public static void DrawTitle(SKCanvas c)
    {
        const string word = "REEFBITE";
        using var font = new SKFont(Bold, 168) { Edging = SKFontEdging.Antialias, Embolden = true };
        float width = font.MeasureText(word);
        float x = (900 - width) / 2, baseline = 172;
        using var textPath = font.GetTextPath(word, new SKPoint(x, baseline));
        // The bite: scalloped circles out of the top right of the last letter.
        float lastWidth = font.MeasureText("E");
        // The bite is centred a little in from the word's right end and 128 above the baseline,
        // which is y = 44.
        float bx = x + width - lastWidth * 0.22f, by = baseline - 128;
        using var biteBuilder = new SKPathBuilder();
        // A round bite with a scalloped edge where the teeth went in.
        for (int i = 0; i < 6; i++)
        {
            // Angles run from 90 to 270 degrees in steps of 36, which is the left half of the
            // circle, the side that cuts into the letter. The small circles sit on the rim of the
            // big one, so they stick out as tooth marks.
            float a = MathF.PI * (0.5f + i * 0.2f);
            biteBuilder.AddCircle(bx + MathF.Cos(a) * 42, by + MathF.Sin(a) * 42, 12);
        }
        biteBuilder.AddCircle(bx, by, 42);
        using var bite = biteBuilder.Detach();
        using var bitten = textPath.Op(bite, SKPathOp.Difference);
        Shadow(c, bitten, 10, 6, 140);
        // The coats go from back to front: a wide dark outline, a darker gold copy 7 pixels lower
        // for thickness, the gold face, the shine and a thin rim. Another order would hide some of
        // them.
        using (var outline = Stroke(Ink, 22)) c.DrawPath(bitten, outline);
        using (var under = Fill(C("#B8860F"))) { c.Save(); c.Translate(0, 7); c.DrawPath(bitten, under); c.Restore(); }
        using (var gold = Gradient(new SKPoint(0, baseline - 130), new SKPoint(0, baseline), C("#FFF6C2"), C("#FFE27A"), Gold, C("#E0A21E")))
            c.DrawPath(bitten, gold);
        using (var shine = Gradient(new SKPoint(0, baseline - 130), new SKPoint(0, baseline - 60), new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0)))
        {
            c.Save();
            // Limits the shine to the letters; without it the rectangle would paint a white band
            // across the picture.
            c.ClipPath(bitten);
            c.DrawRect(0, baseline - 135, 900, 70, shine);
            c.Restore();
        }
        using (var rim = Stroke(C("#9C6E0C"), 3)) c.DrawPath(bitten, rim);
    }
}
