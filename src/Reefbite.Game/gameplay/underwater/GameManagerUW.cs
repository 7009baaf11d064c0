namespace Reefbite.Game;

/// <summary>
/// One round of the underwater mode. The hunger bar (the height of <see cref="_healthBar"/>'s pixel inset)
/// drains all the time and faster every 300 s; fish refill it, mines take from it. The first empty bar offers
/// one revive by video; refusing it kills the shark and ends the round 2 s later, a second empty bar ends it at
/// once. The end pays coins by score band, shows the result canvas and 1.2 s later reports a failed level.
/// The set-up (skin, sounds, sizes) is in the partial file beside this one.
/// </summary>
public sealed partial class GameManagerUW : Behaviour
{
    public static GameManagerUW? _gameMgrUW;

    public GuiText? _scoreCount;
    public GuiText? _inCashDisplay;
    public GuiText? _cashDisplay;
    public GuiTexture? _healthBar;
    public float _hungerSpeed;
    public float _healthBarValue;
    public GameObject? _sharkBody;
    public GameObject? _pausePage;
    public GameObject? _sharkPlayer;
    public Texture[] _sharkTextures = [];
    public Material[] _materialsDrgn = [];
    public GameObject? _DraGon_matChange;
    public GameObject? _Dragon_MatChange2;
    public GameObject? _Dragon_MatChange3;
    public AudioSource? _winMusic;
    public AudioSource? _eatingSound;
    public AudioSource? _BombSound;
    public GuiTexture? _joystick;
    public Text? txt_Score;
    public Text? txt_Cash;
    public Text? PresentScore_lc;
    public Text? HightScore_Lc;
    public Text? Toatl_Lc;
    public GameObject? Canvase_Pauses;
    public GameObject? Canvse_PlayArea;
    public GameObject? HialethBar;
    public GameObject? LevelComPleat_canvas;
    public GameObject? Btn_Video;

    private bool calledDead;
    private bool isShowingRevive;

    // The revive offer is on screen: only then may a reward or the refusal act.
    private bool _offerOpen;
    private bool _roundEnded;
    private int _shownScore = -1;

    private const float SpeedUpEvery = 300f;
    private const float SpeedUpWindow = 0.1f;

    public bool IsOfferingRevive => _offerOpen;
    public bool HasEnded => _roundEnded;

    /// <summary>The hunger bar's value: the height of its pixel inset.</summary>
    public float BarHeight
    {
        get => _healthBar.Exists() ? _healthBar.pixelInset.height : 0f;
        private set
        {
            if (_healthBar.Exists()) _healthBar.pixelInset = _healthBar.pixelInset with { height = value };
        }
    }

    protected override void OnEnable()
    {
        if (!_gameMgrUW.Exists()) _gameMgrUW = this;
    }

    protected override void OnDisable()
    {
        if (_gameMgrUW == this) _gameMgrUW = null;
    }

    protected override void OnFrame()
    {
        if (isShowingRevive) return;
        float played = Time.SinceSceneLoad;
        if (played > 1f && played % SpeedUpEvery <= SpeedUpWindow) _hungerSpeed += 2f;
        ShowScore(StaticVariables._levelScore);
        if (BarHeight <= 0f)
        {
            isShowingRevive = true;
            if (calledDead) GameFailUnderWater();
            else
            {
                calledDead = true;
                AskLifeWithVideo();
            }
            return;
        }
        BarHeight -= Time.Delta * 0.25f * _hungerSpeed;
    }

    // The texts change only when the score does, so a steady frame makes no strings.
    private void ShowScore(int score)
    {
        if (score == _shownScore) return;
        _shownScore = score;
        string scoreText = score.ToString();
        SetText(_scoreCount, scoreText);
        SetText(txt_Score, scoreText);
        string coins = UnderwaterCoinBands.TextFor(score);
        SetText(_inCashDisplay, coins);
        SetText(txt_Cash, coins);
    }

    public void FishEaten(float _gainHealth)
    {
        if (_eatingSound.Exists() && !_eatingSound.isPlaying) _eatingSound.Play();
        float height = BarHeight;
        if (height >= _healthBarValue) return;
        BarHeight = MathF.Min(height + _gainHealth, _healthBarValue);
    }

