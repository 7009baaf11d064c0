/*
 * Builds small scenes from inline JSON and checks where their elements stand after measured
 * stretches of time. Page wraps the markup from Element in a UIparent, whose MoveInGUI and
 * MoveOutGUI drive the child movers. The run lengths are chosen against each element's time field,
 * so changing one means checking the other. The last two tests load their own scenes, one with
 * time held still and one with a single frame of known length.
 */
namespace Reefbite.Game.Tests;

/// <summary>Pages of sliding, popping and fading screen elements, and the menu camera's glide.</summary>
public class PageTweenTests
{
    private const string Scene = "PageTweens";

    private static MenuScreen Page(string elements) => new(Scene, () => World.Current.Scenes.AddInline(Scene, $$"""
        { "name": "{{Scene}}", "objects": [
          { "name": "Page", "components": [ { "type": "UIparent" } ], "children": [ {{elements}} ] } ] }
        """));

    /// <summary>
    /// The x given here is the element's home. The fields text is pasted into the JSON after a
    /// comma, so it must hold at least one valid property.
    /// </summary>
    private static string Element(string name, float x, string fields) => $$"""
        { "name": "{{name}}", "position": [{{x}}, 0.5, 1], "scale": [0, 0, 1],
          "components": [ { "type": "GuiTexture", "pixelInset": [0, 0, 64, 64] }, { "type": "MoveUIBase", {{fields}} } ] }
        """;

    private static float X(string path) => GameObject.Find(path)!.transform.position.X;

    [Fact]
    public void A_page_waits_off_screen_enters_home_and_always_leaves_one_unit_beyond_home()
    {
        // FarLeft has an addValue of 3, yet its expected exit is 0.3 - 1 = -0.7, not 0.3 - 3 =
        // -2.7: the exit distance does not follow that field.
        using var page = Page(string.Join(",",
            Element("Plain", 0.5f, "\"xDir\": true"),
            Element("FarLeft", 0.3f, "\"xDir\": true, \"left\": true, \"addValue\": 3, \"time\": 0.5"),
            Element("Fader", 0.7f, "\"xDir\": true, \"alphaFade\": true, \"_alphaVal\": 0.5")));
        var mover = GameObject.Find("Page/Plain")!.GetComponent<MoveUIBase>()!;
        // Plain sets neither time nor addValue, so these are the defaults that the waits below
        // rely on.
        Assert.Equal(1f, mover.time);
        Assert.Equal(1, mover.addValue);
        Assert.Equal(0.5f, mover._val);

        // Enabling the page sent every element to its exit: one unit off its home on its side.
        page.Settle(1.2f);
        Assert.Equal(1.5f, X("Page/Plain"), 3);
        Assert.Equal(-0.7f, X("Page/FarLeft"), 3);

        var parent = GameObject.Find("Page")!.GetComponent<UIparent>()!;
        parent.MoveInGUI();
        // 0.55 s is past FarLeft's 0.5 s but short of Plain's 1 s, so one is home while the other
        // is still moving.
        page.Host.RunFor(0.55f);
        Assert.Equal(0.3f, X("Page/FarLeft"), 3);
        Assert.NotEqual(0.5f, X("Page/Plain"), 2);
        page.Settle(0.6f);
        Assert.Equal(0.5f, X("Page/Plain"), 3);
        // A fading element fades in where it is; it never slides home.
        Assert.Equal(1.7f, X("Page/Fader"), 3);
        // The alpha reached is the element's own _alphaVal of 0.5, not full opacity.
        Assert.Equal(0.5f, GameObject.Find("Page/Fader")!.GetComponent<GuiTexture>()!.color.a, 2);

        parent.MoveOutGUI();
        page.Settle(1.2f);
        Assert.Equal(-0.7f, X("Page/FarLeft"), 3);
        Assert.Equal(0f, GameObject.Find("Page/Fader")!.GetComponent<GuiTexture>()!.color.a, 2);
    }

    [Fact]
    public void A_popping_element_keeps_its_first_pop_size_for_every_entrance()
    {
        using var page = Page(Element("Pop", 0.5f, "\"popup\": true, \"time\": 0.5"));
        var pop = GameObject.Find("Page/Pop")!;
        var parent = GameObject.Find("Page")!.GetComponent<UIparent>()!;
        parent.MoveInGUI();
        // Read before any frame runs, so this is the size the entrance starts from. It then
        // settles at the scale of 0 given in the markup.
        Assert.Equal(-0.1f, pop.transform.localScale.X, 3);
        page.Settle(0.6f);
        Assert.Equal(0f, pop.transform.localScale.X, 3);
        parent.MoveInGUI();
        Assert.Equal(-0.1f, pop.GetComponent<MoveUIBase>()!._val, 3);
    }

    // The slides that play over a held-still game: the in-between mover's entrance, and a mover's slide in
    // that leaves again by itself.
    [Theory]
    [InlineData("UIAnimationForBetween", "\"xDir\": true, \"left\": true, \"time\": 0.5")]
    [InlineData("MoveUIBase", "\"yDir\": true, \"up\": true, \"time\": 0.5")]
    public void A_real_time_slide_comes_home_while_the_game_is_held_still(string mover, string fields)
    {
        using var scene = new MenuScreen(Scene, () => World.Current.Scenes.AddInline(Scene, $$"""
            { "name": "{{Scene}}", "objects": [
              { "name": "Card", "position": [0.3, 0.5, 1], "scale": [0, 0, 1],
                "components": [ { "type": "GuiTexture", "pixelInset": [0, 0, 64, 64] }, { "type": "{{mover}}", {{fields}} } ] } ] }
            """));
        // Stops game time only after the scene has loaded. A slide driven by scaled time would
        // never get home from here.
        Time.Scale = 0f;
        var card = GameObject.Find("Card")!;
        // The call is made only if the card has a MoveUIBase; otherwise the slide has to start
        // without it.
        card.GetComponent<MoveUIBase>()?.CallWithReverse();
        // Without this check a card that never left home would pass the final asserts.
        Assert.NotEqual(new Vector2(0.3f, 0.5f), new Vector2(card.transform.position.X, card.transform.position.Y));

        scene.Host.RunFor(0.6f);
        Assert.Equal(0.3f, card.transform.position.X, 3);
        Assert.Equal(0.5f, card.transform.position.Y, 3);
    }

    // The engine's clock gives no frame more than a third of a second, so one frame never lands on the anchor.
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.1f)]
    public void The_menu_camera_covers_the_frame_time_s_share_of_the_way_to_its_anchor(float frame)
    {
        using var scene = new MenuScreen(Scene, () => World.Current.Scenes.AddInline(Scene, $$"""
            { "name": "{{Scene}}", "objects": [
              { "name": "Anchor", "position": [10, 0, 0] },
              { "name": "Cam", "components": [ { "type": "CameraEffect", "_initialPosi": "Anchor" } ] } ] }
            """));
        // Taken after loading, since the camera may already have moved. From 0, a frame of 0.25 s
        // would give 0 + 10 * 0.25 = 2.5.
        float before = X("Cam");
        scene.Host.Step(1, frame);
        Assert.Equal(before + (10f - before) * frame, X("Cam"), 3);
    }
}
