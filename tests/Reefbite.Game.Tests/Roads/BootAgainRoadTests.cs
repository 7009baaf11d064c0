namespace Reefbite.Game.Tests.Roads;

/// <summary>
/// The first scene loaded again inside a running game: the services kept from the start go on serving, no
/// second set is made beside them, the start-up chain does not run twice, and the player ends up in the menu.
/// </summary>
public sealed class BootAgainRoadTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Loading_the_first_scene_again_keeps_one_set_of_services_and_goes_on_to_the_menu()
    {
        using var start = new GameStart(_data.Path, server: null);
        var host = start.Host;
        Prefs.SetString(StoredKeys.IsTotorial, "Done");
        Assert.True(start.ReachesScene(SceneNames.BaseScene) && start.ReachesScene(SceneNames.SharkMenuFinal), $"stuck in {host.ActiveScene}");
        host.RunFor(0.5f);
        Behaviour?[] kept = Services();
        int probes = host.Log.Count(line => line.StartsWith("Persistent data folder", StringComparison.Ordinal));
        int coins = Prefs.GetInt(SharkGameEnum._inGameCash);

        host.LoadScene(SceneNames.Boot);
        Assert.True(start.ReachesScene(SceneNames.SharkMenuFinal), $"the first scene again led to {host.ActiveScene}");
        host.RunFor(1f);

        foreach (string name in new[] { "PluginManager", "PublisherServices", "ToastCanvas" })
            Assert.Single(host.World.AllObjects, o => o.name == name);
        Assert.Equal(kept, Services());
        Assert.All(kept, service => Assert.True(service.Exists(), $"{service?.GetType().Name} went with the second start"));
        Assert.Equal(probes, host.Log.Count(line => line.StartsWith("Persistent data folder", StringComparison.Ordinal)));
        Assert.Equal(coins, Prefs.GetInt(SharkGameEnum._inGameCash));
        Assert.Empty(host.Errors);
    }

    // The published instances other scenes reach the services through.
    private static Behaviour?[] Services() =>
    [
        PluginManager.Instance, MorvaneLibHandler_Morvane.Instance, InternetHandler.Instance, ServerDataHandler.Instance,
        GameDataHandler.Instance, BridgeManager_Morvane.Instance, PallaranHandler.Instance, MorvaneAdHandler_Morvane.Instance,
        AnalyticsHandler_Morvane.Instance, GooglePlayGamesHandler.Instance, TrackInstallsHandler.Instance,
        LocalNotificationHandler_Morvane.Instance, ToastPopupScript.Instance,
    ];
}
