namespace Reefbite.Game.Tests;

/// <summary>
/// One scene of the game loaded directly, without the start-up chain: the host is made first (which gives the
/// game's statics their start values), then <c>setup</c> sets the cross-scene state the scene expects, then the
/// scene loads. The data folder is the test's own and goes with the harness.
/// </summary>
internal sealed class PlayHarness : IDisposable
{
    private readonly TempFolder? _ownFolder;

    public PlayHarness(string scene, Action? setup = null, string? dataFolder = null, bool online = false,
        int screenWidth = 1280, int screenHeight = 800)
    {
        if (dataFolder == null) _ownFolder = new TempFolder();
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = dataFolder ?? _ownFolder!.Path, Online = online, Strict = true,
            ScreenWidth = screenWidth, ScreenHeight = screenHeight,
        });
        setup?.Invoke();
        Host.LoadScene(scene);
    }

    public HeadlessHost Host { get; }

    public void Until(string description, Func<bool> condition, float maxSeconds = 30f) =>
        Host.Until(description, condition, maxSeconds);

    public void Dispose()
    {
        Host.Dispose();
        _ownFolder?.Dispose();
    }
}
