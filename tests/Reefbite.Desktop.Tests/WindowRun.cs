namespace Reefbite.Desktop.Tests;

/// <summary>
/// One world in the real window, as the screen programs run it: a hand-turned clock that moves a sixtieth of a
/// second a frame, the log on the console, and a frame that can be saved as a PNG once it is drawn.
/// </summary>
public sealed class WindowRun : IDisposable
{
    public const double FrameTime = 1 / 60.0;

    private readonly DesktopSession _session;

    private WindowRun(Func<ManualClock, LogBook, World> create, int width, int height, string title)
    {
        var log = new LogBook();
        log.Written += entry => Console.WriteLine(entry.ToString());
        World = create(Clock, log);
        _session = new DesktopSession(World, new WindowOptions
        {
            Width = width, Height = height, Title = title, Audio = false, TargetFps = 0,
        });
    }

    public ManualClock Clock { get; } = new();
    public World World { get; }

    /// <summary>The whole game, saving into <paramref name="data"/>; a reachability left null keeps the default.</summary>
    public static WindowRun OfGame(string title, int width, int height, string data, bool strict = false,
        NetworkReachability? reachability = null) =>
        new((clock, log) =>
        {
            var app = new AppInfo { DataFolder = data };
            if (reachability is { } reach) app.Reachability = reach;
            return GameWorld.Create(new WorldOptions
            {
                Clock = clock, ContentFolder = ContentLocator.Find(), Store = new FileStore(data, log), App = app,
                ScreenWidth = width, ScreenHeight = height, Strict = strict,
            }, log);
        }, width, height, title);

    /// <summary>The engine alone, for scenes built in code.</summary>
    public static WindowRun OfEngine(string title, int width, int height) =>
        new((clock, log) => new World(new WorldOptions
        {
            Clock = clock, ContentFolder = ContentLocator.Find(), Strict = true, ScreenWidth = width, ScreenHeight = height,
        }, log).MakeCurrent(), width, height, title);

    /// <summary>Moves the clock a frame on and draws it, saving the picture when <paramref name="saveTo"/> is given.</summary>
    public void Frame(string? saveTo = null) =>
        FrameThen(saveTo != null ? () => ScreenCapture.SavePng(ScreenCapture.Take(), saveTo) : null);

    /// <summary>Moves the clock a frame on and draws it, running <paramref name="beforePresent"/> on the drawn frame.</summary>
    public void FrameThen(Action? beforePresent)
    {
        Clock.Advance(FrameTime);
        _session.RunFrame(beforePresent);
    }

    /// <summary>A few frames, so what has just opened is drawn; the last is saved.</summary>
    public void FramesThenSave(int count, string output)
    {
        for (int frame = 1; frame <= count; frame++) Frame(frame == count ? output : null);
    }

    /// <summary>
    /// Plays frame by frame, <paramref name="act"/> before each, until <paramref name="reached"/> holds; false,
    /// with the reason on the error stream, when that takes longer than <paramref name="realLimit"/> of real time.
    /// </summary>
    public bool PlayUntil(string screen, Func<bool> reached, Action act, TimeSpan realLimit, int sleepMilliseconds = 0)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!reached())
        {
            if (watch.Elapsed > realLimit)
            {
                Console.Error.WriteLine($"'{screen}' not reached in {realLimit.TotalSeconds} s; the game is in {Scenes.ActiveName}.");
                return false;
            }
            act();
            Frame();
            if (sleepMilliseconds > 0) Thread.Sleep(sleepMilliseconds);
        }
        return true;
    }

    public void Dispose()
    {
        _session.Dispose();
        World.Dispose();
    }
}
