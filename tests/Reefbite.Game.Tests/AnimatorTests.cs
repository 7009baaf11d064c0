/*
 * Loads small scenes written as inline JSON, steps the host by hand and compares textures,
 * positions and scales with the values the animation should have reached. With wraps a test's
 * objects in a scene and opens it through MenuScreen, and Shown reads the texture an object
 * displays at that moment. The last test opens the real menu scene instead. Checks made before any
 * settling see the start of an animation, so their order matters.
 */
namespace Reefbite.Game.Tests;

/// <summary>The frame flips, the swimming menu sharks and the replayed entrances, each in a small scene.</summary>
public class AnimatorTests
{
    private const string Scene = "Animators";

    /// <summary>
    /// The text lands inside the "objects" array, so a caller passes one object or several parted
    /// by commas, without the brackets.
    /// </summary>
    private static MenuScreen With(string objects) => new(Scene, () =>
        World.Current.Scenes.AddInline(Scene, $$"""{ "name": "{{Scene}}", "objects": [ {{objects}} ] }"""));

    private static string? Shown(string path) => GameObject.Find(path)!.GetComponent<GuiTexture>()!.texture?.name;

    [Fact]
    public void A_looping_flip_shows_each_frame_one_delay_and_starts_again_after_the_last()
    {
        using var scene = With("""
            { "name": "Spinner", "scale": [0, 0, 1], "components": [ { "type": "GuiTexture" },
              { "type": "UIAnimation", "fromStart": true, "loop": true, "delay": 0.1,
                "_loading": [ "ui/icons/play", "ui/icons/pause", "ui/icons/home", "ui/icons/retry" ] } ] }
            """);
        var seen = new List<string?>();
        for (int frame = 0; frame < 30; frame++)
        {
            // Sampling before the step catches the frame shown at time zero. Thirty steps of 1/60
            // s make 0.5 s, room for five pictures of 0.1 s: the four frames and the first one
            // again.
            string? now = Shown("Spinner");
            // Only changes are recorded, so a picture held for several steps counts once.
            if (seen.Count == 0 || seen[^1] != now) seen.Add(now);
            scene.Host.Step(1, 1 / 60f);
        }
        Assert.Equal(["ui/icons/play", "ui/icons/pause", "ui/icons/home", "ui/icons/retry", "ui/icons/play"], seen);
    }

    [Fact]
    public void Flips_with_no_frames_do_nothing_and_never_restart()
    {
        using var scene = With("""
            { "name": "Empty", "scale": [0, 0, 1], "components": [ { "type": "GuiTexture", "texture": "ui/coin" },
              { "type": "GuiTextureAnimation", "_target": "Empty", "loopAnim": true },
              { "type": "UIAnimation", "fromStart": true, "loop": true } ] }
            """);
        scene.Settle(1f);
        // The texture set in the scene must survive both components, whose frame lists are left
        // out and which are both told to loop.
        Assert.Equal("ui/coin", Shown("Empty"));
        Assert.Empty(scene.Host.Errors);
    }

    /// <summary>
    /// Without _zDepth the swimmer keeps its own depth of 0 although the end marker lies at 4; with
    /// it the target is the full (6, 2, 4).
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 4f)]
    public void A_menu_shark_swims_out_and_back_keeping_its_depth_unless_told(bool zDepth, float endZ)
    {
        using var scene = With($$"""
            { "name": "Start", "position": [0, 0, 0] }, { "name": "End", "position": [6, 2, 4] },
            { "name": "Swimmer", "components": [ { "type": "SharkAnimMenu", "_iniPosi": "Start", "_endPosi": "End",
                "_speed": 6, "_zDepth": {{(zDepth ? "true" : "false")}} } ] }
            """);
        var swimmer = GameObject.Find("Swimmer")!.transform;
        scene.Host.Until("the far marker", () => Vector3.Distance(swimmer.position, new Vector3(6, 2, endZ)) < 0.01f, 3f);
        // The start marker is at the origin, so the length of the position is the distance still
        // to swim.
        scene.Host.Until("the way back", () => swimmer.position.Length() < 0.01f, 3f);
    }

    [Fact]
    public void A_group_replays_its_entrances_from_its_second_showing_on()
    {
        using var scene = With("""
            { "name": "Group", "components": [ { "type": "ButtonAnims", "_buttons": [ "Group/Pop" ] } ], "children": [
              { "name": "Pop", "scale": [0, 0, 1], "components": [ { "type": "GuiTexture" },
                { "type": "MoveUIBase", "popup": true, "time": 0.5 } ] } ] }
            """);
        var group = GameObject.Find("Group")!;
        var pop = GameObject.Find("Group/Pop")!.transform;
        // After the first showing the scale is untouched at 0, which shows that no entrance was
        // replayed then.
        Assert.Equal(0f, pop.localScale.X);
        group.SetActive(false);
        group.SetActive(true);
        // No step lies between the activation and this check, so -0.1 is the replay's starting
        // scale. The entrance takes 0.5 s, and the 0.6 s settled below lets it end at the authored
        // 0.
        Assert.Equal(-0.1f, pop.localScale.X, 3);
        scene.Settle(0.6f);
        Assert.Equal(0f, pop.localScale.X, 3);
    }

    [Fact]
    public void The_menu_fly_in_takes_a_list_shorter_than_ten_buttons_as_far_as_it_goes()
    {
        using var scene = With("""
            { "name": "A", "position": [10, 300, 0] }, { "name": "B", "position": [20, 200, 0] },
            { "name": "C", "position": [30, 100, 0] },
            { "name": "Menu", "components": [ { "type": "MenuAnim_1", "AllButtons": [ "A", "B", "C" ] } ] }
            """);
        // One frame in, the button is still rising from below the screen.
        Assert.True(GameObject.Find("A")!.transform.position.Y < 0f);
        scene.Settle(0.6f);
        Assert.Equal(300f, GameObject.Find("A")!.transform.position.Y, 1);
        Assert.Equal(100f, GameObject.Find("C")!.transform.position.Y, 1);
        // Reading past the third of the listed buttons would be reported here as an error.
        Assert.Empty(scene.Host.Errors);
    }

    [Fact]
    public void The_menu_buttons_fly_in_and_come_to_rest_in_their_row()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal);
        // Measured as the centre of the screen rectangle, with Y growing upwards, so a value below
        // zero lies under the bottom edge.
        float Y(string button) => GameObject.Find("MenuCanvas/" + button)!.GetComponent<RectTransform>()!.GetScreenRect().center.Y;
        Assert.True(Y("Btn_Settings") < 0f);
        menu.Settle(1f);
        Assert.Equal(205f, Y("Btn_Settings"), 1);
        Assert.Equal(205f, Y("Btn_Store"), 1);
        Assert.Equal(330f, Y("Btn_Play"), 1);
    }
}
