using System.Diagnostics.Tracing;

namespace Reefbite.Benchmarks;

/// <summary>
/// Where a play scene's steady state still allocates ("-- --allocs uw|Level1|Level5 [frames]"): the scene is
/// set up as its benchmark sets it up, then run frame by frame; prints the bytes per frame, how many frames
/// allocated how much, and the types the runtime sampled (one sample per ~100 KB allocated).
/// </summary>
public static class AllocationRun
{
    public static void Run(string scene, int frames)
    {
        Action frame = Scene(scene);
        using var sampler = new Sampler();
        Thread.Sleep(500);
        sampler.Listening = true;
        var sizes = new Dictionary<long, int>();
        long total = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
        }
        Thread.Sleep(1500);
        Console.WriteLine($"{scene}: {total / (double)frames:F1} B a frame over {frames} frames");
        foreach (var (size, count) in sizes.OrderBy(p => p.Key)) Console.WriteLine($"  {size} B in {count} frames");
        foreach (var (type, count) in sampler.Counts()) Console.WriteLine($"  sampled {type}: {count}");
    }

    private static Action Scene(string scene)
    {
        if (scene == "uw")
        {
            var underwater = new UnderwaterSceneBenchmark();
            underwater.Setup();
            return underwater.Frame;
        }
        var surface = new SurfaceLevelBenchmark { Scene = scene };
        surface.Setup();
        return surface.Frame;
    }

    private sealed class Sampler : EventListener
    {
        private readonly Dictionary<string, int> _types = new();
        public volatile bool Listening;

        public List<(string Type, int Count)> Counts()
        {
            lock (_types) return _types.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value)).ToList();
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The runtime's GC keyword at verbose level carries the allocation ticks.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Listening || e.EventName?.StartsWith("GCAllocationTick") != true) return;
            int at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
            string type = at >= 0 ? e.Payload![at]?.ToString() ?? "?" : "?";
            lock (_types) _types[type] = _types.GetValueOrDefault(type) + 1;
        }
    }
}
