namespace Reefbite.Game;

/// <summary>
/// The sound button of the shark menus: shows the on or off picture, mutes or unmutes all sound and keeps
/// the choice under "isSound_Status". The press is decided by the picture the button shows.
/// </summary>
public sealed class SoundControl : Behaviour
{
    public const string On = "sound_Onnn";
    public const string Off = "sound_Offf";

    public static bool Sound = true;

    public Texture? SoundOn;
    public Texture? SoundOff;
    public GameObject? Btn_Sound123;

    /// <summary>The listener volume of the stored choice: silent only when sound was turned off.</summary>
    public static float StoredVolume() => Prefs.GetString(StoredKeys.IsSoundStatus) == Off ? 0f : 1f;

    protected override void OnStart()
    {
        if (!Prefs.HasKey(StoredKeys.IsSoundStatus)) Prefs.SetString(StoredKeys.IsSoundStatus, "");
        Sound_Checking();
    }

    private void Sound_Checking()
    {
        string stored = Prefs.GetString(StoredKeys.IsSoundStatus);
        if (stored == On) Apply(SoundOn, 1f, "Sound on");
        else if (stored == Off) Apply(SoundOff, 0f, "Sound off");
    }

    public void Button_soundClick()
    {
        if (!Btn_Sound123.Exists() || !Btn_Sound123.activeInHierarchy || ButtonImage is not { } image) return;
        if (image.sprite == SoundOn && SoundOn != null)
        {
            Prefs.SetString(StoredKeys.IsSoundStatus, Off);
            Apply(SoundOff, 0f, null);
        }
        else if (image.sprite == SoundOff && SoundOff != null)
        {
            Prefs.SetString(StoredKeys.IsSoundStatus, On);
            Apply(SoundOn, 1f, null);
        }
    }

    private Image? ButtonImage => Btn_Sound123.Exists() ? Btn_Sound123.GetComponent<Image>() : null;

    private void Apply(Texture? picture, float volume, string? line)
    {
        if (ButtonImage is { } image) image.sprite = picture;
        AudioListener.volume = volume;
        if (line != null) Log.Info(line);
    }
}
