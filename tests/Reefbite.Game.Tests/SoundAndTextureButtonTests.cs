/*
 * Checks how sound choices, a pause panel and screen-space texture buttons turn input into shared
 * state: preferences, listener volume, time scale and the static camera angle. The menu tests
 * build a MenuScreen, sometimes with a callback that stores a preference first, then act on it and
 * read that state back. The texture-button tests load an inline scene whose overlapping rectangles
 * decide who gets a press, and judge the outcome largely by the host's log. The last test calls
 * the click dispatcher directly, through two overloads.
 */
namespace Reefbite.Game.Tests;

/// <summary>The menu's sound button and pause panel, and the screen-space texture buttons of the shark scenes.</summary>
public class SoundAndTextureButtonTests
{
    private const string Sound = "SettingsCanvas/SoundChoice/Btn_Sound123";

    /// <summary>
    /// Throws on a missing object or Image, so a wrong path fails the test here instead of yielding
    /// null.
    /// </summary>
    private static Texture? Picture(string path) => GameObject.Find(path)!.GetComponent<Image>()!.sprite;

    [Fact]
    public void Sound_stored_off_mutes_at_start_and_a_tap_turns_it_on_and_stores_it()
    {
        // The callback has to store Off before the scene starts, because the volume is checked
        // with no frame or tap in between.
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => Prefs.SetString(StoredKeys.IsSoundStatus, SoundControl.Off));
        Assert.Equal(0f, AudioListener.volume);
        menu.Settle(1f);
        menu.Tap("MenuCanvas/Btn_Settings");
        menu.Settle();
        Assert.Equal("ui/btn_sound_off", Picture(Sound)!.name);

