/*
 * Checks where canvas elements land on the screen and in which order they are drawn. Most tests
 * size the screen, build elements with the shared fixtures and compare pixel rectangles, whose y
 * grows upwards from the bottom edge. The expected numbers follow from the scaler's factor, the
 * anchors and the pivot. One test takes its element from scene data, and the last reads the draw
 * list of the UI system.
 */
using Reefbite.Engine;
using static Reefbite.Engine.Tests.UiFixtures;

namespace Reefbite.Engine.Tests;

public class UiLayoutTests
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// At 1920 by 1080 the ratios are 1.5 and 1.35, and an even blend gives the root of their
    /// product, about 1.423. At 640 by 1600 they are 0.5 and 2, which cancel out to 1, where a
    /// plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0.5f, 1f)]
    [InlineData(1920, 1200, 0.5f, 1.5f)]
    [InlineData(1920, 1080, 0f, 1.5f)]
    [InlineData(1920, 1080, 1f, 1.35f)]
    [InlineData(1920, 1080, 0.5f, 1.4230249f)]
    [InlineData(640, 1600, 0.5f, 1f)]
    public void The_scaler_blends_width_and_height_ratios_logarithmically(int width, int height, float match, float factor)
    {
        using var world = new TestWorld();
        world.World.Screen.Resize(width, height);
        Assert.Equal(factor, MakeCanvas(match: match).scaleFactor, 4);
    }

    /// <summary>
    /// The corner element is 200 by 100 and hangs 20 units inside the top right corner. At 1280 by
    /// 800 its left edge is 1280 - 20 - 200 = 1060 and its bottom 800 - 20 - 100 = 680. In the last
    /// row the factor is 1.5, so the bottom is 1080 - 30 - 150 = 900, and the 600 pixel panel is
    /// centred at y = (1080 - 600) / 2 = 240.
    /// </summary>
    public static TheoryData<int, int, float, Rect, Rect> Screens => new()
    {
        { 1280, 800, 0.5f, new Rect(1060, 680, 200, 100), new Rect(440, 200, 400, 400) },
        { 1920, 1200, 0.5f, new Rect(1590, 1020, 300, 150), new Rect(660, 300, 600, 600) },
        { 1920, 1080, 0f, new Rect(1590, 900, 300, 150), new Rect(660, 240, 600, 600) },
    };

    [Theory, MemberData(nameof(Screens))]
    public void Elements_keep_to_their_anchors_under_the_scaler(int width, int height, float match, Rect corner, Rect panel)
    {
        using var world = new TestWorld();
        world.World.Screen.Resize(width, height);
        var canvas = MakeCanvas(match: match);
        var topRight = Element(canvas, "Coins", Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        var full = Element(canvas, "Backdrop", Vector2.Zero, Vector2.One, Centre, Vector2.Zero, Vector2.Zero);
        // Placed inside the stretched backdrop, so its position depends on the parent's computed
        // rectangle.
        var box = Element(full, "Panel", Centre, Centre, Vector2.Zero, new Vector2(400, 400));

        AssertRect(corner, topRight.GetScreenRect());
        AssertRect(new Rect(0, 0, width, height), full.GetScreenRect());
        AssertRect(panel, box.GetScreenRect());
    }

    [Fact]
    public void The_anchored_position_holds_when_the_screen_changes_and_follows_moves_of_the_transform()
    {
        using var world = new TestWorld();
        // Match 0 takes the factor from the width alone, so a width of 1920 gives 1.5 although the
        // height grows by less.
        var canvas = MakeCanvas(match: 0f);
        var corner = Element(canvas, "Coins", Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        AssertRect(new Rect(1060, 680, 200, 100), corner.GetScreenRect());

        world.World.Screen.Resize(1920, 1080);
        world.Step();
        AssertRect(new Rect(1590, 900, 300, 150), corner.GetScreenRect());
        // The offset is kept in canvas units: the pixels changed, the stored value did not.
        Assert.Equal(new Vector2(-20, -20), corner.anchoredPosition);

        // World units of a canvas are screen pixels: 30 pixels are 20 canvas units at a factor of 1.5.
        corner.transform.position += new Vector3(-30, 0, 0);
        Assert.Equal(-40f, corner.anchoredPosition.X, 3);
        world.World.Screen.Resize(1280, 800);
        // The moved offset of -40 survives the second resize: at factor 1 the left edge is 1280 -
        // 40 - 200 = 1040.
        AssertRect(new Rect(1040, 680, 200, 100), corner.GetScreenRect());
    }

    [Fact]
    public void Scale_of_an_element_grows_its_screen_rectangle_about_its_pivot()
    {
        using var world = new TestWorld();
        var canvas = MakeCanvas();
        var popup = Element(canvas, "Popup", Centre, Centre, Vector2.Zero, new Vector2(200, 100));
        popup.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        // Half of 200 by 100 about the pivot at (640, 400) leaves 50 pixels on each side and 25
        // above and below.
        AssertRect(new Rect(590, 375, 100, 50), popup.GetScreenRect());
        // The canvas factor of 1 times the element's own scale.
        Assert.Equal(0.5f, popup.PixelScale, 4);
    }

    /// <summary>
    /// The order of keys matters to the test: the position stands before the anchors and pivot that
    /// give it its meaning, so the loader must not fix the place too early.
    /// </summary>
    private const string ToastScene = """
        [ { "name": "Canvas", "components": [
              { "type": "RectTransform" }, { "type": "Canvas", "sortingOrder": 5 },
              { "type": "CanvasScaler", "referenceResolution": [1280, 800], "matchWidthOrHeight": 1 } ],
            "children": [ { "name": "Toast", "components": [
              { "type": "RectTransform", "anchoredPosition": [0, -64], "sizeDelta": [600, 80],
                "anchorMin": [0.5, 0], "anchorMax": [0.5, 0], "pivot": [0.5, 0] },
              { "type": "Image", "color": "#FFFFFF80", "fillAmount": 0.25 } ] } ] } ]
        """;

    [Fact]
    public void Scene_data_may_give_the_anchored_position_before_the_anchors()
    {
        using var content = new ContentFixture("Menu").Scene("Menu", ToastScene);
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Screen.Resize(1920, 1200);
        world.World.Scenes.LoadNow("Menu");

        var toast = GameObject.Find("Canvas/Toast")!.GetComponent<RectTransform>()!;
        // The factor is 1.5. The toast is 900 wide about x = 960 and so starts at 510, and its
        // bottom edge lies 64 * 1.5 = 96 pixels below the screen.
        AssertRect(new Rect(510, -96, 900, 120), toast.GetScreenRect());
        toast.anchoredPosition = new Vector2(0, 85);
        // Set after loading, the same property gives 85 * 1.5 = 127.5.
        AssertRect(new Rect(510, 127.5f, 900, 120), toast.GetScreenRect());
    }

    [Fact]
    public void The_draw_list_goes_by_sort_order_then_hierarchy_with_group_alpha_and_fill()
    {
        using var world = new TestWorld();
        // Made first but with the higher order, so creation order alone would put its bar in the
        // wrong place.
        var top = MakeCanvas("Top", order: 2);
        var bottom = MakeCanvas("Bottom", order: -1);
        var bar = Element(top, "Bar", Centre, Centre, Vector2.Zero, new Vector2(100, 10)).gameObject.AddComponent<Image>();
        // Above the full range on purpose: the draw list must report 1.
        bar.fillAmount = 1.7f;
        var panel = Element(bottom, "Panel", Centre, Centre, Vector2.Zero, new Vector2(300, 300));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var back = panel.gameObject.AddComponent<Image>();
        var label = Element(panel, "Label", Centre, Centre, Vector2.Zero, new Vector2(100, 20)).gameObject.AddComponent<Text>();
        label.color = new Color(1, 1, 1, 0.5f);
        var hidden = Element(panel, "Hidden", Centre, Centre, Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();
        // An inactive object and, two lines down, a disabled component are both left out of the
        // list.
        hidden.gameObject.SetActive(false);
        Element(bottom, "Off", Centre, Centre, Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>().enabled = false;

        var list = world.World.System<UiSystem>().DrawList();

        Assert.Equal(new Graphic[] { back, label, bar }, list.Select(i => i.Graphic));
        // The group's 0.5 applies to the panel's own picture and to its child: 1 * 0.5 for the
        // picture, 0.5 * 0.5 = 0.25 for the label. The bar stands on the other canvas and keeps 1.
        Assert.Equal(new[] { 0.5f, 0.25f, 1f }, list.Select(i => i.Color.a));
        Assert.Equal(new[] { 1f, 1f, 1f }, list.Select(i => i.Fill));
        bar.fillAmount = 0.4f;
        Assert.Equal(0.4f, world.World.System<UiSystem>().DrawList()[2].Fill);

        // Switching off the canvas component removes everything below it, while the objects
        // themselves stay active.
        bottom.enabled = false;
        Assert.Equal(new Graphic[] { bar }, world.World.System<UiSystem>().DrawList().Select(i => i.Graphic));
    }
}
