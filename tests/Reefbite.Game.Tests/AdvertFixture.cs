using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>
/// A game started from its first scene with the platform's network up, so the ad network is initialised, and
/// the hub told that the probe found the internet (no publisher server is needed: the packaged configuration
/// serves). Offline, the probe's answer stands and the hub stays offline. The ad network keeps its window
/// behaviour (1 s loads, a 5 s countdown) unless a test scripts it.
/// </summary>
internal sealed class AdvertStart : IDisposable
{
    private readonly TempFolder _data = new();

    public AdvertStart(bool online = true)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = _data.Path, Online = online, Strict = true });
        // A later start, so the chain opens the menu: the tutorial is a beach level with adverts of its own.
        Prefs.SetString(StoredKeys.IsTotorial, StoredKeys.Done);
        Host.LoadFirstScene();
        PublisherAddresses.Use("http://127.0.0.1:9");
        // The refused probe is a real socket's answer: wait for it on the wall clock.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (Host.ActiveScene != SceneNames.SharkMenuFinal && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Host.Step();
            Thread.Sleep(1);
        }
        Assert.Equal(SceneNames.SharkMenuFinal, Host.ActiveScene);
        // The menu asks for a rewarded video when it starts; a bare scene takes its place before it does, so
        // the hub's requests are the test's own.
        Host.World.Scenes.AddInline(QuietScene, $$"""{ "name": "{{QuietScene}}", "objects": [] }""");
        Host.LoadScene(QuietScene);
        Hub.isInternetAvailable = online;
    }

    private const string QuietScene = "AdvertTestScene";

    public HeadlessHost Host { get; }
    public PluginManager Hub => PluginManager.Instance!;
    public AdNetwork Network => Host.World.System<AdNetwork>();
    public AdScript Script => Network.Script;
    public BaseData Config => ServerDataHandler.Instance!.BaseData!;
    public int Coins => Prefs.GetInt(SharkGameEnum._inGameCash);

    public IReadOnlyList<string> Toasts =>
        Host.Log.Where(l => l.StartsWith("Toast: ")).Select(l => l["Toast: ".Length..]).ToArray();

    /// <summary>Opens a scene of the game over the kept services, after <paramref name="setup"/> set its state.</summary>
    public void OpenScene(string scene, Action? setup = null)
    {
        setup?.Invoke();
        Scenes.Load(scene);
        Host.Until("the scene " + scene, () => Host.ActiveScene == scene, 1f);
        Host.Step();
    }

    public int LogCount(string line) => Host.Log.Count(l => l == line);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Waits for the network's video, then asks the hub for it, as the menu does at its start.</summary>
    public void VideoReady()
    {
        Host.Until("a rewarded video at the network", Network.IsRewardedVideoAvailable, 20f);
        Hub.RequestRewardedVideoAd();
        Assert.Equal(ADS.PALLARAN, Hub.LoadedRewardedAd);
    }

    /// <summary>Waits for an interstitial that the hub asked for to be ready.</summary>
    public void InterstitialReady()
    {
        Hub.RequestInterstitial();
        Host.Until("an interstitial ready at the hub", () => Hub.LoadedAd == ADS.PALLARAN, 20f);
    }

    public OverlayPanel? AdvertOnScreen =>
        Host.World.System<OverlayLayer>().Visible.FirstOrDefault(p => p.Kind == OverlayKind.Advert);

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
