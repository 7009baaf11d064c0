namespace Reefbite.Engine;

/// <summary>Delayed and repeating calls by method name, on scaled time.</summary>
internal sealed class CallScheduler
{
    private sealed class Entry
    {
        public required Behaviour Owner;
        public required NamedMethod Method;
        public double Due;
        public float Rate;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Entry> _entries = new();

    public CallScheduler(World world) => _world = world;

    public void Schedule(Behaviour owner, string method, float delay, float rate)
    {
        var named = NamedMethod.Find(owner.GetType(), method);
        if (named == null)
        {
            _world.Log.Error($"Trying to invoke method {owner.GetType().Name}.{method} that does not exist.");
            return;
        }
        _entries.Add(new Entry
        {
            Owner = owner, Method = named, Due = _world.Time.SinceStart + Math.Max(0f, delay), Rate = rate,
        });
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
            if (entry.Cancelled || entry.Owner.IsDestroyed) entry.Owner.HeldCalls--;
            else _entries[write++] = entry;
        }
        _entries.RemoveRange(write, _entries.Count - write);
    }
}
