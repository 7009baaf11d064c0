using System.Text.Json.Nodes;
using SkiaSharp;
using static Reefbite.ArtGen.LegacyScreensGlyphs;
using static Reefbite.ArtGen.LegacyScreensKit;

namespace Reefbite.ArtGen;

/// <summary>
/// The textures of the older texture-button screens, under content/textures/legacy/screens/, each drawn at
/// the size the screen gives it on the 1280x800 design page (a 124x124 play button is a 124x124 picture), so
/// nothing is stretched out of shape on the page; and the plain colours of their scenery under materials/legacy/.
/// </summary>
internal static class LegacyScreens
{
    private const string Folder = "legacy/screens/";

    private static readonly (string Name, string Colour)[] Materials =
    [
        ("sand", "#F2D59BFF"), ("rock", "#6E6A66FF"), ("island", "#E8C98AFF"), ("grass", "#4FA34AFF"),
        ("palm", "#7A5230FF"), ("water", "#1B8AAEFF"),
    ];

    public static void Write(Output output)
    {
        foreach (var (name, colour) in Materials) output.Material("legacy/" + name, new JsonObject { ["color"] = colour });
        WriteTextures(output);
    }

    private static void WriteTextures(Output folder)
    {
        void Icon(string name, int w, int h, SKColor color, Action<SKCanvas, float, float, float> glyph) =>
            Save(folder, Folder + name, w, h, c =>
            {
                var body = Button(c, w, h, color, round: true);
                glyph(c, body.MidX, body.MidY, body.Width * 0.62f);
            });
        void Label(string name, int w, int h, SKColor color, string text) =>
            Save(folder, Folder + name, w, h, c =>
            {
                var body = Button(c, w, h, color, round: false);
                Text(c, text, body.MidX, body.MidY, body.Height * 0.5f, SKColors.White, Ink, 2);
            });

        // The main menu and its settings page.
        Save(folder, Folder + "menu_title", 867, 486, MenuTitle);
        Icon("btn_play", 124, 124, Green, Play);
        Icon("btn_settings", 84, 84, Blue, Gear);
        Icon("btn_moregames", 84, 84, Blue, Grid);
        Icon("btn_share", 84, 84, Blue, Share);
        Icon("btn_leaderboard", 60, 60, Orange, Trophy);
        Icon("btn_achievements", 60, 60, Orange, Medal);
        Icon("btn_home", 84, 84, Blue, House);
        Icon("btn_sound_on", 84, 83, Green, (c, x, y, s) => Speaker(c, x, y, s, on: true));
        Icon("btn_sound_off", 84, 83, Red, (c, x, y, s) => Speaker(c, x, y, s, on: false));
        Save(folder, Folder + "settings_board", 842, 433, SettingsBoard);
        Save(folder, Folder + "settings_title", 433, 91, c => Ribbon(c, new SKRect(4, 4, 429, 87), "SETTINGS"));

        // The crocodile chooser and the level picker.
        Icon("btn_right", 57, 50, Green, (c, x, y, s) => Chevron(c, x, y, s, right: true));
        Icon("btn_left", 57, 50, Green, (c, x, y, s) => Chevron(c, x, y, s, right: false));
        Label("btn_buy", 168, 61, Green, "BUY");
        Icon("btn_back", 84, 83, Red, Back);
        Save(folder, Folder + "lock", 114, 136, c => Padlock(c, new SKRect(4, 4, 110, 132)));
        Save(folder, Folder + "money_patch", 194, 60, MoneyPatch);
        Save(folder, Folder + "price_patch", 260, 52, c => Strip(c, 260, 52));
        Save(folder, Folder + "hint_patch", 560, 52, c => Strip(c, 560, 52));
        Save(folder, Folder + "croc_title", 494, 71, c => Ribbon(c, new SKRect(4, 2, 490, 69), "SELECT YOUR SHARK"));
        Save(folder, Folder + "clear", 8, 8, _ => { });
        Save(folder, Folder + "level_title", 491, 95, c => Ribbon(c, new SKRect(4, 4, 487, 91), "SELECT LEVEL"));
        Label("btn_continue", 381, 82, Green, "PLAY LEVEL");

        // The timed loading screen's four frames of a running loader (its backdrop is the art's legacy/loading).
        for (int frame = 1; frame <= 4; frame++)
        {
            int lit = frame;
            Save(folder, Folder + "loader" + frame, 261, 28, c => Loader(c, lit));
        }

        // The level-end screens.
        Save(folder, Folder + "end_board", 844, 433, c => PanelBox(c, new SKRect(6, 6, 838, 421)));
        Save(folder, Folder + "title_won", 676, 97, c => Ribbon(c, new SKRect(4, 4, 672, 93), "LEVEL WON"));
        Save(folder, Folder + "title_complete", 676, 97, c => Ribbon(c, new SKRect(4, 4, 672, 93), "LEVEL COMPLETE"));
        Save(folder, Folder + "title_failed", 491, 95, c => Ribbon(c, new SKRect(4, 4, 487, 91), "LEVEL FAILED"));
        Icon("btn_nextlevel", 126, 125, Green, DoublePlay);
        Icon("btn_retry", 126, 125, Orange, Retry);
        Icon("btn_replay", 84, 83, Orange, Retry);
    }

    private static void MenuTitle(SKCanvas c)
    {
        // A gold title on a dark rounded plate; the lower part stays clear for the scene behind.
        var plate = new SKRect(40, 40, 827, 300);
        PanelBox(c, plate, 40);
        Text(c, "REEFBITE", plate.MidX, plate.MidY - 16, 128, Gold, Ink, 6);
        Text(c, "CLASSIC", plate.MidX, plate.Bottom - 34, 40, SKColors.White, Ink, 3);
    }

    private static void SettingsBoard(SKCanvas c)
    {
        var box = new SKRect(6, 6, 836, 427);
        PanelBox(c, box);
        Text(c, "REEFBITE", box.MidX, 130, 96, Gold, Ink, 4);
        Text(c, "CLASSIC EDITION", box.MidX, 215, 40, SKColors.White, Ink, 2);
        Text(c, "Sound and more games below", box.MidX, 300, 30, InnerLine, Ink, 0);
        Coin(c, box.MidX, 365, 28);
    }

    private static void MoneyPatch(SKCanvas c)
    {
        var slot = new SKRect(24, 8, 190, 52);
        using var dark = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(220) };
        c.DrawRoundRect(slot, 14, 14, dark);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Gold };
        c.DrawRoundRect(slot, 14, 14, edge);
        Coin(c, 30, 30, 26);
    }

    /// <summary>A dark rounded strip with a gold edge, for a line of text over the scene.</summary>
    private static void Strip(SKCanvas c, int width, int height)
    {
        var box = new SKRect(2, 2, width - 2, height - 2);
        using var dark = new SKPaint { IsAntialias = true, Color = Ink.WithAlpha(220) };
        c.DrawRoundRect(box, 14, 14, dark);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Gold };
        c.DrawRoundRect(box, 14, 14, edge);
    }

    /// <summary>A dark trough of four segments, the first <paramref name="lit"/> of them gold.</summary>
    private static void Loader(SKCanvas c, int lit)
    {
        var trough = new SKRect(1, 1, 260, 27);
        using var dark = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawRoundRect(trough, 8, 8, dark);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = InnerLine };
        c.DrawRoundRect(trough, 8, 8, edge);
        float segment = (trough.Width - 10) / 4f;
        for (int i = 0; i < lit; i++)
            Button(c, SKRect.Create(trough.Left + 5 + i * segment + 2, trough.Top + 5, segment - 4, trough.Height - 10), Gold);
    }
}
