/*
 * Ends a level either way and answers the in-level pop-ups. A win arrives through FinishLevel,
 * which hides the controls and lets LevelCompleteUI pay the coins and queue LevelCompletedADD. A
 * loss arrives through LevelHasFailed, from the timer, a confirmed quit or a refused video, and
 * queues LevelFailed. Both ends share checkAdd, so whichever comes first queues the level's advert
 * and the other queues none. The quit pop-up stops time while it is open, and both of its answers
 * start time again.
 */
namespace Reefbite.Game;

public sealed partial class GameManager
{
    private const string EmptyLeaderboardId = "";

    public void FinishLevel()
    {
        if (Controlls.Exists()) Controlls.SetActive(false);
        LevelCompleteUI();
    }

    /// <summary>Pays the level score and the bonus into the coins once and shows the complete panel.</summary>
    public void LevelCompleteUI()
    {
        if (Levelcompleatenew.Lcingame_pop_static.Exists()) Levelcompleatenew.Lcingame_pop_static.SetActive(false);
        if (Levelcompleatenew.LevelCmpl_PopStatic.Exists()) Levelcompleatenew.LevelCmpl_PopStatic.SetActive(true);
        // The button starts growing after 1.2 s and reaches full size 0.5 s later, 1.7 s after the
        // panel appears.
        if (Btn_Video.Exists())
            Tween.ScaleTo(Btn_Video, Tween.Args("x", 1, "y", 1, "time", 0.5f, "delay", 1.2f, "easetype", Ease.Linear));
        if (InIntro) Invoke(nameof(TextMsgWin), 1f);

        // Range leaves out its upper end, so the factor is 4 or 5: level 3 pays 120 or 150.
        Bonus = CurrentLevel * Rand.Range(4, 6) * 10;
        int score = Prefs.GetInt(StoredKeys.LevelScore);
        SetText(Levelcompleatenew.txt_StaticLevelScore, score);
        SetText(Levelcompleatenew.txt_StaticBonusScore, Bonus);
        SetText(Levelcompleatenew.txt_StaticTotalScore, score + Bonus);

        LevelTotalWithBonus = score + Bonus;
        // The stored cash is read, raised and written back; with 500 stored, a score of 200 and a
        // bonus of 120, the new balance is 820.
        int coins = Prefs.GetInt(SharkGameEnum._inGameCash) + LevelTotalWithBonus;
        Prefs.SetInt(SharkGameEnum._inGameCash, coins);
        SetText(GetScoreTotal.txt_TotalScore_Static, coins);
        // The game has always posted to the leaderboard without an id.
        if (PluginManager.Instance.Exists()) PluginManager.Instance.PushScoreToLeaderboard(EmptyLeaderboardId, coins);

        // A level end that has already queued its advert stops here, after the panel and the
        // labels are up to date.
        if (checkAdd) return;
        checkAdd = true;
        Invoke(nameof(LevelCompletedADD), 1f);
    }

    public void LevelCompletedADD()
    {
        // Counted before the plugin check, so a completion counts even when there is no
        // PluginManager to show an advert.
        MyGamePrefs.LevelCompletCount++;
        if (!PluginManager.Instance.Exists()) return;
        PluginManager.Instance.ShowLevelCompletedInterstitialAd();
        PluginManager.Instance.SetReachedPage(AnalyticsHandler_Morvane.Page.LC_page);
    }

    /// <summary>The level has failed (time, health, quit or a refused revive): the failed panel and advert.</summary>
    public void LevelHasFailed()
    {
        if (_peopleScream.Exists() && _peopleScream.isPlaying) _peopleScream.Stop();
        // isPlaying alone would let the music start again once it had run out, so
        // _levelFailMusicPlay remembers that it has played in this level.
        if (_levelFailMusic.Exists() && !_levelFailMusic.isPlaying && _levelFailMusicPlay == 0)
        {
            _levelFailMusic.Play();
            _levelFailMusicPlay = 1;
        }
        // Keeps the failed target for a retry, where SetKillTarget reads it back instead of
        // drawing a new one.
        if (!InIntro) StaticVariables._presentKillTask = LevelTarget;
        if (gameHUD.Exists()) gameHUD.SetActive(false);
        if (Controlls.Exists()) Controlls.SetActive(false);
        if (LevelFailNew.inGameHud_Static.Exists()) LevelFailNew.inGameHud_Static.SetActive(false);
        if (LevelFailNew.LevelFail_Static.Exists()) LevelFailNew.LevelFail_Static.SetActive(true);
        // A repeated call may set the panels again but must not queue a second advert.
        if (checkAdd) return;
        Invoke(nameof(LevelFailed), 0f);
        checkAdd = true;
    }

