using BenchmarkDotNet.Attributes;
using Reefbite.Game;

namespace Reefbite.Benchmarks;

/// <summary>
/// One frame of a surface land played headless, with its physics step (the first land, and the busiest, the
/// fifth, with its gunmen shooting, boats sailing and blockades bobbing): the shark in the shallows close enough
/// that every runner flees its circuit, walkers and patrollers on their rounds, screamers facing the shark,
/// the countdown and the HUD running. The clock is held at 100 s left so the level never leaves play.
/// </summary>
[MemoryDiagnoser]
public class SurfaceLevelBenchmark
{
    private readonly ManualClock _clock = new();
    private World _world = null!;

    [Params(SceneNames.Level1, SceneNames.Level5)]
    public string Scene = SceneNames.Level1;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.Create(new WorldOptions { Clock = _clock, ContentFolder = ContentLocator.Find() }, new LogBook());
        _world.MakeCurrent();
        Controller._helpShown = "Shown";
        _world.Scenes.LoadNow(Scene);
        Frame();
        Controller.myScript!.transform.position = new Vector3(0f, -0.6f, -3f);
        // Long enough for every runner to be on its way and every first tween leg to be made.
        for (int i = 0; i < 600; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        TimeManager.guiTime = 100f;
        Controller.Health = 100f;
        _clock.Advance(1 / 60.0);
        _world.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
