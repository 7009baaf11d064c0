namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--legacy-screen SCENE[+BUTTON] --out FILE --data DIR), the test assembly opens one of the
/// older texture-button screens straight from its scene in a 1280x800 window (the design page at its own size),
/// taps the texture BUTTON when one is named, lets its fly-ins land and saves the frame as a PNG.
/// </summary>
public static class LegacyScreenProgram
{
    public const int Width = 1280, Height = 800;
    private const int SettleFrames = 200;

    private const int TapFrame = 100;

    // The loading screen leaves after one second, so it is taken half-way; after a tap the screen settles again.
    private static int FramesFor(string scene, bool tapped) => scene == "Loading" ? 30 : tapped ? TapFrame + SettleFrames : SettleFrames;

    public static int Run(string screen, string output, string data)
    {
        string scene = screen.Split('+')[0];
        string? button = screen.Contains('+') ? screen.Split('+')[1] : null;
        using var run = WindowRun.OfGame("older screen " + scene, Width, Height, data, strict: true);
        // A level that paid 300 and a chooser with coins to show, as a player arriving here would have.
        Prefs.SetInt(Reefbite.Game.StoredKeys.Level, 2);
        Prefs.SetInt(Reefbite.Game.StoredKeys.LevelScore, 300);
        Prefs.SetInt(Reefbite.Game.StoredKeys.TotalScore, 1500);
        run.World.Scenes.LoadNow(scene);
        int frames = FramesFor(scene, button != null);
        for (int frame = 1; frame <= frames; frame++)
        {
            if (button != null && frame == TapFrame) Tap(run, button);
            run.Frame(frame == frames ? output : null);
        }
        return Scenes.ActiveName == scene ? 0 : 1;
    }

    // The window hands the real mouse to the world before each of its frames, so the tap's two frames run
    // without it, as the headless host runs them.
    private static void Tap(WindowRun run, string button)
    {
        var rect = GameObject.Find(button)?.GetComponent<GuiTexture>()?.GetScreenRect()
                   ?? throw new InvalidOperationException($"no texture '{button}' in {Scenes.ActiveName}");
        run.World.Input.FeedMouse(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
        foreach (bool down in new[] { true, false })
        {
            run.World.Input.FeedButton(0, down);
            run.Clock.Advance(WindowRun.FrameTime);
            run.World.Frame();
        }
    }
}