    public void LevelFailed()
    {
        if (!PluginManager.Instance.Exists()) return;
        PluginManager.Instance.ShowLevelFailedInterstitialAd();
        PluginManager.Instance.SetReachedPage(AnalyticsHandler_Morvane.Page.LF_page);
    }

    public void Call_LFRjectedVideo()
    {
        // Set first, so OnFrame can no longer complete the level and the timer can no longer time
        // it out.
        TimeManager.LevelFailed = true;
        LevelHasFailed();
        if (Controller.myScript.Exists() && Controller.myScript._levelFail.Exists()) Controller.myScript._levelFail.SetActive(true);
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUp_Out();
    }

    /// <summary>The health video has paid: the shark goes on at health 25.</summary>
    public void VideoSucceseGiveHealth()
    {
        Controller.Health = 25f;
        if (Controller.myScript.Exists()) Controller.myScript.SizeHealthBar();
        // While timerfalse is true OnPhysicsStep returns at once, so clearing it is what lets the
        // countdown go on.
        if (TimeManager.instance.Exists()) TimeManager.instance.timerfalse = false;
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUp_Out();
    }

    public void RatePopUp()
    {
        if (mg_rateUs.Exists()) mg_rateUs.SetActive(true);
    }

    public void RateNow() { }

    public void RateLater()
    {
        if (mg_rateUs.Exists()) mg_rateUs.SetActive(false);
    }

    /// <summary>
    /// Unlike RateLater, this also records the refusal in sv_noRate.
    /// </summary>
    public void RateNo()
    {
        StaticVariables.sv_noRate = true;
        if (mg_rateUs.Exists()) mg_rateUs.SetActive(false);
    }

    public void QuitLevelPopUp()
    {
        if (gameHUD.Exists()) gameHUD.SetActive(false);
        if (Controlls.Exists()) Controlls.SetActive(false);
        if (mg_quitLevelPop.Exists()) mg_quitLevelPop.SetActive(true);
        // The time limit counts in physics steps, so a zero scale holds it while the question is
        // open.
        Time.Scale = 0f;
    }

    /// <summary>
    /// With a TimeManager present LevelHasFailed runs twice, through CallLevelFail and directly;
    /// the direct call covers a scene without a timer. checkAdd and _levelFailMusicPlay keep the
    /// second run from repeating the advert or the music.
    /// </summary>
    public void YesQuitLevel()
    {
        if (mg_quitLevelPop.Exists()) mg_quitLevelPop.SetActive(false);
        Time.Scale = 1f;
        TimeManager.LevelFailed = true;
        if (TimeManager.instance.Exists()) TimeManager.instance.CallLevelFail();
        LevelHasFailed();
    }

    /// <summary>
    /// Undoes each step of QuitLevelPopUp, so anything more hidden there must be shown again here.
    /// </summary>
    public void NoQuitLevel()
    {
        if (mg_quitLevelPop.Exists()) mg_quitLevelPop.SetActive(false);
        Time.Scale = 1f;
        if (gameHUD.Exists()) gameHUD.SetActive(true);
        if (Controlls.Exists()) Controlls.SetActive(true);
    }

    public void TextMsgWin()
    {
        if (mg_winTxt.Exists()) mg_winTxt.SetActive(true);
    }

    private void ReportLevelStart()
    {
        if (!PluginManager.Instance.Exists()) return;
        PluginManager.Instance.RequestInterstitial();
        PluginManager.Instance.SetReachedPage(AnalyticsHandler_Morvane.Page.Game_Page);
    }

    /// <summary>
    /// A missing label is skipped, and the invariant culture keeps the number's format the same on
    /// every device.
    /// </summary>
    private static void SetText(Text? label, int value)
    {
        if (label.Exists()) label.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