    public void ScoreCount(int _score, GameObject fishAte)
    {
        var fish = fishAte.Exists() ? fishAte.GetComponent<SkinnedMeshRenderer>() : null;
        if (fish.Exists() && fish.enabled)
        {
            fish.enabled = false;
            StaticVariables._levelScore += _score;
        }
        Log.Info("score: " + StaticVariables._levelScore);
    }

    public void WaterMineDamage(float _minusHealth)
    {
        if (_BombSound.Exists()) _BombSound.Play();
        var camera = MainCameraObject();
        Tween.ShakePosition(camera, Tween.Args("x", 1, "time", 1, "delay", 0, "easeType", Ease.InOutElastic));
        Tween.ShakeRotation(camera, Tween.Args("z", 1, "time", 1, "delay", 0, "easeType", Ease.InOutElastic));
        var shark = _sharkPlayer.Exists() ? _sharkPlayer.GetComponent<SharkController>() : null;
        if (shark.Exists()) shark.PushEffect();
        BarHeight -= _minusHealth;
    }

    public void AskLifeWithVideo()
    {
        _offerOpen = true;
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUpTime_In();
    }

    /// <summary>The revive video has paid: +100 on the bar (above the maximum too) and the round goes on.</summary>
    public void VideoSuccesGiveLife()
    {
        if (!_offerOpen)
        {
            Log.Info("A revive reward came with no revive offer open; ignored.");
            return;
        }
        _offerOpen = false;
        isShowingRevive = false;
        BarHeight += 100f;
        ClosePopUps();
    }

    public void Call_LFRejectedVideo()
    {
        if (!_offerOpen) return;
        _offerOpen = false;
        ClosePopUps();
        StaticVariables._sharkDead = true;
        Invoke(nameof(GameFailUnderWater), 2f);
    }

    public void GameFailUnderWater()
    {
        if (_roundEnded) return;
        _roundEnded = true;
        _offerOpen = false;
        isShowingRevive = true;
        if (Btn_Video.Exists())
            Tween.ScaleTo(Btn_Video, Tween.Args("x", 1, "y", 1, "time", 0.5, "delay", 1.2, "easetype", Ease.Linear));
        if (_winMusic.Exists() && !_winMusic.isPlaying) _winMusic.Play();
        PayCoins(StaticVariables._levelScore);
        SetShown(LevelComPleat_canvas, true);
        string score = StaticVariables._levelScore.ToString();
        SetText(PresentScore_lc, score);
        SetText(HightScore_Lc, score);
        SetShown(Canvse_PlayArea, false);
        SetShown(HialethBar, false);
        Invoke(nameof(LevelFailed), 1.2f);
    }

    private void PayCoins(int score)
    {
        int coins = UnderwaterCoinBands.CoinsFor(score);
        string shown = UnderwaterCoinBands.TextFor(score);
        SetText(_cashDisplay, shown);
        SetText(Toatl_Lc, shown);
        if (coins > 0) Prefs.SetInt(SharkGameEnum._inGameCash, Prefs.GetInt(SharkGameEnum._inGameCash) + coins);
    }

    private void LevelFailed()
    {
        MyGamePrefs.LevelCompletCount++;
        var hub = PluginManager.Instance;
        if (!hub.Exists()) return;
        hub.ShowLevelFailedInterstitialAd();
        hub.SetReachedPage(AnalyticsHandler_Morvane.Page.LF_page);
    }

    public void PausePage()
    {
        SetShown(Canvase_Pauses, true);
        SetShown(Canvse_PlayArea, false);
        SetShown(HialethBar, false);
    }

    public void BackToGame()
    {
        SetShown(Canvase_Pauses, false);
        SetShown(Canvse_PlayArea, true);
        SetShown(HialethBar, true);
    }

    private static void ClosePopUps()
    {
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUp_Out();
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }

    private static void SetText(GuiText? target, string text)
    {
        if (target.Exists()) target.text = text;
    }

    private static void SetText(Text? target, string text)
    {
        if (target.Exists()) target.text = text;
    }
}
