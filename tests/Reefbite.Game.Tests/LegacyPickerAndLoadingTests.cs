/*
 * Plays the older screens with taps through PlayHarness, from a start scene and a setup callback
 * that seeds the prefs and static fields a test needs. The picker stores the chosen level and
 * hands its scene name to the loading screen in Loading.LevelToGo; the loading screen waits about
 * a second and then opens that scene. A name that cannot be opened must log an error and end at
 * the menu. The last theory calls LegacySceneLoads.Load directly to check how names are matched.
 */
namespace Reefbite.Game.Tests;

/// <summary>The older level picker, its timed loading screen, and how the older screens name the scenes they open.</summary>
public sealed class LegacyPickerAndLoadingTests
{
    [Fact]
    public void The_road_from_the_menu_through_a_purchase_in_the_chooser_the_picker_and_loading_reaches_land_1()
    {
        using var play = new PlayHarness(SceneNames.Menu, () => Prefs.SetInt(StoredKeys.TotalScore, 1500));
        // TapOn works out the texture's middle once, at the moment of the call, so the button must
        // have landed with no tween left before it is pressed.
        play.UntilAt("Play", 0.44f, 0.25f);
        play.Host.TapOn("Play");

        // In the chooser: crocodile 2 for 1200 of the 1500 coins, then crocodile 3 is too dear; back to 2 and pick it.
        play.Host.Step();
        play.Host.TapOn("Next");
        play.Host.TapOn("Buy");
        play.Host.TapOn("Next");
        play.Host.TapOn("Buy");
        // 1500 - 1200 leaves 300. The second Buy must change neither the coins nor the status of
        // crocodile 3, which stays 0.
        Assert.Equal(300, Prefs.GetInt(StoredKeys.TotalScore));
        Assert.Equal((1, 0), (Prefs.GetInt(StoredKeys.CrocUStatus + 2), Prefs.GetInt(StoredKeys.CrocUStatus + 3)));
        play.Host.TapOn("Prev");
        play.Host.TapOn("Selector");
        Assert.Equal("Croc2", SelectMe.SelectedCroc);
        play.UntilScene(SceneNames.LevelSelection);
        play.Host.Step();
        Assert.False(LegacyScreenPlayer.Texture("LevelLock").enabled);
        Assert.Equal(0.5f, LegacyScreenPlayer.Texture("Continue").color.a);

        play.Host.TapOn("Selector");
        Assert.Equal(SceneNames.Loading, play.Host.ActiveScene);
        Assert.Equal(1, Prefs.GetInt(StoredKeys.Level));
        // The name is stored in lower case and still opens Level1, because scene names match in
        // any letter case.
        Assert.Equal("level1", Loading.LevelToGo);
        Assert.True(Loading.intoGame);

        play.UntilScene(SceneNames.Level1, maxSeconds: 1.1f);
        Assert.False(Loading.intoGame);
        Assert.Empty(play.Host.Errors);
    }

    [Fact]
    public void A_first_start_opens_level_1_only_and_a_press_on_a_locked_level_does_nothing()
    {
        // A stored count below 1 is raised to 1 by the first step, so level 1 stays open even from
        // -3.
        using var play = new PlayHarness(SceneNames.LevelSelection, () => Prefs.SetInt(StoredKeys.LevelsUnlocked, -3));
        play.Host.Step();
        Assert.Equal(1, Prefs.GetInt(StoredKeys.LevelsUnlocked));

        // One press moves from level 1 to level 2, which is locked while the count is 1. The
        // Continue texture then fades to 0.2 instead of 0.5.
        play.Host.TapOn("Next");
        Assert.True(LegacyScreenPlayer.Texture("LevelLock").enabled);
        Assert.Equal(0.2f, LegacyScreenPlayer.Texture("Continue").color.a);
        play.Host.TapOn("Selector");
        Assert.Equal(SceneNames.LevelSelection, play.Host.ActiveScene);

        play.Host.TapOn("Back");
        Assert.Equal(SceneNames.SharkSelection, play.Host.ActiveScene);
    }

