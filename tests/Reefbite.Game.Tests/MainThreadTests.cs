/*
 * Exercises MainThread, which takes delegates through its static Call overloads and runs them
 * while the host steps. xUnit builds a new instance of the class for each test, so each begins
 * with its own headless host, a component whose drain is already waiting, and an empty _ran. A
 * test queues entries, steps the host a chosen number of frames and compares what ran with what
 * was queued. The number and length of the steps matter, because the drain pauses between passes.
 */
using System.Collections.Concurrent;

namespace Reefbite.Game.Tests;

/// <summary>The hand-over queue: order, real-time drain, worker threads, failing entries.</summary>
public sealed class MainThreadTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions());
    private readonly List<string> _ran = new();

    public MainThreadTests()
    {
        new GameObject("Services").AddComponent<MainThread>();
        _host.Step();   // the component starts and its drain begins waiting
    }

    public void Dispose()
    {
        // The path is read while the host is alive, and the folder is deleted only once the host
        // has been disposed and is done with its files.
        string folder = _host.DataFolder;
        _host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Only builds the delegate. The name is added when the drain invokes it, so _ran shows the
    /// order of running, not of queueing.
    /// </summary>
    private MainThread.Func Note(string what) => () => _ran.Add(what);

    [Fact]
    public void Parameter_calls_run_before_procedures_and_each_queue_runs_oldest_first()
    {
        MainThread.Call(Note("A"));
        MainThread.Call(Note("B"));
        MainThread.Call(parameter => _ran.Add("C" + parameter), 1);
        MainThread.Call(parameter => _ran.Add("C" + parameter), 2);

        _host.Step();

        Assert.Equal(new[] { "C1", "C2", "A", "B" }, _ran);
    }

    [Fact]
    public void An_entry_queued_by_an_entry_of_its_own_queue_runs_in_the_same_pass_the_other_queue_waits()
    {
        // The parameter queue has had its turn in this pass by the time this entry runs, so "other
        // queue" waits for the next step, while "same queue" joins the queue still being emptied.
        MainThread.Call(() =>
        {
            _ran.Add("first");
            MainThread.Call(Note("same queue"));
            MainThread.Call(_ => _ran.Add("other queue"), null);
        });

        _host.Step();
        Assert.Equal(new[] { "first", "same queue" }, _ran);

        _host.Step();
        Assert.Equal(new[] { "first", "same queue", "other queue" }, _ran);
    }

    [Fact]
    public void The_drain_waits_a_hundredth_of_a_second_of_real_time_also_at_time_scale_zero()
    {
        Time.Scale = 0f;
        _host.Step(1, 0.02f);   // the pending wait ends; the next one starts now
        var worker = new Thread(() => MainThread.Call(Note("from a worker")));
        worker.Start();
        // Joining proves the entry is queued before the steps below, so an empty _ran can only
        // mean that the drain is still waiting.
        worker.Join();

        // Two frames of 0.004 s make 0.008 s, short of the 0.01 s wait; the third makes 0.012 s
        // and ends it.
        _host.Step(2, 0.004f);
        Assert.Empty(_ran);
        _host.Step(1, 0.004f);
        Assert.Equal(new[] { "from a worker" }, _ran);
    }

    [Fact]
    public void Entries_queued_before_the_component_starts_are_dropped()
    {
        MainThread.Call(Note("too early"));
        new GameObject("Second").AddComponent<MainThread>();

        _host.Step(3);

        Assert.Empty(_ran);
    }

    [Fact]
    public void A_failing_entry_is_logged_once_and_removed_and_the_drain_goes_on()
    {
        int failures = 0;
        MainThread.Call(Note("before"));
        MainThread.Call(() =>
        {
            failures++;
            throw new InvalidOperationException("download handler broke");
        });
        MainThread.Call(Note("after"));
        MainThread.Call(_ => throw new FormatException("bad parameter"), "x");

        _host.Step(5);
        MainThread.Call(Note("later"));
        _host.Step();

        Assert.Equal(new[] { "before", "after", "later" }, _ran);
        Assert.Equal(1, failures);
        Assert.Equal(2, _host.Errors.Count);
        Assert.Contains(_host.Errors, e => e.Contains("download handler broke"));
        Assert.Contains(_host.Errors, e => e.Contains("bad parameter"));
    }

    [Fact]
    public void Workers_appending_while_the_game_drains_lose_nothing_and_keep_their_order()
    {
        const int Workers = 4, PerWorker = 2000;
        int gameThread = Environment.CurrentManagedThreadId;
        var seen = new ConcurrentQueue<(int Worker, int Index, bool OnGameThread)>();
        using var go = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, Workers).Select(worker => Task.Run(() =>
        {
            go.Wait();
            for (int i = 0; i < PerWorker; i++)
            {
                // Each lambda needs its own copy: a for loop has one i for all its rounds, and the
                // drain would read it after it had moved on.
                int index = i;
                if (index % 2 == 0)
                    MainThread.Call(() => seen.Enqueue((worker, index, Environment.CurrentManagedThreadId == gameThread)));
                else
                    MainThread.Call(p => seen.Enqueue((worker, (int)p!, Environment.CurrentManagedThreadId == gameThread)), index);
            }
        })).ToArray();

        go.Set();
        while (!Task.WhenAll(workers).IsCompleted) _host.Step();
        // Entries appended after the loop's last pass are still queued here, so these steps drain
        // them.
        _host.Step(2);

        var all = seen.ToArray();
        Assert.Equal(Workers * PerWorker, all.Length);
        Assert.All(all, entry => Assert.True(entry.OnGameThread));
        // Order holds only within one worker and one queue, so even (plain) and odd (parameter)
        // entries are checked apart.
        foreach (var byWorker in all.GroupBy(e => e.Worker))
        {
            int[] even = byWorker.Where(e => e.Index % 2 == 0).Select(e => e.Index).ToArray();
            int[] odd = byWorker.Where(e => e.Index % 2 == 1).Select(e => e.Index).ToArray();
            Assert.Equal(even.Order(), even);
            Assert.Equal(odd.Order(), odd);
            Assert.Equal(PerWorker, even.Length + odd.Length);
        }
    }
}
