namespace Reefbite.Game;

/// <summary>
/// The older screens' sound button: its own texture shows the on or the off picture, a press switches the master
/// volume between full and silent, and the choice is kept in "Sound" ("On" or "Off"; anything else is off).
/// </summary>
public sealed class SoundOnOff : Behaviour
{
    private const string On = "On", Off = "Off";

    public Texture? onTexture;
    public Texture? OffTexture;

    private GuiTexture? Own;

    protected override void OnCreate() => Own = GetComponent<GuiTexture>();

    protected override void OnStart()
    {
        FirstTimeSoundOn();
        CheckSound();
    }

    protected override void OnFrame()
    {
        if (LegacyDesignPage.Pressed(Own)) SwitchSound();
    }

    private static bool SoundIsOn => Prefs.GetString(StoredKeys.Sound) == On;

    private void FirstTimeSoundOn()
    {
        if (Prefs.GetInt(StoredKeys.OneTimeSoundCheck) != 0) return;
        Log.Info("SoundOn");
        Prefs.SetString(StoredKeys.Sound, On);
        Prefs.SetInt(StoredKeys.OneTimeSoundCheck, 1);
        AudioListener.volume = 1f;
    }

    private void CheckSound()
    {
        bool on = SoundIsOn;
        AudioListener.volume = on ? 1f : 0f;
        ShowPicture(on ? onTexture : OffTexture);
    }

    private void SwitchSound()
    {
        if (!SoundIsOn)
        {
            ShowPicture(onTexture);
            Log.Info(On);
            Prefs.SetString(StoredKeys.Sound, On);
            AudioListener.volume = 1f;
            return;
        }
        AudioListener.volume = 0f;
        ShowPicture(OffTexture);
        Prefs.SetString(StoredKeys.Sound, Off);
        Log.Info(Off);
    }

    private void ShowPicture(Texture? picture)
    {
        if (Own.Exists()) Own.texture = picture;
    }
}
