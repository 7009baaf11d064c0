using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>One frame of a world of 2,000 objects, each with a behaviour that moves it a little.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private sealed class Drifter : Behaviour
    {
        protected override void OnFrame() => transform.localPosition += new Vector3(0, 0, Time.Delta);
    }

    private readonly ManualClock _clock = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = _clock }).MakeCurrent();
        for (int i = 0; i < 2000; i++) new GameObject("drifter" + i).AddComponent<Drifter>();
        Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(1 / 60.0);
        _world.Frame();
    }
}
