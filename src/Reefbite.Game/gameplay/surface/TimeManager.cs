namespace Reefbite.Game;

/// <summary>
/// The level's time limit, picked from the kill target and counted down in physics steps (so a stopped time
/// scale holds it). At zero it offers one extra-time revive by video; a second time-out or a refusal fails
/// the level.
/// </summary>
public sealed class TimeManager : Behaviour
{
    public static TimeManager? instance;
    public static bool LevelFailed = false;
    public static float guiTime;
    public static float restSeconds;
    public static int roundedRestSeconds;
    public static string text = "";

    /// <summary>Seconds by kill target 1 to 15; any other target gets 280.</summary>
    private static readonly int[] SecondsByKills = [15, 30, 45, 55, 65, 70, 80, 100, 115, 125, 135, 150, 160, 180, 200];
    private const int OtherSeconds = 280;
    public const float ExtraSeconds = 15f;

    public Text? Timert_txt;
    public int displaySeconds;
    public int displayMinutes;
    public int countDownSeconds = 0;
    public GameObject? _levelFail;
    public bool timerfalse = false;
    public bool Is_OnlyOnce = false;

    [NonSerialized] private (int Minutes, int Seconds) _shown = (int.MinValue, int.MinValue);

    /// <summary>The time limit of a kill target.</summary>
    public static int SecondsFor(int kills) =>
        kills >= 1 && kills <= SecondsByKills.Length ? SecondsByKills[kills - 1] : OtherSeconds;

    public static void ResetTimer() => guiTime = SecondsFor(GameManager._killnumber);

    protected override void OnStart()
    {
        if (_levelFail.Exists()) _levelFail.SetActive(false);
        LevelFailed = false;
        instance = this;
        ResetTimer();
    }

    protected override void OnPhysicsStep()
    {
        if (timerfalse) return;
        if (Prefs.GetString(StoredKeys.HelpShowing) != "true") CountDown();
        if (timerfalse || guiTime > 0f || GameManager.LevelCompleted || LevelFailed) return;
        timerfalse = true;
        if (!Is_OnlyOnce)
        {
            AskForLifeWithVideo();
            Is_OnlyOnce = true;
        }
        else CallLevelFail();
    }

    private void CountDown()
    {
        guiTime -= Time.PhysicsDelta;
        restSeconds = countDownSeconds - guiTime;
        roundedRestSeconds = (int)MathF.Ceiling(restSeconds);
        (displayMinutes, displaySeconds) = Display(roundedRestSeconds);
        if (_shown != (displayMinutes, displaySeconds))
        {
            _shown = (displayMinutes, displaySeconds);
            text = Format(displayMinutes, displaySeconds);
        }
        if (Timert_txt.Exists()) Timert_txt.text = text;
        if (guiTime > 0f) return;
        countDownSeconds = 0;
        restSeconds = 0f;
        guiTime = 0f;
        Prefs.SetInt(StoredKeys.Attack, 0);
    }

    /// <summary>Minutes and seconds of the rounded rest: with no base this is the whole seconds left.</summary>
    internal static (int Minutes, int Seconds) Display(int roundedRest)
    {
        int seconds = Math.Abs(roundedRest % 60);
        int minutes = roundedRest / 60;
        if (roundedRest < -59) minutes = -minutes;
        return (minutes, seconds);
    }

    internal static string Format(int minutes, int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    public void AskForLifeWithVideo()
    {
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUpTime_In();
    }

    public void CallLevelFail()
    {
        if (GameManager._gameManagerScript.Exists()) GameManager._gameManagerScript.LevelHasFailed();
        if (_levelFail.Exists()) _levelFail.SetActive(true);
        LevelFailed = true;
    }

    /// <summary>The time video has paid: 15 s more, and the level goes on.</summary>
    public void VideoSuccesForTime()
    {
        guiTime += ExtraSeconds;
        if (PopUpScript.myScript.Exists()) PopUpScript.myScript.PopUp_Out();
        timerfalse = false;
    }

    public string GetTime() => text;

    public float GetTimeFloat() => guiTime;
}
