namespace Reefbite.Game;

/// <summary>
/// The older level picker: fifteen levels stepped through with two arrows, each locked until "LevelsUnlocked"
/// reaches it. A press on the picture area of an open level stores its number in "Level" and opens its scene
/// through the timed loading screen. Its own object glides to the level's viewpoint.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    private const int FirstLevel = 1, LastLevel = 15;
    private const float OpenAlpha = 0.5f, LockedAlpha = 0.2f;

    /// <summary>The older build's name of a level's scene (lower-case l); the scene loads resolve its case.</summary>
    private const string LevelScenePrefix = "level";

    public GuiTexture? NextButton, PrevButton, Continue, HiddenSelector, Title, Back;
    private int CurrentIndex = FirstLevel;
    public Transform?[] L = new Transform?[LastLevel];
    public Transform? CamPos;
    private Color FadeColor;
    public GuiTexture? LevelLock;

    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    protected override void OnStart()
    {
        GuiTextureSizer(PrevButton, 57, 50);
        GuiTextureSizer(NextButton, 57, 50);
        GuiTextureSizer(Continue, 381, 82);
        GuiTextureSizer(LevelLock, 112, 135.8f);
        GuiTextureSizer(HiddenSelector, 800, 512);
        GuiTextureSizer(Back, 83, 84);
        GuiTextureSizer(Title, 491, 95);
        if (Prefs.GetInt(StoredKeys.LevelsUnlocked) <= 0) Prefs.SetInt(StoredKeys.LevelsUnlocked, 1);
        FadeColor = Continue.Exists() ? Continue.color : GuiTexture.Neutral;
        Invoke(nameof(LevelComAd), 0.45f);
    }

    protected override void OnFrame()
    {
        InputActions();
        CurrentIndex = Maths.Clamp(CurrentIndex, FirstLevel, LastLevel);
        if (NextButton.Exists()) NextButton.enabled = CurrentIndex != LastLevel;
        if (PrevButton.Exists()) PrevButton.enabled = CurrentIndex != FirstLevel;
        bool open = IsOpen(CurrentIndex);
        if (LevelLock.Exists()) LevelLock.enabled = !open;
        FadeColor = FadeColor.WithAlpha(open ? OpenAlpha : LockedAlpha);
        if (Continue.Exists()) Continue.color = FadeColor;
        LegacyDesignPage.Glide(transform, CurrentIndex - 1 < L.Length ? L[CurrentIndex - 1] : null, 5f * Time.Delta);
    }

    private static bool IsOpen(int level) => Prefs.GetInt(StoredKeys.LevelsUnlocked) >= level;

    private void InputActions()
    {
        if (!LegacyDesignPage.PressBegan) return;
        if (LegacyDesignPage.PointerOn(NextButton)) CurrentIndex = Math.Min(CurrentIndex + 1, LastLevel);
        if (LegacyDesignPage.PointerOn(PrevButton)) CurrentIndex = Math.Max(CurrentIndex - 1, FirstLevel);
        if (LegacyDesignPage.PointerOn(HiddenSelector) && IsOpen(CurrentIndex))
        {
            Prefs.SetInt(StoredKeys.Level, CurrentIndex);
            Loading.LevelToGo = LevelScenePrefix + CurrentIndex;
            Loading.intoGame = true;
            LegacySceneLoads.Load(SceneNames.Loading);
        }
        if (LegacyDesignPage.PointerOn(Back)) LegacySceneLoads.Load(SceneNames.SharkSelection);
    }

    private void LevelComAd() => Log.Info(" add in Level complete");

    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
