using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>One frame of the busy level (see <see cref="BusyLevel"/>), physics included.</summary>
[MemoryDiagnoser]
public class BusyLevelBenchmark
{
    private BusyLevel _level = null!;

    [GlobalSetup]
    public void Setup()
    {
        _level = new BusyLevel();
        for (int i = 0; i < 120; i++) _level.Frame();
    }

    [Benchmark]
    public void Frame() => _level.Frame();
}
