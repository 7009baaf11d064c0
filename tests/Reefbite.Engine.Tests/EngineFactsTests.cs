/*
 * Checks engine facts that game code reads through static members such as Input, Screen, App and
 * Scenes. The tests build a TestWorld, change it by feeding input or setting a property, and step
 * it where the change is read a frame later. Results are then read back from the static side or
 * from the world's log.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Held input, the multi-touch switch, the screen orientation, the running fact and scene names by case.</summary>
public class EngineFactsTests
{
    /// <summary>
    /// The rows carry the feeding action itself, so one test body covers three kinds of input; the
    /// text only labels a failed assertion.
    /// </summary>
    public static TheoryData<string, Action<InputState>> Holds => new()
    {
        { "a key", input => input.FeedKey("Space", true) },
        { "a mouse button", input => input.FeedButton(1, true) },
        { "a finger", input => input.FeedTouch(2, new Vector2(10, 10), true) },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void Any_key_is_true_while_a_key_button_or_finger_is_held(string what, Action<InputState> hold)
    {
        using var world = new TestWorld();
        world.Step();
        Assert.False(Input.anyKey, what);
        hold(world.World.Input);
        world.Step();
        Assert.True(Input.anyKey, what);
        // A second step without new feeds shows that the value follows the hold and not just the
        // frame of the press.
        world.Step();
        Assert.True(Input.anyKey, what);
    }

    [Fact]
    public void With_multi_touch_off_only_the_first_finger_is_a_touch()
    {
        using var world = new TestWorld();
        var input = world.World.Input;
        // Finger 3 goes down before finger 1, so the last assertion can tell the lowest id from
        // the earliest press: with multi-touch off, finger 1 is the one that stays.
        input.FeedTouch(3, new Vector2(300, 100), true);
        input.FeedTouch(1, new Vector2(100, 100), true);
        world.Step();
        Assert.Equal(2, Input.touchCount);

        Input.multiTouchEnabled = false;
        world.Step();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(1, Input.GetTouch(0).fingerId);
    }

    [Fact]
    public void The_screen_is_landscape_until_the_game_asks_otherwise_and_the_world_runs_until_it_quits()
    {
        // Disposed by hand rather than with using, because the last assertion reads App.isPlaying
        // after the world is gone.
        var world = new TestWorld();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        Screen.orientation = ScreenOrientation.Portrait;
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.True(App.isPlaying);
        world.World.Quit();
        Assert.False(App.isPlaying);
        world.Dispose();
        Assert.False(App.isPlaying);
    }

    [Fact]
    public void A_scene_name_differing_only_in_case_loads_the_listed_scene_and_says_so_once_while_an_unknown_one_changes_nothing()
    {
        using var content = new ContentFixture("MainMenu", "LevelFail")
            .Scene("MainMenu", """[ { "name": "Menu" } ]""")
            .Scene("LevelFail", """[ { "name": "Fail" } ]""");
        using var world = new TestWorld(contentFolder: content.Folder);
        // LoadNow switches scene within the call, while the Load calls below are checked only
        // after a step.
        world.World.Scenes.LoadNow("mainmenu");
        Assert.Equal("MainMenu", Scenes.ActiveName);

        Scenes.Load("LEVELFAIL");
        world.Step();
        Assert.Equal("LevelFail", Scenes.ActiveName);
        // Asking again with the same wrong case must not add a second log entry.
        Scenes.Load("LEVELFAIL");
        world.Step();
        Assert.Single(world.World.Log.Entries, e => e.Text.Contains("'LEVELFAIL' is listed as 'LevelFail'"));

        // The space makes this a different name, not a different case, so the load fails with an
        // error and the old scene and its objects stay.
        Scenes.Load("Level Fail");
        world.Step();
        Assert.Equal("LevelFail", Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("Fail"));
        Assert.Contains(world.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("'Level Fail'"));
        // A load that cannot start still reports itself done, so code waiting on it does not wait
        // for ever.
        Assert.True(Scenes.LoadAsync("nowhere").IsDone);
    }
}
