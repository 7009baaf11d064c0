using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>Roads of the publisher services in the menu: the game started twice, so the second start opens the menu.</summary>
internal static class ServicesHarness
{
    /// <summary>A first start (to the tutorial) and a second one left running in the menu.</summary>
    public static GameStart ToMenu(string dataFolder, PublisherFixture? server, string? systemLanguage = null)
    {
        using (var first = new GameStart(dataFolder, server, systemLanguage))
            Assert.True(first.ReachesScene(SceneNames.IntroScene), $"first start stuck in {first.Host.ActiveScene}");
        var menu = new GameStart(dataFolder, server, systemLanguage);
        Assert.True(menu.ReachesScene(SceneNames.SharkMenuFinal), $"second start stuck in {menu.Host.ActiveScene}");
        menu.Host.Step(2);
        return menu;
    }

    /// <summary>Taps the middle of the canvas element at <paramref name="path"/>.</summary>
    public static void Click(this GameStart start, string path)
    {
        var target = GameObject.Find(path) ?? throw new InvalidOperationException($"No active object '{path}'.");
        var area = target.GetComponent<RectTransform>()!.GetScreenRect();
        start.Host.Tap(area.center.X, area.center.Y);
    }

    /// <summary>Every toast shown so far, on the toast panel or the native toast (both log "Toast: TEXT").</summary>
    public static IEnumerable<string> Toasts(this GameStart start) =>
        start.Host.Log.Where(line => line.StartsWith("Toast: ", StringComparison.Ordinal)).Select(line => line[7..]);

    public static GameServices Services(this GameStart start) => start.Host.World.System<GameServices>();

    /// <summary>Serves the packaged documents without the house advert, so start-up goes straight through.</summary>
    public static void ServeWithoutHouseAdvert(this PublisherFixture server, Action<string, System.Text.Json.Nodes.JsonObject>? edit = null) =>
        server.ServeDocuments((name, root) =>
        {
            if (name == "BaseData") root["MenuAds"] = new System.Text.Json.Nodes.JsonArray();
            edit?.Invoke(name, root);
        });
}
