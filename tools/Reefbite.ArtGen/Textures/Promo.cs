using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Kit;

namespace Reefbite.ArtGen;

/// <summary>The publisher's house advert, exit page picture and the banners and icons of its other (made-up) games.</summary>
public static class Promo
{
    public static readonly (string Name, string Top, string Bottom, string Emblem)[] Games =
    [
        ("Tide Racer", "#2EC4D6", "#0B4F6C", "boat"), ("Coral Cats", "#FF9FB0", "#A64DD9", "cat"),
        ("Pirate Pop", "#F2C94C", "#B8521E", "skull"), ("Jelly Jump", "#B98CFF", "#3F2A8C", "jelly"),
        ("Deep Digger", "#C9A86A", "#4A2E18", "pick"), ("Storm Kite", "#8FD3F4", "#34566A", "kite"),
    ];

    public static void Write(Output output)
    {
        output.Png("promo/housead_landscape", Picture(1280, 800, c => Poster(c, 1280, 800)));
        output.Png("promo/housead_portrait", Picture(800, 1280, c => Poster(c, 800, 1280)));
        // The exit page draws its own board and title; its picture is one game, at the page's 2:1 frame.
        output.Png("promo/exitgame", Picture(800, 400, c => Banner(c, Games[1], 800, 400)));
        for (int i = 0; i < Games.Length; i++)
        {
            var game = Games[i];
            output.Png($"promo/game{i + 1}", Picture(600, 300, c => Banner(c, game, 600, 300)));
            output.Png($"promo/game{i + 1}_L", Picture(800, 300, c => Banner(c, game, 800, 300)));
            output.Png($"promo/game{i + 1}_I", Picture(128, 128, c => Icon(c, game, 64, 64, 60)));
        }
    }

    private static void Poster(SKCanvas c, int w, int h)
    {
        var game = Games[0];
        using (var sky = Gradient(new SKPoint(0, 0), new SKPoint(0, h), C(game.Top), C(game.Bottom))) c.DrawRect(0, 0, w, h, sky);
        using (var wave = Stroke(C("#E8FBFF", 120), 8))
            for (int i = 0; i < 6; i++) c.DrawArc(new SKRect(-100 + i * w / 5f, h * 0.62f, 100 + i * w / 5f, h * 0.7f), 180, 180, false, wave);
        Emblem(c, game.Emblem, w / 2f, h * 0.5f, MathF.Min(w, h) * 0.22f);
        Text(c, game.Name.ToUpperInvariant(), w / 2f, h * 0.2f, MathF.Min(w, h) * 0.14f, Gold, Ink, 6, maxWidth: w - 80);
        var button = new SKRect(w / 2f - 180, h * 0.8f, w / 2f + 180, h * 0.8f + 100);
        RoundedButton(c, button, Green, false);
        Text(c, "PLAY FREE", button.MidX, button.MidY, 44, SKColors.White, Ink, 3);
    }

    private static void Banner(SKCanvas c, (string Name, string Top, string Bottom, string Emblem) game, int w, int h)
    {
        using (var bg = Gradient(new SKPoint(0, 0), new SKPoint(w, h), C(game.Top), C(game.Bottom))) c.DrawRect(0, 0, w, h, bg);
        Emblem(c, game.Emblem, h * 0.5f, h * 0.5f, h * 0.32f);
        Text(c, game.Name.ToUpperInvariant(), (w + h) / 2f, h * 0.4f, 56, Gold, Ink, 4, maxWidth: w - h - 30);
        Text(c, "FREE TO PLAY", (w + h) / 2f, h * 0.68f, 30, SKColors.White, Ink, 2.5f);
    }

    private static void Icon(SKCanvas c, (string Name, string Top, string Bottom, string Emblem) game, float cx, float cy, float half)
    {
        var rect = new SKRect(cx - half, cy - half, cx + half, cy + half);
        using (var bg = Gradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom), C(game.Top), C(game.Bottom)))
            c.DrawRoundRect(rect, half * 0.35f, half * 0.35f, bg);
        Emblem(c, game.Emblem, cx, cy, half * 0.62f);
    }

    /// <summary>Each game's emblem, in white and gold.</summary>
    private static void Emblem(SKCanvas c, string emblem, float cx, float cy, float r)
    {
        using var white = Fill(SKColors.White);
        using var gold = Fill(Gold);
        using var ink = Stroke(Ink, r * 0.08f);
        switch (emblem)
        {
            case "boat":
                using (var hull = Polygon((cx - r, cy), (cx + r, cy), (cx + r * 0.7f, cy + r * 0.45f), (cx - r * 0.8f, cy + r * 0.45f))) { c.DrawPath(hull, white); c.DrawPath(hull, ink); }
                using (var sail = Polygon((cx - r * 0.1f, cy - r * 0.1f), (cx - r * 0.1f, cy - r), (cx + r * 0.65f, cy - r * 0.1f))) { c.DrawPath(sail, gold); c.DrawPath(sail, ink); }
                break;
            case "cat":
                c.DrawCircle(cx, cy + r * 0.1f, r * 0.75f, white);
                using (var ear = Polygon((cx - r * 0.7f, cy - r * 0.2f), (cx - r * 0.6f, cy - r), (cx - r * 0.15f, cy - r * 0.55f))) c.DrawPath(ear, white);
                using (var ear = Polygon((cx + r * 0.7f, cy - r * 0.2f), (cx + r * 0.6f, cy - r), (cx + r * 0.15f, cy - r * 0.55f))) c.DrawPath(ear, white);
                using (var eye = Fill(Ink)) { c.DrawCircle(cx - r * 0.28f, cy, r * 0.1f, eye); c.DrawCircle(cx + r * 0.28f, cy, r * 0.1f, eye); }
                using (var nose = Fill(C("#FF6FA8"))) c.DrawCircle(cx, cy + r * 0.2f, r * 0.08f, nose);
                break;
            case "skull":
                IconsOn.Draw(c, "skull", cx, cy, r * 2f, SKColors.White);
                break;
            case "jelly":
                c.DrawArc(new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.6f), 180, 180, true, white);
                using (var leg = Stroke(SKColors.White, r * 0.12f))
                    for (int i = 0; i < 4; i++)
                    {
                        float x = cx - r * 0.5f + i * r * 0.33f;
                        c.DrawLine(x, cy - r * 0.1f, x + r * 0.1f * (i % 2 == 0 ? 1 : -1), cy + r * 0.8f, leg);
                    }
                break;
            case "pick":
                using (var handle = Stroke(C("#B07A45"), r * 0.16f)) c.DrawLine(cx - r * 0.6f, cy + r * 0.7f, cx + r * 0.4f, cy - r * 0.4f, handle);
                using (var head = Stroke(C("#C9D6E3"), r * 0.2f)) c.DrawArc(new SKRect(cx - r * 0.4f, cy - r * 0.9f, cx + r * 1.0f, cy + r * 0.3f), 200, 140, false, head);
                break;
            default:
                using (var kite = Polygon((cx, cy - r), (cx + r * 0.6f, cy - r * 0.1f), (cx, cy + r * 0.6f), (cx - r * 0.6f, cy - r * 0.1f))) { c.DrawPath(kite, gold); c.DrawPath(kite, ink); }
                using (var tail = Stroke(SKColors.White, r * 0.07f)) c.DrawLine(cx, cy + r * 0.6f, cx + r * 0.3f, cy + r * 1.1f, tail);
                break;
        }
    }
}
