/*
 * Loads a small menu scene from JSON and checks that calls written in the data reach methods of a
 * component by name, with the argument given there. Scene builds the JSON around one button
 * binding, the host or test world loads it, and taps at screen points set the calls off. The bound
 * methods write to a static list on ClickReceiver, which the tap tests clear after loading and
 * then read back.
 */
using Reefbite.Engine;

namespace Reefbite.Engine.Tests;

/// <summary>
/// The scene names this class as a component type and the bindings name its methods, so renaming
/// either means changing the JSON too.
/// </summary>
public sealed class ClickReceiver : Behaviour
{
    /// <summary>
    /// Static because the scene loader creates the component and the tests never hold the instance.
    /// It outlives a test, so a test that reads it must clear it first.
    /// </summary>
    public static readonly List<object?> Received = new();

    /// <summary>
    /// Each Take method has a different parameter type and stores what it was handed, so the list
    /// shows how the argument from the data was converted.
    /// </summary>
    private void TakeInt(int value) => Received.Add(value);
    private void TakeFloat(float value) => Received.Add(value);
    private void TakeText(string value) => Received.Add(value);
    private void TakeFlag(bool value) => Received.Add(value);
    private void TakeObject(GameObject value) => Received.Add(value);
    private void TakeNothing() => Received.Add("nothing");
    private void LanguageChanged() => Received.Add("changed");
}

public class UiBindingTests
{
    /// <summary>
    /// The template opens the quote of the method name but does not close it, so the inserted text
    /// must. TakeInt", "arg": 7 becomes "method": "TakeInt", "arg": 7 in the scene. Two dollar
    /// signs make double braces the insertion mark and leave the single braces of JSON alone.
    /// </summary>
    private static string Scene(string call) => $$"""
        [ { "name": "Canvas", "components": [ { "type": "RectTransform" }, { "type": "Canvas" },
              { "type": "CanvasScaler", "referenceResolution": [1280, 800] } ],
            "children": [
              { "name": "Panel", "components": [ { "type": "RectTransform", "sizeDelta": [1280, 800] } ],
                "children": [ { "name": "Btn_Play", "components": [
                  { "type": "RectTransform", "sizeDelta": [200, 80] }, { "type": "Image" },
                  { "type": "Button", "onClick": [ { "target": "Dispatcher", "method": "{{call}} } ] } ] } ] },
              { "name": "Languages", "components": [
                  { "type": "RectTransform", "anchoredPosition": [0, 300], "sizeDelta": [300, 50] }, { "type": "Image" },
                  { "type": "Dropdown", "value": 1, "captionText": "Canvas/Languages/Caption",
                    "options": [ { "text": "ENGLISH" }, { "text": "FRENCH" }, { "text": "GERMAN" } ],
                    "onValueChanged": [ { "target": "Dispatcher", "method": "LanguageChanged" } ] } ],
                "children": [ { "name": "Caption", "components": [ { "type": "RectTransform" }, { "type": "Text" } ] } ] } ] },
          { "name": "Dispatcher", "components": [ { "type": "ClickReceiver" } ] } ]
        """;

    /// <summary>
    /// Each row pairs the binding text with the value that must arrive. Where the text ends in a
    /// quote, a space follows it, because a raw string cannot have a quote directly before its
    /// closing quotes.
    /// </summary>
    public static TheoryData<string, object> Bindings => new()
    {
        { """TakeInt", "arg": 7""", 7 },
        { """TakeFloat", "arg": 1.5""", 1.5f },
        { """TakeText", "arg": "Btn_Play" """, "Btn_Play" },
        { """TakeFlag", "arg": true""", true },
        { """TakeObject", "argObject": "Canvas/Panel" """, "Panel" },
        { """TakeNothing" """, "nothing" },
    };

