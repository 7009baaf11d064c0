namespace Reefbite.Game;

/// <summary>Puts the looked-up text into a 3D text.</summary>
public sealed class TextObserver : Observer
{
    public TextMesh? textHolder;

    public override void OnLanguageChanged(string value)
    {
        if (!textHolder.Exists()) textHolder = GetComponent<TextMesh>();
        if (textHolder.Exists()) textHolder.text = value;
    }
}

/// <summary>Puts the looked-up text into a UI text.</summary>
public sealed class UITextObserver : Observer
{
    public Text? textHolder;

    // Without a text set in the scene, the element's own text is the holder.
    public override void OnLanguageChanged(string value)
    {
        if (!textHolder.Exists()) textHolder = GetComponent<Text>();
        if (textHolder.Exists()) textHolder.text = value;
    }
}

/// <summary>Shows the UI picture of the display language (one sprite a language column).</summary>
public sealed class ImageObserver : Observer
{
    public Image? targetImg;
    public Texture?[] sourceSprites = [];

    public override void OnLanguageChanged(string value)
    {
        var sprite = SpriteForLanguage(sourceSprites);
        if (targetImg.Exists() && sprite.Exists()) targetImg.sprite = sprite;
    }
}

/// <summary>Shows the sprite of the display language (one sprite a language column).</summary>
public sealed class SpriteeObserver : Observer
{
    public SpriteRenderer? targetImg;
    public Texture?[] sourceSprites = [];

    public override void OnLanguageChanged(string value)
    {
        var sprite = SpriteForLanguage(sourceSprites);
        if (targetImg.Exists() && sprite.Exists()) targetImg.sprite = sprite;
    }
}
