/*
 * Checks how raw feeds of keys, mouse and fingers become axes, touches and buttons, and how named
 * virtual controls sit on top of them. Feeds go into the world's Input between frames, a step
 * turns them into that frame's state, and the static Input and VirtualInput are read afterwards.
 * Order matters throughout: a feed is seen only after the next step, and values such as a touch
 * phase hold for a single frame.
 */
using Reefbite.Engine;

namespace Reefbite.Engine.Tests;

public class InputTests
{
    [Theory]
    [InlineData("Horizontal", "RightArrow", 1)]
    [InlineData("Horizontal", "D", 1)]
    [InlineData("Horizontal", "LeftArrow", -1)]
    [InlineData("Horizontal", "A", -1)]
    [InlineData("Vertical", "UpArrow", 1)]
    [InlineData("Vertical", "W", 1)]
    [InlineData("Vertical", "DownArrow", -1)]
    [InlineData("Vertical", "S", -1)]
    public void An_axis_eases_towards_its_key_and_settles_to_exactly_zero(string axis, string key, int sign)
    {
        using var world = new TestWorld();
        var input = world.World.Input;
        input.FeedKey(key, true);
        // Six frames of 1/60 s make 0.1 s, and the axis gains 3 per second, hence 0.3. The raw
        // axis has no easing and is already at the full value.
        world.Step(6, 1f / 60f);
        Assert.Equal(sign * 0.3f, Input.GetAxis(axis), 4);
        Assert.Equal(sign, Input.GetAxisRaw(axis));
        world.Step(60);
        Assert.Equal(sign, Input.GetAxis(axis));

        input.FeedKey(key, false);
        world.Step(3);
        // A wide range is enough here: the axis must have left 1 but not yet reached zero.
        Assert.InRange(MathF.Abs(Input.GetAxis(axis)), 0.1f, 0.95f);
        // At 1/61 s a frame moves the axis by about 0.049, which does not divide the distance
        // evenly. The last step must therefore stop at zero and not swing past it, which the exact
        // comparison below checks.
        world.Step(30, 1f / 61f);
        Assert.Equal(0f, Input.GetAxis(axis));
        Assert.Equal(0f, Input.GetAxisRaw(axis));
    }

    [Fact]
    public void Reversing_an_axis_snaps_through_zero_and_the_time_scale_does_not_slow_it()
    {
        using var world = new TestWorld();
        // With game time stopped the axis still has to reach 1, so the easing must run on unscaled
        // time.
        Time.Scale = 0f;
        world.World.Input.FeedKey("D", true);
        world.Step(60);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        world.World.Input.FeedKey("D", false);
        world.World.Input.FeedKey("A", true);
        // Without the snap, 0.1 s would only bring the axis from 1 down to 0.7. Starting again
        // from zero gives -0.3.
        world.Step(1, 0.1f);
        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, Input.GetAxis("NoSuchAxis"));
    }

    [Fact]
    public void The_mouse_is_touch_zero_through_every_phase()
    {
        using var world = new TestWorld();
        var input = world.World.Input;
        var seen = new List<Touch>();
        // Steps one frame and records the touch if there is one, so frames without a touch leave
        // no trace in the list.
        void Frame(float delta = 0.1f)
        {
            world.Step(1, delta);
            Assert.True(Input.touchCount <= 1);
            if (Input.touchCount == 1) seen.Add(Input.GetTouch(0));
        }

        // Moving the mouse with no button down is not a touch.
        input.FeedMouse(new Vector2(10, 20));
        Frame();
        Assert.Empty(seen);
        input.FeedButton(0, true);
        Frame();
        Frame();
        input.FeedMouse(new Vector2(15, 18));
        Frame();
        input.FeedButton(0, false);
        Frame();
        // The frame after Ended adds nothing, which is why six frames leave only four touches.
        Frame();

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended },
            seen.Select(t => t.phase));
        Assert.All(seen, t => Assert.Equal(0, t.fingerId));
        // The move from (10, 20) to (15, 18) is reported as a difference, and only in the frame
        // that saw it.
        Assert.Equal(new Vector2(5, -2), seen[2].deltaPosition);
        Assert.Equal(new Vector2(15, 18), seen[3].position);
        // Time since the last change: the stationary frame counts from the press, the move resets it.
        Assert.Equal(new[] { 0f, 0.1f, 0.2f, 0.1f }, seen.Select(t => MathF.Round(t.deltaTime, 3)));
    }

    /// <summary>Button feeds between frames ("d" down, "u" up) and the touch phase each frame then reports.</summary>
    [Theory]
    [InlineData(new[] { "du", "", "" }, "Began Ended -")]
    [InlineData(new[] { "d", "ud", "", "u" }, "Began Ended Began Ended")]
    [InlineData(new[] { "d", "", "u", "" }, "Began Stationary Ended -")]
    public void Presses_and_releases_between_frames_are_never_lost(string[] feeds, string phases)
    {
        using var world = new TestWorld();
        var input = world.World.Input;
        var seen = new List<string>();
        foreach (string feed in feeds)
        {
            // Several feeds may arrive before one step, but a frame reports one phase, so the rest
            // wait. With "d", "ud", "", "u" the second frame reports the release, the empty third
            // one the new press, and the fourth the last release.
            foreach (char c in feed) input.FeedButton(0, c == 'd');
            world.Step();
            seen.Add(Input.touchCount == 0 ? "-" : Input.GetTouch(0).phase.ToString());
        }
        Assert.Equal(phases, string.Join(" ", seen));
    }

    [Fact]
    public void Fingers_are_reported_by_id_and_bad_button_numbers_read_as_up()
    {
        using var world = new TestWorld();
        var input = world.World.Input;
        // The finger is fed before the mouse, yet the mouse comes first in the list because
        // touches are sorted by id.
        input.FeedTouch(2, new Vector2(100, 100), true);
        input.FeedMouse(new Vector2(1, 1));
        input.FeedButton(0, true);
        // Button 7 must be accepted without an exception and still read as up; so must a query for
        // button -1.
        input.FeedButton(7, true);
        world.Step();
        Assert.Equal(new[] { 0, 2 }, Input.touches.Select(t => t.fingerId));
        Assert.False(Input.GetMouseButton(7) || Input.GetMouseButtonDown(-1));

        // The lifted finger stays in the list for one more frame as Ended, while the mouse, still
        // held, turns Stationary.
        input.FeedTouch(2, new Vector2(100, 100), false);
        world.Step();
        Assert.Equal(new[] { (0, TouchPhase.Stationary), (2, TouchPhase.Ended) },
            Input.touches.Select(t => (t.fingerId, t.phase)));
    }
}

