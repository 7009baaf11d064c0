/*
 * Plays the menu by taps, from the mode page over the shark carousel and the loading screen to a
 * play scene. Each MenuScreen runs one scene in a headless host of its own, with preferences or
 * static state prepared in its setup callback. Choices travel between scenes in StaticVariables:
 * the tapped shark and the scene to load are stored there, and the loading screen opens the scene
 * named. Taps need a settled page, so the waits between them are part of what is tested.
 */
namespace Reefbite.Game.Tests;

/// <summary>The menu's road into play, by taps: mode, shark, loading screen; and the count of app starts.</summary>
public class MenuRoadTests
{
    internal static void Own(params int[] sharks)
    {
        // Ownership is a preference of 1 under the shark's key. Tests pass this as the setup
        // callback, which runs once the host is made.
        foreach (int n in sharks) Prefs.SetInt(SharkCatalogue.KeyOf(n), 1);
    }

    [Theory]
    [InlineData("Btn_Surface", SceneNames.SharkLevelSelection)]
    [InlineData("Btn_UnderWater", SceneNames.UnderWaterScene)]
    public void Tapping_an_owned_shark_opens_its_mode_through_the_loading_screen(string mode, string scene)
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => Own(3));
        menu.StandInScene(SceneNames.UnderWaterScene);
        var loaded = new List<string>();
        // Subscribed after the menu itself has loaded, so the list holds just the loading screen
        // and the mode's scene.
        menu.Host.World.Scenes.Loaded += loaded.Add;

        menu.OpenCarousel(mode);
        // The carousel begins at shark 1, so two taps on the arrow reach shark 3, passing shark 2,
        // which is not owned.
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        menu.Settle(2f);
        menu.TapModel("SharkModels/Surface_3");
        menu.Until("the mode's scene", () => menu.Host.ActiveScene == scene);

        Assert.Equal([SceneNames.LoadingScene, scene], loaded);
        Assert.Equal(3, StaticVariables._sharkSelected);
        Assert.Equal(scene, StaticVariables._loadScene);
    }

    [Fact]
    public void The_whole_road_by_taps_reaches_both_play_modes_as_built()
    {
        using (var menu = new MenuScreen(SceneNames.SharkMenuFinal))
        {
            menu.OpenCarousel("Btn_UnderWater");
            menu.TapModel("SharkModels/Surface_1");
            menu.Until("the underwater round", () => menu.Host.ActiveScene == SceneNames.UnderWaterScene);
        }
        using var surface = new MenuScreen(SceneNames.SharkMenuFinal);
        surface.OpenCarousel("Btn_Surface");
        surface.TapModel("SharkModels/Surface_1");
        surface.Until("the land choice", () => surface.Host.ActiveScene == SceneNames.SharkLevelSelection);
        // The land page has only just become active; it gets a second to settle before its model
        // is tapped.
        surface.Settle(1f);
        surface.TapModel("Lands/Level_1");
        surface.Until("the first land", () => surface.Host.ActiveScene == SceneNames.Level1);
        Assert.Equal(1, StaticVariables._levelSelected);
    }

    [Fact]
    public void A_shark_not_owned_and_a_tap_within_the_arrows_lock_start_nothing()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal);
        menu.OpenCarousel("Btn_Surface");
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        // Two seconds outlast the arrow's lock, so the tap below fails for want of ownership and
        // not because it came too early.
        menu.Settle(2f);
        Assert.True(GameObject.Find("SharkSelectionPage/SharkLock")!.GetComponent<GuiTexture>()!.enabled);

        menu.TapModel("SharkModels/Surface_2");
        menu.Settle(0.5f);
        Assert.Equal(SceneNames.SharkMenuFinal, menu.Host.ActiveScene);
        Assert.Equal(0, StaticVariables._sharkSelected);

        // Back on shark 1, which is always owned: half a second after the arrow the tap is still locked out.
        menu.Tap("SharkSelectCanvas/Btn_PrevShark");
        menu.Settle(0.5f);
        menu.TapModel("SharkModels/Surface_1");
        Assert.Equal(SceneNames.SharkMenuFinal, menu.Host.ActiveScene);
        // With the 0.5 s above this makes 1.7 s since the arrow, past the lock, and the same tap
        // now starts the mode.
        menu.Settle(1.2f);
        menu.TapModel("SharkModels/Surface_1");
        menu.Until("the land choice", () => menu.Host.ActiveScene == SceneNames.SharkLevelSelection);
        Assert.Equal(1, StaticVariables._sharkSelected);
    }

    [Fact]
    public void The_app_start_count_rises_once_per_start_and_every_second_start_asks_to_rate()
    {
        // Both hosts keep their preferences in this folder, which is how the count of the first
        // start reaches the second. Declared first, it is removed last.
        using var folder = new TempFolder();
        using (var first = new MenuScreen(SceneNames.SharkMenuFinal, dataFolder: folder.Path))
        {
            Assert.Equal(1, Prefs.GetInt(SharkGameEnum._noOfOpen));
            Assert.False(MenuManager._menuMgr!.IsInvoking(nameof(MenuManager.RateGameNow)));
            // Loading the menu again inside a running host is not a new app start, so the count
            // must stay at 1.
            Scenes.Load(SceneNames.SharkMenuFinal);
            first.Settle(0.5f);
            Assert.Equal(1, Prefs.GetInt(SharkGameEnum._noOfOpen));
        }
        using var second = new MenuScreen(SceneNames.SharkMenuFinal, dataFolder: folder.Path);
        Assert.Equal(2, Prefs.GetInt(SharkGameEnum._noOfOpen));
        // IsInvoking tells that the rating call is scheduled, not that it has already run.
        Assert.True(MenuManager._menuMgr!.IsInvoking(nameof(MenuManager.RateGameNow)));
    }

    [Fact]
    public void Coming_back_from_play_for_another_shark_opens_the_carousel_in_surface_mode()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => StaticVariables._goToMenu = MenuRoutes.SharkSelection);
        menu.Settle();
        // The route has changed from SharkSelection by now, so the request to open the carousel is
        // used up by one visit.
        Assert.Equal(MenuRoutes.LevelSelection, StaticVariables._goToMenu);
        Assert.True(menu.Shown("SharkSelectCanvas/Btn_NextShark"));
        Assert.False(menu.Shown("MenuCanvas"));
        // The land choice is what proves surface mode; in underwater mode the same tap would lead
        // to the underwater scene.
        menu.TapModel("SharkModels/Surface_1");
        menu.Until("the land choice", () => menu.Host.ActiveScene == SceneNames.SharkLevelSelection);
    }

    [Theory]
    [InlineData("Level9")]
    [InlineData("")]
    [InlineData(null)]
    public void The_loading_screen_given_no_scene_of_the_build_opens_the_menu(string? target)
    {
        // An unknown name, an empty one and null all end alike: an error is logged and the menu
        // opens within 2 s.
        using var loading = new MenuScreen(SceneNames.LoadingScene, () => StaticVariables._loadScene = target);
        loading.Until("the menu", () => loading.Host.ActiveScene == SceneNames.SharkMenuFinal, 2f);
        Assert.Contains(loading.Host.Errors, line => line.Contains("loading screen"));
    }
}
