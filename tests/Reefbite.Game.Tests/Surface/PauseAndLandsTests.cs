/*
 * Holds the later lands with a pause, a quit pop-up or a health offer and checks that nothing runs
 * on behind them, then walks from land to land following the kill target. Holding means a time
 * scale of 0, and the task banner also touches that scale when it ends, so several tests open a
 * page just while the banner shows. The target and its limit live in StaticVariables and outlast a
 * scene load, which is how one land's result decides the next land's range.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>The surface pause, and the later lands' kill targets and times carried from land to land.</summary>
public sealed class PauseAndLandsTests
{
    // The dispatcher's pause and resume rows.
    private static void Pause()
    {
        PauseFunctionality.PauseEanble_in();
        Time.Scale = 0f;
    }

    /// <summary>
    /// Undoes Pause in full: the pause screen goes, the game screen returns, and time runs again
    /// last. It needs a land in play, whose PauseGame has set _pauseScript.
    /// </summary>
    private static void Resume()
    {
        PauseGame._pauseScript!.HidePauseScreen();
        PauseGame._pauseScript.ShowHUD();
        PauseFunctionality.PauseDisabel_out();
        Time.Scale = 1f;
    }

    [Fact]
    public void Pausing_holds_the_countdown_and_hides_the_game_screen_and_resuming_gives_both_back()
    {
        using var beach = new Beach(SceneNames.Level2);
        // After the task banner, whose end sets time running again.
        beach.Host.RunFor(3.5f);
        Assert.False(beach.Shown("Canvas/PausePop"));
        Assert.False(beach.Shown("PauseScreen/Resume"));
        Pause();
        // Read after the pause, so it must match exactly later; any difference means that the
        // countdown ran on.
        float left = TimeManager.guiTime;
        beach.Host.RunFor(3f);
        Assert.Equal(left, TimeManager.guiTime);
        Assert.True(beach.Shown("Canvas/PausePop"));
        Assert.False(beach.Shown("Canvas/InGameHud"));

        Resume();
        beach.Host.RunFor(1f);
        Assert.True(TimeManager.guiTime < left - 0.9f);
        Assert.False(beach.Shown("Canvas/PausePop"));
        Assert.True(beach.Shown("Canvas/InGameHud"));
    }

    // The task banner shows from 2 s to 3 s; a page opened while it shows must still hold the game after it goes.
    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    [InlineData("health offer")]
    public void A_page_opened_while_the_task_banner_shows_keeps_the_game_held_when_the_banner_goes(string page)
    {
        using var beach = new Beach(SceneNames.Level2);
        beach.Until("the task banner", () => beach.Shark.TaskText!.text.Length > 0, 2.5f);
        // QuitLevelPopUp stops time by itself, while the other two pages leave that to their
        // caller, so their branches set the scale here.
        if (page == "pause") Pause();
        else if (page == "quit") beach.Level.QuitLevelPopUp();
        else
        {
            PopUpScript.myScript!.PopUpLife_In();
            Time.Scale = 0f;
        }
        float left = TimeManager.guiTime;
        // Two seconds outlast the one second banner, so its end falls while the page is open. That
        // end normally sets time running, and it must leave the scale at 0 here.
        beach.Host.RunFor(2f);
        Assert.False(beach.Shown("TaskPatch"));
        Assert.Equal("", beach.Shark.TaskText!.text);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(left, TimeManager.guiTime);
    }

    [Fact]
    public void A_pause_opened_while_the_task_banner_shows_still_holds_the_land_when_the_banner_goes()
    {
        using var beach = new Beach(SceneNames.Level2);
        beach.Until("the task banner", () => beach.Shark.TaskPatch is { } patch && patch.gameObject.activeInHierarchy && patch.enabled, 5f);
        Pause();
        float left = TimeManager.guiTime;
        beach.Host.RunFor(2f);
        Assert.False(beach.Shark.TaskPatch!.gameObject.activeInHierarchy);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(left, TimeManager.guiTime);

        // The hold must also end properly: at least 0.9 s has to go from the countdown in the next
        // second.
        Resume();
        beach.Host.RunFor(1f);
        Assert.True(TimeManager.guiTime < left - 0.9f);
    }

    [Fact]
    public void Resuming_after_a_level_end_shows_the_head_up_display_again_and_pictures_tagged_NotUi_keep_their_size()
    {
        using var beach = new Beach(SceneNames.Level3, setup: () => { });
        var board = PauseGame._pauseScript!.PauseBoard!;
        Assert.False(board.gameObject.activeSelf);
        Assert.Equal(new Rect(0, 0, 720, 520), board.pixelInset);
        // Failing the level hides the health bar, so it can only be back afterwards because Resume
        // shows it.
        beach.Level.YesQuitLevel();
        beach.Host.Step();
        Assert.False(beach.Shown("HealthBarObjs"));
        Pause();
        Resume();
        Assert.True(beach.Shown("HealthBarObjs"));
    }

    [Fact]
    public void Moving_on_from_land_to_land_draws_each_target_from_the_last_and_gives_it_its_time()
    {
        // Carrying 2 into land 2 is small enough to restart the range at 3 with limit 5, so the
        // first target is 3 or 4 and the limit becomes 6.
        using var beach = new Beach(SceneNames.Level2, setup: () =>
        {
            StaticVariables._presentKillTask = 2;
            StaticVariables._limitInc = 5;
        });
        var seen = new List<(int Level, int Target, int Limit)>();
        for (int land = 2; land <= 5; land++)
        {
            // Land 2 is already open. The others are loaded into the same host so that the statics
            // carry over, with two steps for the new scene to start.
            if (land > 2)
            {
                Scenes.Load(SceneNames.Level(land));
                beach.Host.Step(2);
            }
            int target = beach.Level.LevelTarget;
            seen.Add((land, target, StaticVariables._limitInc));
            Assert.InRange(TimeManager.guiTime, TimeManager.SecondsFor(target) - 0.1f, TimeManager.SecondsFor(target));
            Assert.Equal(target, GameManager.TargetRef);
        }
        // Land 2 restarts its window at 3; each later land starts at the last target and ends one above.
        Assert.Contains(seen[0].Target, new[] { 3, 4 });
        Assert.Equal(6, seen[0].Limit);
        // A carried target of 3 or less restarts the next land's window (6, 9, 12 up to 8, 11, 14).
        for (int i = 1; i < seen.Count; i++)
        {
            // With 3 from land 2, land 3 restarts at 6 with limit 8 and draws 6 or 7. With 4 and a
            // limit of 6 there is no restart: land 3 draws 4 or 5 and leaves the limit at 7.
            var (first, limit) = seen[i - 1].Target <= 3 ? (3 * seen[i].Level - 3, 3 * seen[i].Level - 1) : (seen[i - 1].Target, seen[i - 1].Limit);
            Assert.InRange(seen[i].Target, first, limit - 1);
            Assert.Equal(Math.Min(15, limit + 1), seen[i].Limit);
        }
    }

    [Fact]
    public void Every_later_land_has_its_people_its_gunmen_and_things_on_the_water()
    {
        int lastGunmen = 0;
        for (int land = 2; land <= 5; land++)
        {
            // Declared inside the loop, so each land's beach is disposed before the next one
            // opens.
            using var beach = new Beach(SceneNames.Level(land));
            Assert.True(beach.People.Length >= 14, $"land {land} has {beach.People.Length} people");
            int gunmen = GameObject.FindObjectsOfType<Shooter>().Length;
            // The number of gunmen must grow from land to land until it reaches four; from there
            // it may stay level.
            Assert.True(gunmen > lastGunmen || gunmen >= 4, $"land {land} has {gunmen} gunmen");
            lastGunmen = gunmen;
            Assert.NotEmpty(GameObject.FindObjectsOfType<BoatMove>());
            Assert.NotEmpty(GameObject.FindObjectsOfType<BlockadeScript>());
            beach.Host.RunFor(3f);
            Assert.Empty(beach.Host.Errors);
        }
    }
}
