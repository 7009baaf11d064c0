using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Kit;

namespace Reefbite.ArtGen;

/// <summary>
/// The older texture-button screens in the same kit, each picture at the size it covers on the 1280x800 design
/// page (a texture's design size is its pixel size there).
/// </summary>
public static class LegacyKit
{
    public static void Write(Output output)
    {
        output.Png("legacy/menu_bg", Picture(1280, 800, c => Screens.Underwater(c, 1280, 800, 31, sharks: true)));
        output.Png("legacy/loading", Picture(1280, 800, c =>
        {
            Screens.Underwater(c, 1280, 800, 32, sharks: false);
            c.Save(); c.Translate(190, 200); Hud.DrawTitle(c); c.Restore();
            Text(c, "LOADING...", 640, 560, 56, SKColors.White, Ink, 4);
        }));
        output.Png("legacy/title", Picture(640, 180, c => { c.Save(); c.Scale(640 / 900f, 180 / 220f); Hud.DrawTitle(c); c.Restore(); }));
        foreach (var (name, label, color) in new[]
                 {
                     ("btn_play", "PLAY", Green), ("btn_settings", "SETTINGS", Blue), ("btn_moregames", "MORE GAMES", Blue),
                     ("btn_share", "SHARE", Blue), ("btn_leaderboard", "SCORES", Blue), ("btn_achievements", "AWARDS", Blue),
                     ("btn_home", "HOME", Blue),
                 })
            output.Png($"legacy/{name}", Picture(256, 110, c =>
            {
                var rect = RoundedButton(c, new SKRect(4, 4, 252, 100), color, false);
                Text(c, label, rect.MidX, rect.MidY, 36, SKColors.White, Ink, 2.5f, maxWidth: 220);
            }));
        foreach (var (name, label, color) in new[]
                 {
                     ("btn_buy", "BUY", Green), ("btn_select", "SELECT", Green), ("btn_retry", "RETRY", Blue),
                     ("btn_nextlevel", "NEXT", Green), ("btn_menu", "MENU", Blue),
                 })
            output.Png($"legacy/{name}", Picture(220, 90, c =>
            {
                var rect = RoundedButton(c, new SKRect(4, 3, 216, 82), color, false);
                Text(c, label, rect.MidX, rect.MidY, 32, SKColors.White, Ink, 2.5f, maxWidth: 190);
            }));
        output.Png("legacy/btn_sound", ScreenKit.IconButton("sound_on", Blue, 128, false));
        output.Png("legacy/sound_on", ScreenKit.IconButton("sound_on", Blue, 128, false));
        output.Png("legacy/sound_off", ScreenKit.IconButton("sound_off", Blue, 128, false));
        output.Png("legacy/btn_next", ScreenKit.IconButton("chevron_right", Blue, 110, false));
        output.Png("legacy/btn_prev", ScreenKit.IconButton("chevron_left", Blue, 110, false));
        output.Png("legacy/btn_back", ScreenKit.IconButton("home", Blue, 110, false));
        output.Png("legacy/settings_board", Picture(600, 400, c => PanelBox(c, new SKRect(8, 8, 592, 392))));
        output.Png("legacy/settings_title", Picture(400, 100, c => Ribbon(c, new SKRect(44, 14, 356, 86), "SETTINGS")));
        output.Png("legacy/lock", Picture(128, 128, c => Hud.Padlock(c, 64, 68, 104)));
        output.Png("legacy/money_patch", Picture(300, 80, c => { Slot(c, new SKRect(40, 14, 296, 66)); Coin(c, 44, 40, 34); }));
        output.Png("legacy/croc_title", Picture(600, 110, c => Ribbon(c, new SKRect(60, 14, 540, 96), "SELECT YOUR SHARK")));
        output.Png("legacy/level_title", Picture(600, 110, c => Ribbon(c, new SKRect(60, 14, 540, 96), "SELECT LEVEL")));
        output.Png("legacy/hidden", Picture(64, 64, _ => { }));
        for (int n = 1; n <= 5; n++)
        {
            var look = SharkLook.All[n - 1];
            output.Png($"legacy/croc{n}", Picture(480, 300, c =>
            {
                PanelBox(c, new SKRect(8, 8, 472, 292), 24);
                using (var window = Gradient(new SKPoint(0, 24), new SKPoint(0, 276), C("#2EC4D6"), C("#0B4F6C")))
                    c.DrawRoundRect(new SKRect(24, 24, 456, 276), 16, 16, window);
                SharkArt.Draw(c, look, 60, 70, 360);
            }));
        }
        output.Png("legacy/level_open", Tile(null, locked: false));
        output.Png("legacy/level_locked", Tile(null, locked: true));
        for (int n = 1; n <= 15; n++) output.Png($"legacy/level{n}", Tile(n, locked: false));
        output.Png("legacy/board_won", Boards.Board("LEVEL WON", c => { Star(c, 250, 200, 44, true); Star(c, 360, 180, 56, true); Star(c, 470, 200, 44, true); }));
        output.Png("legacy/board_complete", Boards.Board("LEVEL COMPLETE", c => IconsOn.Draw(c, "trophy", 360, 220, 140, Gold)));
        output.Png("legacy/board_failed", Boards.Board("LEVEL FAILED", c => IconsOn.Draw(c, "skull", 360, 220, 130, Red), Red));
    }

    private static SKBitmap Tile(int? number, bool locked) => Picture(140, 140, c =>
    {
        var color = locked ? C("#5A6B78") : Blue;
        var rect = new SKRect(6, 4, 134, 130);
        using (var b = new SKPathBuilder()) { b.AddRoundRect(rect, 24, 24); using var p = b.Detach(); Shadow(c, p, 4, 3); }
        using (var f = Gradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), Lighter(color, 0.35f), color, Darker(color, 0.2f)))
            c.DrawRoundRect(rect, 24, 24, f);
        using (var e = Stroke(Darker(color, 0.4f), 3)) c.DrawRoundRect(rect, 24, 24, e);
        if (locked) Hud.Padlock(c, 70, 72, 70);
        else if (number is { } n) Text(c, n.ToString(), 70, 64, 60, SKColors.White, Ink, 3);
        else IconsOn.Draw(c, "star", 70, 66, 70, Gold);
    });
}
