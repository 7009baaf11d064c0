namespace Reefbite.Game;

/// <summary>
/// The exit page: a configured picture of another app that opens its store page, a quit control and a cancel
/// control. Cancelling removes the back-key entry only when it is this page's own, so it never closes
/// another page's entry; scene data opens the page.
/// </summary>
public sealed class ExitGamePage : Behaviour
{
    public Image? exitTexture;

    protected override void OnStart()
    {
        var picture = PluginManager.Instance.Exists() ? PluginManager.Instance.gameExitTexture : null;
        if (picture.Exists() && exitTexture.Exists()) exitTexture.sprite = picture;
    }

    public void onExitPage() => App.Quit();

    public void cancleQuit()
    {
        if (SliderMenuAdHandler.Instance.Exists()) SliderMenuAdHandler.Instance.ShowMenuAdIcon();
        var pages = MorvaneLibHandler_Morvane.Instance.Exists() ? MorvaneLibHandler_Morvane.Instance.StackManager?.pages : null;
        if (pages is { Count: > 0 } && pages[^1].Operation?.Target == this) pages.RemoveAt(pages.Count - 1);
        gameObject.SetActive(false);
    }

    public void openExitgameURL()
    {
        string? package = ServerDataHandler.Instance.Exists() ? ServerDataHandler.Instance.BaseData?.ExitGame?.gamePackage : null;
        if (!string.IsNullOrEmpty(package)) PluginManager.OpenStorePage(package);
    }
}
