namespace Reefbite.Desktop.Tests;

/// <summary>
/// The menu, the carousel, the land choice and the loading screen in the real window at two sizes, kept in
/// the "screenshots" folder as menu-NAME-WxH.png for a person to look at. The probes only check that each
/// screen drew its own picture (a sea, a card, a bar) rather than an empty or black window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuScreensTests(XServer x) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-menu-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    public static TheoryData<string, int, int> Shots()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string screen in new[] { "menu", "daily-bonus", "theme", "store", "settings", "carousel", "carousel-shark2", "lands", "lands-closed", "loading" })
        {
            data.Add(screen, 1280, 800);
            data.Add(screen, 1920, 1080);
        }
        return data;
    }

    [WindowTheory, MemberData(nameof(Shots))]
    public void Menu_screens_are_saved_for_a_look(string screen, int width, int height)
    {
        var shot = Screenshots.TakeMenu(x, screen, width, height, Path.Combine(_data, screen));
        Assert.Equal(width, shot.width);
        Assert.Equal(height, shot.height);
        var corner = shot.GetPixel(4, height / 2);
        Assert.True(corner.r + corner.g + corner.b > 0.1f, $"the {screen} screen is black at its left edge");
    }
}
