/*
 * Looks up an asset's GPU copy in a dictionary keyed by reference, so equal but distinct assets
 * get their own copies. Get uploads or refreshes through the delegates passed in and stamps the
 * entry with the current frame. EndFrame advances that frame counter and periodically sweeps out
 * idle entries, so callers should ask Get again each frame instead of keeping its result.
 */
namespace Reefbite.Desktop;

/// <summary>
/// GPU copies of engine assets by reference: made on first use, refreshed when the asset's version changes,
/// and unloaded after a stretch of frames without use (their scene is gone).
/// </summary>
internal sealed class GpuCache<TAsset, TGpu>(
    Func<TAsset, int> versionOf, Func<TAsset, TGpu> upload, Func<TAsset, TGpu, TGpu> refresh, Action<TGpu> unload)
    : IDisposable where TAsset : class
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public TGpu Gpu = default!;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<TAsset, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TAsset> _stale = new();
    private int _frame;

    public TGpu Get(TAsset asset)
    {
        if (!_entries.TryGetValue(asset, out var entry))
        {
            entry = new Entry { Gpu = upload(asset), Version = versionOf(asset) };
            _entries[asset] = entry;
        }
        else if (entry.Version != versionOf(asset))
        {
            entry.Gpu = refresh(asset, entry.Gpu);
            entry.Version = versionOf(asset);
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        _frame++;
        // The sweep runs only on every 600th frame, so idle copies live somewhat longer than the
        // limit. One last used at frame 599 goes at 1200 (601 frames idle); one last used at 600
        // stays until 1800.
        if (_frame % UnusedFramesBeforeUnload != 0) return;
        foreach (var (asset, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeUnload) _stale.Add(asset);
        foreach (var asset in _stale)
        {
            unload(_entries[asset].Gpu);
            _entries.Remove(asset);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) unload(entry.Gpu);
        _entries.Clear();
    }
}
