/*
 * Keeps started routines in one list, in start order, and steps them when Resume is called for a
 * phase. Stopping or finishing only marks a routine; RemoveDone takes the marked ones out after
 * each pass. A behaviour's HeldRoutines counts its entries in the list, going up in Start and down
 * in RemoveDone, so the stop methods can return early for an owner with none.
 */
using System.Collections;

namespace Reefbite.Engine;

/// <summary>Runs routines: each runs at once to its first yield, then resumes in the phase it waits for.</summary>
internal sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();

    public RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body, string? methodName)
    {
        var routine = new Routine(owner, body, methodName);
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _world.Log.Error($"Routine of {owner.GetType().Name} not started: '{owner.name}' is inactive.");
            // The caller gets a finished routine, not null, so anything that awaits it simply goes
            // on.
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so that a body calling StopAll on its owner also stops
        // itself.
        _routines.Add(routine);
        owner.HeldRoutines++;
        routine.Advance(_world);
        return routine;
    }

    public Routine StartByName(Behaviour owner, string method, object? argument)
    {
        var named = NamedMethod.FindReturning<IEnumerator>(owner.GetType(), method);
        if (named == null)
        {
            _world.Log.Error($"Routine '{method}' not found on {owner.GetType().Name}.");
            var missing = new Routine(owner, Enumerable.Empty<object>().GetEnumerator(), method);
            missing.Stop();
            return missing;
        }
        // Calling an iterator method only creates the enumerator; its code first runs in Start.
        var body = (IEnumerator)named.Invoke(owner, argument)!;
        return Start(owner, body, method);
    }

    public void StopByName(Behaviour owner, string method)
    {
        if (owner.HeldRoutines == 0) return;
        // Only flags change here, so a routine's body may call this during Resume without shifting
        // the entries.
        foreach (var routine in _routines)
            if (routine.Owner == owner && routine.MethodName == method) routine.Stop();
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.HeldRoutines == 0) return;
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void Resume(Routine.Phase phase)
    {
        var time = _world.Time;
        // Routines started during the pass are appended beyond this end and wait for a later one.
        // Appending would also break a foreach.
        int end = _routines.Count;
        for (int i = 0; i < end; i++)
        {
            var routine = _routines[i];
            if (routine.ResumePhase == phase && routine.IsReady(time)) routine.Advance(_world);
        }
        RemoveDone();
    }

    private void RemoveDone()
    {
        // Closes the gaps in place and keeps the order: A, B (done), C becomes A, C, and the spare
        // tail is cut off.
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var routine = _routines[read];
            if (routine.IsDone) routine.Owner.HeldRoutines--;
            else _routines[write++] = routine;
        }
        _routines.RemoveRange(write, _routines.Count - write);
    }
}
