namespace Reefbite.Game;

/// <summary>
/// The one entry point of page events: each page or named event goes to the engine's analytics first, then to
/// game analytics; a service whose wrapper is absent is skipped. The hub's page events arrive here.
/// </summary>
public sealed class AnalyticsHandler_Morvane : Behaviour
{
    public enum Page { Menu_Page = 0, Game_Page = 1, LC_page = 2, LF_page = 3, Pause_To_Home = 4, Revive_Clicked = 5,
        Revive_Success = 6, MorvaneAd_Clicked = 7, None = 8 }

    public static AnalyticsHandler_Morvane? Instance;

    private Page ReachedPage = Page.None;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public void SetReachedPage(Page page) => SetReachedPage(page.ToString());

    public void SetReachedPage(string page)
    {
        if (OstrelAnalyticsHandler_Morvane.Instance.Exists()) OstrelAnalyticsHandler_Morvane.Instance.TrackEvent(page);
        if (Tallyra_Handler_Morvane.Instance.Exists()) Tallyra_Handler_Morvane.Instance.TrackCustomEvent(page);
    }

    public void SetReachedPage(Page page, int levelNo) => SetReachedPage(page.ToString(), levelNo);

    public void SetReachedPage(string page, int levelNo)
    {
        if (OstrelAnalyticsHandler_Morvane.Instance.Exists()) OstrelAnalyticsHandler_Morvane.Instance.TrackEvent(page, levelNo);
        if (Tallyra_Handler_Morvane.Instance.Exists()) Tallyra_Handler_Morvane.Instance.TrackCustomEvent(page, levelNo);
    }

    /// <summary>Where the player was last reported; nothing reads it.</summary>
    internal Page LastReachedPage => ReachedPage;
}
