namespace Reefbite.Engine;

/// <summary>
/// A text drawn on the screen at its object's position plus a pixel offset. <see cref="anchor"/> says which
/// point of the text's box sits there; <see cref="alignment"/> lines up several lines within the box. A font
/// size of 0 means the font's own size; the backend measures and draws the text.
/// </summary>
public sealed class GuiText : GuiElement
{
    public string text = "";
    public Font? font;
    public int fontSize;
    public FontStyle fontStyle;
    public Color color = Color.White;
    public TextAnchor anchor = TextAnchor.UpperLeft;
    public TextAlignment alignment = TextAlignment.Left;
    public Vector2 pixelOffset;
    public float lineSpacing = 1f;

    public override float Alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Where the anchor point of the text box goes, in screen pixels from the bottom left.</summary>
    public Vector2 ScreenPoint => ScreenAnchor + pixelOffset;
}
