namespace Reefbite.Game.Tests;

/// <summary>
/// A menu scene played the way a player does: taps at the screen points of buttons, shark models and islands,
/// named by their paths in the scene. A tap presses and releases over two frames; the pages then settle.
/// </summary>
internal sealed class MenuScreen : IDisposable
{
    private readonly IDisposable? _owner;

    /// <summary>
    /// One scene loaded directly, without the services; <paramref name="setup"/> runs after the host is made.
    /// Today's daily bonus counts as taken unless <paramref name="bonusTaken"/> is false, so its pop-up stays shut.
    /// </summary>
    public MenuScreen(string scene, Action? setup = null, string? dataFolder = null, bool bonusTaken = true)
    {
        var play = new PlayHarness(scene, () =>
        {
            if (bonusTaken) BonusTakenToday();
            setup?.Invoke();
        }, dataFolder);
        _owner = play;
        Host = play.Host;
        Host.Step();
    }

    /// <summary>The screen of a host that someone else owns (a start with the services kept).</summary>
    public MenuScreen(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    /// <summary>The daily bonus was claimed a moment ago.</summary>
    public static void BonusTakenToday()
    {
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 1);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DailyBonusManager.LocalNow().ToBinary().ToString());
    }
    public int Coins => Prefs.GetInt(SharkGameEnum._inGameCash);

    public void Until(string description, Func<bool> condition, float maxSeconds = 10f) =>
        Host.Until(description, condition, maxSeconds);

    /// <summary>Taps a canvas button or a screen-space texture at the middle of its rectangle.</summary>
    public void Tap(string path)
    {
        var target = GameObject.Find(path);
        Assert.True(target.Exists(), $"'{path}' is not on screen in {Host.ActiveScene}");
        Rect area = target.GetComponent<RectTransform>() is { } rect ? rect.GetScreenRect()
            : target.GetComponent<GuiTexture>()!.GetScreenRect();
        TapAt(area.center);
    }

    /// <summary>Taps the middle of a 3D object's hit shape as the main camera sees it.</summary>
    public void TapModel(string path)
    {
        var model = GameObject.Find(path);
        Assert.True(model.Exists(), $"'{path}' is not in {Host.ActiveScene}");
        var (min, max) = model.GetComponent<Collider>()!.bounds;
        Vector3 screen = Camera.main!.WorldToScreenPoint((min + max) / 2f);
        TapAt(new Vector2(screen.X, screen.Y));
    }

    public void TapAt(Vector2 point) => Host.Tap(point.X, point.Y);

    public void Settle(float seconds = 1.5f) => Host.RunFor(seconds);

    /// <summary>Menu page to the carousel of a mode ("Btn_Surface" or "Btn_UnderWater").</summary>
    public void OpenCarousel(string mode)
    {
        Settle(1f);
        Tap("MenuCanvas/Btn_Play");
        Settle();
        Tap("ThemeCanvas/" + mode);
        Settle();
    }

    public string? Text(string path) => GameObject.Find(path)?.GetComponent<Text>()?.text;

    public bool Shown(string path) => GameObject.Find(path).Exists();

    /// <summary>Play scenes of other teams stand in as a bare scene, so the road can be followed to their door.</summary>
    public void StandInScene(string name, string objects = "") =>
        Host.World.Scenes.AddInline(name, $$"""{ "name": "{{name}}", "objects": [ {{objects}} ] }""");

    public void Dispose() => _owner?.Dispose();
}
