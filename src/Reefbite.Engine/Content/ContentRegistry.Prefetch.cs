using System.Collections.Concurrent;

namespace Reefbite.Engine;

/// <summary>
/// Loading ahead on workers: a host that knows which assets are coming (the ones its last start used, say) has
/// them read and decoded on spare cores, and the first <see cref="Load"/> of each takes the result over, or
/// loads it there and then if no worker has reached it yet. Only kinds whose loader needs nothing but the
/// folder are loaded ahead: pictures, meshes, materials, text, sound lengths, fonts and prefab data.
/// </summary>
public sealed partial class ContentRegistry
{
    private readonly Dictionary<(Type, string), Lazy<Asset?>> _prefetched = new();
    private readonly HashSet<Type> _loadableAhead = new();
    private OrderedSet? _recorded;

    /// <summary>The kind of asset named <paramref name="typeName"/> (a type's full name) if it can be loaded ahead.</summary>
    public Type? LoadableAheadType(string typeName)
    {
        lock (_lock) return _loadableAhead.FirstOrDefault(t => t.FullName == typeName);
    }

    /// <summary>Starts loading <paramref name="assets"/> on workers, first ones first; unknown or unsafe entries are passed over.</summary>
    public Task Prefetch(IEnumerable<(Type Type, string Name)> assets)
    {
        var queued = new List<(Type, string, Lazy<Asset?>)>();
        lock (_lock)
        {
            foreach (var (type, name) in assets)
            {
                var key = (type, name);
                if (!_loadableAhead.Contains(type) || !IsSafeName(name) || _cache.ContainsKey(key) || _prefetched.ContainsKey(key)) continue;
                var load = new Lazy<Asset?>(() => LoadFromFolder(type, name), LazyThreadSafetyMode.ExecutionAndPublication);
                _prefetched[key] = load;
                queued.Add((type, name, load));
            }
        }
        if (queued.Count == 0) return Task.CompletedTask;
        // A few workers: the game's own thread, the window and the start-up compiler need the other cores.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 4) };
        // Handed out in order, one at a time, so the assets wanted first are loaded first.
        var inOrder = Partitioner.Create(queued, EnumerablePartitionerOptions.NoBuffering);
        return Task.Run(() => Parallel.ForEach(inOrder, workers, entry => Settle(entry.Item1, entry.Item2, entry.Item3)));
    }

    /// <summary>Notes every asset asked for from now on, in the order first asked, until <see cref="StopRecording"/>.</summary>
    public void StartRecording()
    {
        lock (_lock) _recorded = new OrderedSet();
    }

    /// <summary>The assets asked for since <see cref="StartRecording"/> that can be loaded ahead, first asked first.</summary>
    public IReadOnlyList<(Type Type, string Name)> StopRecording()
    {
        lock (_lock)
        {
            var recorded = _recorded?.InOrder ?? [];
            _recorded = null;
            recorded.RemoveAll(entry => !_loadableAhead.Contains(entry.Item1));
            return recorded;
        }
    }

    internal void AddLoaderLoadableAhead<T>(Func<ContentRegistry, string, T?> loader) where T : Asset
    {
        AddLoader(loader);
        lock (_lock) _loadableAhead.Add(typeof(T));
    }

    private sealed class OrderedSet
    {
        private readonly HashSet<(Type, string)> _seen = new();
        public List<(Type, string)> InOrder { get; } = new();

        public void Add((Type, string) key)
        {
            if (_seen.Add(key)) InOrder.Add(key);
        }
    }

    private void Settle(Type type, string name, Lazy<Asset?> load)
    {
        Asset? asset;
        try
        {
            asset = load.Value;
        }
        catch (Exception)
        {
            // Left for the first Load to rethrow, where the game would have met it anyway.
            return;
        }
        lock (_lock)
        {
            if (_prefetched.Remove((type, name))) _cache[(type, name)] = asset;
        }
    }
}
