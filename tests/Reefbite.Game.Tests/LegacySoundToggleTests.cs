/*
 * Checks the sound button of the older menu by comparing four things that must agree: the stored
 * text, the listener volume, the button picture and the log. SettingsPage walks from the menu to
 * the settings page, and Picture reads the texture shown there. One test covers the very first
 * start, the other a start with a stored state.
 */
namespace Reefbite.Game.Tests;

/// <summary>The older screens' sound button, on the settings page of the older menu.</summary>
public sealed class LegacySoundToggleTests
{
    private static PlayHarness SettingsPage(Action? setup = null)
    {
        var play = new PlayHarness(SceneNames.Menu, setup);
        play.UntilAt("Settings", 0.33f, 0.07f);
        play.Host.TapOn("Settings");
        play.UntilAt("SoundSet", 0.2f, 0.05f);
        return play;
    }

    private static string? Picture() => LegacyScreenPlayer.Texture("SoundSet").texture?.name;

    [Fact]
    public void The_first_start_turns_sound_on_once()
    {
        using var play = SettingsPage();
        Assert.Equal("On", Prefs.GetString(StoredKeys.Sound));
        Assert.Equal(1, Prefs.GetInt(StoredKeys.OneTimeSoundCheck));
        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal("legacy/screens/btn_sound_on", Picture());
        Assert.Single(play.Host.Log, line => line == "SoundOn");

        play.Host.LoadScene(SceneNames.Menu);
        play.Host.Step();
        // The log still holds the line once after the menu loads again, because OneTimeSoundCheck
        // is now 1.
        Assert.Single(play.Host.Log, line => line == "SoundOn");
    }

    /// <summary>
    /// Only the exact text "On" means sound on; "on" and the empty text both count as off.
    /// </summary>
    public static TheoryData<string, bool> StoredStates => new()
    {
        { "On", true },
        { "Off", false },
        { "on", false },
        { "", false },
    };

    [Theory, MemberData(nameof(StoredStates))]
    public void A_start_applies_the_stored_state_and_a_press_flips_it(string stored, bool on)
    {
        using var play = SettingsPage(() =>
        {
            // Marks the first start as done, since otherwise it would turn the sound on over the
            // stored state.
            Prefs.SetInt(StoredKeys.OneTimeSoundCheck, 1);
            Prefs.SetString(StoredKeys.Sound, stored);
        });
        Assert.Equal(on ? 1f : 0f, AudioListener.volume);
        Assert.Equal(on ? "legacy/screens/btn_sound_on" : "legacy/screens/btn_sound_off", Picture());

        play.Host.TapOn("SoundSet");
        Assert.Equal(on ? "Off" : "On", Prefs.GetString(StoredKeys.Sound));
        Assert.Equal(on ? 0f : 1f, AudioListener.volume);
        Assert.Equal(on ? "legacy/screens/btn_sound_off" : "legacy/screens/btn_sound_on", Picture());
        Assert.Equal(on ? "Off" : "On", play.Host.Log[^1]);
    }
}
