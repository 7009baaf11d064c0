namespace Reefbite.Engine;

/// <summary>
/// Finished table tweens of one world, kept by type to be set up again, so a game that starts tweens all the
/// time (schools turning, people walking their rounds) makes no garbage once its busiest moment has passed.
/// A tween comes back only after the tween system has swept it out of every list, so nothing still holds it.
/// </summary>
internal sealed class TweenPool
{
    // Enough for every tween a crowded scene finishes in one frame; past it, finished tweens are left to the
    // collector rather than kept for ever after a burst.
    private const int MostKeptPerType = 512;

    private readonly Dictionary<Type, Stack<TableTween>> _spare = new();

    /// <summary>How many tweens were handed out again rather than made.</summary>
    public int Reused { get; private set; }

    public T Rent<T>() where T : TableTween, new()
    {
        if (_spare.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var tween))
        {
            Reused++;
            return (T)tween;
        }
        return new T();
    }

    public void Return(TableTween tween)
    {
        tween.Release();
        var type = tween.GetType();
        if (!_spare.TryGetValue(type, out var stack)) _spare[type] = stack = new Stack<TableTween>();
        if (stack.Count < MostKeptPerType) stack.Push(tween);
    }
}
