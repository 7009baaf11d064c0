namespace Reefbite.Engine;

/// <summary>
/// One running game: its objects, clock, store, content and systems, and the frame loop. Frame order:
/// <list type="number">
/// <item>clock (scaled delta capped at 1/3 s);</item>
/// <item>systems' <see cref="WorldSystem.BeforeFrame"/>: input sampled, pointer events delivered;</item>
/// <item>physics steps of 0.02 s (at most 8, the rest of the debt dropped): behaviours' physics calls, the
/// systems' step (simulation, then contacts), routines waiting for a step;</item>
/// <item>pending starts, then frame calls;</item>
/// <item>delayed calls that are due, then routines;</item>
/// <item>systems' <see cref="WorldSystem.AfterUpdates"/> (tweens, animation, particles);</item>
/// <item>late frame calls, then GUI calls;</item>
/// <item>the backend draws;</item>
/// <item>end-of-frame routines, systems' end of frame, destroys, the requested scene load, the store write.</item>
/// </list>
/// Game code reaches the current world through static facades (<see cref="Time"/>, <see cref="Prefs"/> ...).
/// </summary>
public sealed class World : IDisposable
{
    private const int MaxPhysicsStepsPerFrame = 8;

    private static World? _current;
    private readonly Dictionary<Type, WorldSystem> _systemsByType = new();
    private readonly List<WorldSystem> _systems = new();
    private float _physicsDebt;
    private bool _quit;
    private bool _storeFailing;

