namespace Reefbite.Engine;

/// <summary>
/// An ordered roster of behaviours for one engine call. Removal during iteration leaves a hole that is
/// compacted after the pass, so the roster never allocates in steady state and never skips a member.
/// </summary>
internal sealed class BehaviourList
{
    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    public BehaviourList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.RosterSlots[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        behaviour.RosterSlots[_slot] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        int index = behaviour.RosterSlots[_slot];
        if (index < 0) return;
        behaviour.RosterSlots[_slot] = -1;
        _items[index] = null;
        _holes++;
        if (_iterating == 0) Compact();
    }

    /// <summary>Calls <paramref name="call"/> on every member present when the pass began.</summary>
    public void ForEach(World world, Action<Behaviour> call, Func<Behaviour, bool>? filter = null)
    {
        _iterating++;
        try
        {
            int end = _count;
            for (int i = 0; i < end; i++)
            {
                var behaviour = _items[i];
                if (behaviour == null || (filter != null && !filter(behaviour))) continue;
                world.SafeCall(behaviour, call);
            }
        }
        finally
        {
            if (--_iterating == 0 && _holes > 0) Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var behaviour = _items[read];
            if (behaviour == null) continue;
            behaviour.RosterSlots[_slot] = write;
            _items[write++] = behaviour;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
