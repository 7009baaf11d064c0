using System.Globalization;

namespace Reefbite.Game;

/// <summary>
/// The game page of the services' sample: a timer that completes the sample game after 15 s, with completed,
/// failed and pause pop-ups, each of which asks the hub for its interstitial.
/// </summary>
public sealed class Dummy_GameManagerHandler : Behaviour
{
    public const float GameSeconds = 15f;
    public const string CompletedPage = "GameCompleted_UI", FailedPage = "GameFailed_UI", PausePage = "pausePage_UI";

    public Text? text;
    public bool isTimeStart;
    public List<GameObject> UI = new();
    private float timeValue;
    private int shownTenths = -1;

    private static PluginManager? Hub => PluginManager.Instance.Exists() ? PluginManager.Instance : null;

    protected override void OnStart()
    {
        StartGame();
        Time.Scale = 1f;
    }

    public void StartGame()
    {
        StartTimer();
        Hub?.RequestInterstitial();
    }

    protected override void OnFrame()
    {
        if (!isTimeStart) return;
        timeValue += Time.Delta;
        ShowTime();
        if (timeValue > GameSeconds) GameCompleted();
    }

    public void GameCompleted()
    {
        StopTimer();
        ShowPopup(CompletedPage);
        Hub?.ShowLevelCompletedInterstitialAd();
    }

    public void GameFailed()
    {
        StopTimer();
        ShowPopup(FailedPage);
        Hub?.ShowLevelFailedInterstitialAd();
    }

    // The text is rewritten only when the tenth it shows changes, not every frame.
    private void ShowTime()
    {
        int tenths = (int)MathF.Round(timeValue * 10f, MidpointRounding.AwayFromZero);
        if (tenths == shownTenths || !text.Exists()) return;
        shownTenths = tenths;
        text.text = timeValue.ToString("0.0", CultureInfo.InvariantCulture);
    }

    public void StartTimer()
    {
        timeValue = 0f;
        shownTenths = -1;
        isTimeStart = true;
    }

    public void StopTimer() => isTimeStart = false;

    /// <summary>Shows the pop-up of that name and hides the others; the empty name hides them all.</summary>
    public void ShowPopup(string pageName)
    {
        foreach (var page in UI)
            if (page.Exists()) page.SetActive(page.name == pageName);
    }

    public void Pause()
    {
        if (Time.Scale == 0f)
        {
            Time.Scale = 1f;
            ShowPopup("");
        }
        else
        {
            Time.Scale = 0f;
            ShowPopup(PausePage);
        }
    }

    public void Home() => Scenes.Load(SceneNames.MenuScene);

    public void playAgain()
    {
        ShowPopup("");
        StartGame();
        Time.Scale = 1f;
    }
}
