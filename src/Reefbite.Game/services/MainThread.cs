using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// Hands procedures from any thread to the game thread. Each of the two queues has its own lock, held only to
/// append, to look at the head and to remove it; an entry always runs with no lock held. Every 0.01 s of real
/// time (so also while the game is paused at time scale 0) the drain runs all waiting parameter calls, then all
/// waiting procedures, oldest first; an entry queued during the drain of its own queue runs in the same pass.
/// </summary>
public sealed class MainThread : Behaviour
{
    public delegate void Func();

    public delegate void Function(object? parameter);

    public sealed class CallInfo(Function func, object? parameter)
    {
        public Function func = func;
        public object? parameter = parameter;

        public void Execute() => func(parameter);
    }

    private static readonly WaitInstruction DrainInterval = Wait.RealSeconds(0.01f);

    private static readonly List<CallInfo> calls = new();
    private static readonly List<Func> functions = new();
    private static readonly object callsLock = new();
    private static readonly object functionsLock = new();

    public static void Call(Function Func, object? Parameter)
    {
        lock (callsLock) calls.Add(new CallInfo(Func, Parameter));
    }

    public static void Call(Func func)
    {
        lock (functionsLock) functions.Add(func);
    }

    protected override void OnStart()
    {
        ResetStatics();
        StartRoutine(DrainForever());
    }

    // A new world starts with empty queues: nothing queued for an earlier world may run in this one.
    private static void ResetStatics()
    {
        lock (callsLock) calls.Clear();
        lock (functionsLock) functions.Clear();
    }

    private IEnumerator DrainForever()
    {
        while (true)
        {
            yield return DrainInterval;
            Drain(calls, callsLock, static call => call.Execute());
            Drain(functions, functionsLock, static function => function());
        }
    }

    private static void Drain<T>(List<T> queue, object queueLock, Action<T> run)
    {
        while (true)
        {
            T head;
            lock (queueLock)
            {
                if (queue.Count == 0) return;
                head = queue[0];
            }
            try
            {
                run(head);
            }
            catch (Exception failure)
            {
                // A failing entry is dropped like any other, or it would run again at every drain for ever.
                Log.Error($"MainThread: a queued call failed: {failure}");
            }
            lock (queueLock)
                if (queue.Count > 0) queue.RemoveAt(0);
        }
    }
}
