using SkiaSharp;
using static Reefbite.ArtGen.Gfx;
using static Reefbite.ArtGen.Kit;

namespace Reefbite.ArtGen;

/// <summary>The screen kit's buttons, icons, bars, HUD pieces, coin and title (textures under ui/).</summary>
public static class ScreenKit
{
    public static readonly (string Name, string Icon, string Color, int Size)[] IconButtons =
    [
        ("play", "play", "green", 128), ("settings", "gear", "blue", 128), ("store", "cart", "blue", 128),
        ("home", "home", "blue", 128), ("back", "chevron_left", "blue", 128), ("next", "chevron_right", "blue", 128),
        ("prev", "chevron_left", "blue", 128), ("pause", "pause", "blue", 128), ("resume", "play", "green", 128),
        ("retry", "retry", "blue", 128), ("nextlevel", "next", "green", 128), ("close", "close", "red", 96),
        ("sound_on", "sound_on", "blue", 128), ("sound_off", "sound_off", "blue", 128), ("video", "video", "orange", 128),
        ("share", "share", "blue", 128), ("rate", "star", "gold", 128), ("moregames", "grid", "blue", 128),
        ("leaderboard", "trophy", "blue", 128), ("achievements", "medal", "blue", 128), ("attack", "bite", "orange", 160),
        ("like", "like", "blue", 128), ("chat", "chat", "blue", 128), ("camera", "camera", "blue", 128),
    ];

    public static readonly (string Name, string Label, string Color)[] TextButtons =
    [
        ("play", "PLAY", "green"), ("buy", "BUY", "green"), ("claim", "CLAIM", "green"), ("watch", "WATCH", "orange"),
        ("yes", "YES", "green"), ("no", "NO", "red"), ("later", "LATER", "blue"), ("rate", "RATE", "green"),
        ("ok", "OK", "green"), ("resume", "RESUME", "green"), ("retry", "RETRY", "blue"), ("home", "HOME", "blue"),
        ("next", "NEXT", "green"), ("quit", "QUIT", "red"), ("surface", "SURFACE", "blue"),
        ("underwater", "UNDERWATER", "blue"), ("select", "SELECT", "green"),
    ];

    public static SKColor ColorOf(string name) => name switch
    {
        "green" => Green, "red" => Red, "orange" => Orange, "gold" => Gold, _ => Blue,
    };

    public static void Write(Output output)
    {
        Icons.Write(output);
        foreach (var (name, icon, color, size) in IconButtons)
            foreach (bool pressed in new[] { false, true })
                output.Png($"ui/btn_{name}{(pressed ? "_pressed" : "")}", IconButton(icon, ColorOf(color), size, pressed));
        foreach (var (name, label, color) in TextButtons)
            foreach (bool pressed in new[] { false, true })
                output.Png($"ui/btn_text_{name}{(pressed ? "_pressed" : "")}", TextButton(label, ColorOf(color), pressed, name == "watch" ? "video" : null));
        foreach (string color in new[] { "green", "blue", "red", "orange" })
            output.Png($"ui/btn_blank_{color}", TextButton(null, ColorOf(color), false));
        Hud.Write(output);
        Boards.Write(output);
    }

    public static SKBitmap IconButton(string icon, SKColor color, int size, bool pressed) => Picture(size, size, c =>
    {
        float r = size / 2f - 5;
        RoundButton(c, size / 2f, size / 2f - 2, r, color, pressed);
        IconsOn.Draw(c, icon, size / 2f, size / 2f - 2 + (pressed ? 4 : 0), r * 1.05f, SKColors.White);
    });

    public static SKBitmap TextButton(string? label, SKColor color, bool pressed, string? icon = null) => Picture(320, 96, c =>
    {
        var rect = RoundedButton(c, new SKRect(4, 2, 316, 88), color, pressed);
        if (label == null) return;
        float textX = rect.MidX;
        if (icon != null)
        {
            IconsOn.Draw(c, icon, rect.Left + 52, rect.MidY, 50, SKColors.White);
            textX += 28;
        }
        Text(c, label, textX, rect.MidY, 36, SKColors.White, Ink, 2.5f, maxWidth: icon != null ? 200 : 270);
    });
}
