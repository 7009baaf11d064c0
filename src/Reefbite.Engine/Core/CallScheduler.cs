namespace Reefbite.Engine;

/// <summary>Delayed and repeating calls by method name, on scaled time.</summary>
internal sealed class CallScheduler
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public NamedMethod Method = null!;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Entry> _entries = new();
    // Finished entries, written afresh by the next call scheduled: a call repeated every few seconds for a
    // whole level (a gunman's shot) makes no garbage. No entry leaves this class, so none is held elsewhere.
    private readonly Stack<Entry> _spare = new();

    public CallScheduler(World world) => _world = world;

    public void Schedule(Behaviour owner, string method, float delay, float rate)
    {
        var named = NamedMethod.Find(owner.GetType(), method);
        if (named == null)
        {
            _world.Log.Error($"Trying to invoke method {owner.GetType().Name}.{method} that does not exist.");
            return;
        }
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Method = named;
        entry.Due = _world.Time.SinceStart + Math.Max(0f, delay);
        entry.Rate = rate;
        entry.Cancelled = false;
        _entries.Add(entry);
        owner.HeldCalls++;
    }

    public void Cancel(Behaviour owner, string? method)
    {
        if (owner.HeldCalls == 0) return;
        foreach (var entry in _entries)
            if (entry.Owner == owner && (method == null || entry.Method.Name == method)) entry.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string? method)
    {
        if (owner.HeldCalls == 0) return false;
        foreach (var entry in _entries)
            if (!entry.Cancelled && entry.Owner == owner && (method == null || entry.Method.Name == method))
                return true;
        return false;
    }

    /// <summary>Runs the calls that are due; calls scheduled meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        double now = _world.Time.SinceStart;
        int end = _entries.Count;
        for (int i = 0; i < end; i++)
        {
            var entry = _entries[i];
            if (entry.Cancelled || entry.Owner.IsDestroyed || entry.Due > now) continue;
            // A repeating call with no rate runs once a frame.
            if (entry.Rate > 0f) entry.Due += entry.Rate;
            else if (entry.Rate == 0f) entry.Due = now + 1e-9;
            else entry.Cancelled = true;
            _world.SafeInvoke(entry.Owner, entry.Method, null);
        }
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        int write = 0;
        for (int read = 0; read < _entries.Count; read++)
        {
            var entry = _entries[read];
            if (!entry.Cancelled && !entry.Owner.IsDestroyed)
            {
                _entries[write++] = entry;
                continue;
            }
            entry.Owner.HeldCalls--;
            entry.Owner = null!;
            entry.Method = null!;
            _spare.Push(entry);
        }
        _entries.RemoveRange(write, _entries.Count - write);
    }
}
