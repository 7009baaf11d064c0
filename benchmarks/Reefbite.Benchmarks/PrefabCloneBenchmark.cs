using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>
/// A gunman's shot as the engine sees it: the game's "Bullet" prefab (a mesh, a body and a sphere) placed in a
/// world and destroyed again at the end of the same frame, so one operation is one bullet's whole life.
/// </summary>
[MemoryDiagnoser]
public class PrefabCloneBenchmark
{
    private readonly ManualClock _clock = new();
    private World _world = null!;
    private Prefab _bullet = null!;
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        var options = new WorldOptions { Clock = _clock, ContentFolder = ContentLocator.Find() };
        _world = GameWorld.Create(options, new LogBook());
        _world.MakeCurrent();
        _bullet = _world.Content.Load<Prefab>("Bullet")!;
        Shot();
    }

    [Benchmark]
    public void Shot()
    {
        _x = (_x + 0.5f) % 50f;
        var bullet = GameObject.Instantiate(_bullet, new Vector3(_x, 1f, 0f), Quaternion.Identity);
        GameObject.Destroy(bullet);
        _clock.Advance(1 / 60.0);
        _world.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
