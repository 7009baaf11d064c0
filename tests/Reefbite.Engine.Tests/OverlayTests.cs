/*
 * Drives the overlay layer with fed mouse, key and text input and checks which buttons run, which
 * panels stay open and what the game below still sees. Fixture owns the world: its Press, Release
 * and Key feed input and then run one frame, in which the layer handles it. Buttons made by
 * Fixture write to Pressed, while InputProbe stands in for the game and writes to Seen. Tests that
 * need several inputs in a single frame feed Input themselves and call Step once.
 */
namespace Reefbite.Engine.Tests;

/// <summary>The overlay layer: clicks reach panel buttons, modal panels hide input from the game, keys and typing.</summary>
public class OverlayTests
{
    // The screen is half the design page, so a click only lands where it should if the layer scales it.
    private const int ScreenWidth = 640, ScreenHeight = 400;

    private sealed class Fixture : IDisposable
    {
        private readonly TestWorld _world;
        public readonly List<string> Pressed = new();

        public Fixture(bool strict = true)
        {
            _world = new TestWorld(strict);
            _world.World.Screen.Resize(ScreenWidth, ScreenHeight);
            Layer = _world.World.System<OverlayLayer>();
        }

        public OverlayLayer Layer { get; }
        public InputState Input => _world.World.Input;
        public World World => _world.World;

        /// <summary>
        /// The entry is the label, a colon and the panel's text at the moment of the press, so
        /// "b0:" means the first button ran with nothing typed.
        /// </summary>
        public OverlayButton Button(string label, bool closes = true) =>
            new(label, panel => Pressed.Add(label + ":" + panel.InputText), closes);

        /// <summary>
        /// Buttons are labelled b0, b1 and so on from the first to the last, which lets a test tell
        /// from Pressed which position ran.
        /// </summary>
        public OverlayPanel Dialog(bool withInput = false, int buttons = 2) =>
            Layer.Show(OverlayKind.Dialog, "Reefbite", "Sure?",
                Enumerable.Range(0, buttons).Select(i => Button("b" + i)).ToArray(), withInput);

        /// <summary>
        /// Button areas are in design units but the mouse is fed in screen pixels. With the screen
        /// at half the design size, design (100, 60) becomes screen (50, 30).
        /// </summary>
        public Vector2 ScreenPointOf(Vector2 design) =>
            design * new Vector2(ScreenWidth / OverlayLayout.DesignWidth, ScreenHeight / OverlayLayout.DesignHeight);

        public void Step(int frames = 1) => _world.Step(frames);

        /// <summary>
        /// Runs a frame of its own, so a Press followed by a Release is spread over two frames.
        /// </summary>
        public void Press(Vector2 screen)
        {
            Input.FeedMouse(screen);
            Input.FeedButton(0, true);
            Step();
        }

        public void Release(Vector2 screen)
        {
            Input.FeedMouse(screen);
            Input.FeedButton(0, false);
            Step();
        }

        public void Key(string key)
        {
            Input.FeedKeyTap(key);
            Step();
        }

        public void Dispose() => _world.Dispose();
    }

    /// <summary>Records what the game below the overlay sees of the frame's input.</summary>
    private sealed class InputProbe : Behaviour
    {
        public readonly List<string> Seen = new();

        protected internal override void OnFrame()
        {
            if (Input.GetMouseButtonDown(0)) Seen.Add("down");
            if (Input.GetMouseButtonUp(0)) Seen.Add("up");
            if (Input.GetKeyDown("Escape")) Seen.Add("Escape");
            if (Input.GetKeyDown("Space")) Seen.Add("Space");
            // Tells a key or button that stays down from a tap: a tapped Space gives "Space"
            // without "held".
            if (Input.GetKey("Space") || Input.GetMouseButton(0)) Seen.Add("held");
        }
    }

