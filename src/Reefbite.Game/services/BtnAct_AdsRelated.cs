namespace Reefbite.Game;

/// <summary>
/// Button actions for the publisher's services: more games, sharing, the social page and rewarded videos by
/// purpose. Each is one call into the hub; a few are placeholders that controls may still be bound to.
/// </summary>
public sealed partial class BtnAct_AdsRelated : Behaviour
{
    public const string FacebookPage = "https://www.facebook.com/morvanegames";
    public const string AchievementsOnDesktop = "Calling Achievements in PC";

    public static BtnAct_AdsRelated? myScript;

    protected override void OnCreate() => myScript = this;
    protected override void OnDestroy() => Published.Clear(ref myScript, this);

    private static PluginManager? Hub => PluginManager.Instance.Exists() ? PluginManager.Instance : null;

    public void Call_MoreGames() => Hub?.MoreGames();
    public void Call_RateGame() => Hub?.MoreGames();
    public void Call_FbShare() => Hub?.NativeShare(NativeShare.FACEBOOK);
    public void WatsAPP_share() => Hub?.NativeShare(NativeShare.WHATSAPP);
    public void Call_FBLike() => App.OpenURL(FacebookPage);

    // The phone shows the game services' screens; the desktop build only says so.
    public void Call_AchShow() => Log.Info(AchievementsOnDesktop);
    public void Call_LbShow() => Log.Info(AchievementsOnDesktop);

    /// <summary>A rewarded video for the purpose the button names; purposes 1, 5 and unknown ones do nothing.</summary>
    public void Call_RewardVideo(int videotype)
    {
        RewardType_Morvane placement;
        switch (videotype)
        {
            case 0:
                Log.Info("Free video is working");
                placement = RewardType_Morvane.Coins;
                break;
            case 2: placement = RewardType_Morvane.WatchToResume_Time; break;
            case 3: placement = RewardType_Morvane.WatchToResume_Health; break;
            case 4: placement = RewardType_Morvane.WatchToResume_Life; break;
            case 6: placement = RewardType_Morvane.DoubleReward; break;
            default: return;
        }
        Hub?.ShowRewardedVideoAd(placement);
    }

    public void Call_TwitterImageShare() { }
    public void Call_Feedback() { }
    public void Call_PromoCode() { }
    public void Call_FBWithOutId() { }
}
