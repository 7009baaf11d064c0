using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>
/// One frame of an older texture-button screen after its fly-ins have landed: the click test over its buttons,
/// the labels it refreshes and the glide of its viewpoint. A frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class LegacyScreensBenchmark
{
    private HeadlessHost _host = null!;

    [Params("SharkSelection", "LevelSelection", "Menu")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions());
        _host.LoadScene(Scene);
        _host.RunFor(3f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
