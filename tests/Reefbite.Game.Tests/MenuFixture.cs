namespace Reefbite.Game.Tests;

/// <summary>
/// A menu scene played the way a player does: taps at the screen points of buttons, shark models and islands,
/// named by their paths in the scene. A tap presses and releases over two frames; the pages then settle.
/// </summary>
internal sealed class MenuScreen : IDisposable
{
    private readonly PlayHarness _play;

    public MenuScreen(string scene, Action? setup = null, string? dataFolder = null)
    {
        _play = new PlayHarness(scene, setup, dataFolder);
        Host.Step();
    }

    public HeadlessHost Host => _play.Host;
    public int Coins => Prefs.GetInt(SharkGameEnum._inGameCash);

    public void Until(string description, Func<bool> condition, float maxSeconds = 10f) =>
        _play.Until(description, condition, maxSeconds);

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

    public void TapAt(Vector2 point)
    {
        Host.Tap(point.X, point.Y);
        Host.Step();
    }

    public void Settle(float seconds = 1.5f) => Host.RunFor(seconds);

    public string? Text(string path) => GameObject.Find(path)?.GetComponent<Text>()?.text;

    public void Dispose() => _play.Dispose();
}