    [Fact]
    public void Land_7_is_not_in_the_build_so_its_load_logs_an_error_and_opens_the_menu()
    {
        using var play = new PlayHarness(SceneNames.LevelSelection, () => Prefs.SetInt(StoredKeys.LevelsUnlocked, 7));
        play.Host.Step();
        // Six presses from level 1 reach level 7. The unlocked count of 7 lets Selector accept it,
        // so the failure comes from the load and not from the lock.
        for (int step = 0; step < 6; step++) play.Host.TapOn("Next");
        play.Host.TapOn("Selector");
        Assert.Equal(7, Prefs.GetInt(StoredKeys.Level));

        play.UntilScene(SceneNames.Menu, maxSeconds: 1.1f);
        Assert.Contains(play.Host.Errors, line => line.Contains("'level7'"));
    }

    [Fact]
    public void The_loading_screen_runs_its_wait_after_a_paused_level_and_pulses_its_loader()
    {
        using var play = new PlayHarness(SceneNames.Loading, () =>
        {
            Loading.LevelToGo = "Level2";
            // A paused level leaves the time scale at 0, and a wait counted in scaled time would
            // then never end. One step of the loading screen must put it back to 1.
            Time.Scale = 0f;
        });
        play.Host.Step();
        Assert.Equal(1f, Time.Scale);
        var loader = LegacyScreenPlayer.Texture("Loader");
        Assert.Equal(0.5f, loader.color.a, 3);
        Assert.Equal("legacy/screens/loader2", loader.texture?.name);
        play.Host.Step(10);
        Assert.True(loader.color.a < 0.5f, $"the loader's alpha {loader.color.a} does not fall first");

        play.UntilScene(SceneNames.Level2, maxSeconds: 1.1f);
    }

    [Fact]
    public void The_loading_screen_with_no_scene_to_open_goes_to_the_menu_instead_of_waiting_for_ever()
    {
        using var play = new PlayHarness(SceneNames.Loading);
        play.UntilScene(SceneNames.Menu, maxSeconds: 1.1f);
        // Exactly one error is allowed, so a failure logged again on each frame would fail here.
        Assert.Single(play.Host.Errors);
    }

    [Fact]
    public void The_loading_screen_opens_the_menu_when_its_scene_fails_to_open()
    {
        using var play = new PlayHarness(SceneNames.Loading, () =>
        {
            // The name is registered but its text is not valid JSON, so the lookup succeeds and
            // the opening itself fails.
            World.Current.Scenes.AddInline("Damaged", "{ this is not a scene");
            Loading.LevelToGo = "Damaged";
        });
        // By 1.5 seconds the load has been tried, since the other tests see it within 1.1, yet the
        // loading screen is still active. The menu must follow within one more second.
        play.Host.RunFor(1.5f);
        Assert.Equal(SceneNames.Loading, play.Host.ActiveScene);
        play.UntilScene(SceneNames.Menu, maxSeconds: 1f);
        Assert.Contains(play.Host.Errors, line => line.Contains("'Damaged' did not open"));
    }

    /// <summary>
    /// Each row holds the name asked for, the scene that opens and the number of errors logged.
    /// SharkMenu leads to SharkMenuFinal without an error, while an unknown, empty or null name
    /// gives the menu and one error.
    /// </summary>
    public static TheoryData<string?, string, int> Names => new()
    {
        { "Menu", "Menu", 0 },
        { "level1", "Level1", 0 },
        { "LEVELSELECTION", "LevelSelection", 0 },
        { "SharkMenu", "SharkMenuFinal", 0 },
        { "Level6", "Menu", 1 },
        { "", "Menu", 1 },
        { null, "Menu", 1 },
    };

    [Theory, MemberData(nameof(Names))]
    public void A_scene_name_opens_that_scene_in_any_letter_case_else_the_menu(string? asked, string opened, int errors)
    {
        // No row expects GameWin, so a load that did nothing could not pass.
        using var play = new PlayHarness(SceneNames.GameWin);
        LegacySceneLoads.Load(asked);
        play.Host.Step();
        Assert.Equal(opened, play.Host.ActiveScene);
        Assert.Equal(errors, play.Host.Errors.Count);
    }
}
