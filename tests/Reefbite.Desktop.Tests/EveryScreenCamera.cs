namespace Reefbite.Desktop.Tests;

/// <summary>
/// Runs the window's frames on the test clock and saves what they draw as SCENE-WHAT-WxH.png in one folder,
/// for the every-screen pictures.
/// </summary>
internal sealed class EveryScreenCamera(WindowRun run, string folder, string scene, string size)
{
    public const int FramesPerSecond = 60;

    public void Frames(int count)
    {
        for (int frame = 0; frame < count; frame++) Frame(null);
    }

    public void Seconds(float seconds) => Frames((int)(seconds * FramesPerSecond));

    /// <summary>
    /// Runs frames until <paramref name="reached"/> holds; false when it did not within the limit, counted both in
    /// game time and in real time (the publisher server answers on its own threads, slowly on a loaded machine).
    /// </summary>
    public bool Until(Func<bool> reached, float limitSeconds, Action? eachFrame = null)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int frame = 0; frame < limitSeconds * FramesPerSecond || watch.Elapsed.TotalSeconds < limitSeconds; frame++)
        {
            if (reached()) return true;
            eachFrame?.Invoke();
            Frame(null);
            Thread.Sleep(1);
        }
        if (reached()) return true;
        Console.Error.WriteLine($"Every screen of {scene}: gave up waiting in {Scenes.ActiveName} ({new System.Diagnostics.StackTrace(1, false).GetFrame(0)?.GetMethod()?.Name}).");
        return false;
    }

    /// <summary>Saves the next frame; <paramref name="what"/> null names the scene's own picture.</summary>
    public void Shoot(string? what) => Frame(() => ScreenCapture.SavePng(ScreenCapture.Take(), PathOf(what)));

    /// <summary>Runs one frame and keeps what it drew, so a scene that leaves by itself can be pictured as it left.</summary>
    public Texture KeepFrame()
    {
        Texture? shot = null;
        Frame(() => shot = ScreenCapture.Take());
        return shot!;
    }

    /// <summary>Presses and releases the mouse on a screen-space texture, as the older screens read their buttons.</summary>
    public bool TapTexture(World world, string path)
    {
        if (GameObject.Find(path)?.GetComponent<GuiTexture>() is not { } texture) return false;
        var rect = texture.GetScreenRect();
        world.Input.FeedMouse(new Vector2(rect.x + rect.width / 2, rect.y + rect.height / 2));
        // Straight to the world, so the window's own idle mouse does not stand in for the press.
        foreach (bool down in new[] { true, false })
        {
            world.Input.FeedButton(0, down);
            run.Clock.Advance(WindowRun.FrameTime);
            world.Frame();
        }
        return true;
    }

    public void Save(Texture shot, string? what) => ScreenCapture.SavePng(shot, PathOf(what));

    private string PathOf(string? what) =>
        Path.Combine(folder, what == null ? $"{scene}-{size}.png" : $"{scene}-{what}-{size}.png");

    private void Frame(Action? capture) => run.FrameThen(capture);
}
