namespace Reefbite.Game;

/// <summary>
/// A localised element: while enabled it is on <see cref="LanguageHandler.observers"/> and receives the text
/// of its <see cref="key"/> in the display language. Enabled while a scene is loading, it waits for the
/// refresh after the load; enabled later, it gets its text at once.
/// </summary>
public abstract class Observer : Behaviour
{
    public string key = "";

    public abstract void OnLanguageChanged(string value);

    protected override void OnEnable()
    {
        LanguageHandler.observers.Add(this);
        if (!LanguageHandler.isSceneLoading) OnLanguageChanged(LanguageHandler.GetCurrentLanguageText(key));
    }

    protected override void OnDisable() => LanguageHandler.observers.Remove(this);

    /// <summary>The sprite of the display language's column, or of the first column when it has none.</summary>
    protected static Texture? SpriteForLanguage(Texture?[]? sprites)
    {
        if (sprites == null || sprites.Length == 0) return null;
        int index = LanguageHandler.currentLanguageIndex;
        var chosen = index >= 0 && index < sprites.Length ? sprites[index] : null;
        return chosen.Exists() ? chosen : sprites[0];
    }
}
