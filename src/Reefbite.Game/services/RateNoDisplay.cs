namespace Reefbite.Game;

/// <summary>
/// The older screen-space rate picture: on every even-numbered app start, while the rated flag "niate" is not
/// "true", it fades in 1.5 s after it is enabled. Nothing writes that flag, so it comes back every other start.
/// </summary>
public sealed class RateNoDisplay : Behaviour
{
    public const float DisplayDelay = 1.5f;

    protected override void OnEnable()
    {
        int opens = Prefs.GetInt(SharkGameEnum._noOfOpen);
        if (opens % 2 == 0 && Prefs.GetString(SharkGameEnum._ratedGame) != "true") Invoke(nameof(DisplayNow), DisplayDelay);
    }

    public void DisplayNow()
    {
        var texture = GetComponent<GuiTexture>();
        if (texture != null) texture.enabled = true;
        Tween.FadeTo(gameObject, Tween.Args("alpha", 0.5f, "time", 1f));
    }
}
