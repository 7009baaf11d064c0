namespace Reefbite.Game;

/// <summary>
/// Scene glue for the menu's service buttons: the leaderboard and achievement buttons go to the hub (skipped
/// while it is absent), and the other buttons open or close a page object given by path (the rate pop-up, the
/// language page, the follow-us panel), which a button binding cannot do by itself.
/// </summary>
public sealed class ServiceMenuButtons : Behaviour
{
    public void ShowLeaderboard()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.ShowLeaderboard();
    }

    public void ShowAchievements()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.ShowAcheivments();
    }

    public void Open(GameObject page)
    {
        if (page.Exists()) page.SetActive(true);
    }

    public void Close(GameObject page)
    {
        if (page.Exists()) page.SetActive(false);
    }
}
