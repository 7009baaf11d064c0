/*
 * Checks delayed calls, repeating calls and routines on a behaviour, using a helper that appends a
 * line to a list whenever one of them gets to run. Each test starts the work, steps the world and
 * compares the list, so the order and number of entries are the evidence. Scaled waits follow
 * Time.Scale while real-time waits don't, and the tests rely on that difference to tell them
 * apart.
 */
using System.Collections;

namespace Reefbite.Engine.Tests;

public class CallsAndRoutinesTests
{
    private sealed class Clockwork : Behaviour
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Reached by name through Invoke, so renaming it breaks the strings in the tests. The
        /// frame number in the entry is why tests match only its start or count entries.
        /// </summary>
        private void Ping() => Events.Add($"ping@{Time.FrameCount}");

        public IEnumerator Scaled()
        {
            yield return Wait.Seconds(0.5f);
            Events.Add("scaled");
        }

        public IEnumerator RealTime()
        {
            yield return Wait.RealSeconds(0.5f);
            Events.Add("real");
        }

        public IEnumerator Outer()
        {
            Events.Add("outer-begin");
            // Yielding another enumerator hands over to it, and this one resumes only after Inner
            // has run to its end.
            yield return Inner();
            Events.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            yield return null;
            yield return null;
            Events.Add("inner-done");
        }
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_calls_and_routines_but_not_real_seconds()
    {
        using var world = new TestWorld();
        var clockwork = new GameObject("c").AddComponent<Clockwork>();
        Time.Scale = 0f;
        clockwork.Invoke("Ping", 0.25f);
        clockwork.StartRoutine(clockwork.Scaled());
        clockwork.StartRoutine(nameof(Clockwork.RealTime));
        world.Step(60);
        Assert.Equal(new[] { "real" }, clockwork.Events);
        // The call is still pending rather than dropped, so it can run once the scale is restored.
        Assert.True(clockwork.IsInvoking("Ping"));

        Time.Scale = 1f;
        world.Step(60);
        // The earlier "real" plus one "scaled" and one ping, since a plain Invoke runs once.
        Assert.Equal(3, clockwork.Events.Count);
        Assert.Contains("scaled", clockwork.Events);
        Assert.False(clockwork.IsInvoking());
    }

    [Fact]
    public void Repeating_calls_run_at_their_rate_until_cancelled()
    {
        using var world = new TestWorld();
        var clockwork = new GameObject("c").AddComponent<Clockwork>();
        clockwork.InvokeRepeating("Ping", 0f, 0.1f);
        world.Step(30, 0.02f);  // 0.6 s: at 0.02 (first frame), 0.1, 0.2 ... 0.6
        int runs = clockwork.Events.Count;
        // The seventh run falls right on the 0.6 s boundary, where rounding in the summed frame
        // times may push it out, so six is accepted too.
        Assert.InRange(runs, 6, 7);
        clockwork.CancelInvoke("Ping");
        world.Step(30, 0.02f);
        Assert.Equal(runs, clockwork.Events.Count);
    }

    [Fact]
    public void Nested_routines_finish_before_their_caller_goes_on()
    {
        using var world = new TestWorld();
        var clockwork = new GameObject("c").AddComponent<Clockwork>();
        clockwork.StartRoutine(clockwork.Outer());
        // StartRoutine runs the body up to its first yield at once, before any frame is stepped.
        Assert.Equal(new[] { "outer-begin" }, clockwork.Events);
        world.Step(5);
        Assert.Equal(new[] { "outer-begin", "inner-done", "outer-end" }, clockwork.Events);
    }

    [Fact]
    public void Routines_stop_on_deactivation_and_calls_stop_on_destruction()
    {
        using var world = new TestWorld();
        var clockwork = new GameObject("c").AddComponent<Clockwork>();
        clockwork.StartRoutine(clockwork.Scaled());
        clockwork.Invoke("Ping", 0.3f);
        clockwork.gameObject.SetActive(false);
        world.Step(60);
        // Only the ping arrives: deactivation ended the routine for good, while the pending call
        // still ran on the inactive object.
        Assert.StartsWith("ping", Assert.Single(clockwork.Events));

        clockwork.Invoke("Ping", 0.1f);
        GameObject.Destroy(clockwork.gameObject);
        world.Step(60);
        // Still the one earlier ping, so the call queued just before Destroy never ran.
        Assert.Single(clockwork.Events);
    }

    [Fact]
    public void Invoking_a_missing_method_is_an_error_not_a_crash()
    {
        using var world = new TestWorld();
        var clockwork = new GameObject("c").AddComponent<Clockwork>();
        // The name is looked up at run time, so a wrong one shows up as an error entry in the
        // world's log and neither Invoke nor Step throws.
        clockwork.Invoke("Nope", 0f);
        world.Step();
        Assert.Contains(world.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Nope"));
    }
}
