/*
 * Checks clip playback and the animator's state table by stepping a test world in fixed slices of
 * time and comparing states with times worked out by hand. The clip tests share a builder that
 * makes an object with a looping clip, a one-shot clip and a sink that records the event methods
 * called on it; the animator tests share one that fills a table of states and transitions. Both
 * builders create objects in the current world, so each test makes its world first.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Receives animation events.</summary>
internal sealed class EventSink : Behaviour
{
    public readonly List<string> Heard = new();
    /// <summary>
    /// Clip events reach this method and Splash through their functionName strings, so a rename
    /// breaks the tests without a compile error. Bite takes no argument, while Splash receives the
    /// event's arg.
    /// </summary>
    private void Bite() => Heard.Add("Bite");
    private void Splash(string what) => Heard.Add("Splash " + what);
}

public class AnimationTests
{
    private const float Frame = 0.05f;

    /// <summary>
    /// Automatic play is turned off so that each test picks the moment its clip starts. Swim loops
    /// over 1 s with an event at 0.5 s; Attack runs once for 0.5 s with an event at 0.3 s.
    /// </summary>
    private static (Animation Player, EventSink Sink) Shark()
    {
        var go = new GameObject("Shark");
        var sink = go.AddComponent<EventSink>();
        var player = go.AddComponent<Animation>();
        player.playAutomatically = false;
        player.clip = "Swim";
        player.clips.Add(new AnimationClip
        {
            name = "Swim", length = 1f, wrapMode = WrapMode.Loop,
            events = { new AnimationEvent { time = 0.5f, functionName = "Splash", arg = "tail" } },
        });
        player.clips.Add(new AnimationClip
        {
            name = "Attack", length = 0.5f, events = { new AnimationEvent { time = 0.3f, functionName = "Bite" } },
        });
        return (player, sink);
    }

    [Fact]
    public void A_cross_fade_blends_over_its_length_then_stops_the_old_clip_and_a_clip_that_does_not_loop_ends()
    {
        using var world = new TestWorld();
        var (player, _) = Shark();
        Assert.True(player.Play());
        world.Step(5, Frame);
        Assert.Equal(0.25f, player["Swim"]!.normalizedTime, 3);

        player.CrossFade("Attack", 0.2f);
        // Two steps are 0.1 s of a 0.2 s fade, so both clips stand at half weight; two more finish
        // it and stop Swim. Attack has been running since the fade began, hence 0.2 / 0.5 = 0.4.
        world.Step(2, Frame);
        Assert.Equal(0.5f, player["Attack"]!.weight, 3);
        Assert.Equal(0.5f, player["Swim"]!.weight, 3);
        Assert.True(player.IsPlaying("Swim"));
        world.Step(2, Frame);
        Assert.False(player.IsPlaying("Swim"));
        Assert.Equal(1f, player["Attack"]!.weight, 3);
        Assert.Equal(0.4f, player["Attack"]!.normalizedTime, 3);
        // Attack is now at 0.45 s of 0.5 s. The two steps after this take it to 0.55 s, clear of
        // rounding at the exact end.
        world.Step(5, Frame);
        Assert.True(player.IsPlaying("Attack"));

        world.Step(2, Frame);
        Assert.False(player.IsPlaying("Attack"));
        Assert.False(player.isPlaying);
    }

    [Fact]
    public void Normalised_time_follows_the_clip_speed_and_counts_loops()
    {
        using var world = new TestWorld();
        var (player, _) = Shark();
        player.Play("Swim");
        player["Swim"]!.speed = 2f;
        // 15 steps of 0.05 s at speed 2 advance the 1 s clip by 1.5 s. The whole part counts
        // finished loops, so the value does not wrap back to 0.5.
        world.Step(15, Frame);
        Assert.Equal(1.5f, player["Swim"]!.normalizedTime, 3);
        Assert.True(player.IsPlaying("Swim"));

        // Fading to the clip that is already playing must not rewind it.
        player.CrossFade("Swim");
        Assert.Equal(1.5f, player["Swim"]!.normalizedTime, 3);
        Assert.Null(player["Missing"]);
        Assert.False(player.Play("Missing"));
    }

    [Fact]
    public void Events_call_their_method_by_name_once_per_pass_and_not_from_a_clip_fading_out()
    {
        using var world = new TestWorld();
        var (player, sink) = Shark();
        player.Play("Swim");
        // 2.75 s of a 1 s loop passes the event at 0.5, 1.5 and 2.5 s, so three calls are due.
        world.Step(55, Frame);
        Assert.Equal(Enumerable.Repeat("Splash tail", 3), sink.Heard);

        sink.Heard.Clear();
        player.Play("Attack");
        // One second is twice Attack's length, yet Bite is heard once because the clip does not
        // loop. Swim would have splashed again in that time, so Play must have stopped it.
        world.Step(20, Frame);
        Assert.Equal(new[] { "Bite" }, sink.Heard);

        sink.Heard.Clear();
        player.Play("Swim");
        // Swim runs for 0.4 s, then would pass its event at 0.5 s during the fade, where it must
        // stay silent. The four fading steps bring Attack to 0.2 s, short of its own event at 0.3
        // s, so nothing at all may be heard.
        world.Step(8, Frame);
        player.CrossFade("Attack", 0.3f);
        world.Step(4, Frame);
        Assert.Empty(sink.Heard);
    }

    [Fact]
    public void The_default_clip_plays_by_itself_when_enabled()
    {
        using var world = new TestWorld();
        var go = new GameObject("Gunman");
        // The object is inactive while the clip is added, so that enabling it finds the default
        // clip ready. Playback is checked without a step, as it must begin on activation.
        go.SetActive(false);
        var player = go.AddComponent<Animation>();
        player.clip = "Shoot";
        player.clips.Add(new AnimationClip { name = "Shoot", length = 2f });
        go.SetActive(true);
        Assert.True(player.IsPlaying("Shoot"));
    }
}

public class AnimatorTests
{
    /// <summary>
    /// Of the parameters the conditions name, Eating is the one declared, as a trigger; Dead, Speed
    /// and Camera come into being when a test sets them. The transition to Dead gives no from state
    /// and so applies from any state.
    /// </summary>
    private static Animator SharkAnimator()
    {
        var animator = new GameObject("SharkAnim").AddComponent<Animator>();
        animator.defaultState = "Swim";
        animator.states.AddRange([
            new AnimatorStateData { name = "Swim", length = 1f },
            new AnimatorStateData { name = "Eating", length = 0.5f, loop = false },
            new AnimatorStateData { name = "Dead", length = 2f, loop = false },
            new AnimatorStateData { name = "Fast", length = 1f },
            new AnimatorStateData { name = "Third", length = 1f },
        ]);
        animator.parameters.Add(new AnimatorParameter { name = "Eating", type = AnimatorParameterType.Trigger });
        animator.transitions.AddRange([
            new AnimatorTransition { to = "Dead", duration = 0f, conditions = { new AnimatorCondition { parameter = "Dead" } } },
            new AnimatorTransition { from = "Swim", to = "Eating", duration = 0f, conditions = { new AnimatorCondition { parameter = "Eating" } } },
            new AnimatorTransition { from = "Eating", to = "Swim", duration = 0.1f, exitTime = 1f },
            new AnimatorTransition { from = "Swim", to = "Fast", duration = 0f,
                conditions = { new AnimatorCondition { parameter = "Speed", mode = AnimatorConditionMode.Greater, threshold = 5f } } },
            new AnimatorTransition { from = "Swim", to = "Third", duration = 0f,
                conditions = { new AnimatorCondition { parameter = "Camera", mode = AnimatorConditionMode.Equals, threshold = 3f } } },
        ]);
        return animator;
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_the_state_returns_at_its_exit_time()
    {
        using var world = new TestWorld();
        var animator = SharkAnimator();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
        animator.SetTrigger("Eating");
        world.Step(1, 0.05f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Eating"));
        // Eating has run for 0.55 s of its 0.5 s length, counting the step that entered it. That
        // is past exit time 1 but still inside the 0.1 s blend, which the next three steps
        // complete.
        world.Step(10, 0.05f);
        Assert.True(animator.IsInTransition(0));
        world.Step(3, 0.05f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
        world.Step(20, 0.05f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swim"), "the trigger was used up");
    }

    /// <summary>
    /// Speed 5 against a threshold of 5 shows that Greater is strict, and Camera 2 shows that
    /// Equals leaves Swim alone when the value differs.
    /// </summary>
    [Theory]
    [InlineData("bool Dead true", "Dead")]
    [InlineData("float Speed 6", "Fast")]
    [InlineData("float Speed 5", "Swim")]
    [InlineData("int Camera 3", "Third")]
    [InlineData("int Camera 2", "Swim")]
    public void A_parameter_set_by_code_picks_the_state_of_the_table(string set, string expected)
    {
        using var world = new TestWorld();
        var animator = SharkAnimator();
        string[] p = set.Split(' ');
        switch (p[0])
        {
            case "bool": animator.SetBool(p[1], bool.Parse(p[2])); break;
            case "float": animator.SetFloat(p[1], float.Parse(p[2])); break;
            default: animator.SetInteger(p[1], int.Parse(p[2])); break;
        }
        world.Step(2, 0.05f);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void Any_state_transitions_do_not_restart_the_state_they_lead_to()
    {
        using var world = new TestWorld();
        var animator = SharkAnimator();
        animator.SetBool("Dead", true);
        world.Step(10, 0.05f);
        // Dead stays true, so its transition matches on every step. Ten steps give 0.5 s of a 2 s
        // state, or 0.25; a restart on each step would leave the time near zero.
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }
}
