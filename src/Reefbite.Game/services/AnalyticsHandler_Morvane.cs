namespace Reefbite.Game;

/// <summary>
/// Page events for the analytics services. The analytics services are not installed in this build, so no scene
/// carries this handler: <see cref="Instance"/> stays empty and the hub's page events are skipped.
/// </summary>
public sealed class AnalyticsHandler_Morvane : Behaviour
{
    public enum Page { Menu_Page = 0, Game_Page = 1, LC_page = 2, LF_page = 3, Pause_To_Home = 4, Revive_Clicked = 5,
        Revive_Success = 6, MorvaneAd_Clicked = 7, None = 8 }

    public static AnalyticsHandler_Morvane? Instance;

    protected override void OnCreate() => Instance = this;

    public void SetReachedPage(Page page) => SetReachedPage(page.ToString());
    public void SetReachedPage(string page) => Log.Info("Page reached: " + page);
    public void SetReachedPage(Page page, int levelNo) => SetReachedPage(page.ToString(), levelNo);
    public void SetReachedPage(string page, int levelNo) => Log.Info($"Page reached: {page} (level {levelNo})");
}
