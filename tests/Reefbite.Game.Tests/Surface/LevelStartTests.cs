/*
 * Follows the opening of a land: the target and its time are set at once, the help picture may
 * stop time after a second, and the task banner comes and goes after that. Beaches opened with
 * withHelp go through the help; the others start without it. Because the help holds the game by
 * setting the time scale to 0, the tests compare the countdown and the health before and after a
 * wait. The two theories at the end check the time table and the clock text without a scene.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>A land opened fresh: the kill target, its time, the help picture that holds the game, the task banner.</summary>
public sealed class LevelStartTests
{
    [Fact]
    public void The_first_land_of_a_process_asks_for_one_kill_in_15_s_and_reads_its_number_from_the_scene()
    {
        using var beach = new Beach();
        Assert.Equal(1, beach.Level.LevelTarget);
        Assert.Equal(1, GameManager.TargetRef);
        // The first draw works with a limit of 2 and leaves it one higher for the next land.
        Assert.Equal(3, StaticVariables._limitInc);
        Assert.Equal((1, 2), (StaticVariables._currentLevel, StaticVariables._nextLevel));
        Assert.Equal(1, Prefs.GetInt(StoredKeys.Level));
        Assert.InRange(TimeManager.guiTime, 14.9f, 15f);
        // 15 s less 2.2 s leaves 12.8 s, and the clock drops the fraction.
        beach.Host.RunFor(2.2f);
        Assert.Equal("00:12", TimeManager.text);
        Assert.Equal("0/1", beach.Level.counter_Text!.text);
    }

    [Fact]
    public void The_help_opens_after_a_second_and_holds_everything_until_its_OK_is_pressed_then_the_task_follows()
    {
        using var beach = new Beach(withHelp: true);
        // Out of the water the shark loses health, so there is a second falling value besides the
        // countdown for the help to hold.
        beach.BeachTheShark();
        Assert.False(beach.Shown("HelpObj"));
        beach.Until("the help", () => beach.Shown("HelpObj"), 1.2f);
        Assert.InRange(Time.SinceSceneLoad, 1f, 1.05f);
        Assert.Equal(0f, Time.Scale);
        (float Time, float Health) held = (TimeManager.guiTime, Controller.Health);
        Assert.True(held.Health < 100f);
        beach.Host.RunFor(3f);
        Assert.Equal(held, (TimeManager.guiTime, Controller.Health));
        Assert.False(beach.Shark.TaskText!.text.Length > 0);

        beach.TapCentre(beach.Shark.HelpOk!);
        Assert.False(beach.Shown("HelpObj"));
        Assert.Equal(1f, Time.Scale);
        beach.Until("the task banner", () => beach.Shark.TaskText!.text.Length > 0, 1.5f);
        Assert.Equal("TASK : Kill 1 people", beach.Shark.TaskText!.text);
        Assert.True(beach.Shark.TaskPatch!.enabled);
        beach.Host.RunFor(1.1f);
        Assert.False(beach.Shown("TaskPatch"));
        Assert.Equal("", beach.Shark.TaskText.text);
    }

    [Fact]
    public void A_tap_where_the_banner_will_be_while_the_help_is_up_leaves_the_banner_to_come_and_go_whole()
    {
        using var beach = new Beach(withHelp: true);
        beach.Until("the help", () => beach.Shown("HelpObj"), 1.2f);
        // This tap lands on the banner's place and not on the OK button, so the help must stay up
        // and time stay stopped.
        beach.TapCentre(beach.Shark.TaskPatch!);
        beach.Host.Step();
        Assert.Equal(0f, Time.Scale);
        beach.TapCentre(beach.Shark.HelpOk!);
        beach.Until("the task banner", () => beach.Shark.TaskText!.text.Length > 0, 1.5f);
        Assert.True(beach.Shown("TaskPatch") && beach.Shark.TaskPatch!.enabled);
        beach.Host.RunFor(1.1f);
        Assert.False(beach.Shown("TaskPatch"));
        Assert.Equal("", beach.Shark.TaskText!.text);
    }

    [Fact]
    public void The_help_shows_once_a_process_and_a_later_visit_shows_the_task_after_two_seconds()
    {
        using var beach = new Beach(withHelp: true);
        beach.Host.RunFor(1.2f);
        beach.TapCentre(beach.Shark.HelpOk!);
        // Loading the scene again in the same host keeps the static fields, among them the mark
        // that the help was shown.
        Scenes.Load(SceneNames.Level1);
        beach.Host.Step(2);
        // The two waits enclose the two second mark: no task yet at about 1.5 s, the task there at
        // about 2.1 s.
        beach.Host.RunFor(1.5f);
        Assert.False(beach.Shown("HelpObj"));
        Assert.Equal("", beach.Shark.TaskText!.text);
        beach.Host.RunFor(0.6f);
        Assert.StartsWith("TASK : Kill ", beach.Shark.TaskText.text);
    }

    /// <summary>
    /// Targets outside 1 to 15, here 0 and 16, get the longest time, 280 s.
    /// </summary>
    [Theory]
    [InlineData(1, 15)]
    [InlineData(2, 30)]
    [InlineData(7, 80)]
    [InlineData(14, 180)]
    [InlineData(15, 200)]
    [InlineData(0, 280)]
    [InlineData(16, 280)]
    public void The_time_limit_follows_the_kill_target(int kills, int seconds) =>
        Assert.Equal(seconds, TimeManager.SecondsFor(kills));

    [Theory]
    [InlineData(74.9f, "01:14")]
    [InlineData(60f, "01:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(0.5f, "00:00")]
    [InlineData(125.2f, "02:05")]
    [InlineData(0f, "00:00")]
    public void The_countdown_shows_the_whole_seconds_left_as_minutes_and_seconds(float left, string shown)
    {
        // Display takes the seconds left as a negative whole number. Ceiling of a negative value
        // cuts towards zero, so 74.9 becomes -74 and shows as 01:14, and 0.5 becomes 0.
        var (minutes, seconds) = TimeManager.Display((int)MathF.Ceiling(0f - left));
        Assert.Equal(shown, TimeManager.Format(minutes, seconds));
    }
}
