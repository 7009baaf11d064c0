namespace Reefbite.Platform;

/// <summary>
/// Items queued from any thread and handed to the game thread in the order they came. A hand-over takes what
/// was queued before it began; what its handlers queue waits for the next one. No lock is held while an item is
/// handled, so a handler may queue freely.
/// </summary>
internal sealed class HandOffQueue<T>
{
    private readonly object _lock = new();
    private List<T> _waiting = new();
    private List<T> _handing = new();

    public void Add(T item)
    {
        lock (_lock) _waiting.Add(item);
    }

    public void HandOver<TState>(TState state, Action<TState, T> handle)
    {
        lock (_lock) (_waiting, _handing) = (_handing, _waiting);
        try
        {
            foreach (var item in _handing) handle(state, item);
        }
        finally
        {
            _handing.Clear();
        }
    }
}
