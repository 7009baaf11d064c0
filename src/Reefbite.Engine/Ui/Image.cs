namespace Reefbite.Engine;

/// <summary>
/// A picture stretched over its rectangle. Only the left part of it is drawn, as wide as
/// <see cref="fillAmount"/> of the whole, so a progress bar is an image whose fill follows the progress.
/// </summary>
public sealed class Image : Graphic
{
    public Texture? sprite;

    private float _fillAmount = 1f;

    /// <summary>0 to 1; other values are clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Maths.Clamp01(value);
    }
}