    // Press on one place, release on another (indices of the dialog's buttons; -1 is outside every button).
    [Theory]
    [InlineData(0, 0, "b0:")]
    [InlineData(1, 1, "b1:")]
    [InlineData(0, 1, null)]
    [InlineData(-1, 0, null)]
    [InlineData(-1, -1, null)]
    public void A_click_runs_the_button_pressed_and_released_on(int pressOn, int releaseOn, string? expected)
    {
        using var f = new Fixture();
        var dialog = f.Dialog();
        // Areas are read from the open dialog rather than written as numbers, so the test holds if
        // the layout moves the buttons.
        Vector2 At(int button) => f.ScreenPointOf(button < 0 ? new Vector2(5, 5) : dialog.ButtonAreas[button].center);

        f.Press(At(pressOn));
        // The press alone must not run anything; the button waits for the release.
        Assert.Empty(f.Pressed);
        f.Release(At(releaseOn));

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.Pressed);
        // The dialog stays open whenever no button ran, so a click outside the buttons does not
        // dismiss it.
        Assert.Equal(expected == null, dialog.IsOpen);
    }

    [Fact]
    public void A_click_within_one_frame_still_counts()
    {
        using var f = new Fixture();
        var dialog = f.Dialog();
        f.Input.FeedMouse(f.ScreenPointOf(dialog.ButtonAreas[1].center));
        // Down and up are both fed before the single Step, so the layer has to work from the
        // frame's events; the button's state at the end of the frame is already up.
        f.Input.FeedButton(0, true);
        f.Input.FeedButton(0, false);
        f.Step();
        Assert.Equal(new[] { "b1:" }, f.Pressed);
    }

    [Fact]
    public void While_a_modal_panel_is_open_the_game_sees_no_presses_and_sees_them_again_after()
    {
        using var f = new Fixture();
        var probe = new GameObject("probe").AddComponent<InputProbe>();
        f.Layer.ShowToast("toasts are not modal");
        f.Key("Space");
        // A toast is showing here, and the game still gets the key.
        Assert.Equal(new[] { "Space" }, probe.Seen);

        probe.Seen.Clear();
        var dialog = f.Dialog();
        var onButton = f.ScreenPointOf(dialog.ButtonAreas[0].center);
        // Covers a tap, a key held down and a mouse press and release. The key goes up before the
        // last frame, so nothing is still held when the dialog closes.
        f.Key("Space");
        f.Input.FeedKey("Space", true);
        f.Press(onButton);
        f.Input.FeedKey("Space", false);
        f.Release(onButton);
        // The release that closes the dialog is hidden as well: the game must not see an "up" for
        // a press it was not shown.
        Assert.Empty(probe.Seen);
        Assert.False(dialog.IsOpen);

        f.Press(onButton);
        f.Key("Escape");
        // The press gives "down" and "held". The button is not released before the Escape frame,
        // which therefore gives "Escape" and "held" again.
        Assert.Equal(new[] { "down", "held", "Escape", "held" }, probe.Seen);
    }

    [Theory]
    [InlineData("Enter", "b0:")]
    [InlineData("KeypadEnter", "b0:")]
    [InlineData("Escape", "b2:")]
    [InlineData("Space", null)]
    public void Enter_runs_the_first_button_and_Escape_the_last(string key, string? expected)
    {
        using var f = new Fixture();
        // Three buttons keep first, last and middle apart, so Escape giving b2 cannot be mistaken
        // for the second button.
        var dialog = f.Dialog(buttons: 3);
        f.Key(key);
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.Pressed);
        Assert.Equal(expected == null, dialog.IsOpen);
    }

    [Fact]
    public void Keys_act_on_the_panel_opened_last_only()
    {
        using var f = new Fixture();
        var below = f.Dialog();
        // The single button is both first and last, so Escape runs it. Had the lower dialog taken
        // the key too, "b1:" would also be in Pressed.
        var above = f.Layer.Show(OverlayKind.Dialog, "Reefbite", "Top", new[] { f.Button("top") });
        f.Key("Escape");
        Assert.Equal(new[] { "top:" }, f.Pressed);
        Assert.True(below.IsOpen);
        Assert.False(above.IsOpen);
    }

    [Fact]
    public void An_answer_that_opens_another_dialog_does_not_answer_that_one_too()
    {
        using var f = new Fixture();
        OverlayPanel? second = null;
        // The second dialog opens while the Enter key is still being handled. Its first button
        // would answer to Enter as well and add "b0:", which the empty Pressed list rules out.
        f.Layer.Show(OverlayKind.Dialog, "Reefbite", "First",
            new[] { new OverlayButton("Next", _ => second = f.Dialog()) });
        f.Key("Enter");
        Assert.NotNull(second);
        Assert.True(second!.IsOpen);
        Assert.Same(second, f.Layer.TopModal);
        Assert.Empty(f.Pressed);
    }

    [Fact]
    public void A_failing_answer_is_logged_and_the_frame_and_the_game_go_on()
    {
        // The world is made non-strict because this test causes an error entry on purpose.
        using var f = new Fixture(strict: false);
        var probe = new GameObject("Probe").AddComponent<InputProbe>();
        var dialog = f.Layer.Show(OverlayKind.Dialog, "Reefbite", "Sure?",
            new[] { new OverlayButton("Yes", _ => throw new InvalidOperationException("answer broke")) });

        f.Key("Enter");

        // The panel closes even though its action threw; otherwise the game would stay cut off
        // from input.
        Assert.False(dialog.IsOpen);
        Assert.Contains(f.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("answer broke"));
        f.Key("Space");
        Assert.Equal(new[] { "Space" }, probe.Seen);
    }

    [Fact]
    public void A_button_that_keeps_its_panel_open_can_be_pressed_again()
    {
        using var f = new Fixture();
        // With closes false the panel survives its own button, so the second Enter finds the same
        // button again.
        var panel = f.Layer.Show(OverlayKind.WebView, "page", "address", new[] { f.Button("rate", closes: false) });
        f.Key("Enter");
        f.Key("Enter");
        Assert.Equal(new[] { "rate:", "rate:" }, f.Pressed);
        Assert.True(panel.IsOpen);
    }

    /// <summary>
    /// A backspace removes the character before it: "ab\bc" goes a, ab, a, ac. On empty text it
    /// does nothing, so "\b\bx" gives x. Tab and newline are dropped.
    /// </summary>
    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("ab\bc", "ac")]
    [InlineData("\b\bx", "x")]
    [InlineData("a\tb\nc", "abc")]
    public void Typed_characters_edit_the_input_of_the_top_panel(string typed, string expected)
    {
        using var f = new Fixture();
        var dialog = f.Dialog(withInput: true);
        f.Layer.FeedText(typed);
        f.Step();
        Assert.Equal(expected, dialog.InputText);

        // The Backspace key edits the text just as a typed \b does, so "abc" reaches the button as
        // "ab" and "x" as an empty text.
        f.Key("Backspace");
        f.Key("Enter");
        Assert.Equal(new[] { "b0:" + expected[..^1] }, f.Pressed);
    }

    [Fact]
    public void Typing_is_capped_and_lost_when_no_panel_takes_it()
    {
        using var f = new Fixture();
        f.Layer.FeedText("typed before the dialog opened");
        // This frame discards the text, as no panel is there to take it. Without the Step the text
        // would still be waiting when the dialog opens.
        f.Step();
        var dialog = f.Dialog(withInput: true);
        // Ten characters over the limit: the surplus is cut off and the part that fits is kept.
        f.Layer.FeedText(new string('x', OverlayPanel.MaxInputLength + 10));
        f.Step();
        Assert.Equal(new string('x', OverlayPanel.MaxInputLength), dialog.InputText);
    }

    [Fact]
    public void Toasts_show_one_at_a_time_on_the_real_clock_in_front_of_modal_panels()
    {
        using var f = new Fixture();
        // Game time stands still for the whole test, so toasts that end must be counting real
        // time.
        f.World.Time.Scale = 0f;
        var first = f.Layer.ShowToast("Coins added");
        var second = f.Layer.ShowToast("Double Reward Added Successfully");
        var dialog = f.Dialog();
        // Visible runs from back to front: the toast comes after the dialog although it was shown
        // earlier. The second toast is open but waits its turn.
        Assert.Equal(new[] { dialog, first }, f.Layer.Visible);

        int toastFrames = (int)(60 * OverlayLayer.ToastSeconds);
        // Checks just before and just after the end, at T - 2 and T + 1 frames, which leaves room
        // for rounding in the frame count T.
        f.Step(toastFrames - 2);
        Assert.True(first.IsOpen);
        f.Step(3);
        Assert.False(first.IsOpen);
        Assert.Equal(new[] { dialog, second }, f.Layer.Visible);

        // The second toast's time starts when it appears. At 2T - 2 frames it is still open,
        // though it was queued at frame 0.
        f.Step(toastFrames - 3);
        Assert.True(second.IsOpen);
        f.Step(3);
        Assert.Equal(new[] { dialog }, f.Layer.Visible);
    }

    [Fact]
    public void A_waiting_toast_that_is_closed_never_shows()
    {
        using var f = new Fixture();
        f.Layer.ShowToast("first");
        var second = f.Layer.ShowToast("second");
        f.Layer.Close(second);
        // Long enough for the first toast to end, which is when a waiting one would take its
        // place.
        f.Step((int)(60 * OverlayLayer.ToastSeconds) + 2);
        Assert.False(second.IsOpen);
        Assert.Empty(f.Layer.Visible);
    }
}
