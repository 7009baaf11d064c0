using Reefbite.PublisherServer;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The real game in the real window, played from its first scene: the house advert of an online start (against
/// the publisher server in this process), the tutorial of an offline first start, and the exit dialog over it.
/// The screenshots stay in the test output's "screenshots" folder as game-NAME.png for a person to look at.
/// Probes sit in flat areas, so the tolerance is the software rasteriser's rounding plus texture filtering (8).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameScreensTests(XServer x) : IDisposable
{
    private const int Tolerance = 8;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-screens-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static void Near(Color expected, Color actual, string what) => Pixels.Near(expected, actual, Tolerance, what);

    // The publisher server in this process, handing out the documents the game ships with.
    private async Task<PublisherServer.PublisherServer> ServingThePackagedDocuments()
    {
        string serverData = Path.Combine(_data, "server");
        var server = await PublisherServer.PublisherServer.StartAsync(new ServerOptions { Port = 0, DataFolder = serverData });
        try
        {
            ServedDocuments.CopyPackaged(ContentLocator.Find()!, serverData, server.BaseAddress);
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
        return server;
    }

    [WindowFact]
    public async Task An_online_first_start_shows_the_downloaded_house_advert_in_BaseScene()
    {
        await using var server = await ServingThePackagedDocuments();

        var shot = Screenshots.TakeGame(x, "house-advert", server.BaseAddress, Path.Combine(_data, "game"));

        Assert.True(Texture.TryDecode(server.Images.HouseAdvert(portrait: false), "advert", out var advert, out _));
        // The picture fills a 1000x620 design rectangle in the middle: on a 640x400 window its top band is near y 60.
        Near(advert!.GetPixel(300, 20), shot.GetPixel(320, 60), "top of the advert picture");
        Near(advert.GetPixel(300, 186), shot.GetPixel(320, 195), "middle band of the advert picture");
    }

    [WindowFact]
    public void An_offline_first_start_opens_the_tutorial_and_the_back_key_offers_to_exit()
    {
        var tutorial = Screenshots.TakeGame(x, "tutorial", server: null, Path.Combine(_data, "tutorial"));
        // The tutorial is the first beach: its blue morning sky fills the top corner.
        var sea = tutorial.GetPixel(10, 10);
        Assert.True(sea.b > sea.r + 0.2f, $"no morning sky over the tutorial: {sea.ToHex()}");

        var dialog = Screenshots.TakeGame(x, "exit-dialog", server: null, Path.Combine(_data, "dialog"));
        // A modal dialog dims the scene behind it and draws its own panel on top.
        var around = dialog.GetPixel(10, 10);
        Assert.True((sea.b - around.b) * 255f > 20, $"the tutorial is not dimmed behind the dialog: {around.ToHex()}");
        var panel = dialog.GetPixel(320, 135);
        Assert.True(MathF.Abs(panel.r - around.r) * 255f > 10, $"no dialog panel over the tutorial: {panel.ToHex()}");
    }

    [WindowFact]
    public async Task A_rewarded_advert_mid_countdown_covers_the_game_with_a_picture_of_another_game()
    {
        await using var server = await ServingThePackagedDocuments();

        var shot = Screenshots.TakeGame(x, "rewarded-advert", server.BaseAddress, Path.Combine(_data, "advert"));

        Color.TryParse("#06203A", out var backdrop);
        Near(backdrop, shot.GetPixel(20, 200), "advert backdrop beside the picture");
        // Whatever the promoted game's picture shows, its top and middle differ from the plain backdrop.
        foreach (var (px, py) in new[] { (200, 100), (320, 220) })
        {
            var picture = shot.GetPixel(px, py);
            float difference = MathF.Abs(picture.r - backdrop.r) + MathF.Abs(picture.g - backdrop.g) + MathF.Abs(picture.b - backdrop.b);
            Assert.True(difference > 0.3f, $"no advert picture at ({px}, {py}): {picture.ToHex()}");
        }
    }

    [WindowFact]
    public async Task A_watched_coins_video_ends_with_the_coin_toast_over_the_game()
    {
        await using var server = await ServingThePackagedDocuments();

        var shot = Screenshots.TakeGame(x, "reward-toast", server.BaseAddress, Path.Combine(_data, "toast"));

        // The panel (#123B5C) rests 85 design pixels up, centred: on a 640x400 window its middle is near y 357.
        Color.TryParse("#123B5C", out var panel);
        Near(panel, shot.GetPixel(150, 357), "toast panel");
    }

    [WindowFact]
    public void The_service_samples_menu_and_paused_game_screenshots_for_a_person()
    {
        Color.TryParse("#3DBE6B", out var green);
        var menu = Screenshots.TakeGame(x, "sample-menu", server: null, Path.Combine(_data, "menu"));
        // The green "Play" button sits above the middle: design (640, 570) is (320, 115) on the window.
        Near(green, menu.GetPixel(250, 115), "the sample menu's play button");

        var paused = Screenshots.TakeGame(x, "sample-pause", server: null, Path.Combine(_data, "pause"));
        Color.TryParse("#123B5C", out var panel);
        var middle = paused.GetPixel(180, 235);
        Assert.True(MathF.Abs(middle.b - panel.b) * 255f < 40, $"no pause panel beside its buttons: {middle.ToHex()}");
    }
}
