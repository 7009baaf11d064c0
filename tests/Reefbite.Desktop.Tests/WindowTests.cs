using System.Collections.Concurrent;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The real window under X: each scene of <see cref="ScreenshotScenes"/> is drawn, photographed and checked at
/// known pixels (x from the left, y from the top of the PNG). The screenshots stay in the test output's
/// "screenshots" folder. Tolerances are per probe: Xvfb renders with Mesa's software rasteriser, which is
/// exact up to 8-bit rounding of the shader's float colours (1-2 levels); probes next to a gradient (fog
/// over distance, a filtered texture) get the few levels that gradient moves over a pixel or two.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(XServer x)
{
    private static readonly ConcurrentDictionary<string, Texture> Shots = new();

    private Texture Shot(string scene) => Shots.GetOrAdd(scene, name => Screenshots.Take(x, name));

    public static TheoryData<string, int, int, string, int, string> Probes => new()
    {
        { "shapes", 10, 10, "#1A1A4C", 2, "the main camera clears to its background colour" },
        { "shapes", 160, 180, "#FF0000", 2, "an unlit red cube on the left: world x points right on screen" },
        { "shapes", 157, 230, "#FF8080", 3, "a half-transparent white quad blends over the red cube" },
        { "shapes", 470, 200, "#33CC33", 3, "a lit white cube: ambient 0.2 plus a green light 0.6 facing it" },
        { "shapes", 425, 200, "#333333", 3, "the lit cube's side, turned from the light, gets ambient only" },
        { "shapes", 290, 85, "#FF0000", 8, "texture top left is red: the image's top row is at the top" },
        { "shapes", 350, 85, "#00FF00", 8, "texture top right is green" },
        { "shapes", 290, 140, "#0000FF", 8, "texture bottom left is blue" },
        { "shapes", 350, 140, "#FFFFFF", 8, "texture bottom right is white" },
        { "shapes", 320, 290, "#1A1A4C", 2, "a quad turned away from the camera is culled" },
        { "shapes", 600, 30, "#FFFF00", 2, "the second camera's viewport, placed from the bottom left, is top right" },
        { "shapes", 600, 370, "#1A1A4C", 2, "the bottom right is not the second viewport" },
        // White at 9.9 units from the camera with fog from 5 to 20: 67% white, 33% fog colour.
        { "fog", 160, 200, "#B4D5DE", 6, "a near cube is partly fogged" },
        { "fog", 380, 200, "#1A8099", 2, "a cube beyond the fog's end is the fog colour" },
        { "changes", 213, 200, "#1A1A4C", 2, "a mesh whose vertices changed is uploaded again: nothing is left behind" },
        { "changes", 427, 200, "#00FF00", 2, "a texture whose pixels changed is uploaded again" },
        { "changes", 320, 200, "#0000FF", 2, "a texture made at run time is uploaded when first drawn" },
        { "screen", 50, 370, "#FF0000", 2, "a GUI texture of colour 0.5 shows its picture at full strength" },
        { "screen", 100, 340, "#00FF00", 2, "of two GUI textures the one of higher z is in front" },
        { "screen", 150, 330, "#00FF00", 2, "a GUI inset is placed from the bottom left" },
        { "screen", 190, 180, "#FF00FF", 2, "an image of the canvas of lower sort order" },
        { "screen", 240, 215, "#0000FF", 2, "the canvas of higher sort order is drawn over it" },
        { "screen", 510, 200, "#FFFF00", 2, "an image filled to one half keeps its left half" },
        { "screen", 570, 200, "#1A1A4C", 2, "and drops its right half" },
        // Two texels over 69 pixels, filtered: the colour moves about 7 levels a pixel near a texel's middle.
        { "extras", 164, 183, "#00FF00", 12, "a sprite mirrored left to right shows its top right texel on the left" },
        { "extras", 199, 217, "#0000FF", 12, "and its bottom left texel on the right" },
        { "extras", 458, 200, "#FFFFFF", 10, "particles are drawn as dots facing the camera" },
        { "extras", 320, 287, "#00FF00", 12, "texture offset and scale of one half show the picture's top right quarter" },
        { "overlay", 20, 20, "#0E0E2A", 3, "a modal dialog shades the screen behind it" },
        { "overlay", 170, 140, "#1E232E", 3, "the dialog's panel, placed from the design page" },
        { "overlay", 185, 250, "#4080D9", 3, "its first button along the bottom left of the panel" },
        { "overlay", 270, 334, "#18181C", 3, "a toast in front of the dialog" },
        // 35 pixels a unit at the model: the claw 3 units from the middle, the bubble 1.8 above or below it.
        { "clip", 424, 200, "#FF0000", 2, "at the clip's start the arm holds its claw out to the right" },
        { "clip", 320, 96, "#1A1A4C", 2, "and not up" },
        { "clip", 216, 262, "#00FF00", 2, "the bubble starts low on the left" },
        { "clip", 216, 138, "#1A1A4C", 2, "and is not yet high" },
        { "clip", 320, 200, "#FFFFFF", 2, "the body is not moved by the clip" },
        { "clip-later", 320, 96, "#FF0000", 2, "a second into the clip the arm has turned its claw up" },
        { "clip-later", 424, 200, "#1A1A4C", 2, "and away from the right" },
        { "clip-later", 216, 138, "#00FF00", 2, "the bubble has risen" },
        { "clip-later", 216, 262, "#1A1A4C", 2, "from where it was" },
        // Ambient 0.1; point light (1, 0.6, 0.2) one unit from the wall at 1 - d/range squared: 0.44 at its foot.
        { "lights", 181, 200, "#8B5E30", 3, "a point light lights the wall in front of it with its colour" },
        // A unit along the wall from its foot: sqrt 2 away and at 45 degrees, 0.2 of its colour.
        { "lights", 181, 235, "#4C3823", 3, "less a unit away along the wall" },
        { "lights", 320, 200, "#1A1A1A", 2, "and not at all beyond its range" },
        // The spot light three units from the wall at half its range: 0.25 of white inside its cone.
        { "lights", 459, 200, "#595959", 3, "a spot light lights the wall inside its cone" },
        { "lights", 459, 148, "#1A1A1A", 2, "and not outside it, though within its range" },
        { "lights", 320, 100, "#1A1A1A", 2, "a light behind a surface does not light its front" },
        { "lights", 320, 300, "#1A1A1A", 2, "a light of no intensity lights nothing" },
        // Texels of 17 pixels, filtered: probes sit within a pixel of a texel's middle.
        { "wrap", 121, 191, "#0000FF", 12, "a repeating material tiles its picture: blue comes again above the first tile" },
        { "wrap", 155, 174, "#FF0000", 12, "and red again right of the first tile, where clamping would smear green" },
        { "wrap", 337, 182, "#FF0000", 12, "an offset of 100000.5 on a repeating material scrolls the left column to the right" },
        { "wrap", 302, 182, "#00FF00", 12, "and the right column to the left" },
        { "wrap", 398, 191, "#FF0000", 12, "a material that clamps stretches the top row of a repeating texture" },
        { "wrap", 502, 191, "#0000FF", 12, "the same texture in the same frame repeats through a material that leaves it be" },
        // Particles of three units: texels of 52 pixels, probed at their middles.
        { "particle-textures", 155, 174, "#FF0000", 6, "a particle shows its system's texture upright: red at the top left" },
        { "particle-textures", 207, 174, "#00FF00", 6, "green at the top right" },
        { "particle-textures", 155, 226, "#0000FF", 6, "blue at the bottom left" },
        { "particle-textures", 207, 226, "#FFFFFF", 6, "white at the bottom right" },
        { "particle-textures", 294, 200, "#FFFF00", 6, "an alpha particle covers the background where its texture is opaque" },
        { "particle-textures", 346, 200, "#1A1A4C", 6, "and lets it through where the texture is see-through" },
        // Background (0.1, 0.1, 0.3) plus twice (0.4, 0.2, 0); laid over by alpha it would be (0.4, 0.2, 0).
        { "particle-textures", 459, 200, "#E6804C", 3, "additive particles add their colour to the background and to each other" },
    };

    [WindowTheory]
    [MemberData(nameof(Probes))]
    public void Known_pixels_have_the_expected_colours(string scene, int px, int py, string hex, int tolerance, string what)
    {
        var shot = Shot(scene);
        var actual = shot.GetPixel(px, py);
        int worst = (int)MathF.Round(Pixels.Apart(Pixels.Hex(hex), actual));
        Assert.True(worst <= tolerance, $"{scene} ({px}, {py}): {what}; expected {hex}, got {actual.ToHex()}");
    }

    // Every primitive is seen from the front: were its winding the wrong way round, its faces would be culled
    // and the middle of its place in the row would show the background.
    [WindowFact]
    public void The_outline_of_a_3D_shape_is_smoothed()
    {
        // Around the red cube and the pale quad over it, pixels the outline cuts through take a share of each
        // side; drawn without samples each pixel is one colour or the other, as the flat splash screens are.
        var shot = Shot("shapes");
        Color[] solid = [new(1, 0, 0, 1), ScreenshotScenes.Background, new(1, 0.5f, 0.5f, 1)];
        int blended = 0;
        for (int y = 120; y < 240; y++)
        for (int x = 100; x < 230; x++)
        {
            var c = shot.GetPixel(x, y);
            if (solid.All(s => MathF.Max(MathF.Abs(c.r - s.r), MathF.Max(MathF.Abs(c.g - s.g), MathF.Abs(c.b - s.b))) > 0.05f)) blended++;
        }
        Assert.True(blended > 150, $"{blended} pixels of the cube's outline are blends");
    }

    [WindowFact]
    public void Every_primitive_shows_its_front_faces()
    {
        var shot = Shot("primitives");
        var missing = new List<string>();
        for (int i = 0; i < ScreenshotScenes.PrimitiveRow.Length; i++)
        {
            float pixelsPerUnit = 200 / (ScreenshotScenes.PrimitiveCameraDistance * 0.57735f);
            int x = (int)MathF.Round(320 + ScreenshotScenes.PrimitiveX(i) * pixelsPerUnit);
            var c = shot.GetPixel(x, 200);
            if (MathF.Abs(c.r - ScreenshotScenes.Background.r) + MathF.Abs(c.b - ScreenshotScenes.Background.b) < 0.1f)
                missing.Add(ScreenshotScenes.PrimitiveRow[i]);
        }
        Assert.True(missing.Count == 0, "culled: " + string.Join(", ", missing));
    }

    [WindowTheory]
    [InlineData("shapes")]
    [InlineData("fog")]
    [InlineData("changes")]
    [InlineData("screen")]
    [InlineData("extras")]
    [InlineData("overlay")]
    [InlineData("primitives")]
    [InlineData("clip")]
    [InlineData("lights")]
    [InlineData("wrap")]
    [InlineData("particle-textures")]
    public void A_screenshot_is_the_window_size_and_not_blank(string scene)
    {
        var shot = Shot(scene);
        Assert.Equal((ScreenshotScenes.Width, ScreenshotScenes.Height), (shot.width, shot.height));
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < shot.Pixels.Length; i += 4)
        {
            int key = shot.Pixels[i] << 16 | shot.Pixels[i + 1] << 8 | shot.Pixels[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.True(counts.Count >= 3, $"{scene} has only {counts.Count} colours");
        Assert.True(counts.Values.Max() < shot.width * shot.height * 0.99, $"{scene} is over 99% one colour");
    }

    public static TheoryData<string, int, int, int, int, string, int, int, string> Texts => new()
    {
        // scene, search box (left, top, right, bottom), ink colour, expected middle of the ink, what
        { "screen", 0, 0, 640, 90, "#FFFFFF", 320, 40, "a GUI text anchored by its middle at 0.5, 0.9 of the screen" },
        { "screen", 220, 172, 420, 228, "#000000", 320, 200, "a canvas text centred in its button" },
        { "extras", 0, 50, 640, 170, "#FFFFFF", 320, 113, "a text mesh centred on its object" },
        { "overlay", 165, 132, 475, 160, "#FFFFFF", 320, 145, "a dialog's title at the top of its panel, centred" },
    };

    [WindowFact]
    public void A_canvas_text_scaled_to_nothing_leaves_no_ink()
    {
        var shot = Shot("screen");
        int ink = 0;
        for (int y = 300; y < 380; y++)
        for (int x = 420; x < 620; x++)
            if (shot.GetPixel(x, y) is { r: > 0.5f, g: > 0.5f, b: > 0.5f }) ink++;
        Assert.Equal(0, ink);
    }

    // Glyph shapes differ between font versions, so texts are checked by where their ink is, within 6 pixels.
    [WindowTheory]
    [MemberData(nameof(Texts))]
    public void Texts_are_drawn_where_they_are_anchored(string scene, int left, int top, int right, int bottom,
        string ink, int middleX, int middleY, string what)
    {
        var shot = Shot(scene);
        Assert.True(Color.TryParse(ink, out var inkColor));
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1, count = 0;
        for (int y = top; y < bottom; y++)
        for (int x = left; x < right; x++)
        {
            var c = shot.GetPixel(x, y);
            if (MathF.Max(MathF.Abs(c.r - inkColor.r), MathF.Max(MathF.Abs(c.g - inkColor.g), MathF.Abs(c.b - inkColor.b))) > 0.1f) continue;
            (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            count++;
        }
        Assert.True(count > 50, $"{scene}: {what}; found only {count} pixels of ink");
        var middle = new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f);
        Assert.True(Vector2.Distance(middle, new Vector2(middleX, middleY)) <= 6f, $"{scene}: {what}; ink centred at {middle}");
    }
}
