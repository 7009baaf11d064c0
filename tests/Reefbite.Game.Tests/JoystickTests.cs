/*
 * Exercises the on-screen joysticks in a headless host: a simulated pointer or finger moves, the
 * host steps, and the result is read from VirtualInput, SharkController.xposi or the stick itself.
 * Knob builds a stick on an inactive object, so a test can set its fields before activating it.
 * Steps are part of what is checked, because input is taken up in a step and the published facing
 * follows the axes one step later. VirtualInput and xposi are static, so tests that look at xposi
 * first give it a known value.
 */
namespace Reefbite.Game.Tests;

/// <summary>The on-screen joysticks: the shared dead zone, the underwater knob's publication, and the touch joystick's modes.</summary>
public sealed class JoystickTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HostOptions { Strict = true });

    /// <summary>
    /// GameObject's constructor takes no world, so the host's world must be the current one before
    /// a test creates an object.
    /// </summary>
    public JoystickTests() => _host.World.MakeCurrent();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With normalising, the result is (|value| - zone) / (1 - zone) with the sign kept: 0.6 with a
    /// zone of 0.2 gives 0.4 / 0.8 = 0.5. Without it, a value beyond the zone passes unchanged. A
    /// value right on the edge gives 0, and a zone of 1 gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, false, 0.6f)]
    [InlineData(0.6f, 0f, true, 0.6f)]
    [InlineData(0.6f, 0.2f, true, 0.5f)]
    [InlineData(-0.6f, 0.2f, true, -0.5f)]
    [InlineData(0.1f, 0.2f, true, 0f)]
    [InlineData(0.1f, 0.2f, false, 0f)]
    [InlineData(0.3f, 0.2f, false, 0.3f)]
    [InlineData(0.2f, 0.2f, true, 0f)]
    [InlineData(1f, 0.2f, true, 1f)]
    [InlineData(1f, 1f, true, 0f)]
    public void The_dead_zone_zeroes_small_values_and_normalising_stretches_the_rest_to_the_full_range(
        float value, float deadZone, bool normalize, float expected)
    {
        Assert.Equal(expected, JoystickOutput.DeadZone(value, deadZone, normalize), 4);
    }

    // A knob of 100x100 resting with its corner at (200, 100): its centre is (250, 150), it travels 50 each way.
    private static T Knob<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        // Inactive before the components are added, so the stick does not start until the test has
        // set its texture rectangle, modes and axis names.
        go.SetActive(false);
        // With no scale the texture takes its size from pixelInset alone, which keeps the knob at
        // exactly 100x100 pixels.
        go.transform.localScale = Vector3.Zero;
        go.AddComponent<GuiTexture>().pixelInset = new Rect(200, 100, 100, 100);
        var stick = go.AddComponent<T>();
        return stick;
    }

    private void Drag(float x, float y)
    {
        // The press lands on the knob's centre and gets a step of its own, so the stick has hold
        // of the pointer before it moves.
        _host.PointerDown(250, 150);
        _host.Step();
        _host.PointerMove(x, y);
        _host.Step();
    }

    [Fact]
    public void The_underwater_knob_stops_at_its_boundary_and_publishes_its_deflection_a_step_late()
    {
        var stick = Knob<Joystick>("Joystick");
        stick.gameObject.SetActive(true);
        // A leftover value, so that the zero after the first step proves that a resting knob
        // writes the facing.
        SharkController.xposi = new Vector3(0.3f, 0.3f, 0f);
        _host.Step();
        Assert.Equal(Vector3.Zero, SharkController.xposi);

        // 900 is 650 pixels right of the centre, far beyond the travel of 50, so the axis stops at
        // 1.
        Drag(900, 150);
        Assert.Equal(1f, VirtualInput.GetAxis("Horizontal"));
        Assert.Equal(0f, VirtualInput.GetAxis("Vertical"));
        Assert.Equal(0f, SharkController.xposi.X);
        _host.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), SharkController.xposi);

        _host.PointerUp(900, 150);
        // The release, the return to rest and the late publication do not all fall in one step, so
        // three are run.
        _host.Step();
        _host.Step();
        _host.Step();
        Assert.Equal(new Rect(200, 100, 100, 100), stick.GetComponent<GuiTexture>()!.pixelInset);
        Assert.Equal(Vector3.Zero, SharkController.xposi);
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void A_knob_hidden_mid_drag_rests_at_its_first_place_when_shown_again()
    {
        var stick = Knob<Joystick>("Joystick");
        stick.gameObject.SetActive(true);
        Drag(900, 150);
        stick.gameObject.SetActive(false);
        // The pointer is released while the knob is hidden, so the knob cannot see it. Shown
        // again, it must neither go on with the drag nor take the dragged position for its resting
        // place.
        _host.PointerUp(900, 150);
        _host.Step();
        stick.gameObject.SetActive(true);
        _host.Step();
        _host.Step();
        Assert.Equal(new Rect(200, 100, 100, 100), stick.GetComponent<GuiTexture>()!.pixelInset);
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
    }

    [Fact]
    public void An_only_vertical_knob_never_writes_the_published_facing()
    {
        var stick = Knob<Joystick>("Joystick");
        stick.axesToUse = JoystickAbstract.AxisOption.OnlyVertical;
        stick.gameObject.SetActive(true);
        // This value must survive the drag: a knob without a horizontal axis leaves the facing
        // alone and registers only "Vertical", which goes away when the knob is hidden.
        SharkController.xposi = new Vector3(0.5f, 0f, 0f);
        Drag(250, 0);
        _host.Step();
        Assert.Equal(new Vector3(0.5f, 0f, 0f), SharkController.xposi);
        Assert.Equal(-1f, VirtualInput.GetAxis("Vertical"));
        Assert.False(VirtualInput.AxisExists("Horizontal"));

        stick.gameObject.SetActive(false);
        Assert.False(VirtualInput.AxisExists("Vertical"));
    }

    [Fact]
    public void The_touch_joystick_clamps_applies_its_dead_zone_and_inverts()
    {
        var stick = Knob<TouchJoystick>("Stick");
        stick.deadZone = new Vector2(0.2f, 0.2f);
        stick.normalize = true;
        stick.invertY = true;
        stick.gameObject.SetActive(true);
        // X is 30 of 50 pixels, so Position.X is 0.6 and the axis reads 0.5 after the dead zone. Y
        // is clamped to -1 and inverted to 1. Position itself holds the values before dead zone
        // and inversion.
        Drag(280, -400);
        Assert.Equal(0.6f, stick.Position.X, 3);
        Assert.Equal(-1f, stick.Position.Y, 3);
        Assert.Equal(0.5f, VirtualInput.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, VirtualInput.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void A_finger_that_slides_onto_a_second_joystick_is_taken_over_by_it()
    {
        var left = Knob<TouchJoystick>("Left");
        // The right stick keeps the default axis names, so the left one gets its own and the two
        // do not share axes.
        left.horizontalAxisName = "LeftX";
        left.verticalAxisName = "LeftY";
        left.gameObject.SetActive(true);
        var right = Knob<TouchJoystick>("Right");
        right.GetComponent<GuiTexture>()!.pixelInset = new Rect(700, 100, 100, 100);
        right.gameObject.SetActive(true);

        _host.TouchDown(3, 250, 150);
        _host.Step();
        Assert.Equal(3, left.LatchedFingerId);
        // (750, 150) is the centre of the right stick. It takes over finger 3 without a new touch,
        // and the left one goes back to -1, which means no finger.
        _host.TouchMove(3, 750, 150);
        _host.Step();
        Assert.Equal(3, right.LatchedFingerId);
        Assert.Equal(-1, left.LatchedFingerId);
    }

    [Fact]
    public void A_swipe_pad_reads_a_right_swipe_as_negative_and_falls_back_once_the_finger_stops()
    {
        var pad = Knob<TouchJoystick>("Pad");
        pad.inputMode = TouchJoystick.InputMode.TouchPadSwipe;
        pad.gameObject.SetActive(true);
        _host.Step();
        _host.TouchDown(1, 210, 150);
        _host.Step();
        float x = 210;
        float strongest = 0f;
        for (int frame = 0; frame < 6; frame++)
        {
            x += 10;
            _host.TouchMove(1, x, 150);
            _host.Step();
            // A right swipe reads negative, so the strongest reading is the smallest. The six
            // moves end at x 270, still on the pad, which spans 200 to 300.
            strongest = MathF.Min(strongest, pad.Position.X);
        }
        Assert.True(strongest < 0f, "a right swipe reads negative");
        for (int frame = 0; frame < 6; frame++)
        {
            // The finger stays down and reports the same place, so there is no movement left to
            // read. The test asks only that the value weakens, not that it reaches 0.
            _host.TouchMove(1, x, 150);
            _host.Step();
        }
        Assert.True(pad.Position.X > strongest);
    }

    [Fact]
    public void A_joystick_without_a_texture_never_latches_a_finger()
    {
        var go = new GameObject("Bare");
        // There is no GuiTexture and so no rectangle to hit. The stick must still step without an
        // error and leave its finger id at -1.
        var stick = go.AddComponent<TouchJoystick>();
        _host.PointerDown(0, 0);
        _host.Step();
        _host.Step();
        Assert.Equal(-1, stick.LatchedFingerId);
        Assert.Equal(0f, VirtualInput.GetAxis("Horizontal"));
    }
}
