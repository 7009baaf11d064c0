using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>
/// One frame of a world of 1,000 objects, each running an endless tween (moves, turns, scales and looks in
/// equal parts), against the same world with no tweens: the difference is what advancing the tweens costs.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private readonly ManualClock _clock = new();
    private World _world = null!;

    [Params(true, false)]
    public bool Tweening { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = _clock }).MakeCurrent();
        for (int i = 0; i < 1000; i++)
        {
            var go = new GameObject("tweened" + i);
            if (Tweening) StartTween(go, i);
        }
        Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(1 / 60.0);
        _world.Frame();
    }

    private static void StartTween(GameObject go, int i)
    {
        var args = Tween.Args("x", 5, "y", 2, "time", 1.5, "easetype", Ease.InOutSine, "looptype", LoopType.PingPong);
        switch (i % 4)
        {
            case 0: Tween.MoveTo(go, args); break;
            case 1: Tween.RotateBy(go, args); break;
            case 2: Tween.ScaleTo(go, args); break;
            default:
                Tween.LookTo(go, Tween.Args("looktarget", new Vector3(i, 0, 10), "time", 1.5, "looptype", "loop"));
                break;
        }
    }
}
