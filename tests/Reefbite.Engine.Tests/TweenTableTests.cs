/*
 * Drives table-described tweens through a test world in frames of a quarter second, then compares
 * the transform and the callback texts with sums worked out by hand. Mover supplies an object that
 * carries a Listener, whose private methods are reached by the names written in the tables. The
 * small behaviours StartsInFrame and Swimmer start tweens from within a running frame or from
 * another tween's completion, where the order of work inside a frame shows. Each test makes its
 * own world first, since the objects are built without naming one and move when that world steps.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Timing, replacement and callbacks of table tweens. Frames of 0.25 s keep the sums exact.</summary>
public class TweenTableTests
{
    private const float Quarter = 0.25f;

    internal sealed class Listener : Behaviour
    {
        /// <summary>
        /// Holds the calls in the order they came, so one comparison checks the number of calls,
        /// their order and, for completions, the frame.
        /// </summary>
        public readonly List<string> Heard = new();
        /// <summary>
        /// Called by name through the "oncomplete" key, so renaming it means changing the strings
        /// in the tables as well. The frame number lets a test tell a completion on time from one a
        /// frame early or late.
        /// </summary>
        private void Done() => Heard.Add($"done@{Time.FrameCount}");
        private void DoneWith(int n) => Heard.Add($"done {n}");
        /// <summary>
        /// Reads the position at the moment of the call, which shows where the object stood when
        /// its delay ended.
        /// </summary>
        private void Began() => Heard.Add($"began x={transform.position.X}");
        private void Value(float v) => Heard.Add($"value {v}");
    }

    internal sealed class SecondListener : Behaviour
    {
        /// <summary>
        /// A plain count is enough here: the class has Done but no DoneWith, so a tween that names
        /// DoneWith leaves it unchanged.
        /// </summary>
        public int Heard;
        private void Done() => Heard++;
    }

    /// <summary>Starts a tween from inside a frame call, as game code does.</summary>
    internal sealed class StartsInFrame : Behaviour
    {
        public bool Fired;
        protected internal override void OnFrame()
        {
            // Without this guard each frame would start another tween, and the test could no
            // longer tell which start a completion belongs to.
            if (Fired) return;
            Fired = true;
            Tween.MoveTo(gameObject, Tween.Args("x", 3, "time", 0, "oncomplete", "Done"));
        }
    }

    /// <summary>Swims back and forth: each leg's completion starts the other leg by name.</summary>
    internal sealed class Swimmer : Behaviour
    {
        /// <summary>
        /// The x position at the start of each leg. A leg that began before the previous one had
        /// arrived would leave a value other than 0 or 4.
        /// </summary>
        public readonly List<float> Turns = new();
        protected internal override void OnStart() => Out();

        private void Out() => Leg(4f, "Back");

        private void Back() => Leg(0f, "Out");

        /// <summary>
        /// A leg covers 4 units at speed 4, so it lasts 1 second or 4 frames. It is called from
        /// inside the completion of the previous leg, which is a tween of the same kind on the same
        /// object, so ending the old tween must not remove the new one.
        /// </summary>
        private void Leg(float x, string next)
        {
            Turns.Add(transform.position.X);
            Tween.MoveTo(gameObject, Tween.Args("x", x, "speed", 4, "easetype", Ease.InOutSine, "oncomplete", next));
        }
    }

    /// <summary>
    /// The listener sits on the moved object itself, because a callback goes there when the table
    /// names no other target.
    /// </summary>
    private static (GameObject go, Listener listener) Mover()
    {
        var go = new GameObject("mover");
        return (go, go.AddComponent<Listener>());
    }

    [Fact]
    public void A_zero_time_tween_finishes_on_the_next_advance_never_inside_the_call()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.MoveTo(go, Tween.Args("x", 3, "time", 0, "oncomplete", "Done"));
        // Read before any step: even with no time to run, the call itself neither moves the object
        // nor calls back.
        Assert.Equal(0f, go.transform.position.X);
        Assert.Empty(listener.Heard);

        world.Step(1, Quarter);
        Assert.Equal(3f, go.transform.position.X);
        Assert.Equal(new[] { "done@1" }, listener.Heard);
    }

    [Fact]
    public void A_tween_started_during_a_frame_first_moves_in_the_next_frame()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        go.AddComponent<StartsInFrame>();
        // Frame 1 runs OnFrame, which starts the tween, but the tween gets no share of that frame.
        // It therefore finishes in frame 2 although its time is zero.
        world.Step(1, Quarter);
        Assert.Equal(0f, go.transform.position.X);
        Assert.Empty(listener.Heard);
        world.Step(1, Quarter);
        Assert.Equal(new[] { "done@2" }, listener.Heard);
    }

    [Fact]
    public void Completions_can_chain_legs_of_the_same_kind_on_the_same_object()
    {
        using var world = new TestWorld();
        var swimmer = new GameObject("school").AddComponent<Swimmer>();
        // One frame runs OnStart and begins the first leg, then three legs take 4 frames each.
        // Legs end in frames 5, 9 and 13, and each end records the start of the next leg, which
        // gives four entries.
        world.Step(1 + 4 * 3, Quarter);
        Assert.Equal(new[] { 0f, 4f, 0f, 4f }, swimmer.Turns);
    }

    [Fact]
    public void A_delayed_tween_starts_from_where_the_object_is_when_the_delay_ends()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.MoveTo(go, Tween.Args("x", 6, "time", 1, "delay", 0.5, "easetype", Ease.Linear, "onstart", "Began"));
        world.Step(1, Quarter);
        // Moves the object halfway through the delay of two frames. A start point taken when
        // MoveTo was called would be 0, not 2.
        go.transform.position = new Vector3(2, 0, 0);
        world.Step(1, Quarter);
        Assert.Equal(new[] { "began x=2" }, listener.Heard);
        Assert.Equal(2f, go.transform.position.X);

        // Half of the second has passed, so x is 2 + (6 - 2) * 0.5 = 4. Starting from 0 would give
        // 3.
        world.Step(2, Quarter);
        Assert.Equal(4f, go.transform.position.X, 4);
    }

    /// <summary>
    /// The first row travels 10 at speed 5, which takes 2 seconds or 8 frames. The second goes down
    /// to -6 at speed 2, which takes 3 seconds or 12 frames, so the distance counts without its
    /// sign.
    /// </summary>
    [Theory]
    [InlineData("x", 10f, 5f, 2f)]
    [InlineData("y", -6f, 2f, 3f)]
    public void Speed_turns_the_distance_into_the_duration(string axis, float target, float speed, float seconds)
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.MoveTo(go, Tween.Args(axis, target, "speed", speed, "easetype", "linear", "oncomplete", "Done"));
        // Stops one frame short of the expected end, so that the following single step pins the
        // exact frame of completion.
        world.Step((int)(seconds / Quarter) - 1, Quarter);
        Assert.Empty(listener.Heard);
        world.Step(1, Quarter);
        Assert.Single(listener.Heard);
        Assert.Equal(target, axis == "x" ? go.transform.position.X : go.transform.position.Y, 4);
    }

    [Fact]
    public void Ignoretimescale_runs_on_real_time_while_the_game_is_frozen()
    {
        using var world = new TestWorld();
        var (real, realListener) = Mover();
        var (scaled, _) = Mover();
        Time.Scale = 0f;
        Tween.MoveTo(real, Tween.Args("x", 1, "time", 1, "ignoretimescale", true, "oncomplete", "Done"));
        Tween.MoveTo(scaled, Tween.Args("x", 1, "time", 1, "delay", 0.25));
        // Four frames are one second of real time, enough for the unscaled tween to finish, while
        // scaled time stands still.
        world.Step(4, Quarter);
        Assert.Equal(1f, real.transform.position.X);
        Assert.Single(realListener.Heard);
        Assert.Equal(0f, scaled.transform.position.X);

        Time.Scale = 1f;
        // One frame for the delay and four for the movement, counted from the moment the game runs
        // again.
        world.Step(5, Quarter);
        Assert.Equal(1f, scaled.transform.position.X);
    }

    /// <summary>
    /// With Loop the frame that ends a cycle already shows the start, so 4 is never seen: 1, 2, 3,
    /// 0. PingPong does show 4, then walks back. Its nine frames hold two completions, at 4 and
    /// again at 0, so each direction counts as a cycle.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Loop, new[] { 1f, 2f, 3f, 0f, 1f, 2f }, 1)]
    [InlineData(LoopType.PingPong, new[] { 1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f, 1f }, 2)]
    public void Loops_restart_or_turn_back_and_complete_each_cycle(LoopType loop, float[] xs, int completions)
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.MoveTo(go, Tween.Args("x", 4, "time", 1, "easetype", Ease.Linear, "looptype", loop, "oncomplete", "Done"));
        var seen = new List<float>();
        foreach (var _ in xs)
        {
            world.Step(1, Quarter);
            // Rounding removes tiny float remainders, since the whole list is compared exactly
            // below.
            seen.Add(MathF.Round(go.transform.position.X, 3));
        }
        Assert.Equal(xs, seen);
        Assert.Equal(completions, listener.Heard.Count);
        // A looping tween stays registered after it has completed a cycle.
        Assert.Equal(1, Tween.Count(go));
    }

    [Theory]
    [InlineData("pingpong")]
    [InlineData("ping-pong")]
    [InlineData("PingPong")]
    [InlineData(2)]
    public void Loop_types_are_read_from_text_and_numbers(object loop)
    {
        using var world = new TestWorld();
        var (go, _) = Mover();
        Tween.MoveTo(go, Tween.Args("x", 4, "time", 1, "easetype", Ease.Linear, "looptype", loop));
        // Six frames are 1.5 seconds: one second out to 4, then half a second back to 2. A tween
        // that did not loop would rest at 4.
        world.Step(6, Quarter);
        Assert.Equal(2f, go.transform.position.X, 4);
    }

    [Fact]
    public void A_new_tween_of_a_kind_replaces_the_running_one_and_other_kinds_run_on()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.MoveTo(go, Tween.Args("x", 10, "time", 1, "easetype", Ease.Linear, "oncomplete", "Done"));
        Tween.ScaleTo(go, Tween.Args("x", 3, "time", 1, "easetype", Ease.Linear));
        world.Step(2, Quarter);
        // MoveBy counts as the same kind as MoveTo, so it ends the move at x = 5, halfway to 10.
        // The scale tween is of another kind and goes on to 3.
        Tween.MoveBy(go, Tween.Args("y", 2, "time", 1, "easetype", Ease.Linear));
        world.Step(4, Quarter);

        // The replaced move does not complete, neither when it is replaced nor at the time it
        // would have ended.
        Assert.Empty(listener.Heard);
        Assert.Equal(new Vector3(5, 2, 0), go.transform.position);
        Assert.Equal(3f, go.transform.localScale.X);
    }

    [Fact]
    public void An_identical_table_leaves_the_running_tween_alone()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.MoveTo(go, Tween.Args("x", 8, "time", 1, "easetype", Ease.Linear, "oncomplete", "Done"));
        world.Step(2, Quarter);
        // The same table written again, keys in another case and order, numbers of other types.
        Tween.MoveTo(go, Tween.Args("Time", 1.0, "X", 8L, "EaseType", Ease.Linear, "OnComplete", "Done"));
        // The first tween ends in frame 4. Had the second call started it afresh, it would have
        // needed four more frames and ended in frame 6.
        world.Step(2, Quarter);

        Assert.Equal(8f, go.transform.position.X);
        Assert.Equal(new[] { "done@4" }, listener.Heard);
    }

    /// <summary>
    /// The same value serves as target and as time. After 8 frames, 2 of the 4 seconds have passed
    /// and x is half of 4.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(4.0)]
    [InlineData(4L)]
    [InlineData((short)4)]
    [InlineData((byte)4)]
    [InlineData(4.0f)]
    public void Keys_ignore_case_and_numbers_of_any_type_count(object four)
    {
        using var world = new TestWorld();
        var (go, _) = Mover();
        Tween.MoveTo(go, Tween.Args("X", four, "TIME", four, "EaseType", Ease.Linear, "Delay", 0));
        world.Step(8, Quarter);
        Assert.Equal(2f, go.transform.position.X, 4);
    }

    [Fact]
    public void Completion_is_called_by_name_on_every_component_of_its_target_with_its_argument()
    {
        using var world = new TestWorld();
        var (go, _) = Mover();
        var receiver = new GameObject("receiver");
        var first = receiver.AddComponent<Listener>();
        var second = receiver.AddComponent<SecondListener>();
        Tween.ScaleTo(go, Tween.Args("x", 2, "time", 0.5, "oncomplete", "Done", "oncompletetarget", receiver));
        // A rotation is used because a second scale tween on the same object would replace the
        // first. Both end in frame 2.
        Tween.RotateTo(go, Tween.Args("y", 90, "time", 0.5, "oncomplete", "DoneWith", "oncompleteparams", 7,
            "oncompletetarget", receiver));
        world.Step(2, Quarter);

        Assert.Equal(new[] { "done@2", "done 7" }, first.Heard);
        // Done reaches both components of the receiver. DoneWith exists on the first alone, and
        // its absence on the second does no harm.
        Assert.Equal(1, second.Heard);
    }

    [Fact]
    public void A_value_tween_hands_each_step_to_onupdate()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        Tween.ValueTo(go, Tween.Args("from", 0, "to", 2, "time", 1, "easetype", Ease.Linear, "onupdate", "Value",
            "oncomplete", "Done"));
        // Four frames fill the second and the fifth shows that nothing follows. The start value 0
        // is not reported, and the last value arrives before the completion.
        world.Step(5, Quarter);
        Assert.Equal(new[] { "value 0.5", "value 1", "value 1.5", "value 2", "done@4" }, listener.Heard);
    }

    [Fact]
    public void Stop_ends_all_tweens_of_an_object_or_one_kind_without_completing()
    {
        using var world = new TestWorld();
        var (go, listener) = Mover();
        // One table serves two tweens: the move goes from 0 to 4, the scale from 1 to 4.
        var args = Tween.Args("x", 4, "time", 1, "easetype", Ease.Linear, "oncomplete", "Done");
        Tween.MoveTo(go, args);
        Tween.ScaleTo(go, args);
        Tween.RotateTo(go, Tween.Args("y", 40, "time", 1, "easetype", Ease.Linear));
        world.Step(1, Quarter);
        Tween.Stop(go, TweenKind.Move);
        world.Step(1, Quarter);
        // The move stopped after one frame at 1. The scale ran for two, 1 + 3 * 0.5 = 2.5.
        Assert.Equal((1f, 2.5f), (go.transform.position.X, go.transform.localScale.X));
        Tween.Stop(go);
        world.Step(4, Quarter);

        Assert.Equal((1f, 2.5f), (go.transform.position.X, go.transform.localScale.X));
        // Two frames at 10 degrees each, ended by the Stop call that names no kind.
        Assert.Equal(20f, go.transform.eulerAngles.Y, 3);
        Assert.Empty(listener.Heard);
        Assert.Equal(0, Tween.Count(go));
    }

    [Fact]
    public void Tweens_of_an_inactive_object_wait_and_those_of_a_destroyed_one_end()
    {
        using var world = new TestWorld();
        var (sleeper, _) = Mover();
        var (doomed, _) = Mover();
        Tween.MoveTo(sleeper, Tween.Args("x", 4, "time", 1, "easetype", Ease.Linear));
        Tween.MoveTo(doomed, Tween.Args("x", 4, "time", 1, "easetype", Ease.Linear));
        world.Step(1, Quarter);
        sleeper.SetActive(false);
        GameObject.Destroy(doomed);
        world.Step(4, Quarter);
        Assert.Equal(1f, sleeper.transform.position.X);
        // The waiting tween of the inactive object still counts, while that of the destroyed
        // object is gone.
        Assert.Equal(1, world.World.System<TweenSystem>().Count);

        sleeper.SetActive(true);
        // One of the four frames was used before the object was switched off, so three remain.
        // Time spent inactive does not count towards the tween.
        world.Step(3, Quarter);
        Assert.Equal(4f, sleeper.transform.position.X);
    }

    [Fact]
    public void A_bad_value_is_logged_and_ignored_without_stopping_the_game()
    {
        using var world = new TestWorld();
        var (go, _) = Mover();
        Tween.MoveTo(go, Tween.Args("x", "far", "y", 2, "time", 0.25, "easetype", "wobbly"));
        world.Step(1, Quarter);
        // The bad x leaves that axis at 0 while y still arrives after its single frame, even
        // though the easing name was refused too.
        Assert.Equal(new Vector3(0, 2, 0), go.transform.position);
        // One entry for "far" and one for "wobbly".
        Assert.Equal(2, world.World.Log.Entries.Count(e => e.Text.Contains("Tween key")));
    }
}
