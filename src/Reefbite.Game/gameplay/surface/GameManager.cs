/*
 * Sets a surface level up and watches for its completion. OnEnable publishes the instance, then
 * OnStart finds the scene's objects, fixes the level number and kill target and clears what the
 * last level left in the static fields. From then on OnFrame compares TargetsFinished with
 * LevelTarget, and the first time the target is met Complete starts the win, with FinishLevel
 * following a second later. The level number must be set before the target is drawn, because the
 * draw depends on it.
 */
namespace Reefbite.Game;

/// <summary>
/// Runs one surface level: the level number from the scene name, the kill target, the kill count, completion
/// (score, bonus, coins, leaderboard, the complete panel, the level-end advert) and failure (the failed panel
/// and advert). It also pays the health revive and keeps the in-level quit and rate pop-ups.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>
    /// The first enabled instance holds this until it is disabled; TimeManager reports a time-out
    /// through it.
    /// </summary>
    public static GameManager? _gameManagerScript;
    public static int TargetsFinished = 0;
    /// <summary>
    /// The last drawn target, which TimeManager turns into the time limit: 7 kills give 80 s.
    /// </summary>
    public static int _killnumber;
    public static bool LevelCompleted = false;
    public static int TargetRef;
    /// <summary>
    /// The lower end of the window for the next draw; KillTarget.Draw may raise it in place when it
    /// restarts the window.
    /// </summary>
    public static int _prevTask;

    public int LevelTarget;
    public int CurrentLevel;
    public int Bonus;
    public int _levelFailMusicPlay = 0;
    public GameObject? Controlls;
    public GameObject? gameHUD;
    public GameObject? WishBoard;
    public GuiTexture? CongratsBoard;
    public GuiTexture? NextButton;
    public GuiTexture? Share;
    public AudioSource? _peopleScream;
    public AudioSource? _levelFailMusic;
    public AudioSource? _winMusic;
    /// <summary>
    /// True once this level has queued its end advert, whether for a win or a loss.
    /// </summary>
    public bool checkAdd = false;
    public GameObject? mg_quitLevelPop;
    public GameObject? mg_winTxt;
    public GameObject? mg_rateUs;
    public Text? score_text;
    public Text? counter_Text;
    public int LevelTotalWithBonus;
    public float buildTexPageWidth = DesignPage.Width;
    public float buildTexPageHeight = DesignPage.Height;
    public GameObject? Btn_Video;

    /// <summary>
    /// Starts at a value no real score should have, so the first frame writes the label.
    /// </summary>
    [NonSerialized] private int _shownScore = int.MinValue;
    [NonSerialized] private (int Kills, int Target) _shownCounter = (int.MinValue, int.MinValue);

    private static bool InIntro => Scenes.ActiveName == SceneNames.IntroScene;

    protected override void OnEnable()
    {
        if (_gameManagerScript.Exists()) return;
        _gameManagerScript = this;
        if (InIntro) StaticVariables._sharkSelected = 1;
    }

    protected override void OnDisable()
    {
        // A second instance that never took the slot must not clear it for the one that holds it.
        if (_gameManagerScript == this) _gameManagerScript = null;
    }

    protected override void OnStart()
    {
        // The tag search finds active objects only, so it has to run before the pop-up is hidden.
        mg_rateUs = SurfaceScene.FindByTag("RatePop") ?? mg_rateUs;
        if (mg_rateUs.Exists()) mg_rateUs.SetActive(false);
        if (mg_quitLevelPop.Exists()) mg_quitLevelPop.SetActive(false);
        if (InIntro && mg_winTxt.Exists()) mg_winTxt.SetActive(false);

        _levelFailMusicPlay = 0;
        checkAdd = false;
        _peopleScream = SurfaceScene.FindByTag(SurfaceTags.PeopleScream)?.GetComponent<AudioSource>();
        _levelFailMusic = SurfaceScene.FindByTag("LevelFailMusic")?.GetComponent<AudioSource>();
        _winMusic = SurfaceScene.FindByTag("WinMusic")?.GetComponent<AudioSource>();

        // Read before SetKillTarget, which overwrites _presentKillTask with the new target.
        _prevTask = StaticVariables._presentKillTask;
        gameHUD = GameObject.Find("HealthBarObjs") ?? gameHUD;
        // The intro's scene name carries no level number, so there CurrentLevel and the stored
        // level stay as they are.
        if (!InIntro)
        {
            AssignCurrentLevel();
            Prefs.SetInt(StoredKeys.Level, CurrentLevel);
        }
        SetKillTarget();
        TargetRef = LevelTarget;

        Time.Scale = 1f;
        if (WishBoard.Exists()) WishBoard.SetActive(false);
        // Static fields outlive the scene: with LevelCompleted cleared but the old kills kept, a
        // new level could complete on its first frame.
        TargetsFinished = 0;
        LevelCompleted = false;
        Controlls = GameObject.Find("Controlls") ?? Controlls;
        PlaceLegacyBoard();
        ReportLevelStart();
    }

    /// <summary>The level number from the scene name ("Level3" is 3); a name that is not one keeps level 1.</summary>
    public void AssignCurrentLevel() => AssignCurrentLevel(Scenes.ActiveName);

    internal void AssignCurrentLevel(string scene)
    {
        // The length check keeps the slice in range; a name no longer than the prefix gives an
        // empty text, which fails to parse and falls back to level 1.
        string number = scene.Length > SceneNames.LevelPrefix.Length ? scene[SceneNames.LevelPrefix.Length..] : "";
        if (!int.TryParse(number, System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out int level))
        {
            Log.Error($"The scene '{scene}' is not named Level and a number; playing it as level 1.");
            level = 1;
        }
        CurrentLevel = level;
        StaticVariables._currentLevel = level;
        StaticVariables._nextLevel = level + 1;
    }

    private void SetKillTarget()
    {
        // A retry plays the same target again and leaves _killnumber and the draw's window
        // untouched.
        if (StaticVariables._retryMission)
        {
            LevelTarget = StaticVariables._presentKillTask;
            return;
        }
        // On level 2 with 1 carried in, the window restarts at 3 to 5, the draw gives 3 or 4, and
        // the limit moves on to 6 for the next level.
        LevelTarget = KillTarget.Draw(StaticVariables._currentLevel, ref _prevTask);
        _killnumber = LevelTarget;
        StaticVariables._presentKillTask = LevelTarget;
    }

    private void PlaceLegacyBoard()
    {
        GuiTextureSizer(CongratsBoard, 852f, 606f);
        GuiTextureSizer(NextButton, 84f, 83f);
        GuiTextureSizer(Share, 84f, 83f);
        if (CongratsBoard.Exists()) CongratsBoard.transform.position = new Vector3(0.2f, 0.15f, 0f);
        if (NextButton.Exists()) NextButton.transform.position = new Vector3(0.65f, 0.2f, 1f);
        if (Share.Exists()) Share.transform.position = new Vector3(0.4f, 0.2f, 1f);
    }

    public void GuiTextureSizer(GuiTexture? texture, float textureWidth, float textureHeight) =>
        DesignPage.Size(texture, textureWidth, textureHeight);

    protected override void OnFrame()
    {
        int score = Prefs.GetInt(StoredKeys.LevelScore);
        // The label is written only when the score changes, which saves building a new string each
        // frame.
        if (score_text.Exists() && score != _shownScore)
        {
            _shownScore = score;
            score_text.text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // At least, not equal, because several kills can land between two frames and step over the
        // target.
        if (TargetsFinished >= LevelTarget && !TimeManager.LevelFailed && !LevelCompleted) Complete();
    }

    // Kills after completion still count, so the counter can read 8/7.
    protected override void OnGuiEvent()
    {
        if (!counter_Text.Exists() || _shownCounter == (TargetsFinished, LevelTarget)) return;
        _shownCounter = (TargetsFinished, LevelTarget);
        counter_Text.text = TargetsFinished + "/" + LevelTarget;
    }

    private void Complete()
    {
        // Set at once, since FinishLevel is a second away: it keeps OnFrame from completing again
        // and the timer from failing a won level.
        LevelCompleted = true;
        if (_peopleScream.Exists() && _peopleScream.isPlaying) _peopleScream.Stop();
        if (_winMusic.Exists() && !_winMusic.isPlaying) _winMusic.Play();
        Invoke(nameof(FinishLevel), 1f);
        GameObject.Find("HealthBarObjs")?.SetActive(false);
    }
}
