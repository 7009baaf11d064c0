/*
 * Checks the arithmetic and tables between the engine and the desktop without opening a window:
 * viewport and mouse coordinates, the process start for a link, and the key names.
 */
namespace Reefbite.Desktop.Tests;

public sealed class ScreenAndLinkTests
{
    /// <summary>
    /// Third row: x runs from -0.5 to 0.5 and is cut to 0..0.5, so 320 pixels are left. Fourth row:
    /// a width of -0.5 from x = 1 spans 0.5..1, so it starts at 320.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 640, 400)]
    [InlineData(0.75f, 0.75f, 0.25f, 0.25f, 480, 300, 160, 100)]
    [InlineData(-0.5f, 0.5f, 1f, 1f, 0, 200, 320, 200)]
    [InlineData(1f, 0f, -0.5f, 1f, 320, 0, 320, 400)]
    public void Viewport_fractions_become_pixels_clipped_to_the_screen(float x, float y, float w, float h,
        int px, int py, int pw, int ph)
    {
        Assert.Equal((px, py, pw, ph), ViewportMath.ToPixels(new Rect(x, y, w, h), 640, 400));
    }

    [Fact]
    public void Screen_rectangles_and_the_mouse_flip_between_bottom_left_and_top_left()
    {
        // The flipped y is that of the rectangle's other edge: 400 - 20 - 50 = 330. A point has no
        // height, so 10 becomes 390.
        var rect = ViewportMath.ToTopLeft(new Rect(10, 20, 100, 50), 400);
        Assert.Equal((10f, 330f, 100f, 50f), (rect.X, rect.Y, rect.Width, rect.Height));
        Assert.Equal(new Vector2(5, 390), ViewportMath.ToBottomLeft(new Vector2(5, 10), 400));
    }

    [Fact]
    public void A_link_reaches_the_opener_as_one_argument_without_a_shell()
    {
        const string url = "https://example.org/a?b=1&c=$(rm -rf ~);d";
        var start = DesktopLinks.StartInfoFor(url);
        Assert.False(start.UseShellExecute);
        Assert.Equal(new[] { url }, start.ArgumentList);
        Assert.DoesNotContain(start.FileName, new[] { "sh", "bash", "cmd", "cmd.exe" });
    }

    [Fact]
    public void Every_engine_key_comes_from_exactly_one_window_key()
    {
        // Comparing sorted lists, not sets, also fails on a name listed twice.
        Assert.Equal(Keys.All.Order(), KeyNames.All.Select(k => k.Name).Order());
        Assert.Equal(KeyNames.All.Count, KeyNames.All.Select(k => k.Key).Distinct().Count());
    }
}
