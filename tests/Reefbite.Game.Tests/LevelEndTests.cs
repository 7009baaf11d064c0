/*
 * Checks the buttons that end or pause a surface land, each of which sends its own name to the
 * dispatcher's FingTheClick. LevelEndTests replaces the lands with small inline scenes that hold
 * only the dispatcher and four buttons, so a reloaded land can be tapped again straight away. The
 * outcome is read from the active scene, the time scale and the fields of StaticVariables.
 * SurfacePauseTests opens the real first land instead, because it needs its pause pop-up.
 */
namespace Reefbite.Game.Tests;

/// <summary>
/// The level-end buttons of a surface land, in a stand-in land whose canvas carries them bound to the
/// dispatcher: next level (a land is offered twice again before play moves on), retry and home.
/// </summary>
public class LevelEndTests
{
    private static readonly string[] Buttons = ["Btn_NextLevel", "Btn_Retry", "Btn_RetryLevel", "Btn_Home"];

    /// <summary>
    /// Builds the scene as JSON. The raw strings start with two dollar signs, so only double braces
    /// insert values and single braces remain JSON. The buttons are centred at x = -330, -110, 110
    /// and 330; at 200 wide they leave gaps of 20 and cannot catch each other's taps.
    /// </summary>
    private static string PanelScene(string name)
    {
        var buttons = Buttons.Select((button, i) => $$"""
            { "name": "{{button}}", "components": [
                { "type": "RectTransform", "sizeDelta": [200, 80], "anchoredPosition": [{{i * 220 - 330}}, 0] },
                { "type": "Image" },
                { "type": "Button", "onClick": [ { "target": "Dispatcher", "method": "FingTheClick", "arg": "{{button}}" } ] } ] }
            """);
        return $$"""
            { "name": "{{name}}", "objects": [
              { "name": "Dispatcher", "components": [ { "type": "ClickEventManager" } ] },
              { "name": "Panel", "components": [ { "type": "Canvas" },
                  { "type": "CanvasScaler", "referenceResolution": [1280, 800], "matchWidthOrHeight": 0.5 } ],
                "children": [ {{string.Join(",", buttons)}} ] } ] }
            """;
    }

    private static MenuScreen LevelEnd(int current, int next) => new(SceneNames.Level(current), () =>
    {
        // Registers every land and not just the current one, because next level may open another.
        for (int land = 1; land <= CamLevelSelection.LandCount; land++)
            World.Current.Scenes.AddInline(SceneNames.Level(land), PanelScene(SceneNames.Level(land)));
        StaticVariables._currentLevel = current;
        StaticVariables._nextLevel = next;
    });

    [Fact]
    public void Next_level_offers_the_land_twice_more_then_opens_the_next_land_at_once()
    {
        using var level = LevelEnd(current: 2, next: 3);
        var loaded = new List<string>();
        // Subscribed after the first land has opened, so the list holds only the loads caused by
        // taps.
        level.Host.World.Scenes.Loaded += loaded.Add;
        Time.Scale = 0f;

        level.Tap("Panel/Btn_NextLevel");
        level.Tap("Panel/Btn_NextLevel");
        Assert.Equal([SceneNames.Level2, SceneNames.Level2], loaded);
        // The per-land counter decides the target: the taps that raise it to 1 and 2 reload land
        // 2, and the third opens land 3.
        Assert.Equal(2, StaticVariables._lvl2played);
        Assert.Equal(1f, Time.Scale);

        level.Tap("Panel/Btn_NextLevel");
        Assert.Equal(SceneNames.Level3, loaded[^1]);
        Assert.Equal(3, loaded.Count);
        Assert.Equal(SceneNames.Level3, StaticVariables._levelToLoad);
    }

    [Fact]
    public void After_the_last_land_next_level_goes_home_through_the_loading_screen()
    {
        using var level = LevelEnd(current: 5, next: 6);
        // Two plays are already counted, so the first tap moves on. There is no land 6 to open,
        // and the target becomes the menu.
        StaticVariables._lvl5played = 2;
        level.Tap("Panel/Btn_NextLevel");
        level.Until("the menu", () => level.Host.ActiveScene == SceneNames.SharkMenuFinal, 2f);
        Assert.Equal(SceneNames.SharkMenuFinal, StaticVariables._loadScene);
    }

    [Fact]
    public void Retry_replays_the_land_and_only_the_mission_retry_says_so()
    {
        using var level = LevelEnd(current: 1, next: 2);
        level.Tap("Panel/Btn_Retry");
        Assert.False(StaticVariables._retryMission);
        level.Tap("Panel/Btn_RetryLevel");
        Assert.True(StaticVariables._retryMission);
        Assert.Equal(SceneNames.Level1, level.Host.ActiveScene);
        // Next level clears the mission retry flag. The counter reads 1 afterwards, so neither of
        // the two retries was counted as a play.
        level.Tap("Panel/Btn_NextLevel");
        Assert.False(StaticVariables._retryMission);
        Assert.Equal(1, StaticVariables._lvl1played);
    }

    [Fact]
    public void Home_starts_time_again_and_opens_the_menu_page_through_the_loading_screen()
    {
        using var level = LevelEnd(current: 3, next: 4);
        // The button has to work while time stands still, as it does when a level has ended.
        Time.Scale = 0f;
        level.Tap("Panel/Btn_Home");
        level.Until("the menu", () => level.Host.ActiveScene == SceneNames.SharkMenuFinal, 2f);
        Assert.Equal(1f, Time.Scale);
        level.Settle();
        Assert.True(level.Shown("MenuCanvas/Btn_Play"));
    }
}

/// <summary>The surface pause buttons of a real land, through the dispatcher.</summary>
public class SurfacePauseTests
{
    [Fact]
    public void The_pause_button_holds_the_land_and_its_close_button_lets_it_run_again()
    {
        using var land = new MenuScreen(SceneNames.Level1, () =>
        {
            StaticVariables._sharkSelected = 1;
            StaticVariables._currentLevel = 1;
            Prefs.SetString(StoredKeys.HelpShowing, "true");
        });
        land.Settle(1f);
        // Sets running time explicitly, so that the 0 read after the tap can only come from the
        // pause button.
        Time.Scale = 1f;
        land.Tap("Canvas/InGameHud/Btn_PauseSurface");
        Assert.Equal(0f, Time.Scale);
        Assert.True(land.Shown("Canvas/PausePop"));
        Assert.Contains("Value_Pause: 0", land.Host.Log);

        land.Tap("Canvas/PausePop/Board/Btn_Close_pause");
        Assert.Equal(1f, Time.Scale);
        Assert.False(land.Shown("Canvas/PausePop"));
        Assert.True(land.Shown("Canvas/InGameHud/Btn_PauseSurface"));
    }
}
