namespace Reefbite.Engine;

/// <summary>
/// Runs the whole game without a window, on a manual clock, with scripted input: the way tests and tools
/// drive it. While the host lives its world is the current one.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ManualClock _clock = new();
    private bool _disposed;

    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "reefbite-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        var log = new LogBook();
        World = GameWorld.Create(new WorldOptions
        {
            Clock = _clock,
            ContentFolder = options.ContentFolder ?? ContentLocator.Find(),
            Store = new FileStore(DataFolder, log),
            App = new AppInfo
            {
                DataFolder = DataFolder,
                SystemLanguage = options.SystemLanguage ?? AppInfo.MachineLanguage,
                Reachability = options.Online
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable,
            },
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Strict = options.Strict,
        }, log);
        options.Configure?.Invoke(World);
    }

    public World World { get; }
    public string DataFolder { get; }
    public string ActiveScene => World.Scenes.ActiveName;
    /// <summary>The lines logged (repeats included) over the entries held in memory: a live view, cheap to read every frame.</summary>
    public IReadOnlyList<string> Log => World.Log.WrittenLines;
    public IReadOnlyList<string> Errors =>
        World.Log.Entries.Where(e => e.Level == LogLevel.Error).SelectMany(e => Enumerable.Repeat(e.Text, 1 + e.Repeats)).ToArray();

    public void LoadFirstScene()
    {
        var names = World.Scenes.List.Names;
        if (names.Count == 0) throw new InvalidOperationException("The scene list is empty.");
        LoadScene(names[0]);
    }

    public void LoadScene(string name)
    {
        World.MakeCurrent();
        World.Scenes.LoadNow(name);
    }

    /// <summary>Runs <paramref name="frames"/> frames, each <paramref name="delta"/> seconds long.</summary>
    public void Step(int frames = 1, float delta = 1f / 60f)
    {
        World.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            _clock.Advance(delta);
            World.Frame();
        }
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of clock time have passed.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f), 1f / 60f);

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it never did within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        for (int frame = 0; frame < maxSeconds * 60f; frame++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, for at most <paramref name="maxSeconds"/> of game
    /// clock; otherwise fails naming what it waited for, the scene it was in and the last lines of the log.
    /// </summary>
    public void Until(string description, Func<bool> condition, float maxSeconds = 30f)
    {
        if (RunUntil(condition, maxSeconds)) return;
        throw new TimeoutException(
            $"Waited {maxSeconds} s for {description}, in scene \"{ActiveScene}\". Last log lines:\n  " +
            string.Join("\n  ", LastLogLines(20)));
    }

    public IReadOnlyList<string> LastLogLines(int count)
    {
        var log = World.Log;
        int total = log.Count, start = Math.Max(0, total - count);
        var lines = new string[total - start];
        for (int i = start; i < total; i++) lines[i - start] = log[i].ToString();
        return lines;
    }

    /// <summary>Presses and releases the pointer at a screen pixel (origin bottom left) over two frames.</summary>
    public void Tap(float x, float y)
    {
        PointerDown(x, y);
        Step();
        PointerUp(x, y);
        Step();
    }

    public void PointerDown(float x, float y)
    {
        World.Input.FeedMouse(new Vector2(x, y));
        World.Input.FeedButton(0, true);
    }

    public void PointerMove(float x, float y) => World.Input.FeedMouse(new Vector2(x, y));

    public void PointerUp(float x, float y)
    {
        World.Input.FeedMouse(new Vector2(x, y));
        World.Input.FeedButton(0, false);
    }

    /// <summary>A finger of a touch screen (finger 0 is the pointer above), in screen pixels.</summary>
    public void TouchDown(int finger, float x, float y) => World.Input.FeedTouch(finger, new Vector2(x, y), true);

    public void TouchMove(int finger, float x, float y) => World.Input.FeedTouch(finger, new Vector2(x, y), true);

    public void TouchUp(int finger, float x, float y) => World.Input.FeedTouch(finger, new Vector2(x, y), false);

    /// <summary>Presses and releases a key; the next frame sees it pressed.</summary>
    public void PressKey(string key)
    {
        World.Input.FeedKeyTap(key);
        Step();
    }

    public void HoldKey(string key, bool down) => World.Input.FeedKey(key, down);

    public void Pause(bool paused)
    {
        World.MakeCurrent();
        World.Pause(paused);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.MakeCurrent();
        World.Dispose();
    }
}
