/*
 * Checks where GUI textures and texts land on the screen, what they hit, and the order and tint
 * they are drawn with. Positions are fractions of the screen, while insets and offsets are pixels,
 * and the object's scale adds further screen fractions to the size. DesignTexture builds most of
 * the elements; the tests then read an element directly or go through the list GuiSystem.DrawList
 * returns. Expected pixel values in tests that do not resize rest on a 1280 by 800 screen.
 */
using Reefbite.Engine;

namespace Reefbite.Engine.Tests;

public class GuiTests
{
    /// <summary>A texture sized on the 1280 by 800 design page the way the screens size theirs.</summary>
    private static GuiTexture DesignTexture(string name, float x, float y, float z, float designW, float designH)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, y, z);
        // A zero x and y scale adds nothing to the inset, so the inset alone sets the size.
        go.transform.localScale = new Vector3(0, 0, 1);
        var texture = go.AddComponent<GuiTexture>();
        var screen = go.World.Screen;
        // The inset is worked out once from the current screen size, so the screen must be resized
        // before this call. On a 1920 wide screen a design width of 256 becomes 256 / 1280 * 1920
        // = 384.
        texture.pixelInset = new Rect(0, 0, designW / 1280f * screen.Width, designH / 800f * screen.Height);
        return texture;
    }

    public static TheoryData<int, int, Rect> DesignSizes => new()
    {
        { 1280, 800, new Rect(640, 400, 256, 160) },
        { 1920, 1200, new Rect(960, 600, 384, 240) },
    };

    [Theory, MemberData(nameof(DesignSizes))]
    public void A_design_page_texture_covers_the_same_share_of_any_screen(int width, int height, Rect expected)
    {
        using var world = new TestWorld();
        world.World.Screen.Resize(width, height);
        var button = DesignTexture("Btn", 0.5f, 0.5f, 1, 256, 160);

        Assert.Equal(expected, button.GetScreenRect());
        Assert.True(button.HitTest(new Vector2(expected.x, expected.y)));
        // The left and bottom edges belong to the rectangle, the right and top ones do not. At
        // 1280 by 800 the button spans x from 640 up to, but not including, 896.
        Assert.True(button.HitTest(new Vector2(expected.xMax - 0.5f, expected.yMax - 0.5f)));
        Assert.False(button.HitTest(new Vector2(expected.xMax, expected.y + 1)));
        Assert.False(button.HitTest(new Vector2(expected.x - 0.5f, expected.y + 1)));
    }

    /// <summary>
    /// Width is inset plus scale times screen width, and x moves back by half of the scaled part.
    /// In the first row -0.02 * 1280 = -25.6, so the width is 128 - 25.6 = 102.4 and x is 640 +
    /// 12.8 = 652.8. In the last, 128 - 100 = 28 and x is 640 - 64 = 576.
    /// </summary>
    public static TheoryData<Vector3, Rect, Rect> Scales => new()
    {
        // A scale of -0.02 draws 2 % of the screen smaller in each direction, shrinking about the middle.
        { new Vector3(-0.02f, -0.02f, 1), new Rect(0, 0, 128, 80), new Rect(652.8f, 408, 102.4f, 64) },
        // A scale of 1 with no inset covers the whole screen around the position.
        { new Vector3(1, 1, 1), default, new Rect(0, 0, 1280, 800) },
        // A negative inset grows to the left and down; the scale still adds.
        { new Vector3(0.1f, 0, 1), new Rect(0, 0, -100, -50), new Rect(576, 400, 28, -50) },
    };

    [Theory, MemberData(nameof(Scales))]
    public void The_object_scale_adds_fractions_of_the_screen_to_the_inset(Vector3 scale, Rect inset, Rect expected)
    {
        using var world = new TestWorld();
        var go = new GameObject("Btn");
        go.transform.position = new Vector3(0.5f, 0.5f, 0);
        go.transform.localScale = scale;
        var texture = go.AddComponent<GuiTexture>();
        texture.pixelInset = inset;

        Rect rect = texture.GetScreenRect();
        Assert.Equal(expected.x, rect.x, 3);
        Assert.Equal(expected.y, rect.y, 3);
        Assert.Equal(expected.width, rect.width, 3);
        Assert.Equal(expected.height, rect.height, 3);
        // This holds for the row with a height of -50 too, so the hit test has to accept a
        // rectangle that runs downwards.
        Assert.True(texture.HitTest(rect.center));
    }

    [Fact]
    public void The_draw_list_orders_textures_and_texts_by_z_and_leaves_out_hidden_ones()
    {
        using var world = new TestWorld();
        var back = DesignTexture("Back", 0, 0, 0, 1280, 800);
        var front = DesignTexture("Front", 0.5f, 0.5f, 2, 100, 100);
        // Shares z 0 with Back and is created after Front, so the expected order shows z deciding
        // first and creation order settling the tie.
        var sameZ = DesignTexture("SameZ", 0.1f, 0.1f, 0, 100, 100);
        var label = new GameObject("Label").AddComponent<GuiText>();
        label.transform.position = new Vector3(0.25f, 0.75f, 1);
        label.pixelOffset = new Vector2(3, -4);
        // The highest z values go to the two elements that must be missing; if either were listed,
        // it would come last.
        DesignTexture("Hidden", 0, 0, 5, 10, 10).enabled = false;
        DesignTexture("Inactive", 0, 0, 6, 10, 10).gameObject.SetActive(false);

        var list = world.World.System<GuiSystem>().DrawList();

        Assert.Equal(new GuiElement[] { back, sameZ, label, front }, list.Select(i => i.Element));
        // A text has a position but no size here: 0.25 * 1280 + 3 = 323 and 0.75 * 800 - 4 = 596.
        Assert.Equal(new Rect(323, 596, 0, 0), list[2].ScreenRect);
        Assert.Equal(new Rect(640, 400, 100, 100), list[3].ScreenRect);
    }

    [Fact]
    public void A_child_placed_over_its_button_at_a_greater_z_draws_over_it_on_the_buttons_spot()
    {
        using var world = new TestWorld();
        var button = DesignTexture("Btn", 0.3f, 0.4f, 1, 100, 50);
        var highlight = DesignTexture("SelectionEffect", 0, 0, 0, 100, 50);
        highlight.transform.SetParent(button.transform, false);
        // Zero x and y put the child on the button's own spot, and the z of 10 counts on top of
        // the button's 1.
        highlight.transform.localPosition = new Vector3(0, 0, 10);
        highlight.pixelInset = button.pixelInset;

        var list = world.World.System<GuiSystem>().DrawList();

        Assert.Same(highlight, list[^1].Element);
        Assert.Equal(button.GetScreenRect(), highlight.GetScreenRect());
    }

    [Fact]
    public void Colour_tints_at_twice_its_value_and_alpha_fades_it()
    {
        using var world = new TestWorld();
        var texture = DesignTexture("Pic", 0, 0, 0, 10, 10);
        Assert.Equal(new Color(1, 1, 1, 1), texture.Tint);

        // Colour channels double and stop at 1, so 0.25 gives 0.5 and the blue of 1 stays 1. Alpha
        // set through IFadeable replaces the 0.5 given here, and 0.1 doubles to 0.2.
        texture.color = new Color(0.25f, 0.5f, 1f, 0.5f);
        ((IFadeable)texture).Alpha = 0.1f;
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.2f), texture.Tint);

        // A text's alpha is not doubled: 0.3 comes out of the draw list as 0.3.
        var text = new GameObject("T").AddComponent<GuiText>();
        ((IFadeable)text).Alpha = 0.3f;
        Assert.Equal(0.3f, world.World.System<GuiSystem>().DrawList().Single(i => i.Element == text).Tint.a);
    }
}
