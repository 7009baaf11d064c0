/*
 * Stores the image's colour at start, then a tween given UpdatedValue by name writes it back with
 * rising alpha.
 */
namespace Reefbite.Game;

/// <summary>Fades a canvas image in over 3 s, keeping its own colour.</summary>
public sealed class AlphaFadeIn_Out : Behaviour
{
    public Image? Img_Title;

    private Color imgColor;

    protected override void OnStart()
    {
        if (Img_Title.Exists()) imgColor = Img_Title.color;
        Tween.ValueTo(gameObject, Tween.Args("from", 0f, "to", 1f, "onupdate", nameof(UpdatedValue), "time", 3f));
    }

    public void UpdatedValue(float val)
    {
        // Replaces the image's own starting alpha, so one set to 0.5 still ends at 1.
        imgColor = imgColor.WithAlpha(val);
        if (Img_Title.Exists()) Img_Title.color = imgColor;
    }

    public void OnButtonClick() { }
}