        menu.Tap(Sound);
        Assert.Equal(SoundControl.On, Prefs.GetString(StoredKeys.IsSoundStatus));
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal("ui/btn_sound_on", Picture(Sound)!.name);
    }

    [Fact]
    public void A_first_start_stores_no_choice_and_keeps_full_volume()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal);
        Assert.Equal("", Prefs.GetString(StoredKeys.IsSoundStatus));
        // Reading the text alone would not tell a stored value from a missing key; HasKey proves
        // that start-up writes the entry even when the player has chosen nothing.
        Assert.True(Prefs.HasKey(StoredKeys.IsSoundStatus));
        Assert.Equal(1f, AudioListener.volume);
    }

    [Theory]
    [InlineData(SoundControl.Off, 0f)]
    [InlineData(SoundControl.On, 1f)]
    [InlineData("", 1f)]
    public void A_pause_panel_holds_time_and_sound_and_closing_it_gives_back_the_stored_choice(string stored, float after)
    {
        using var panel = new MenuScreen(SceneNames.SharkMenuFinal, () => Prefs.SetString(StoredKeys.IsSoundStatus, stored));
        var pause = new GameObject("PausePanel");
        // The component is added while the object is inactive, so that it becomes enabled with
        // SetActive(true). The checks follow without a frame step, so holding and releasing must
        // happen within the SetActive calls themselves.
        pause.SetActive(false);
        pause.AddComponent<pausedchecking>();
        pause.SetActive(true);
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(0f, AudioListener.volume);
        pause.SetActive(false);
        Assert.Equal(1f, Time.Scale);
        // Closing restores the preference, not full volume: with Off stored, time runs at 1 again
        // while the volume stays 0.
        Assert.Equal(after, AudioListener.volume);
    }

    private const string Scene = "TextureButtons";

    // Two buttons overlap in the middle; a board with no name of the dispatcher's lies over the right one.
    private static MenuScreen Buttons() => new(Scene, () => World.Current.Scenes.AddInline(Scene, $$"""
        { "name": "{{Scene}}", "objects": [
          { "name": "Below", "position": [0.40, 0.40, 1], "scale": [0, 0, 1],
            "components": [ { "type": "GuiTexture", "texture": "ui/btn_next" } ] },
          { "name": "CameraChange", "position": [0.45, 0.40, 2], "scale": [0, 0, 1],
            "components": [ { "type": "GuiTexture", "texture": "ui/btn_camera" } ] },
          { "name": "Btn_RateYes", "position": [0.80, 0.40, 1], "scale": [0, 0, 1],
            "components": [ { "type": "GuiTexture", "texture": "ui/btn_rate" } ] },
          { "name": "BOARD", "position": [0.78, 0.35, 3], "scale": [0, 0, 1],
            "components": [ { "type": "GuiTexture", "texture": "ui/panel_small" } ] },
          { "name": "Faint", "position": [0.10, 0.10, 4], "scale": [0, 0, 1],
            "components": [ { "type": "GuiTexture", "texture": "ui/btn_camera", "color": "#80808019" } ] },
          { "name": "GUIButtons", "children": [
            { "name": "GUIClickEvent", "components": [ { "type": "GUIClickEvent" } ] },
            { "name": "SelectionEffect", "scale": [0, 0, 1], "components": [ { "type": "GuiTexture", "texture": "ui/selection" } ] },
            { "name": "AudioEffect", "components": [ { "type": "AudioSource", "playOnAwake": false } ] } ] } ] }
        """));

    private static Vector2 Centre(string path) => GameObject.Find(path)!.GetComponent<GuiTexture>()!.GetScreenRect().center;

    [Fact]
    public void A_press_and_release_over_a_texture_button_reach_the_dispatcher_and_the_top_most_wins()
    {
        using var buttons = Buttons();
        // The expression comes to 128. The scene text gives no inset, so the height has to be
        // filled in by the time the scene is ready.
        Assert.Equal(128f * 800 / 800, GameObject.Find("CameraChange")!.GetComponent<GuiTexture>()!.pixelInset.height);
        // Where the two overlap, the one drawn in front is pressed.
        var overlap = new Vector2(Centre("CameraChange").X - 40f, Centre("CameraChange").Y);
        // The point lies 40 to the left of CameraChange's centre, towards Below, whose x is 0.40
        // against 0.45. CameraChange has z 2 and Below z 1, so the higher z takes the press.
        buttons.TapAt(overlap);
        Assert.Equal(1, StaticVariables._selectedCamAngle);
        // On a list of lines, Contains looks for a whole line equal to the name, so a longer
        // message that mentions the button does not count.
        Assert.Contains("CameraChange", buttons.Host.Log);
        Assert.DoesNotContain("Below", buttons.Host.Log);
    }

    [Fact]
    public void A_release_elsewhere_a_board_on_top_and_a_faint_button_click_nothing()
    {
        using var buttons = Buttons();
        var start = Centre("CameraChange");
        buttons.Host.PointerDown(start.X, start.Y);
        // The step gives the press a frame of its own before the release arrives at another point;
        // the angle must then keep its start value 0.
        buttons.Host.Step();
        buttons.Host.PointerUp(40f, 760f);
        buttons.Host.Step();
        Assert.Equal(0, StaticVariables._selectedCamAngle);

        // BOARD, at z 3, takes the tap aimed at Btn_RateYes, at z 1. Its line in the log shows
        // that a covering texture swallows the press even when its name triggers no action.
        buttons.TapAt(Centre("Btn_RateYes"));
        Assert.Contains("BOARD", buttons.Host.Log);
        Assert.DoesNotContain("Btn_RateYes", buttons.Host.Log);

        // Faint has the highest z, 4, and the same texture as CameraChange, so it is its dim
        // colour that keeps the tap from registering.
        buttons.TapAt(Centre("Faint"));
        Assert.DoesNotContain("Faint", buttons.Host.Log);
    }

    // Both entries turn the camera to the page; only the canvas entry also switches the canvases.
    [Theory]
    [InlineData("Btn_Play", "ThemeCanvas/Btn_Surface", true)]
    [InlineData("Btn_Play", "ThemeCanvas/Btn_Surface", false)]
    [InlineData("Btn_Settings", Sound, true)]
    [InlineData("Btn_Settings", Sound, false)]
    public void A_page_button_switches_the_canvases_only_from_the_canvas_entry(string button, string onPage, bool canvasEntry)
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal);
        menu.Settle(1f);
        // The explicit null selects the two-argument overload, which leaves the canvases alone.
        if (canvasEntry) ClickEventManager.CheckGUIClick(button);
        else ClickEventManager.CheckGUIClick(button, null);
        menu.Settle();

        Assert.Equal(canvasEntry, menu.Shown(onPage));
        Assert.Equal(!canvasEntry, menu.Shown("MenuCanvas/Btn_Play"));
        var camera = CameraEffect._camPathControl!;
        // Compared by reference in both modes, so the camera must head for the page's own marker,
        // not for one that merely equals it.
        Assert.Same(button == "Btn_Play" ? camera._themePosi : camera._storePosi, camera._targetPosi);
    }
}
