namespace Reefbite.Game;

/// <summary>The menu page of the services' sample: play, more games, sharing, the prompts and a rewarded video.</summary>
public sealed class Dummy_MenuPageHandler : Behaviour
{
    public const int ShareLevel = 5, RateLevel = 3;

    private static PluginManager? Hub => PluginManager.Instance.Exists() ? PluginManager.Instance : null;

    protected override void OnStart() => Hub?.RequestRewardedVideoAd();

    public void Play() => Scenes.Load(SceneNames.GameScene);
    public void MoreGames() => Hub?.MoreGames();
    public void Share() => Hub?.NativeShare(NativeShare.COMMON);

    // The sample always asks for the prompts of its own fixed levels, whatever the button passes.
    public void SharePopup(int levelNumber) => Hub?.ShowSharePopUp(ShareLevel);
    public void RatePopup(int levelNumber) => Hub?.ShowRatePopUp(RateLevel);

    public void FacebookShare() => Hub?.ShowRewardedVideoAd(RewardType_Morvane.DoubleReward);
}
