namespace Reefbite.Game;

public sealed partial class Controller
{
    private bool HelpLevel => Prefs.GetInt(StoredKeys.Level) == 1 || Scenes.ActiveName == SceneNames.IntroScene;

    /// <summary>Opens the help picture and holds the game still until it is closed.</summary>
    public void WaitForHelp()
    {
        if (HelpObj.Exists()) HelpObj.SetActive(true);
        Time.Scale = 0f;
    }

    public void HelpDone()
    {
        if (!HelpLevel) return;
        if (HelpObj.Exists()) HelpObj.SetActive(false);
        Time.Scale = 1f;
        if (TaskText.Exists()) TaskText.text = "";
    }

    /// <summary>A press on the help's OK area closes the help; on the task banner, while time stands still, the banner.</summary>
    public void InputControll(Vector2 Pos)
    {
        if (HelpLevel && HelpOk.Exists() && HelpOk.HitTest(Pos) && HelpPop.Exists() && HelpPop.gameObject.activeInHierarchy)
        {
            if (HelpObj.Exists()) HelpObj.SetActive(false);
            Time.Scale = 1f;
            if (TaskText.Exists()) TaskText.text = "";
        }
        // Only a banner on screen is tapped away: before it shows, its rectangle lies under the help picture, and
        // hiding it then would leave its text alone on the beach. Nor does a tap behind an open page resume play.
        if (TaskPatch.Exists() && TaskPatch.enabled && TaskPatch.HitTest(Pos) && TaskPatch.gameObject.activeInHierarchy &&
            Time.Scale == 0f && !APageHoldsTheGame())
        {
            if (HelpObj.Exists() && Prefs.GetInt(StoredKeys.Level) == 1) HelpObj.SetActive(false);
            TaskPatch.gameObject.SetActive(false);
            Time.Scale = 1f;
            if (TaskText.Exists()) TaskText.text = "";
        }
    }

    /// <summary>The kill task shows for one second of real time; time runs on meanwhile.</summary>
    public void PauseforTask()
    {
        if (TaskPatch.Exists()) TaskPatch.enabled = true;
        if (TaskText.Exists()) TaskText.text = "TASK : Kill " + GameManager.TargetRef + " people";
        if (!TaskPatch.Exists()) return;
        var hold = Tween.Args("x", TaskPatch.transform.position.X, "time", 1f, "delay", 0f, "easetype", Ease.Linear,
            "OnComplete", nameof(RemoveTask), "OnCompleteTarget", gameObject, "ignoretimescale", true);
        Tween.MoveTo(TaskPatch.gameObject, hold);
    }

    /// <summary>The banner goes; play runs on unless a page opened meanwhile holds the game still.</summary>
    public void RemoveTask()
    {
        if (TaskPatch.Exists()) TaskPatch.gameObject.SetActive(false);
        if (!APageHoldsTheGame()) Time.Scale = 1f;
        if (TaskText.Exists()) TaskText.text = "";
    }

    // The pages that stop play on a land: the pause page, the quit question, the help picture, a revive offer.
    private bool APageHoldsTheGame()
    {
        var level = GameManager._gameManagerScript;
        var offers = PopUpScript.myScript;
        return IsOpen(PauseFunctionality.pausepop_static) || IsOpen(HelpObj) ||
               (level.Exists() && IsOpen(level.mg_quitLevelPop)) ||
               (offers.Exists() && (IsOpen(offers.PopUp_TimeVideo) || IsOpen(offers.PopUp_LifeVideo)));
    }

    private static bool IsOpen(GameObject? page) => page.Exists() && page.activeInHierarchy;

    /// <summary>Health ran out for the first time in the level: the offer of health by video.</summary>
    public void AskForLifeWithVideo()
    {
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUpLife_In();
    }

    /// <summary>The health offer refused: the level fails.</summary>
    public void Call_LFRjectedVideo()
    {
        TimeManager.LevelFailed = true;
        if (GameManager._gameManagerScript.Exists()) GameManager._gameManagerScript.LevelHasFailed();
        if (_levelFail.Exists()) _levelFail.SetActive(true);
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUp_Out();
    }
}
