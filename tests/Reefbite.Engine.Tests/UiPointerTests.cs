/*
 * Feeds mouse positions and button states into a test world and checks which button, if any, is
 * clicked. Press and Release each set the input and then step one frame, so a tap takes two frames
 * and a test can change the scene between them. The canvases keep the factor at 1, so the
 * coordinates of the buttons are also the points to press.
 */
using Reefbite.Engine;
using static Reefbite.Engine.Tests.UiFixtures;

namespace Reefbite.Engine.Tests;

public class UiPointerTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Marks each frame call in the same list the click listener writes to, so the list shows which
    /// came first.
    /// </summary>
    private sealed class FrameWatcher : Behaviour
    {
        /// <summary>
        /// Null until a test hands over its list, and frames before that are not noted.
        /// </summary>
        public List<string>? Lines;
        protected internal override void OnFrame() => Lines?.Add("frame " + Time.FrameCount);
    }

    /// <summary>
    /// Input is fed before the step because the step is what handles it. The button stays down
    /// until Release, however many frames lie between.
    /// </summary>
    private static void Press(TestWorld world, Vector2 at)
    {
        world.World.Input.FeedMouse(at);
        world.World.Input.FeedButton(0, true);
        world.Step();
    }

    private static void Release(TestWorld world, Vector2 at)
    {
        world.World.Input.FeedMouse(at);
        world.World.Input.FeedButton(0, false);
        world.Step();
    }

    [Fact]
    public void A_click_arrives_in_the_release_frame_before_any_frame_call()
    {
        using var world = new TestWorld();
        var lines = new List<string>();
        // The watcher is made before the button, so the click does not come first merely through
        // order of creation.
        new GameObject("Watcher").AddComponent<FrameWatcher>().Lines = lines;
        var play = MakeButton(MakeCanvas(), "Btn_Play", new Vector2(640, 400), new Vector2(200, 80));
        play.onClick.AddListener(() => lines.Add("click " + Time.FrameCount));

        Press(world, new Vector2(640, 400));
        // Another point than the press, but still on the button, which spans x from 540 to 740 and
        // y from 360 to 440.
        Release(world, new Vector2(700, 420));

        Assert.Equal(new[] { "frame 1", "click 2", "frame 2" }, lines);
    }

    /// <summary>
    /// The button covers 540 to 740 by 360 to 440, so (900, 400) and (100, 100) are off it. The
    /// last row leaves the button while held and comes back, which still counts as a click: the
    /// ends decide, not the way between.
    /// </summary>
    public static TheoryData<Vector2[], bool> Gestures => new()
    {
        { new[] { new Vector2(640, 400), new Vector2(640, 400) }, true },
        { new[] { new Vector2(640, 400), new Vector2(900, 400) }, false },
        { new[] { new Vector2(100, 100), new Vector2(640, 400) }, false },
        { new[] { new Vector2(640, 400), new Vector2(900, 400), new Vector2(650, 410) }, true },
    };

    [Theory, MemberData(nameof(Gestures))]
    public void A_button_clicks_only_when_the_press_and_the_release_are_both_on_it(Vector2[] path, bool clicks)
    {
        using var world = new TestWorld();
        int clicked = 0;
        MakeButton(MakeCanvas(), "Btn", new Vector2(640, 400), new Vector2(200, 80)).onClick.AddListener(() => clicked++);

        Press(world, path[0]);
        // Points between the first and last are moves with the button held, one frame each. A path
        // of two points has none.
        for (int i = 1; i < path.Length - 1; i++)
        {
            world.World.Input.FeedMouse(path[i]);
            world.Step();
        }
        Release(world, path[^1]);
        // Extra frames would bring out a click that came late or twice.
        world.Step(3);

        Assert.Equal(clicks ? 1 : 0, clicked);
    }

    /// <summary>
    /// Two buttons overlap at the tap point: "Low" on a canvas of order 0, "High" on one of order 1. A button
    /// switched off leaves its picture catching the pointer, so nothing behind it is clicked.
    /// </summary>
    public static TheoryData<string, string?> Arrangements => new()
    {
        { "as built", "High" },
        { "high canvas behind", "Low" },
        { "high not interactable", null },
        { "high group locked", null },
        { "high button switched off", null },
        { "high hidden", "Low" },
        { "plain image over high", null },
        { "picture over high that ignores the pointer", "High" },
        { "label child of high", "High" },
    };

    /// <summary>
    /// Low spans x from 490 to 790 and High from 450 to 750, so the tap at (640, 400) lies on both.
    /// An expected null means that no button may click, not even the one behind.
    /// </summary>
    [Theory, MemberData(nameof(Arrangements))]
    public void The_top_most_raycast_target_takes_the_tap(string arrangement, string? expected)
    {
        using var world = new TestWorld();
        var lowCanvas = MakeCanvas("LowCanvas", order: 0);
        var highCanvas = MakeCanvas("HighCanvas", order: 1);
        var clicks = new List<string>();
        var low = MakeButton(lowCanvas, "Low", new Vector2(640, 400), new Vector2(300, 300));
        var high = MakeButton(highCanvas, "High", new Vector2(600, 400), new Vector2(300, 300));
        low.onClick.AddListener(() => clicks.Add("Low"));
        high.onClick.AddListener(() => clicks.Add("High"));
        switch (arrangement)
        {
            // Below the 0 of the other canvas, so Low is now in front.
            case "high canvas behind": highCanvas.sortingOrder = -1; break;
            case "high not interactable": high.interactable = false; break;
            case "high group locked": high.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "high button switched off": high.enabled = false; break;
            // Unlike a disabled button, an inactive object has no picture left to catch the
            // pointer, so the tap falls through to Low.
            case "high hidden": high.gameObject.SetActive(false); break;
            case "plain image over high":
                // Fills the canvas and comes after High among its children, so it lies on top. It
                // has no button, yet it uses up the tap.
                Element(highCanvas, "Cover", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>();
                break;
            case "picture over high that ignores the pointer":
                // The same cover as above, but not a raycast target, so the pointer passes to
                // High.
                Element(highCanvas, "Glow", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero)
                    .gameObject.AddComponent<Image>().raycastTarget = false;
                break;
            case "label child of high":
                // The label fills the button. Whether it or the picture is hit, the click must
                // reach the button above it in the hierarchy.
                Element(high, "Label", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero)
                    .gameObject.AddComponent<Text>();
                break;
        }

        Press(world, new Vector2(640, 400));
        Release(world, new Vector2(640, 400));

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Fact]
    public void A_modal_overlay_hides_the_taps_from_the_canvas_and_from_touch_readers()
    {
        using var world = new TestWorld();
        int clicked = 0;
        // The button fills the whole canvas, so a tap at (30, 30) would click it if the overlay
        // were not there.
        MakeButton(MakeCanvas(), "Btn", new Vector2(640, 400), new Vector2(1280, 800)).onClick.AddListener(() => clicked++);
        var overlays = world.World.System<OverlayLayer>();
        var dialog = overlays.Show(OverlayKind.Loading, "", "Loading");

        Press(world, new Vector2(30, 30));
        // Read while the mouse button is still held, when a press not covered by the overlay could
        // show up as a touch.
        Assert.Equal(0, Input.touchCount);
        Release(world, new Vector2(30, 30));
        overlays.Close(dialog);
        Press(world, new Vector2(30, 30));
        Release(world, new Vector2(30, 30));

        // The one click belongs to the second tap, which shows that closing the overlay gives the
        // pointer back.
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void A_button_disabled_while_held_clicks_nothing_and_a_failing_listener_is_logged()
    {
        // Not strict, because a listener throws below and the test looks for the error in the log.
        using var world = new TestWorld(strict: false);
        var canvas = MakeCanvas();
        var shy = MakeButton(canvas, "Shy", new Vector2(200, 200), new Vector2(100, 100));
        int shyClicks = 0;
        shy.onClick.AddListener(() => shyClicks++);
        Press(world, new Vector2(200, 200));
        // The press has already landed on the button. Switching the object off must drop it, even
        // though the release comes at the same point.
        shy.gameObject.SetActive(false);
        Release(world, new Vector2(200, 200));
        Assert.Equal(0, shyClicks);

        var broken = MakeButton(canvas, "Broken", new Vector2(600, 200), new Vector2(100, 100));
        broken.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        Press(world, new Vector2(600, 200));
        // The exception must not escape from this step, or the test would end here. The step after
        // it shows that the world still runs.
        Release(world, new Vector2(600, 200));
        world.Step();
        Assert.Contains(world.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("boom"));
    }
}
