namespace Reefbite.Engine;

/// <summary>
/// Advances every tween once a frame, after frame calls, delayed calls and routines. A tween made during a
/// frame first moves in the next one. Tweens on scaled time hold still at time scale 0; tweens that ignore the
/// time scale run on real frame time. Tweens of an inactive object wait; tweens of a destroyed one end.
/// Each object keeps a list of its own table tweens, so starting, stopping and counting look at that object's
/// tweens only.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<TableTween> _tweens = new();
    private readonly List<ChainTween> _chains = new();

    internal int Count => _tweens.Count + _chains.Count;
    internal TweenPool Pool { get; } = new();

    /// <summary>
    /// Starts a table tween: an identical one already there of the same operation keeps running and the new
    /// one is dropped; otherwise the object's tween of that kind ends and the new one takes its place.
    /// </summary>
    internal void Start<TState>(GameObject target, string operation, TweenKind kind, TweenArgs args,
        TState state, Func<TweenPool, GameObject, TableValues, TState, TableTween> create)
    {
        if (target.Tweens is { } own)
            foreach (var running in own)
                if (!running.Done && running.Kind == kind && running.Operation == operation && running.Args.SameAs(args))
                    return;
        Stop(target, kind);
        var tween = create(Pool, target, new TableValues(args, World.Log), state);
        tween.BornFrame = World.Time.FrameCount;
        _tweens.Add(tween);
        (target.Tweens ??= new List<TableTween>(2)).Add(tween);
    }

    internal void Add(ChainTween tween)
    {
        tween.BornFrame = World.Time.FrameCount;
        _chains.Add(tween);
    }

    /// <summary>Ends the object's tweens (of one kind, when given) where they are, without completing them.</summary>
    public void Stop(GameObject target, TweenKind? kind = null)
    {
        if (target.Tweens is not { } own) return;
        // Index loop: a tween's stop may start another on the same object.
        for (int i = 0; i < own.Count; i++)
            if (kind == null || own[i].Kind == kind) own[i].Stop();
    }

    /// <summary>How many tweens of the object (of one kind, when given) are waiting or running.</summary>
    public int CountOn(GameObject target, TweenKind? kind = null)
    {
        int count = 0;
        if (target.Tweens is { } own)
            foreach (var tween in own)
                if (!tween.Done && (kind == null || tween.Kind == kind)) count++;
        return count;
    }

    protected internal override void AfterUpdates()
    {
        int frame = World.Time.FrameCount;
        float scaled = World.Time.Delta, real = World.Time.UnscaledDelta;
        // Tweens added while advancing (by completions) are born this frame and wait for the next.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.BornFrame != frame) tween.Advance(scaled, real);
        }
        for (int i = 0; i < _chains.Count; i++)
        {
            var chain = _chains[i];
            if (chain.BornFrame != frame) chain.Advance(scaled, World);
        }
        RemoveDone();
        _chains.RemoveAll(static c => !c.IsActive);
    }

    private void RemoveDone()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (!tween.Done)
            {
                _tweens[write++] = tween;
                continue;
            }
            tween.Target.Tweens?.Remove(tween);
            Pool.Return(tween);
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    protected internal override void ObjectDestroyed(GameObject go) => Stop(go);
}
