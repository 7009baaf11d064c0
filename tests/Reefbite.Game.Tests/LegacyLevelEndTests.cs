/*
 * Covers the level-complete, level-won and level-failed scenes, each opened by PlayHarness with
 * level, level score and coins already in Prefs. The two success screens add the level score and a
 * bonus to the coins when the scene starts, so the tests step once and then read the new total.
 * The buttons move into place first, which is why a test waits with UntilAt before it taps one.
 * Next and Replay work from the stored level number, and Next reaches its land through the loading
 * scene.
 */
namespace Reefbite.Game.Tests;

/// <summary>The older level-won, level-complete and level-failed screens: what they pay and where their buttons go.</summary>
public sealed class LegacyLevelEndTests
{
    private static PlayHarness EndScreen(string scene, int level, int levelScore = 0, int coins = 0) => new(scene, () =>
    {
        Prefs.SetInt(StoredKeys.Level, level);
        Prefs.SetInt(StoredKeys.LevelScore, levelScore);
        Prefs.SetInt(StoredKeys.TotalScore, coins);
    });

    [Theory]
    [InlineData(SceneNames.LevelComplete)]
    [InlineData(SceneNames.GameWin)]
    public void A_level_end_screen_pays_level_score_and_bonus_at_every_start(string scene)
    {
        using var play = EndScreen(scene, level: 2, levelScore: 300, coins: 1000);
        play.Host.Step();
        int paid = Prefs.GetInt(StoredKeys.TotalScore) - 1000;
        // The bonus is 40 or 50 for each level and may be either, so level 2 gives 80 or 100 on
        // top of the level score of 300.
        Assert.Contains(paid, new[] { 380, 400 });
        Assert.Equal(1f, Time.Scale);

        // Payment hangs on the scene's start and the level score is not cleared, so loading the
        // scene again pays again. The second amount may carry the other bonus.
        play.Host.LoadScene(scene);
        play.Host.Step();
        int second = Prefs.GetInt(StoredKeys.TotalScore) - 1000 - paid;
        Assert.Contains(second, new[] { 380, 400 });
    }

    [Fact]
    public void Level_complete_shows_the_amounts_and_Next_stores_and_opens_the_next_land_through_loading()
    {
        using var play = EndScreen(SceneNames.LevelComplete, level: 3, levelScore: 250, coins: 50);
        play.Host.Step();
        int total = Prefs.GetInt(StoredKeys.TotalScore);
        // 300 is the level score of 250 plus the 50 coins held before. The rest is the bonus, 3 x
        // 40 or 3 x 50, and the labels must show the same amounts that were stored.
        int bonus = total - 300;
        Assert.Contains(bonus, new[] { 120, 150 });
        Assert.Equal("Level Score  : 250", LegacyScreenPlayer.Text("ScoreText"));
        Assert.Equal("Total Score   : " + total, LegacyScreenPlayer.Text("TotalScore"));
        Assert.Equal("Bonus           : " + bonus, LegacyScreenPlayer.Text("BonusScore"));
        Assert.Equal(54, GameObject.Find("ScoreText")!.GetComponent<GuiText>()!.fontSize);

        play.UntilAt("NextButton", 0.48f, 0.2f);
        play.Host.TapOn("NextButton");
        Assert.Equal(SceneNames.Loading, play.Host.ActiveScene);
        // The new level is stored at the press, before land 4 itself is open.
        Assert.Equal(4, Prefs.GetInt(StoredKeys.Level));
        play.UntilScene(SceneNames.Level4, maxSeconds: 1.1f);
    }

    [Fact]
    public void Level_complete_without_a_level_pays_no_bonus_and_Next_opens_land_1()
    {
        // A bonus that grows with the level is 0 at level 0, so only the 70 is paid, and Next goes
        // from 0 to land 1.
        using var play = EndScreen(SceneNames.LevelComplete, level: 0, levelScore: 70);
        play.Host.Step();
        Assert.Equal(70, Prefs.GetInt(StoredKeys.TotalScore));
        play.UntilAt("NextButton", 0.48f, 0.2f);
        play.Host.TapOn("NextButton");
        play.UntilScene(SceneNames.Level1, maxSeconds: 1.1f);
    }

    [Theory]
    [InlineData("Replay", SceneNames.Level2)]
    [InlineData("Home", SceneNames.SharkMenuFinal)]
    public void Level_complete_replays_the_land_just_played_or_goes_to_the_live_menu(string button, string opened)
    {
        using var play = EndScreen(SceneNames.LevelComplete, level: 2);
        play.UntilAt(button, button == "Replay" ? 0.35f : 0.205f, 0.2f);
        play.Host.TapOn(button);
        Assert.Equal(opened, play.Host.ActiveScene);
        Assert.Empty(play.Host.Errors);
    }

    [Fact]
    public void Next_after_the_last_land_logs_an_error_and_ends_in_the_menu()
    {
        using var play = EndScreen(SceneNames.LevelComplete, level: 5);
        play.UntilAt("NextButton", 0.48f, 0.2f);
        play.Host.TapOn("NextButton");
        // Next asks for land 6, which has no scene. The failed load is logged as an error and the
        // player ends in the older menu instead of staying on the loading screen.
        play.UntilScene(SceneNames.Menu, maxSeconds: 1.1f);
        Assert.Contains(play.Host.Errors, line => line.Contains("'Level6'"));
    }

    [Fact]
    public void Level_won_Home_opens_the_older_menu()
    {
        using var play = EndScreen(SceneNames.GameWin, level: 5);
        play.UntilAt("Home", 0.205f, 0.2f);
        play.Host.TapOn("Home");
        // The level-won screen leads to the older menu here, while Home on level complete and
        // level failed opens SharkMenuFinal.
        Assert.Equal(SceneNames.Menu, play.Host.ActiveScene);
    }

    [Fact]
    public void Level_failed_pays_nothing_and_Retry_reloads_the_stored_land()
    {
        using var play = EndScreen(SceneNames.LevelFail, level: 4, levelScore: 500, coins: 20);
        play.Host.Step();
        // Set after the screen has started, so the check below shows that it leaves the time scale
        // alone while its buttons move in.
        Time.Scale = 0.5f;
        play.UntilAt("RetryButton", 0.48f, 0.35f);
        Assert.Equal(20, Prefs.GetInt(StoredKeys.TotalScore));
        Assert.Equal(0.5f, Time.Scale);
        Assert.Contains(" add in Level Fail", play.Host.Log);

        play.Host.TapOn("RetryButton");
        Assert.Equal(SceneNames.Level4, play.Host.ActiveScene);
        // Retry opens the stored level without raising it, unlike Next on the level-complete
        // screen.
        Assert.Equal(4, Prefs.GetInt(StoredKeys.Level));
    }

    [Fact]
    public void Level_failed_Home_goes_to_the_live_menu()
    {
        using var play = EndScreen(SceneNames.LevelFail, level: 1);
        play.UntilAt("Home", 0.25f, 0.32f);
        play.Host.TapOn("Home");
        Assert.Equal(SceneNames.SharkMenuFinal, play.Host.ActiveScene);
    }
}
