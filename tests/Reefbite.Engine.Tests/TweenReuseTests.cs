/*
 * Compares the life of a recycled tween with that of a new one. SecondLife starts a tween on a new
 * object and writes down pose, alpha and callbacks for each frame as text. The main test records
 * this once in an untouched world, and once in a world where a tween with many options has just
 * been stopped. The two records must be equal, and the pool's Reused counter proves that recycling
 * took place. A second test does the same for an object that was destroyed.
 */
namespace Reefbite.Engine.Tests;

/// <summary>
/// Finished tweens are set up again for new tables. A reused tween must run exactly as a newly made one: none
/// of its last table's timing, loop, direction, mode, amounts or callbacks may leak into its next run.
/// </summary>
public class TweenReuseTests
{
    private const float Step = 0.1f;

    internal sealed class Glow : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>Counts every callback a tween makes on its object.</summary>
    internal sealed class Listener : Behaviour
    {
        /// <summary>
        /// Held per object, so calls that reach the old object are not mixed with those for the new
        /// one.
        /// </summary>
        public readonly List<string> Heard = new();
        /// <summary>
        /// These methods are called through the names in the tables, so the names here and the
        /// strings there must stay the same.
        /// </summary>
        private void Began() => Heard.Add("start");
        private void Moved() => Heard.Add("update");
        private void Finished(object? with) => Heard.Add("complete " + with);
        private void Value(float v) => Heard.Add("value " + v.ToString("0.00"));
    }

    /// <summary>
    /// Lets the rows of Lives name a method as text. A row whose method is missing here fails on
    /// the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action<GameObject, TweenArgs>> Methods = new()
    {
        ["MoveTo"] = Tween.MoveTo, ["MoveBy"] = Tween.MoveBy, ["MoveFrom"] = Tween.MoveFrom,
        ["RotateTo"] = Tween.RotateTo, ["RotateAdd"] = Tween.RotateAdd, ["ScaleTo"] = Tween.ScaleTo,
        ["ScaleBy"] = Tween.ScaleBy, ["LookTo"] = Tween.LookTo, ["FadeTo"] = Tween.FadeTo,
        ["FadeFrom"] = Tween.FadeFrom, ["ValueTo"] = Tween.ValueTo, ["PunchPosition"] = Tween.PunchPosition,
        ["ShakeRotation"] = Tween.ShakeRotation,
    };

    // Every option a table can carry, so a leak of any of them into the next run shows.
    private static TweenArgs Busy(params object?[] own) => Tween.Args([
        .. own, "time", 0.3, "delay", 0.2, "islocal", true, "ignoretimescale", true, "looptype", LoopType.PingPong,
        "easetype", Ease.OutBounce, "onstart", "Began", "onupdate", "Moved", "oncomplete", "Finished",
        "oncompleteparams", "old",
    ]);

    // The first tween, run part-way (into a backward pingpong leg) and stopped; then the second, plain one.
    public static TheoryData<string, TweenArgs, string, TweenArgs> Lives => new()
    {
        { "MoveBy", Busy("x", 4, "speed", 9), "MoveTo", Tween.Args("x", 2, "y", 1, "time", 1) },
        { "MoveTo", Busy("z", 7), "MoveFrom", Tween.Args("y", -3, "time", 0.8, "easetype", Ease.Linear) },
        { "RotateAdd", Busy("y", 90), "RotateTo", Tween.Args("z", 60, "time", 1) },
        { "MoveBy", Busy("y", 5), "MoveBy", Tween.Args("x", 3, "time", 1) },
        { "ScaleBy", Busy("x", 3), "ScaleTo", Tween.Args("y", 2, "time", 1) },
        { "LookTo", Busy("looktarget", new Vector3(-5, 0, 0)), "LookTo",
            Tween.Args("looktarget", new Vector3(1, 1, 6), "time", 1) },
        { "FadeFrom", Busy("alpha", 0.1), "FadeTo", Tween.Args("alpha", 0.4, "time", 1) },
        { "ValueTo", Busy("from", 5, "to", 9), "ValueTo", Tween.Args("from", 0, "to", 1, "time", 1, "onupdate", "Value") },
        { "ShakeRotation", Busy("amount", new Vector3(9, 9, 9)), "PunchPosition", Tween.Args("x", 1, "time", 1) },
    };

