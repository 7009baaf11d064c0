namespace Reefbite.Game;

/// <summary>Fires every advert and page-event call of the hub once, at start, to check the service set-up.</summary>
public sealed class CheckList : Behaviour
{
    protected override void OnStart()
    {
        var hub = PluginManager.Instance;
        if (!hub.Exists()) return;
        hub.RequestInterstitial();
        hub.ShowLevelCompletedInterstitialAd();
        hub.ShowLevelFailedInterstitialAd();
        hub.ShowPauseToHomeInterstitalAd();
        hub.ShowRewardedVideoAd(RewardType_Morvane.DoubleReward);
        hub.SetReachedPage(AnalyticsHandler_Morvane.Page.Game_Page);
        _ = hub.CurrentDateTime;
    }
}
