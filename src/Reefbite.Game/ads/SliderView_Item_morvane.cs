namespace Reefbite.Game;

/// <summary>One page of the more-games carousel; its control opens the store page of the app it shows.</summary>
public sealed class SliderView_Item_morvane : Behaviour
{
    public GameObject? MainView;

    public void DownloadNow()
    {
        var handler = SliderMenuAdHandler.Instance;
        var carousel = SliderView_Morvane.Instance;
        if (!handler.Exists() || !carousel.Exists()) return;
        int shown = carousel.ShowingItem;
        if (shown >= 0 && shown < handler.pkgs.Count) PluginManager.OpenStorePage(handler.pkgs[shown]);
    }
}
