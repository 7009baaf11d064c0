using System.Text.Json.Nodes;
using Reefbite.Platform;
using Reefbite.PublisherServer;

namespace Reefbite.Game.Tests;

/// <summary>
/// The publisher server in process on a free port, serving copies of the packaged documents (their addresses
/// moved to this server) from a folder a test may edit.
/// </summary>
public sealed class PublisherFixture : IAsyncLifetime
{
    public PublisherServer.PublisherServer Server { get; private set; } = null!;
    private readonly TempFolder _folder = new();

    public string DataFolder => _folder.Path;

    public async Task InitializeAsync()
    {
        Server = await PublisherServer.PublisherServer.StartAsync(new ServerOptions
        {
            Port = 0, DataFolder = DataFolder, SlowDelay = TimeSpan.FromSeconds(2), ContentFolder = ContentLocator.Find(),
        });
        ServeDocuments();
    }

    /// <summary>Serves the packaged documents, changed by <paramref name="edit"/> (document name, root).</summary>
    public void ServeDocuments(Action<string, JsonObject>? edit = null)
    {
        Server.Faults.Clear();
        ServedDocuments.CopyPackaged(ContentLocator.Find()!, DataFolder, Server.BaseAddress, edit);
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        _folder.Dispose();
    }
}

/// <summary>One start of the game from its first scene, online against the fixture's server or offline.</summary>
internal sealed class GameStart : IDisposable
{
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(20);

    public GameStart(string dataFolder, PublisherFixture? server, string? systemLanguage = null)
    {
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = dataFolder, Online = server != null, Strict = true, SystemLanguage = systemLanguage ?? "English",
        });
        MenuAdHandler_Morvane.isAdLoaded = false;
        Host.LoadFirstScene();
        // Offline starts point at a port where nothing listens, so the probe is refused at once.
        PublisherAddresses.Use(server?.Server.BaseAddress ?? "http://127.0.0.1:9");
    }

    public HeadlessHost Host { get; }
    public NativeHelper Native => Host.World.System<NativeHelper>();
    public StorePages Store => Host.World.System<StorePages>();

    /// <summary>Every toast so far, the toast panel's and the native helper's, in order, from the log.</summary>
    public IReadOnlyList<string> Toasts => Host.Log.Where(l => l.StartsWith("Toast: ")).Select(l => l["Toast: ".Length..]).ToArray();

    /// <summary>Runs frames until the condition holds; network replies take real time, so this waits on the wall clock.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < RealLimit)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    public bool ReachesScene(string scene) => RunUntil(() => Host.ActiveScene == scene);

    public void Dispose() => Host.Dispose();
}

