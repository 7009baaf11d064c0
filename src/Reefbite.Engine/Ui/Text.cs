namespace Reefbite.Engine;

/// <summary>
/// A text laid out in its rectangle: <see cref="alignment"/> says where in the rectangle it sits, the font size
/// is in canvas units. The backend measures and draws it.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public Font? font;
    public int fontSize = 14;
    public FontStyle fontStyle;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public float lineSpacing = 1f;

    public Text() => color = new Color(0.196f, 0.196f, 0.196f);
}
