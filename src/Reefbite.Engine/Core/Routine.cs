/*
 * Steps an iterator body one yield at a time and remembers what it waits for in between.
 * RoutineScheduler calls Advance, which runs the body and passes the yielded value to Interpret,
 * and that records a phase, a due time, a condition or another awaitable. The scheduler later
 * matches ResumePhase and asks IsReady before it advances the routine again. IsDone ends the
 * routine, and also releases a routine that awaits this one.
 */
using System.Collections;

namespace Reefbite.Engine;

/// <summary>A resumable routine owned by a behaviour; it is itself awaitable, so routines nest.</summary>
public sealed class Routine : IAwaitable
{
    internal enum Phase { Update, Physics, EndOfFrame }

    private readonly IEnumerator _body;

    internal Routine(Behaviour owner, IEnumerator body, string? methodName)
    {
        Owner = owner;
        _body = body;
        MethodName = methodName;
    }

    public Behaviour Owner { get; }
    public string? MethodName { get; }
    public bool IsDone { get; private set; }

    internal Phase ResumePhase { get; private set; } = Phase.Update;
    internal int YieldedOnFrame { get; private set; }
    private double _dueAt;
    private bool _dueOnRealTime;
    private Func<bool>? _condition;
    private IAwaitable? _awaited;

    /// <summary>
    /// Only raises the flag; the scheduler drops the entry at the end of a Resume pass.
    /// </summary>
    public void Stop() => IsDone = true;

    internal bool IsReady(GameTime time)
    {
        if (IsDone) return false;
        // A routine that yielded in frame 10 goes on in frame 11 at the earliest, even if its
        // timer or condition is met sooner. The other phases may resume within the same frame.
        if (ResumePhase == Phase.Update && time.FrameCount <= YieldedOnFrame) return false;
        if (_awaited != null) return _awaited.IsDone;
        if (_condition != null) return _condition();
        if (_dueAt > 0) return (_dueOnRealTime ? time.Real : time.SinceStart) >= _dueAt;
        return true;
    }

    /// <summary>Runs the body to its next yield; returns false once it has finished.</summary>
    internal void Advance(World world)
    {
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception error)
        {
            // A body that throws is finished; the failure is reported and the scheduler's pass
            // goes on.
            IsDone = true;
            world.ReportFailure(Owner, error);
            return;
        }
        // The body may have stopped its own routine while running; what it yielded is then
        // ignored.
        if (!more || IsDone)
        {
            IsDone = true;
            return;
        }
        Interpret(world, _body.Current);
    }

    private void Interpret(World world, object? yielded)
    {
        var time = world.Time;
        YieldedOnFrame = time.FrameCount;
        ResumePhase = Phase.Update;
        // The last wait must be cleared, since IsReady tests these fields in turn and an old one
        // would hold the routine back.
        _dueAt = 0;
        _condition = null;
        _awaited = null;
        switch (yielded)
        {
            case null or FrameWait:
                break;
            case PhysicsStepWait:
                ResumePhase = Phase.Physics;
                break;
            case EndOfFrameWait:
                ResumePhase = Phase.EndOfFrame;
                break;
            case SecondsWait wait:
                _dueOnRealTime = wait.Real;
                // A due time of 0 means no timer, so even a wait of 0 seconds at time 0 needs a
                // value above it. Waiting 2 seconds at 10.5 gives 12.5.
                _dueAt = (wait.Real ? time.Real : time.SinceStart) + Math.Max(wait.Seconds, 1e-9f);
                break;
            case UntilWait wait:
                _condition = wait.Condition;
                break;
            case IAwaitable awaitable:
                _awaited = awaitable;
                break;
            case IEnumerator nested:
                // The nested body runs at once to its first yield as a separate entry. It shares
                // the owner, so StopAll reaches it, but has no name for StopByName to match.
                _awaited = world.Routines.Start(Owner, nested, null);
                break;
            default:
                world.Log.Error($"A routine of {Owner.GetType().Name} yielded {yielded.GetType().Name}, which " +
                                "is not something to wait for; it goes on next frame.");
                break;
        }
    }
}
