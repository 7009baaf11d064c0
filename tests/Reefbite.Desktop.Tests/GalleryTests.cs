using System.Collections.Concurrent;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The two galleries of the generated art in the real window (screenshots "gallery-models.png" and
/// "gallery-kit.png" stay in the test output's "screenshots" folder for a person to look at). Model probes look
/// where the gallery's camera puts a known point of a part and test what that part must look like (the crimson
/// shark is red, the shells and fins sit where they belong); lighting varies, so they test colour families, not
/// exact values. Kit probes compare the screen with the texture itself at opaque points, up to the smoothing of a
/// scaled picture (24 levels).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GalleryTests(XServer x)
{
    private static readonly ConcurrentDictionary<string, Texture> Shots = new();

    private Texture Shot(string scene) => Shots.GetOrAdd(scene, name => Screenshots.Take(x, name));

    private static (int X, int Y) PixelOf(string prefab, Vector3 local)
    {
        var model = GalleryScenes.Models.Single(m => m.Prefab == prefab);
        using var world = new World(new WorldOptions { ScreenWidth = GalleryScenes.Width, ScreenHeight = GalleryScenes.Height }).MakeCurrent();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = GalleryScenes.ModelCamera;
        camera.fieldOfView = GalleryScenes.ModelFieldOfView;
        var point = model.Position + Vector3.Transform(local * model.Scale, Rotations.Euler(model.Tilt, model.Turn, 0));
        var screen = camera.WorldToScreenPoint(point);
        return ((int)MathF.Round(screen.X), GalleryScenes.Height - 1 - (int)MathF.Round(screen.Y));
    }

    /// <summary>The mean colour of the 5x5 pixels around a point, in 0..255.</summary>
    private static (float R, float G, float B) Around(Texture shot, int px, int py)
    {
        float r = 0, g = 0, b = 0;
        for (int dy = -2; dy <= 2; dy++)
        for (int dx = -2; dx <= 2; dx++)
        {
            var c = shot.GetPixel(Math.Clamp(px + dx, 0, shot.width - 1), Math.Clamp(py + dy, 0, shot.height - 1));
            r += c.r; g += c.g; b += c.b;
        }
        return (r * 255 / 25, g * 255 / 25, b * 255 / 25);
    }

    private static bool Red((float R, float G, float B) c) => c.R > c.G + 60 && c.R > c.B + 50;
    private static bool Green((float R, float G, float B) c) => c.G > c.R + 15 && c.G > c.B + 20;
    private static bool Blue((float R, float G, float B) c) => c.B > c.R + 40 && c.B > c.G;
    private static bool Yellow((float R, float G, float B) c) => c.R > 150 && c.G > 120 && c.B < c.G - 60;
    private static bool Purple((float R, float G, float B) c) => c.B > c.G + 40 && c.R > c.G + 30;
    private static bool Orange((float R, float G, float B) c) => c.R > 170 && c.G > 60 && c.G < c.R - 50 && c.B < c.G;
    private static bool White((float R, float G, float B) c) => c.R > 160 && c.G > 160 && c.B > 160;
    private static bool Dark((float R, float G, float B) c) => c.R < 70 && c.G < 70 && c.B < 75;
    private static bool Skin((float R, float G, float B) c) => c.R > c.G + 15 && c.G > c.B + 10 && c.R > 110;
    private static bool NotBackdrop((float R, float G, float B) c) =>
        MathF.Abs(c.R - 10) + MathF.Abs(c.G - 51) + MathF.Abs(c.B - 77) > 40;

    /// <summary>Model, a point in the model's own space (nose +z, up +y), the test, and what it shows.</summary>
    public static TheoryData<string, Vector3, string, string> ModelProbes => new()
    {
        { "croc2", new(0, 0.6f, 0.2f), "green", "the emerald goblin shark's flank" },
        { "croc3", new(0, 0.6f, 0.2f), "red", "the crimson goblin shark's flank" },
        { "croc4", new(0, 0.6f, 0.2f), "purple", "the violet goblin shark's flank" },
        { "croc5", new(0, 0.6f, 0.2f), "yellow", "the gold goblin shark's flank" },
        { "croc1", new(0, 0.6f, 0.2f), "blue", "the slate blue goblin shark's flank" },
        { "croc6", new(0, 0.7f, 0.2f), "red", "the coral pink octopus shark" },
        { "croc10", new(0, 0.2f, 0.4f), "dark", "the ink black octopus shark" },
        { "croc9", new(0, -0.15f, 1.35f), "orange", "the orange shark's tentacles hang under its jaw" },
        { "croc13", new(0, 0.35f, 0.2f), "white", "the ice white tortoise shark's flank" },
        { "croc13", new(0, 1.05f, 0.1f), "blue", "its blue plated shell on the back" },
        { "croc15", new(0, 1.05f, 0.1f), "yellow", "the royal purple shark's gold shell" },
        { "croc11", new(0, 0.3f, 0.2f), "green", "the moss green tortoise shark" },
        { "croc1", new(0, 1.55f, -0.3f), "backdrop", "above the dorsal fin's trailing edge is open water" },
        { "Island1", new(0, 1.0f, 0.5f), "green", "the morning island's green top" },
        { "Island2", new(-3.5f, 0.4f, -2.8f), "white", "the noon island's white sand" },
        { "SeaMine", new(0, 0, 0), "dark", "the sea mine's dark grey ball" },
        { "Ball_Red", new(0, 0.3f, 0), "notbackdrop", "a beach ball" },
        { "Man1", new(0, 1.5f, 0.1f), "skin", "a bather's chest" },
        { "Woman2", new(0, 0.93f, 0.1f), "yellow", "the woman's yellow swimsuit" },
        { "Boat_Fishing", new(0, 1.4f, -0.8f), "white", "the fishing boat's white cabin" },
        { "Blockade", new(-4, 0.35f, 0), "notbackdrop", "the first buoy of the blockade" },
        { "Padlock", new(0, 0.4f, 0), "yellow", "the gold padlock of a closed land" },
        { "Umbrella_Blue", new(0, 2.25f, 0.9f), "notbackdrop", "the striped umbrella's canopy" },
    };

    [WindowTheory]
    [MemberData(nameof(ModelProbes))]
    public void Every_model_of_the_gallery_shows_its_parts_in_their_colours(string prefab, Vector3 local, string test, string what)
    {
        var shot = Shot("gallery-models");
        var (px, py) = PixelOf(prefab, local);
        var c = Around(shot, px, py);
        bool ok = test switch
        {
            "red" => Red(c), "green" => Green(c), "blue" => Blue(c), "yellow" => Yellow(c), "purple" => Purple(c),
            "orange" => Orange(c), "white" => White(c), "dark" => Dark(c) && NotBackdrop(c), "skin" => Skin(c),
            "notbackdrop" => NotBackdrop(c), "backdrop" => !NotBackdrop(c),
            _ => throw new ArgumentException(test),
        };
        Assert.True(ok, $"{prefab} at ({px}, {py}): {what}; expected {test}, got ({c.R:0}, {c.G:0}, {c.B:0})");
    }

    public static TheoryData<int> KitItems()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < GalleryScenes.KitLayout.Count; i++) data.Add(i);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(KitItems))]
    public void Every_piece_of_the_kit_is_drawn_where_the_design_page_puts_it(int index)
    {
        var shot = Shot("gallery-kit");
        var (name, x0, y0, w, h) = GalleryScenes.KitLayout[index];
        var picture = Assets.LoadFrom(name);
        bool Inside((string, int X, int Y, int W, int H) k, int sx, int sy) => sx >= k.X - 3 && sx < k.X + k.W + 3 && sy >= k.Y - 3 && sy < k.Y + k.H + 3;
        int probed = 0, underOthers = 0;
        float[] steps = [0.2f, 0.35f, 0.5f, 0.65f, 0.8f];
        foreach (float fy in steps)
        foreach (float fx in steps)
        {
            int sx = x0 + (int)(fx * w), sy = y0 + (int)(fy * h);
            // Later pieces may cover this one; where an earlier one lies under it, only opaque points tell.
            bool over = GalleryScenes.KitLayout.Take(index).Any(k => Inside(k, sx, sy));
            if (GalleryScenes.KitLayout.Skip(index + 1).Any(k => Inside(k, sx, sy))) { underOthers++; continue; }
            var (want, alpha, spread, edge) = PictureMean(picture, fx, fy, w, h);
            // Detail finer than a screen pixel blends differently when scaled: only even patches are probed.
            // Edges blend differently too; so do see-through patches over another piece.
            if (over && alpha < 0.98f) underOthers++;
            if (spread > 10 || edge || (over && alpha < 0.98f)) continue;
            var backdrop = GalleryScenes.Backdrop;
            want = (want.R * alpha + backdrop.r * 255 * (1 - alpha), want.G * alpha + backdrop.g * 255 * (1 - alpha), want.B * alpha + backdrop.b * 255 * (1 - alpha));
            var got = Around(shot, sx, sy);
            float worst = MathF.Max(MathF.Abs(want.R - got.R), MathF.Max(MathF.Abs(want.G - got.G), MathF.Abs(want.B - got.B)));
            Assert.True(worst <= 20, $"{name} at ({sx}, {sy}): expected ({want.R:0}, {want.G:0}, {want.B:0}) from its picture, got ({got.R:0}, {got.G:0}, {got.B:0})");
            probed++;
        }
        Assert.True(probed > 0 || underOthers > 0 || w * h < 100 * 100, $"{name}: no even point to probe");
    }

    /// <summary>Over the patch a 5x5 screen block shows: the picture's mean colour (straight, 0..255), alpha, largest step from the mean, and whether its alpha changes (an edge).</summary>
    private static ((float R, float G, float B) Colour, float Alpha, float Spread, bool Edge) PictureMean(Texture picture, float fx, float fy, int w, int h)
    {
        float sx = picture.width / (float)w, sy = picture.height / (float)h;
        int x0 = (int)(fx * picture.width - 2.5f * sx), x1 = (int)(fx * picture.width + 2.5f * sx);
        int y0 = (int)(fy * picture.height - 2.5f * sy), y1 = (int)(fy * picture.height + 2.5f * sy);
        float r = 0, g = 0, b = 0, a = 0;
        int n = 0;
        for (int y = Math.Max(y0, 0); y <= Math.Min(y1, picture.height - 1); y++)
        for (int x = Math.Max(x0, 0); x <= Math.Min(x1, picture.width - 1); x++)
        {
            var c = picture.GetPixel(x, y);
            r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
            n++;
        }
        if (a <= 0) return ((0, 0, 0), 0, 0, false);
        var mean = (R: r / a * 255, G: g / a * 255, B: b / a * 255);
        float spread = 0, lowest = 1, highest = 0;
        for (int y = Math.Max(y0, 0); y <= Math.Min(y1, picture.height - 1); y++)
        for (int x = Math.Max(x0, 0); x <= Math.Min(x1, picture.width - 1); x++)
        {
            var c = picture.GetPixel(x, y);
            spread = MathF.Max(spread, MathF.Max(MathF.Abs(c.r * 255 - mean.R), MathF.Max(MathF.Abs(c.g * 255 - mean.G), MathF.Abs(c.b * 255 - mean.B))) * c.a);
            lowest = MathF.Min(lowest, c.a);
            highest = MathF.Max(highest, c.a);
        }
        return (mean, a / n, spread, highest - lowest > 0.05f);
    }

    private static class Assets
    {
        public static Texture LoadFrom(string name)
        {
            string path = Path.Combine(ContentLocator.Find()!, "textures", name + ".png");
            Assert.True(Texture.TryDecode(File.ReadAllBytes(path), name, out var texture, out string? error), error);
            return texture!;
        }
    }
}
