/*
 * Checks when a behaviour's callbacks run: creation, enabling, start, frames, disabling and
 * destruction, and how objects are found and sent messages. Journal behaviours write lines such as
 * "a.start" to the static Journal.Lines. That list is shared by all worlds and tests that use it,
 * so a test clears it just before the part it measures. World.Step then runs the frame whose lines
 * are compared.
 */
namespace Reefbite.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// The label names a new object only; when an object is passed in, it keeps its own name and
    /// the label is ignored.
    /// </summary>
    private static Journal Make(string label, GameObject? on = null)
    {
        var go = on ?? new GameObject(label);
        return go.AddComponent<Journal>();
    }

    [Fact]
    public void Starts_run_before_the_first_frame_in_creation_order()
    {
        using var world = new TestWorld();
        Journal.Lines.Clear();
        // While its object is inactive, the behaviour gets no callback at all, not even create;
        // these are made up for when the object is switched on.
        var inactive = new GameObject("c");
        inactive.SetActive(false);
        Make("a");
        Make("b");
        Make("c", inactive);
        world.Step();
        Assert.Equal(new[] { "a.create", "a.enable", "b.create", "b.enable", "a.start", "b.start", "a.frame", "b.frame" },
            Journal.Lines);

        Journal.Lines.Clear();
        inactive.SetActive(true);
        world.Step();
        // The late start still comes before every frame call of that step, including those of the
        // older objects.
        Assert.Equal(new[] { "c.create", "c.enable", "c.start", "a.frame", "b.frame", "c.frame" }, Journal.Lines);
    }

    [Fact]
    public void Disabling_skips_frames_and_reenabling_does_not_start_again()
    {
        using var world = new TestWorld();
        var a = Make("a");
        // Uses up the start, so the journal below would show a second one.
        world.Step();
        Journal.Lines.Clear();
        a.enabled = false;
        world.Step();
        a.enabled = true;
        world.Step();
        Assert.Equal(new[] { "a.disable", "a.enable", "a.frame" }, Journal.Lines);
    }

    [Fact]
    public void A_behaviour_switches_and_schedules_in_its_own_world_whichever_world_is_current()
    {
        using var home = new TestWorld();
        var fish = Make("Fish");
        // Creating a world makes it the current one, so Crab lands here while Fish stays in home.
        using var other = new TestWorld();
        Make("Crab");
        home.Step();
        other.Step();
        Journal.Lines.Clear();

        fish.enabled = false;
        home.Step();
        other.Step();
        Assert.Equal(new[] { "Fish.disable", "Crab.frame" }, Journal.Lines);

        // The call must wait in home's schedule: stepping the other world does not fire it. Fish
        // is still disabled, which stops its frames but not its scheduled calls.
        fish.Invoke("OnStart", 0f);
        Assert.True(fish.IsInvoking());
        Journal.Lines.Clear();
        other.Step();
        home.Step();
        Assert.Equal(new[] { "Crab.frame", "Fish.start" }, Journal.Lines);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_and_then_the_object_no_longer_exists()
    {
        using var world = new TestWorld();
        var parent = Make("p");
        var child = Make("c");
        child.transform.SetParent(parent.transform);
        world.Step();
        Journal.Lines.Clear();

        // Destroy only marks the object. It exists and can be found until the step ends, so both
        // behaviours still get that last frame, and the child goes with its parent.
        GameObject.Destroy(parent.gameObject);
        Assert.True(parent.gameObject.Exists());
        Assert.Same(parent.gameObject, GameObject.Find("p"));
        world.Step();

        Assert.False(parent.gameObject.Exists());
        Assert.False(child.Exists());
        Assert.Null(GameObject.Find("c"));
        Assert.Contains("c.destroy", Journal.Lines);
        Assert.Equal(new[] { "p.frame", "c.frame" }, Journal.Lines.Take(2));
        // Exists is an extension method, so it can be called on null and answers false.
        Assert.False(((GameObject?)null).Exists());
    }

    [Fact]
    public void Find_sees_active_objects_only_by_name_tag_path_and_type()
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas");
        var button = new GameObject("Btn_Play") { tag = "Player" };
        button.transform.SetParent(canvas.transform);
        Make("j", button);

        Assert.Same(button, GameObject.Find("Canvas/Btn_Play"));
        Assert.Same(button, GameObject.FindWithTag("Player"));
        Assert.NotNull(GameObject.FindObjectOfType<Journal>());
        // Only the parent is switched off, yet the button disappears from all three searches,
        // because a child is active only while its parents are.
        canvas.SetActive(false);
        Assert.Null(GameObject.Find("Btn_Play"));
        Assert.Null(GameObject.FindWithTag("Player"));
        Assert.Null(GameObject.FindObjectOfType<Journal>());
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_failing_behaviour_is_logged_and_the_loop_goes_on_unless_strict()
    {
        using (var lenient = new TestWorld(strict: false))
        {
            // Added before the second behaviour, so the exception comes first and would keep
            // "after" from its frame if the loop stopped.
            new GameObject("t").AddComponent<Thrower>();
            var after = Make("after");
            Journal.Lines.Clear();
            lenient.Step();
            Assert.Contains("after.frame", Journal.Lines);
            Assert.Contains(lenient.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("boom"));
        }
        using var strict = new TestWorld(strict: true);
        new GameObject("t").AddComponent<Thrower>();
        // Assert.Throws wants this exact type, so the behaviour's own InvalidOperationException
        // must not come out bare.
        Assert.Throws<BehaviourException>(() => strict.Step());
    }

    private sealed class Receiver : Behaviour
    {
        public readonly List<object?> Got = new();
        private void Hear() => Got.Add("none");
        private void Hear(float value) => Got.Add(value);
    }

    [Fact]
    public void SendMessage_reaches_private_methods_and_picks_the_overload_for_the_argument()
    {
        using var world = new TestWorld();
        var go = new GameObject("PluginManager");
        var receiver = go.AddComponent<Receiver>();
        go.SendMessage("Hear");
        // The int 2 has to be converted to reach the float overload, and arrives as 2f.
        go.SendMessage("Hear", 2);
        // A message without a matching method is logged as an error and does not throw.
        go.SendMessage("Nobody");
        Assert.Equal(new object?[] { "none", 2f }, receiver.Got);
        Assert.Contains(world.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Nobody"));
    }
}
