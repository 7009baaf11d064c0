using Reefbite.PublisherServer;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The more-games carousel and the leaderboard panel in the real window, reached by playing online against the
/// publisher server in this process. The screenshots (game-more-games.png, game-leaderboard.png in the test
/// output's "screenshots" folder) are for a person to look at; the probes only check that each screen is there.
/// Probes sit in flat areas: the tolerance is the rasteriser's rounding plus texture filtering (8).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ServiceScreensTests(XServer x) : IAsyncLifetime
{
    private const int Tolerance = 8;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-services-" + Guid.NewGuid().ToString("N"));
    private PublisherServer.PublisherServer _server = null!;

    public async Task InitializeAsync()
    {
        string serverData = Path.Combine(_data, "server");
        _server = await PublisherServer.PublisherServer.StartAsync(new ServerOptions
        {
            Port = 0, DataFolder = serverData, ContentFolder = ContentLocator.Find(),
        });
        ServedDocuments.CopyPackaged(ContentLocator.Find()!, serverData, _server.BaseAddress, (name, root) =>
        {
            if (name == "BaseData") root["MenuAds"] = new System.Text.Json.Nodes.JsonArray();
        });
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void The_more_games_carousel_shows_a_downloaded_banner_saved_for_a_person_to_look_at()
    {
        var shot = Screenshots.TakeGame(x, "more-games", _server.BaseAddress, Path.Combine(_data, "game"));
        // The banner fills 880x330 design pixels, 40 above the middle: on a 640x400 window x 100 to 540, centred
        // at y 180. A probe 5 % in from its left, half-way down, shows one of the apps' banners there.
        var probe = shot.GetPixel(122, 180);
        var banners = new[] { "coralrun_L.jpg", "kelpdiver_L.jpg", "tidepool_L.jpg" }.Select(name =>
        {
            Assert.True(Texture.TryDecode(_server.Tile(name)!, name, out var tile, out _));
            return tile!.GetPixel(tile.width / 20, tile.height / 2);
        }).ToArray();
        Assert.True(banners.Any(expected => Pixels.Apart(expected, probe) <= Tolerance),
            $"no banner at the probe: {probe.ToHex()}, banners there {string.Join(", ", banners.Select(b => b.ToHex()))}");
    }

    [WindowFact]
    public void The_leaderboard_panel_lists_the_posted_scores_saved_for_a_person_to_look_at()
    {
        var shot = Screenshots.TakeGame(x, "leaderboard", _server.BaseAddress, Path.Combine(_data, "game"));
        // The panel covers the page but a 40-pixel margin; the scene around it is dimmed.
        var panel = shot.GetPixel(80, 200);
        var margin = shot.GetPixel(10, 200);
        Assert.True(Pixels.Apart(panel, margin) > 10, $"no panel over the menu: {panel.ToHex()} / {margin.ToHex()}");
    }
}