    [Theory, MemberData(nameof(Bindings))]
    public void A_tap_runs_the_bound_call_with_its_argument_then_the_code_listeners(string call, object expected)
    {
        using var content = new ContentFixture("Menu").Scene("Menu", Scene(call));
        // This screen is 1.5 times the reference size, so the 200 by 80 button covers 300 by 120
        // pixels about (960, 600): x from 810 to 1110 and y from 540 to 660.
        using var host = new HeadlessHost(new HostOptions { ContentFolder = content.Folder, ScreenWidth = 1920, ScreenHeight = 1200 });
        host.LoadScene("Menu");
        ClickReceiver.Received.Clear();
        GameObject.Find("Canvas/Panel/Btn_Play")!.GetComponent<Button>()!.onClick.AddListener(() => ClickReceiver.Received.Add("listener"));

        // x = 1120 lies 10 pixels beyond the right edge. The next two points, (1100, 655) and
        // (820, 545), lie just inside opposite corners.
        host.Tap(960 + 160, 600);
        Assert.Empty(ClickReceiver.Received);
        host.Tap(960 + 140, 600 + 55);
        host.Tap(960 - 140, 600 - 55);

        // Two hits with two entries each: the bound call first, then the listener added in code.
        // Entries 1 and 3 are therefore the listener's.
        Assert.Equal(4, ClickReceiver.Received.Count);
        object? got = ClickReceiver.Received[0];
        // An object argument is compared by name, since the loaded panel cannot be known when the
        // rows are written.
        Assert.Equal(expected, got is GameObject go ? go.name : got);
        // Pins the type as well, so that 1.5 must arrive as a float and 7 as an int.
        Assert.Equal(expected.GetType(), got is GameObject ? typeof(string) : got!.GetType());
        Assert.Equal(new object[] { "listener", "listener" }, new[] { ClickReceiver.Received[1], ClickReceiver.Received[3] });
    }

    [Fact]
    public void An_object_argument_inside_a_copied_tree_points_to_the_copy()
    {
        using var content = new ContentFixture("Menu").Scene("Menu", Scene("""TakeObject", "argObject": "Canvas/Panel" """));
        using var host = new HeadlessHost(new HostOptions { ContentFolder = content.Folder });
        host.LoadScene("Menu");
        var copy = GameObject.Instantiate(GameObject.Find("Canvas")!);

        // The path is looked up from the copy, because the original tree still exists under the
        // same names.
        var call = copy.transform.Find("Panel/Btn_Play")!.gameObject.GetComponent<Button>()!.onClick.calls.Single();
        Assert.Same(copy.transform.Find("Panel")!.gameObject, call.argument);
    }

    [Fact]
    public void A_call_with_both_argument_kinds_is_refused_with_its_place()
    {
        using var content = new ContentFixture("Menu").Scene("Menu", Scene("""TakeObject", "arg": 1, "argObject": "Canvas" """));
        using var world = new TestWorld(contentFolder: content.Folder);
        // The message has to name the component and the event, so that a mistake in scene data can
        // be found.
        var error = Assert.ThrowsAny<Exception>(() => world.World.Scenes.LoadNow("Menu"));
        Assert.Contains("Button.onClick", error.Message);
        Assert.Contains("not both", error.Message);
    }

    [Fact]
    public void A_drop_down_opens_on_a_tap_and_a_row_chooses_its_option()
    {
        using var content = new ContentFixture("Menu").Scene("Menu", Scene("""TakeNothing" """));
        using var host = new HeadlessHost(new HostOptions { ContentFolder = content.Folder });
        host.LoadScene("Menu");
        ClickReceiver.Received.Clear();
        var dropdown = GameObject.Find("Canvas/Languages")!.GetComponent<Dropdown>()!;
        var caption = GameObject.Find("Canvas/Languages/Caption")!.GetComponent<Text>()!;
        var ui = host.World.System<UiSystem>();
        // The scene gives value 1 and no caption text, so the caption is filled from the chosen
        // option.
        Assert.Equal((1, "FRENCH"), (dropdown.value, caption.text));

        host.Tap(640, 700);
        var rows = ui.OpenDropdownRows();
        Assert.Equal(new[] { "ENGLISH", "FRENCH", "GERMAN" }, rows.Select(r => r.Text));
        // The closed control is centred on y = 700 and 50 high, so it reaches down to 675. Rows
        // hang below it at the same size: row 0 from 625, row 1 from 575, row 2 from 525 to 575.
        Assert.Equal(new Rect(490, 625, 300, 50), rows[0].ScreenRect);
        Assert.True(rows[1].Chosen);

        // Row 2 lies over the play button: the open list takes the tap, the button does not.
        host.Tap(640, 550);
        Assert.Equal((2, "GERMAN", false), (dropdown.value, caption.text, dropdown.IsExpanded));
        // Choosing a row raises the change event once.
        Assert.Equal(new object[] { "changed" }, ClickReceiver.Received);

        // A tap beside the list, or on the drop-down itself, closes it and changes nothing.
        host.Tap(640, 700);
        host.Tap(50, 50);
        host.Tap(640, 700);
        host.Tap(640, 700);
        // The four taps form two pairs of opening and closing, so the value and the single
        // recorded event from before must still stand.
        Assert.Equal(2, dropdown.value);
        Assert.Single(ClickReceiver.Received);
        Assert.Empty(ui.OpenDropdownRows());
    }
}
