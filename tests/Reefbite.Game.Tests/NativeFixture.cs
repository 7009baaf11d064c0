using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>
/// A headless game with the desktop stand-ins, an object "PluginManager" that records the native answers it
/// receives, and the native helper object made the way the game makes it.
/// </summary>
internal sealed class NativeFixture : IDisposable
{
    public const string Receiver = "PluginManager";

    public NativeFixture(string? dataFolder = null)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = dataFolder });
        Answers = new GameObject(Receiver).AddComponent<AnswerRecorder>();
        Native = new NativeObject(NativeHelper.ClassName);
        Native.Call("Initilize", Receiver);
    }

    public HeadlessHost Host { get; }
    public AnswerRecorder Answers { get; }
    public NativeObject Native { get; }
    public World World => Host.World;
    public NativeHelper Helper => World.System<NativeHelper>();
    public OverlayLayer Overlay => World.System<OverlayLayer>();
    public StorePages Store => World.System<StorePages>();
    public IReadOnlyList<string> Errors => Host.Errors;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Key(string key) => Host.PressKey(key);

    /// <summary>Clicks the button of the top modal panel that bears <paramref name="label"/>.</summary>
    public void Click(string label)
    {
        var panel = Overlay.TopModal ?? throw new InvalidOperationException("No panel is open.");
        int index = panel.Buttons.ToList().FindIndex(b => b.Label == label);
        if (index < 0) throw new InvalidOperationException($"No button '{label}' on {panel}.");
        var design = panel.ButtonAreas[index].center;
        Host.Tap(design.X * World.Screen.Width / OverlayLayout.DesignWidth,
            design.Y * World.Screen.Height / OverlayLayout.DesignHeight);
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Stands where the game's bridge sits: writes down every answer as "Method:text", and pauses.</summary>
internal sealed class AnswerRecorder : Behaviour
{
    public readonly List<string> Received = new();

    public void WebViewCallback(string action) => Received.Add("WebViewCallback:" + action);
    public void AlertCallback(string answer) => Received.Add("AlertCallback:" + answer);
    public void PromoCallback(string code) => Received.Add("PromoCallback:" + code);
    public void OnShareAppNotFound(string app) => Received.Add("OnShareAppNotFound:" + app);

    protected override void OnAppPause(bool paused) => Received.Add(paused ? "paused" : "resumed");
}

/// <summary>A data folder that outlives several hosts and is removed at the end of the test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateDirectory(
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "reefbite-" + Guid.NewGuid().ToString("N"))).FullName;

    // Downloads a game started in the background (tiles) may still land for a moment after its host is gone.
    public void Dispose()
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }
}
