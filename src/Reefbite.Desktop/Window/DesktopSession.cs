using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// A world shown in the desktop window: opens the window, feeds the window's input to the world before each
/// frame, draws the world at its draw step, and turns focus changes into the app's pause and resume.
/// Closing the window quits the world (quit calls, store written).
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly World _world;
    private readonly WorldRenderer _renderer;
    private readonly AudioOutput _audio;
    private readonly VoicePlayer _voices;
    private readonly FocusWatcher _focus = new();
    private readonly FramePacing _pacing;
    private readonly IWindowInput _input;
    private string? _shownScene;
    private bool _disposed;
    private volatile bool _closeRequested;

    public DesktopSession(World world, WindowOptions options) : this(Task.FromResult(world), options)
    {
    }

    /// <summary>
    /// Opens the window while <paramref name="making"/> still builds the world on a worker: the two are the
    /// longest steps of a start and need nothing of each other. A world that fails to build closes the window again.
    /// </summary>
    public DesktopSession(Task<World> making, WindowOptions options)
    {
        _input = options.Input;
        making.ContinueWith(made => FontCache.Prepare(made.Result.Content), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // Smoothing off screen when the GL library allows it, else by asking the window for samples.
        var multisample = options.Antialiasing ? MultisampleTarget.TryCreate() : null;
        OpenWindow(options, windowSamples: options.Antialiasing && multisample == null);
        try
        {
            _world = making.GetAwaiter().GetResult();
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        _pacing = new FramePacing(options.TargetFps, options.UnpacedScenes);
        _renderer = new WorldRenderer(_world.Content, multisample);
        _audio = AudioOutput.Open(_world.Log, options.Audio);
        _voices = new VoicePlayer(_audio);
        _world.Draw = _renderer.Draw;
        _world.App.OpenBrowser ??= url => DesktopLinks.Open(url, _world.Log);
        _world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static void OpenWindow(WindowOptions options, bool windowSamples)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (windowSamples) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Raised once a scene's first frame is on screen (again when another scene replaces it).</summary>
    public event Action<string>? SceneShown;

    public bool ShouldClose => _closeRequested || Raylib.WindowShouldClose() || _world.App.QuitRequested;

    /// <summary>Ends <see cref="Run"/> after the current frame, as closing the window would (Ctrl+C in a terminal).</summary>
    public void RequestClose() => _closeRequested = true;

    /// <summary>Runs frames until the window is closed or the game quits, then quits the world.</summary>
    public void Run()
    {
        while (!ShouldClose) RunFrame();
        _world.Quit();
    }

    /// <summary>One frame; <paramref name="beforePresent"/> sees the finished picture before it is shown.</summary>
    public void RunFrame(Action? beforePresent = null)
    {
        _world.MakeCurrent();
        // A load requested in this frame is carried out at its end, so the frame shows the scene active now.
        string scene = _world.Scenes.ActiveName;
        _pacing.Follow(scene);
        TakeWindowState();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _world.Frame();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        if (scene != _shownScene)
        {
            _shownScene = scene;
            SceneShown?.Invoke(scene);
        }
        _voices.Update(_world);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Draw = null;
        _renderer.Dispose();
        _voices.Dispose();
        _audio.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// One frame of the game on the window's input, neither drawn nor shown: for a test that plays many frames
    /// through the window and looks at few of them (drawing and presenting a frame cost far more than the game's
    /// own frame under a software renderer, and change nothing the game sees).
    /// </summary>
    public void RunFrameUnseen()
    {
        _world.MakeCurrent();
        TakeWindowState();
        var draw = _world.Draw;
        _world.Draw = null;
        try
        {
            _world.Frame();
        }
        finally
        {
            _world.Draw = draw;
        }
        _voices.Update(_world);
    }

    // Focus, size and this frame's keys and pointer, from the window into the world.
    private void TakeWindowState()
    {
        _focus.Update(_world, Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
        _world.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        InputFeeder.Feed(_input, _world.Input, _world.GetSystem<OverlayLayer>(), _world.Screen.Height);
    }
}
