using Reefbite.Game.Localization;

namespace Reefbite.Game;

/// <summary>
/// The display language: its column index under "LanguageIndex" (picked from the system language on the first
/// start), text lookups by key, and the refresh of every enabled <see cref="Observer"/> when the language
/// changes and after each scene load.
/// <para>Lookups never fail: with no table loaded a key shows itself (the keys are the English texts); a stored
/// index outside the table reads the first language.</para>
/// </summary>
public sealed class LanguageHandler : Behaviour
{
    public static List<Observer> observers = new();
    public static bool isSceneLoading = true;

    private static LanguageHandler? _instance;
    private World? subscribed;

    private static void ResetStatics() => observers = new List<Observer>();

    public static LanguageHandler? Instance
    {
        get
        {
            if (!_instance.Exists()) _instance = GameObject.FindObjectOfType<LanguageHandler>();
            return _instance;
        }
    }

    public static int currentLanguageIndex
    {
        get => Prefs.GetInt(GameConstants_Morvane.LANGUAGE_INDEX);
        set => Prefs.SetInt(GameConstants_Morvane.LANGUAGE_INDEX, value);
    }

    public static string GetCurrentLanguageText(string key)
    {
        var languages = Localization.TextReader.allLanguages;
        if (languages.Count == 0) return key ?? "";
        int index = currentLanguageIndex;
        var language = index >= 0 && index < languages.Count ? languages[index] : languages[0];
        return language.ValueOfKey(key);
    }

    protected override void OnCreate() => _instance = this;
    protected override void OnDestroy() => Published.Clear(ref _instance, this);

    protected override void OnEnable()
    {
        subscribed = gameObject.World;
        subscribed.Scenes.Loaded += OnSceneWasLoaded;
        subscribed.Scenes.Unloaded += OnSceneWasUnloaded;
    }

    protected override void OnDisable()
    {
        if (subscribed == null) return;
        subscribed.Scenes.Loaded -= OnSceneWasLoaded;
        subscribed.Scenes.Unloaded -= OnSceneWasUnloaded;
        subscribed = null;
    }

    protected override void OnStart() => SetLanguageIndex();

    public void SetLanguageIndex()
    {
        if (Prefs.HasKey(GameConstants_Morvane.LANGUAGE_INDEX)) UpdateLanguageText();
        else SetLanguageIndex(App.systemLanguage);
    }

    /// <summary>Chooses the language whose header names <paramref name="language"/> (any case); an unknown one stores nothing.</summary>
    public void SetLanguageIndex(string language)
    {
        string wanted = (language ?? "").ToUpperInvariant();
        var languages = Localization.TextReader.allLanguages;
        for (int i = 0; i < languages.Count; i++)
        {
            if (languages[i].name != wanted) continue;
            currentLanguageIndex = i;
            break;
        }
        UpdateLanguageText();
    }

    public void UpdateLanguageText()
    {
        // A refresh may enable or disable observers; it walks the list as it stood when it began.
        foreach (var observer in observers.ToArray()) observer.OnLanguageChanged(GetCurrentLanguageText(observer.key));
    }

    public void OnSceneWasLoaded(string scene)
    {
        UpdateLanguageText();
        isSceneLoading = false;
    }

    public void OnSceneWasUnloaded(string scene) => isSceneLoading = true;

    private void OnLanguageChanged() => UpdateLanguageText();
}