    public World(WorldOptions? options = null, LogBook? log = null)
    {
        options ??= new WorldOptions();
        Log = log ?? new LogBook();
        Strict = options.Strict;
        Time = new GameTime(options.Clock);
        Store = options.Store ?? new MemoryStore();
        App = options.App ?? new AppInfo();
        Content = new ContentRegistry(options.ContentFolder);
        Random = new GameRandom(options.Seed);
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight, options.ScreenDpi);
        Lifecycle = new Lifecycle(this);
        Calls = new CallScheduler(this);
        Routines = new RoutineScheduler(this);
        Destroys = new DestroyQueue(this);
        Scenes = new SceneManager(this);
        Input = AddSystem(new InputState());
        DefaultSystems.AddTo(this);
    }

    /// <summary>The world the static facades serve.</summary>
    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("No world is current: create one and make it current.");
        set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    /// <summary>True from the world's creation until it quits.</summary>
    public bool IsRunning => !_quit;

    public bool Strict { get; }
    public GameTime Time { get; }
    public IKeyValueStore Store { get; }
    public AppInfo App { get; }
    public ContentRegistry Content { get; }
    public GameRandom Random { get; }
    public ScreenInfo Screen { get; }
    public LogBook Log { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public IReadOnlyList<WorldSystem> Systems => _systems;

    /// <summary>The live components the backend draws from.</summary>
    public DrawRegistry Drawables { get; } = new();

    /// <summary>Called at frame step 8 by the desktop backend; null when headless.</summary>
    public Action<World>? Draw { get; set; }

    internal Lifecycle Lifecycle { get; }
    internal CallScheduler Calls { get; }
    internal RoutineScheduler Routines { get; }
    internal DestroyQueue Destroys { get; }
    internal ObjectRegistry Objects { get; } = new();

    public World MakeCurrent()
    {
        _current = this;
        return this;
    }

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        _systems.Add(system);
        _systemsByType[typeof(T)] = system;
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem =>
        _systemsByType.TryGetValue(typeof(T), out var system) ? (T)system : null;

    public T System<T>() where T : WorldSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    internal int Register(GameObject go) => Objects.Add(go);

    public GameObject? Find(string name) => Objects.Find(name);
    public GameObject? FindWithTag(string tag) => Objects.FindWithTag(tag);
    public GameObject[] FindAllWithTag(string tag) => Objects.FindAllWithTag(tag);
    public T? FindObjectOfType<T>() where T : class => Objects.FindObjectOfType<T>();
    public T[] FindObjectsOfType<T>() where T : class => Objects.FindObjectsOfType<T>();
    public void Destroy(EngineObject? target, float delay) => Destroys.Request(target, delay);

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        var rosters = Lifecycle.Rosters;
        Time.BeginFrame();
        foreach (var system in _systems) system.BeforeFrame();
        RunPhysicsSteps(rosters);
        Lifecycle.RunPendingStarts();
        rosters.Frame.ForEach(this, static b => b.OnFrame(), static b => b.Started);
        Calls.RunDue();
        Routines.Resume(Routine.Phase.Update);
        foreach (var system in _systems) system.AfterUpdates();
        rosters.LateFrame.ForEach(this, static b => b.OnLateFrame(), static b => b.Started);
        rosters.GuiEvent.ForEach(this, static b => b.OnGuiEvent(), static b => b.Started);
        Draw?.Invoke(this);
        Routines.Resume(Routine.Phase.EndOfFrame);
        foreach (var system in _systems) system.EndOfFrame();
        Destroys.Flush();
        Scenes.ApplyPendingLoad();
        FlushStore();
    }

    private void RunPhysicsSteps(Rosters rosters)
    {
        if (Time.Scale <= 0f) return;
        _physicsDebt += Time.Delta;
        int steps = 0;
        while (_physicsDebt >= GameTime.PhysicsStep - 1e-6f)
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                _physicsDebt = 0f;
                break;
            }
            _physicsDebt -= GameTime.PhysicsStep;
            steps++;
            Time.InPhysicsStep = true;
            try
            {
                rosters.PhysicsStep.ForEach(this, static b => b.OnPhysicsStep(), static b => b.Started);
                foreach (var system in _systems) system.PhysicsStep(GameTime.PhysicsStep);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            Routines.Resume(Routine.Phase.Physics);
        }
    }

    /// <summary>The app goes to the background (true) or comes back (false). The store is written on pause.</summary>
    public void Pause(bool paused)
    {
        Lifecycle.Rosters.AppPause.ForEach(this, paused ? static b => b.OnAppPause(true) : static b => b.OnAppPause(false));
        if (paused) FlushStore();
    }

    /// <summary>The app quits: quit calls, then the store is written. Safe to call twice.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        Lifecycle.Rosters.AppQuit.ForEach(this, static b => b.OnAppQuit());
        FlushStore();
        Log.EndRepeats();
    }

    /// <summary>
    /// Writes the store. A write that fails (a full disk, a locked file) keeps the changes in memory, is said once
    /// in the log and is tried again on later frames; it never stops the game.
    /// </summary>
    private void FlushStore()
    {
        try
        {
            Store.Flush();
            _storeFailing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_storeFailing) Log.Error($"The store could not be written ({error.Message}); the game keeps its values and tries again.");
            _storeFailing = true;
        }
    }

    public void Dispose()
    {
        Quit();
        if (_current == this) _current = null;
    }

    internal void NotifyDeactivated(GameObject go)
    {
        foreach (var system in _systems) system.ObjectDeactivated(go);
    }

    internal void SafeCall(Behaviour behaviour, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception error)
        {
            ReportFailure(behaviour, error);
        }
    }

    internal void SafeInvoke(Component target, NamedMethod method, object? argument)
    {
        try
        {
            method.Invoke(target, argument);
        }
        catch (Exception error)
        {
            ReportFailure(target, error);
        }
    }

    /// <summary>A failing call is logged and the loop goes on; in strict mode it fails the caller instead.</summary>
    internal void ReportFailure(Component source, Exception error)
    {
        if (error is System.Reflection.TargetInvocationException { InnerException: { } inner }) error = inner;
        if (Strict) throw new BehaviourException(source, error);
        Log.Error($"{source.GetType().Name} on '{SafeName(source)}' failed: {error}");
    }

    private static string SafeName(Component c)
    {
        try { return c.name; }
        catch (InvalidOperationException) { return "?"; }
    }
}

/// <summary>An exception thrown by a behaviour while the world runs in strict mode.</summary>
public sealed class BehaviourException(Component source, Exception inner)
    : Exception($"{source.GetType().Name} failed: {inner.Message}", inner)
{
    public Component Behaviour { get; } = source;
}