/// <summary>
/// Virtual controls are registered by name in the current world and are read ahead of the engine's
/// own axes. The handle returned by a Create call updates and removes the control.
/// </summary>
public class InputRegistryTests
{
    [Fact]
    public void An_unregistered_name_reads_as_the_engine_axis_or_nothing()
    {
        using var world = new TestWorld();
        world.World.Input.FeedKey("UpArrow", true);
        world.Step(60);
        Assert.Equal(1f, VirtualInput.GetAxis("Vertical"));
        Assert.Equal(0f, VirtualInput.GetAxis("Steer"));
        Assert.False(VirtualInput.GetButton("Jump") || VirtualInput.GetButtonDown("Jump"));

        // Once registered, the name hides the engine axis even though the up arrow is still held;
        // removing it lets the 1 show through again.
        var stick = VirtualInput.CreateAxis("Vertical");
        stick.Update(-0.25f);
        Assert.Equal(-0.25f, VirtualInput.GetAxis("Vertical"));
        stick.Remove();
        Assert.Equal(1f, VirtualInput.GetAxis("Vertical"));
    }

    [Fact]
    public void A_name_taken_twice_keeps_the_first_owner_and_only_the_owner_removes_it()
    {
        using var world = new TestWorld();
        var first = VirtualInput.CreateAxis("Horizontal");
        var second = VirtualInput.CreateAxis("Horizontal");
        first.Update(0.5f);
        // The second handle never got the name, so its value goes nowhere and its Remove below
        // leaves the first registration alone.
        second.Update(-1f);
        Assert.Equal(0.5f, VirtualInput.GetAxis("Horizontal"));
        Assert.Contains(world.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("'Horizontal'"));

        second.Remove();
        Assert.True(VirtualInput.AxisExists("Horizontal") && first.IsRegistered);
        VirtualInput.SetAxis("Horizontal", 0.75f);
        Assert.Equal(0.75f, first.GetValue);
        first.Remove();
        Assert.False(VirtualInput.AxisExists("Horizontal"));
        // Setting a name nobody owns does nothing, and with no key held the engine axis it falls
        // back to is 0.
        VirtualInput.SetAxis("Horizontal", 1f);
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
        // A NaN must not stick in the handle, or it would spread through whatever is calculated
        // from it.
        first.Update(float.NaN);
        Assert.Equal(0f, first.GetValue);
    }

    [Fact]
    public void A_virtual_button_is_down_for_one_frame_held_while_pressed_and_up_for_one_frame()
    {
        using var world = new TestWorld();
        var fire = VirtualInput.CreateButton("Fire");
        // The name is taken, so this press belongs to no registered button and the first recorded
        // frame is all false.
        VirtualInput.CreateButton("Fire").Pressed();
        var frames = new List<(bool, bool, bool)>();
        void Frame()
        {
            world.Step();
            // The tuple holds down, held and up, in that order. In the frame of release held is
            // already false while up is true.
            frames.Add((VirtualInput.GetButtonDown("Fire"), VirtualInput.GetButton("Fire"), VirtualInput.GetButtonUp("Fire")));
        }

        Frame();
        fire.Pressed();
        Frame();
        Frame();
        VirtualInput.SetButtonUp("Fire");
        Frame();
        Frame();
        fire.Remove();
        Assert.False(VirtualInput.ButtonExists("Fire"));

        Assert.Equal(new[]
        {
            (false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false),
        }, frames);
    }
}
