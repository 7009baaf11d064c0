/*
 * Tests tweens built by chained calls around a getter and a setter instead of a table. Each test
 * sets up a number or a UI element, steps the world in quarter-second frames and compares the
 * value with the ease worked out by hand. Together they cover delays, game time, the link to an
 * owning object and the anchored-y shortcut.
 */
namespace Reefbite.Engine.Tests;

public class TweenChainTests
{
    private sealed class Panel
    {
        public float Y = -64f;
    }

    [Fact]
    public void Staggered_chained_tweens_each_start_from_where_the_number_is_when_their_delay_ends()
    {
        using var world = new TestWorld();
        var panel = new Panel();
        int completions = 0;
        ChainTween.Float(() => panel.Y, y => panel.Y = y, 85f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack);
        // Its start must be read when the delay ends, where the value is 85. Read at creation it
        // would be -64, equal to the target, and nothing would move.
        ChainTween.Float(() => panel.Y, y => panel.Y = y, -64f, 0.5f).SetDelay(2f).SetEase(Ease.InBack)
            .OnComplete(() => completions++);

        var seen = new List<float>();
        for (int frame = 1; frame <= 10; frame++)
        {
            // The first tween is half way at frame 3: -64 + 149 * 1.0877 = 98.07. The second
            // starts at frame 8 and is half way at frame 9: 85 - 149 * -0.0877 = 98.07 again.
            world.Step(1, 0.25f);
            seen.Add(MathF.Round(panel.Y, 2));
        }
        // Out-back overshoots on the way up; in-back swings up before it falls.
        Assert.Equal(new[] { -64f, -64f, 98.07f, 85f, 85f, 85f, 85f, 85f, 98.07f, -64f }, seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_chained_tween_runs_on_game_time_and_holds_at_time_scale_zero()
    {
        using var world = new TestWorld();
        var panel = new Panel();
        ChainTween.Float(() => panel.Y, y => panel.Y = y, 0f, 1f).SetEase(Ease.Linear);
        world.Step(2, 0.25f);
        Time.Scale = 0f;
        // Two seconds pass on the clock but none in game time, so the value stays at the half-way
        // -32 and the last two frames complete the run.
        world.Step(8, 0.25f);
        Assert.Equal(-32f, panel.Y, 3);
        Time.Scale = 1f;
        world.Step(2, 0.25f);
        Assert.Equal(0f, panel.Y);
    }

    [Fact]
    public void A_chained_tween_linked_to_an_object_ends_with_it()
    {
        using var world = new TestWorld();
        var owner = new GameObject("toast");
        var panel = new Panel();
        var tween = ChainTween.Float(() => panel.Y, y => panel.Y = y, 0f, 1f).SetEase(Ease.Linear).SetLink(owner);
        world.Step(1, 0.25f);
        // The value is -48 here. The expected -32 means that the tween still advances in the next
        // frame, and then ends with its owner.
        GameObject.Destroy(owner);
        world.Step(4, 0.25f);
        Assert.Equal(-32f, panel.Y, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_anchored_y_shortcut_moves_only_y_of_a_ui_element()
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var toast = new GameObject("Toast");
        toast.transform.SetParent(canvas.transform, false);
        var rect = toast.AddComponent<RectTransform>();
        // The x of 12 must survive, as the tween may write only y.
        rect.anchoredPosition = new Vector2(12f, -64f);
        rect.TweenAnchoredY(85f, 0.5f).SetEase(Ease.Linear);
        world.Step(4, 0.25f);
        Assert.Equal(new Vector2(12f, 85f), rect.anchoredPosition);
    }
}