    [Theory]
    [MemberData(nameof(Lives))]
    public void A_reused_tween_runs_as_a_new_one_and_never_calls_its_old_object(string firstMethod,
        TweenArgs first, string secondMethod, TweenArgs second)
    {
        List<string> fresh;
        // The baseline comes from a world of its own, closed before the next one opens, so its
        // tween cannot have had an earlier life.
        using (var world = new TestWorld()) fresh = SecondLife(world, secondMethod, second);

        using (var world = new TestWorld())
        {
            var old = Thing("old", new Vector3(1, 1, 1));
            var oldEars = old.AddComponent<Listener>();
            // The busy table ignores time scale, so its tween runs at full speed here. Five frames
            // give it 0.5 s, while game time moves on by only 0.25 s.
            world.World.Time.Scale = 0.5f;
            Methods[firstMethod](old, first);
            world.Step(5, Step);
            Tween.Stop(old);
            // One frame passes between the stop and the counts below, so the system has run once
            // with the tween stopped before a new one is asked for.
            world.Step(1, Step);
            int heardBefore = oldEars.Heard.Count;
            var pool = world.World.System<TweenSystem>().Pool;
            int reusedBefore = pool.Reused;
            // Back to normal speed. At half scale the second life would lag behind the baseline
            // and differ for a reason that has nothing to do with reuse.
            world.World.Time.Scale = 1f;

            var reused = SecondLife(world, secondMethod, second);

            // Without this check the test would also pass if the pool handed out nothing but new
            // tweens.
            Assert.True(pool.Reused > reusedBefore, "the second tween should have been a reused one");
            Assert.Equal(fresh, reused);
            Assert.Equal(heardBefore, oldEars.Heard.Count);
            // Keeps the check above from being empty: an object that had heard nothing at all
            // would pass it too.
            Assert.True(heardBefore > 0, "the first tween should have called back while it ran");
        }
    }

    [Fact]
    public void A_tween_whose_object_was_destroyed_is_reused_for_another_object_only()
    {
        using var world = new TestWorld();
        var doomed = Thing("doomed", Vector3.Zero);
        Tween.MoveTo(doomed, Tween.Args("x", 10, "time", 1));
        world.Step(2, Step);
        GameObject.Destroy(doomed);
        world.Step(2, Step);
        // The destroyed object's transform can still be read. A recycled tween that held on to its
        // old target would move it away from this position.
        Vector3 left = doomed.transform.position;

        var next = Thing("next", Vector3.Zero);
        // Two kinds are started, so whichever takes over the old move tween, the counts below must
        // show one move and one scale.
        Tween.ScaleTo(next, Tween.Args("x", 2, "time", 1));
        Tween.MoveTo(next, Tween.Args("y", 4, "time", 1));
        // Half of the 1 s run, so both tweens are still active when they are counted.
        world.Step(5, Step);

        Assert.Equal(left, doomed.transform.position);
        Assert.Equal((1, 1), (Tween.Count(next, TweenKind.Move), Tween.Count(next, TweenKind.Scale)));
        Assert.Equal(0, Tween.Count(doomed));
        Assert.True(world.World.System<TweenSystem>().Pool.Reused > 0);
    }

    /// <summary>The second tween on a new object: its pose, alpha and callbacks, frame by frame.</summary>
    private static List<string> SecondLife(TestWorld world, string method, TweenArgs args)
    {
        var go = Thing("new", new Vector3(1, 1, 1));
        var ears = go.AddComponent<Listener>();
        var glow = go.GetComponent<Glow>()!;
        Methods[method](go, args);
        var frames = new List<string>();
        // Twelve frames are 1.2 s, past the end of the longest run in the table, so the finish and
        // the rest after it are compared as well.
        for (int i = 0; i < 12; i++)
        {
            world.Step(1, Step);
            var t = go.transform;
            // The calls heard so far are written out in each frame, so a leaked callback shows up
            // along with the frame in which it first came.
            frames.Add($"{t.position:0.000} {t.eulerAngles:0.00} {t.localScale:0.000} {glow.Alpha:0.000} " +
                       string.Join(",", ears.Heard));
        }
        return frames;
    }

    private static GameObject Thing(string name, Vector3 at)
    {
        var parent = new GameObject(name + " holder");
        // The raised holder makes local and world positions differ: world (1, 1, 1) is local (1,
        // -9, 1). A leaked "islocal" would then lead to a different pose instead of passing
        // unseen.
        parent.transform.position = new Vector3(0, 10, 0);
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform);
        // Set after parenting and in world space, so the object stands at the given point whatever
        // the holder's offset.
        go.transform.position = at;
        go.AddComponent<Glow>();
        return go;
    }
}
