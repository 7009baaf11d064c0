/*
 * Plays the older main menu and the crocodile chooser through a headless host, by tapping the
 * middle of their textures and reading labels, Prefs and the active scene. Textures and buttons
 * are laid out on a design page of 1280x800 and scaled to the screen, and the menu's buttons fly
 * in, so tests wait for a resting place before they tap. The way through runs from the menu by
 * Play to the chooser, then by Selector and the loading scene to the level picker. Coins and owned
 * crocodiles live in Prefs and are set before the chooser starts. Two tests register a scene of
 * their own to reach layouts that the chooser's scene does not have.
 */
using System.Text.Json.Nodes;

namespace Reefbite.Game.Tests;

/// <summary>The older main menu and the crocodile chooser, played by taps on their textures.</summary>
public sealed class LegacyMenuAndChooserTests
{
    [Fact]
    public void Textures_are_sized_on_the_design_page_at_any_screen_size()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = folder.Path, Strict = true, ScreenWidth = 1920, ScreenHeight = 1080,
        });
        host.LoadScene(SceneNames.Menu);
        host.Step();

        // Design size over the page, times the screen, in single precision: 84 / 1280 x 1920 is 125.99999.
        var settings = LegacyScreenPlayer.Texture("Settings").pixelInset;
        Assert.Equal(126f, settings.width, 3);
        // Width and height scale on their own: the width by 1920 / 1280 = 1.5 and the height by
        // 1080 / 800 = 1.35, so a square of 84 becomes 126 by 113.4.
        Assert.Equal(113.4f, settings.height, 3);
        var sound = LegacyScreenPlayer.Texture("SoundSet").pixelInset;
        Assert.Equal(126f, sound.width, 3);
        Assert.Equal(112.05f, sound.height, 3);

        host.LoadScene(SceneNames.Loading);
        host.Step();
        Assert.Equal(new Rect(0, 0, 1920, 1080), LegacyScreenPlayer.Texture("BG").GetScreenRect());
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_price_sits_on_its_backing_above_the_buy_button_at_any_screen_size(int width, int height)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions
        {
            DataFolder = folder.Path, Strict = true, ScreenWidth = width, ScreenHeight = height,
        });
        host.LoadScene(SceneNames.SharkSelection);
        // The wait lets the chooser's buttons settle before Next is tapped. Crocodile 1 is owned
        // and has no price, so the check needs crocodile 2.
        host.RunFor(3f);
        host.TapOn("Next");
        host.RunFor(2f);

        Assert.Equal("Cost :$1200", LegacyScreenPlayer.Text("Buy/PriceLable"));
        Rect buy = LegacyScreenPlayer.Texture("Buy").GetScreenRect();
        Rect backing = LegacyScreenPlayer.Texture("Buy/PricePatch").GetScreenRect();
        // This is the point the label is drawn from, not its whole extent, so the test places the
        // anchor on the backing and says nothing about the text's width.
        Vector2 price = GameObject.Find("Buy/PriceLable")!.GetComponent<GuiText>()!.ScreenPoint;
        Assert.True(backing.Contains(price), $"the price at {price} is off its backing {backing}");
        Assert.Equal(buy.center.X, backing.center.X, 1);
        // Screen y grows upwards, so a lower edge at or over the button's upper edge puts the
        // backing above the button.
        Assert.True(backing.yMin >= buy.yMax, $"the backing {backing} covers the buy button {buy}");
    }

    [Fact]
    public void The_menu_flies_its_page_in_and_Play_opens_the_chooser()
    {
        using var play = new PlayHarness(SceneNames.Menu);
        play.UntilAt("Play", 0.44f, 0.25f);
        // The counter rises each time the main page is brought in, so it is 1 here and 2 after a
        // trip to the settings page and back.
        Assert.Equal(1, MenuHandler.showedtimes);

        play.Host.TapOn("LBoardMenu");
        Assert.Contains("At Leadboard", play.Host.Log);

        // A press that begins beside the button and slides onto it is no press on it.
        var middle = LegacyScreenPlayer.Middle("Play");
        // Play is 124 pixels wide on this screen and reaches 62 from its middle, so a press 200 to
        // the left starts well outside it. The release over the button must not count as a press.
        play.Host.PointerDown(middle.X - 200, middle.Y);
        play.Host.Step();
        play.Host.PointerMove(middle.X, middle.Y);
        play.Host.Step();
        play.Host.PointerUp(middle.X, middle.Y);
        play.Host.Step();
        Assert.Equal(SceneNames.Menu, play.Host.ActiveScene);

        play.Host.TapOn("Play");
        Assert.Equal(SceneNames.SharkSelection, play.Host.ActiveScene);
    }

    [Fact]
    public void Nothing_is_pressable_before_the_buttons_fly_in_from_off_the_screen()
    {
        using var play = new PlayHarness(SceneNames.Menu);
        play.Host.Step();
        // Where Play will rest: (0.44, 0.25) of the screen, 124 x 124 design pixels.
        play.Host.Tap(0.44f * 1280 + 62, 0.25f * 800 + 62);
        Assert.Equal(SceneNames.Menu, play.Host.ActiveScene);
    }

    [Fact]
    public void Settings_swaps_the_pages_and_glides_the_camera_and_Home_brings_the_main_page_back()
    {
        using var play = new PlayHarness(SceneNames.Menu);
        play.UntilAt("Settings", 0.33f, 0.07f);

        play.Host.TapOn("Settings");
        play.UntilAt("HomeSet", 0.05f, 0.8f);
        // A y of -0.3 is below the screen's lower edge: the main page is moved out of reach rather
        // than left under the settings page.
        play.UntilAt("Play", 0.44f, -0.3f);
        var camera = GameObject.Find("Main Camera")!.transform.position;
        // The camera glides towards CamPosSet, so the test accepts any place within half a unit of
        // it.
        Assert.True(Vector3.Distance(camera, GameObject.Find("CamPosSet")!.transform.position) < 0.5f, $"camera at {camera}");

        play.Host.TapOn("HomeSet");
        play.UntilAt("Play", 0.44f, 0.25f);
        Assert.Equal(2, MenuHandler.showedtimes);
    }

    /// <summary>
    /// The coins and any further setup are stored before the chooser starts, because it reads what
    /// is owned as it opens.
    /// </summary>
    private static PlayHarness Chooser(int coins, Action? moreSetup = null) => new(SceneNames.SharkSelection, () =>
    {
        Prefs.SetInt(StoredKeys.TotalScore, coins);
        moreSetup?.Invoke();
    });

    [Fact]
    public void A_first_start_owns_crocodile_1_and_prices_the_others()
    {
        using var play = Chooser(coins: 0);
        play.Host.Step();
        // Ownership is kept per crocodile, under the key followed by its number, and 1 means
        // owned. Nothing was stored beforehand, so the chooser itself wrote this one.
        Assert.Equal(1, Prefs.GetInt(StoredKeys.CrocUStatus + 1));
        Assert.Equal("$0", LegacyScreenPlayer.Text("MoneyAvail"));
        Assert.False(LegacyScreenPlayer.Texture("Lock").enabled);
        // GameObject.Find passes over inactive objects, so null means that the buy button is
        // hidden, as it is for a crocodile already owned.
        Assert.Null(GameObject.Find("Buy"));

        var prices = new List<string?>();
        for (int croc = 2; croc <= 5; croc++)
        {
            // Each tap moves on by one crocodile, so the prices are gathered in the order 2 to 5.
            play.Host.TapOn("Next");
            Assert.True(LegacyScreenPlayer.Texture("Lock").enabled, $"crocodile {croc} shows no lock");
            prices.Add(LegacyScreenPlayer.Text("Buy/PriceLable"));
        }
        Assert.Equal(new[] { "Cost :$1200", "Cost :$2000", "Cost :$3000", "Cost :$5000" }, prices);

        // Next at the last crocodile is disabled but still pressed: it stays on crocodile 5.
        play.Host.TapOn("Next");
        Assert.Equal("Cost :$5000", LegacyScreenPlayer.Text("Buy/PriceLable"));
        Assert.False(LegacyScreenPlayer.Texture("Next").enabled);
    }

    [Fact]
    public void Buying_takes_the_price_when_the_coins_suffice_and_changes_nothing_when_they_do_not()
    {
        using var play = Chooser(coins: 1500);
        play.Host.Step();
        play.Host.TapOn("Next");
        play.Host.TapOn("Buy");
        // 1500 less the price of 1200 leaves 300.
        Assert.Equal(300, Prefs.GetInt(StoredKeys.TotalScore));
        Assert.Equal(1, Prefs.GetInt(StoredKeys.CrocUStatus + 2));
        Assert.Null(GameObject.Find("Buy"));
        Assert.Equal("$300", LegacyScreenPlayer.Text("MoneyAvail"));

        play.Host.TapOn("Next");
        // Crocodile 3 costs 2000 and only 300 is left, so the press must change neither coins nor
        // ownership, and the lock stays.
        play.Host.TapOn("Buy");
        Assert.Equal(300, Prefs.GetInt(StoredKeys.TotalScore));
        Assert.Equal(0, Prefs.GetInt(StoredKeys.CrocUStatus + 3));
        Assert.True(LegacyScreenPlayer.Texture("Lock").enabled);

        // A locked crocodile cannot be picked.
        play.Host.TapOn("Selector");
        Assert.Equal(SceneNames.SharkSelection, play.Host.ActiveScene);
    }

    [Fact]
    public void Picking_an_owned_crocodile_opens_the_level_picker_through_the_loading_screen()
    {
        // Ownership is stored directly, so crocodile 2 can be picked without coins or a purchase.
        using var play = Chooser(coins: 0, () => Prefs.SetInt(StoredKeys.CrocUStatus + 2, 1));
        play.Host.Step();
        play.Host.TapOn("Next");
        play.Host.TapOn("Selector");

        Assert.Equal(SceneNames.Loading, play.Host.ActiveScene);
        Assert.Equal("Croc2", SelectMe.SelectedCroc);
        Assert.Equal(SceneNames.LevelSelection, Loading.LevelToGo);
        play.UntilScene(SceneNames.LevelSelection, maxSeconds: 1.5f);
    }

    [Fact]
    public void The_chooser_glides_to_the_crocodile_in_view_and_the_camera_trails_it()
    {
        using var play = Chooser(coins: 0);
        play.Host.Step();
        play.Host.TapOn("Next");
        // Chooser and camera both ease towards their goals, so the run is long enough for what
        // remains to fall below the tolerances used here.
        play.Host.RunFor(6f);

        var chooser = GameObject.Find("Chooser")!.transform.position;
        Assert.True(Vector3.Distance(chooser, GameObject.Find("Pos2")!.transform.position) < 0.01f, $"chooser at {chooser}");
        var target = GameObject.Find("CamLookAt")!.transform;
        var camera = GameObject.Find("Main Camera")!.transform;
        var rig = camera.GetComponent<SmooothCamera>()!;
        // Giving the camera the target's height leaves only the horizontal gap. The rig keeps its
        // distance in that plane and its height separately, so the two are checked apart.
        Vector3 flat = target.position - (camera.position with { Y = target.position.Y });
        Assert.Equal(rig.distance, flat.Length(), 1);
        Assert.Equal(target.position.Y + rig.height, camera.position.Y, 1);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows the view to be off by about 2.6 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(target.position - camera.position), camera.forward) > 0.999f,
            "the camera does not look at its target");
    }

    [Fact]
    public void Without_an_object_to_follow_the_chooser_camera_stays_where_the_scene_put_it()
    {
        // The scene is added in the setup callback, where World.Current is the harness's world,
        // and loaded once the harness stands. It holds a camera and nothing for it to follow.
        using var play = new PlayHarness(SceneNames.SharkSelection, () => World.Current.Scenes.AddInline("LoneCamera", """
            { "name": "LoneCamera", "objects": [
              { "name": "Main Camera", "position": [1, 2, 3], "components": [ { "type": "Camera" }, { "type": "SmooothCamera" } ] } ] }
            """));
        play.Host.LoadScene("LoneCamera");
        play.Host.RunFor(1f);
        // Exact equality is meant: without a target the camera must not drift at all in a whole
        // second.
        Assert.Equal(new Vector3(1, 2, 3), GameObject.Find("Main Camera")!.transform.position);
    }

    [Fact]
    public void Back_returns_to_the_menu()
    {
        using var play = Chooser(coins: 0);
        play.Host.Step();
        play.Host.TapOn("Back");
        Assert.Equal(SceneNames.Menu, play.Host.ActiveScene);
    }

    [Fact]
    public void A_buy_button_inside_the_selector_buys_and_picks_in_one_press()
    {
        // Every button under a press fires in the screen's order: buy first, then the selector sees it owned.
        using var play = new PlayHarness(SceneNames.SharkSelection, () =>
        {
            Prefs.SetInt(StoredKeys.TotalScore, 2500);
            World.Current.Scenes.AddInline("OverlapChooser", ChooserWithBuyInsideTheSelector());
        });
        // The harness opens the ordinary chooser first. This replaces it with the changed scene,
        // which also finds the 2500 coins already stored.
        play.Host.LoadScene("OverlapChooser");
        play.Host.Step();
        play.Host.TapOn("Next");
        play.Host.TapOn("Buy");

        // 2500 less 1200 leaves 1300. Croc2 being selected shows that the selector already saw the
        // ownership written by the same press.
        Assert.Equal(1300, Prefs.GetInt(StoredKeys.TotalScore));
        Assert.Equal("Croc2", SelectMe.SelectedCroc);
        Assert.Equal(SceneNames.Loading, play.Host.ActiveScene);
    }

    /// <summary>
    /// Takes the chooser's own scene file and changes it in memory only, so the rest of the layout
    /// follows the real scene. The new name lets it be registered beside the real one.
    /// </summary>
    private static string ChooserWithBuyInsideTheSelector()
    {
        string file = Path.Combine(ContentLocator.Find()!, "scenes", SceneNames.SharkSelection + ".scene.json");
        var scene = JsonNode.Parse(File.ReadAllText(file))!;
        scene["name"] = "OverlapChooser";
        // Only the scene's top-level objects are searched. The object named Buy is moved to a spot
        // inside the selector, so one tap falls on both buttons.
        foreach (var node in scene["objects"]!.AsArray())
            if ((string?)node!["name"] == "Buy") node["position"] = new JsonArray(0.45, 0.45, 2);
        return scene.ToJsonString();
    }
}
