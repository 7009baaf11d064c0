namespace Reefbite.Engine;

/// <summary>The world's frame clock: scaled and real time, advanced once at the start of every frame.</summary>
public sealed class GameTime
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameDelta = 1f / 3f;

    private readonly IClock _clock;
    private readonly double _startedAt;
    private double _lastFrameAt;
    private float _scale = 1f;

    public GameTime(IClock clock)
    {
        _clock = clock;
        _startedAt = _lastFrameAt = clock.Now;
    }

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double SinceStart { get; private set; }
    public double SceneLoadedAt { get; private set; }
    public int FrameCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    public float Scale
    {
        get => _scale;
        set => _scale = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public double Real => _clock.Now - _startedAt;
    public double SinceSceneLoad => SinceStart - SceneLoadedAt;

    internal void BeginFrame()
    {
        double now = _clock.Now;
        UnscaledDelta = (float)(now - _lastFrameAt);
        _lastFrameAt = now;
        Delta = MathF.Min(UnscaledDelta, MaxFrameDelta) * _scale;
        SinceStart += Delta;
        FrameCount++;
    }

    internal void MarkSceneLoaded() => SceneLoadedAt = SinceStart;
}

/// <summary>
/// The current world's clock, as game code reads it. Inside a physics step the delta is the step itself: the
/// time scale already sets how many steps run, and bodies move by the step.
/// </summary>
public static class Time
{
    private static GameTime Clock => World.Current.Time;

    public static float Delta => Clock.InPhysicsStep ? PhysicsDelta : Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;
    public static float Scale { get => Clock.Scale; set => Clock.Scale = value; }
    public static float SinceStart => (float)Clock.SinceStart;
    public static float SinceSceneLoad => (float)Clock.SinceSceneLoad;
    public static float Real => (float)Clock.Real;
    public static float PhysicsDelta => GameTime.PhysicsStep;
    public static int FrameCount => Clock.FrameCount;
}
