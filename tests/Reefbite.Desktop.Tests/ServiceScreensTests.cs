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
        _server = await PublisherServer.PublisherServer.StartAsync(new ServerOptions { Port = 0, DataFolder = serverData });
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

    private static float Difference(Color a, Color b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.r - b.r), MathF.Abs(a.g - b.g)), MathF.Abs(a.b - b.b)) * 255f;

    [WindowFact]
    public void The_more_games_carousel_shows_a_downloaded_banner_saved_for_a_person_to_look_at()
    {
        var shot = Screenshots.TakeGame(x, "more-games", _server.BaseAddress, Path.Combine(_data, "game"));
        // Every tile's banner has a light band across its middle third and its own colour above and below.
        var band = shot.GetPixel(320, 208);
        var above = shot.GetPixel(320, 255);
        Assert.True(Difference(band, above) > 20, $"no banner in the middle of the carousel: {band.ToHex()} / {above.ToHex()}");
        Assert.True(Texture.TryDecode(_server.Images.Tile("coralrun_L.jpg")!, "tile", out var coral, out _));
        Assert.True(Texture.TryDecode(_server.Images.Tile("tidepool_L.jpg")!, "tile", out var tide, out _));
        Assert.Contains(new[] { coral!, tide! }, tile => Difference(tile.GetPixel(300, 40), above) <= Tolerance);
    }

    [WindowFact]
    public void The_leaderboard_panel_lists_the_posted_scores_saved_for_a_person_to_look_at()
    {
        var shot = Screenshots.TakeGame(x, "leaderboard", _server.BaseAddress, Path.Combine(_data, "game"));
        // The panel covers the page but a 40-pixel margin; the scene around it is dimmed.
        var panel = shot.GetPixel(80, 200);
        var margin = shot.GetPixel(10, 200);
        Assert.True(Difference(panel, margin) > 10, $"no panel over the menu: {panel.ToHex()} / {margin.ToHex()}");
    }
}
