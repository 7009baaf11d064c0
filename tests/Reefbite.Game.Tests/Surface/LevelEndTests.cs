/*
 * Takes the first land to its two ends, completed by a catch or failed through the quit pop-up,
 * and checks that whichever comes first is final. The asserted order of a completed level is the
 * flag, then the panel with the pay-out, then the stored count of completed levels. The last test
 * feeds scene names to a separate GameManager, which writes the same static level numbers.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>A land completed or lost: the panels, the pay-out, the once-only level end.</summary>
public sealed class LevelEndTests
{
    [Fact]
    public void Meeting_the_target_pays_score_and_bonus_into_the_coins_once_and_shows_the_panel_a_second_later()
    {
        using var beach = new Beach(setup: () => { });
        // A purse that is not empty shows that the pay-out is added to the coins: with a bonus of
        // 40 they go from 500 to 640.
        Prefs.SetInt(SharkGameEnum._inGameCash, 500);
        beach.Host.RunFor(1.2f);
        // One catch is enough, because the first land asks for one kill.
        beach.LandOn(beach.People[0]);
        beach.Until("the level complete", () => GameManager.LevelCompleted, 1f);
        Assert.False(beach.Shown("HealthBarObjs"));
        Assert.False(beach.Shown("Canvas/LevelComplete"));

        beach.Until("the complete panel", () => beach.Shown("Canvas/LevelComplete"), 1.2f);
        Assert.False(beach.Shown("Controlls"));
        Assert.False(beach.Shown("Canvas/InGameHud"));
        int bonus = beach.Level.Bonus;
        Assert.Contains(bonus, new[] { 40, 50 });
        Assert.Equal(100 + bonus, beach.Level.LevelTotalWithBonus);
        Assert.Equal(500 + 100 + bonus, beach.Coins);
        Assert.Equal((100 + bonus).ToString(), Levelcompleatenew.txt_StaticTotalScore!.text);
        Assert.Equal(bonus.ToString(), Levelcompleatenew.txt_StaticBonusScore!.text);
        // The count is still 0 when the panel appears and becomes 1 within the next 1.1 s, so code
        // reading it at the panel sees the old value.
        Assert.Equal(0, MyGamePrefs.LevelCompletCount);
        beach.Host.RunFor(1.1f);
        Assert.Equal(1, MyGamePrefs.LevelCompletCount);

        // A kill after the end still counts, and pays nothing more; the countdown runs out without failing.
        beach.LandOn(beach.People[0]);
        // Fifteen seconds are the land's whole time limit, so the countdown would have run out by
        // now and failed a level still in play.
        beach.Host.RunFor(15f);
        Assert.Equal("2/1", beach.Level.counter_Text!.text);
        Assert.Equal(500 + 100 + bonus, beach.Coins);
        Assert.Equal(1, MyGamePrefs.LevelCompletCount);
        Assert.False(TimeManager.LevelFailed);
        Assert.False(beach.Shown("Canvas/PopUp_TimeVideo"));
    }

    [Fact]
    public void The_quit_pop_up_holds_the_game_and_yes_fails_the_level_with_the_failed_panel()
    {
        using var beach = new Beach();
        beach.Host.RunFor(0.5f);
        beach.Level.QuitLevelPopUp();
        Assert.Equal(0f, Time.Scale);
        Assert.True(beach.Shown("Canvas/QuitPop"));
        // Refusing must restore the time scale, the health bar and the controls together; the
        // pop-up is then opened again to take the other answer.
        beach.Level.NoQuitLevel();
        Assert.Equal((1f, true, true), (Time.Scale, beach.Shown("HealthBarObjs"), beach.Shown("Controlls")));

        beach.Level.QuitLevelPopUp();
        beach.Level.YesQuitLevel();
        beach.Host.Step();
        Assert.True(TimeManager.LevelFailed);
        Assert.True(beach.Shown("Canvas/LevelFailed"));
        Assert.False(beach.Shown("Canvas/QuitPop"));
        Assert.Equal(1, StaticVariables._presentKillTask);
        // Kills after a failure no longer complete the level.
        beach.LandOn(beach.People[0]);
        beach.Host.RunFor(1f);
        Assert.False(GameManager.LevelCompleted);
    }

    /// <summary>
    /// Level12 shows that both digits are read. The other names have letters after the word, are
    /// shorter than it, or end where the number should be, and all fall back to 1.
    /// </summary>
    [Theory]
    [InlineData("Level3", 3)]
    [InlineData("Level12", 12)]
    [InlineData("Levels", 1)]
    [InlineData("Lev", 1)]
    [InlineData("Level", 1)]
    public void The_level_number_comes_from_the_scene_name_and_a_name_without_one_plays_as_level_1(string scene, int level)
    {
        using var beach = new Beach();
        var manager = new GameObject("Other").AddComponent<GameManager>();
        manager.AssignCurrentLevel(scene);
        Assert.Equal((level, level, level + 1), (manager.CurrentLevel, StaticVariables._currentLevel, StaticVariables._nextLevel));
    }
}
