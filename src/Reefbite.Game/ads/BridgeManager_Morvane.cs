namespace Reefbite.Game;

/// <summary>
/// Pays a finished rewarded video by the placement the hub remembered, and takes the hub's notifications that
/// need no action. Kept with the hub. Each placement is paid by its own small method; a play or menu target is
/// reached only while it exists, so a stale static of an ended scene pays nothing.
/// </summary>
public sealed class BridgeManager_Morvane : Behaviour
{
    public const int VideoCoins = 500;
    public const string DoubleRewardToast = "Double Reward Added Successfully";

    public static BridgeManager_Morvane? Instance;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    /// <summary>Runs from the main-thread queue once a rewarded video closed with its reward granted.</summary>
    public void MainThreadOnRewardedFinished()
    {
        if (Time.Scale == 0f) Time.Scale = 1f;
        var hub = PluginManager.Instance;
        if (!hub.Exists()) return;
        hub.RequestRewardedVideoAd();
        switch (hub.RewardPlacement)
        {
            case RewardType_Morvane.DoubleReward: PayDoubleReward(); break;
            case RewardType_Morvane.Coins: PayCoins(hub); break;
            case RewardType_Morvane.WatchToResume_Time: PayExtraTime(); break;
            case RewardType_Morvane.WatchToResume_Health: PayExtraHealth(); break;
            case RewardType_Morvane.WatchToResume_Life: PayExtraLife(); break;
            case RewardType_Morvane.Unlock: PayUnlockVideo(); break;
        }
    }

    // One more finished video toward the shark that five videos unlock in the menu.
    private static void PayUnlockVideo()
    {
        if (MenuManager._menuMgr.Exists()) MenuManager._menuMgr.watchSuccess();
    }

    private static void PayCoins(PluginManager hub) => hub.AddCoins(VideoCoins, true);

    // The completed surface level's total once more, then the level-complete panel's button goes.
    // Paid only while the level-complete panel that offers it is open.
    private void PayDoubleReward()
    {
        var level = GameManager._gameManagerScript;
        if (level.Exists() && IsOpen(Levelcompleatenew.LevelCmpl_PopStatic)) DoubleRewardSuccess(level.LevelTotalWithBonus);
        if (Levelcompleatenew.Lc_DoubleReward_Static.Exists()) Levelcompleatenew.Lc_DoubleReward_Static.SetActive(false);
    }

    // Surface play: the extra time and the health are paid only while their offer is open, so a video that
    // closes after the level has moved on pays nothing.
    private static void PayExtraTime()
    {
        var popUps = PopUpScript.myScript;
        if (TimeManager.instance.Exists() && popUps.Exists() && IsOpen(popUps.PopUp_TimeVideo))
            TimeManager.instance.VideoSuccesForTime();
    }

    private static void PayExtraHealth()
    {
        var popUps = PopUpScript.myScript;
        if (GameManager._gameManagerScript.Exists() && popUps.Exists() && IsOpen(popUps.PopUp_LifeVideo))
            GameManager._gameManagerScript.VideoSucceseGiveHealth();
    }

    private static bool IsOpen(GameObject? popUp) => popUp.Exists() && popUp.activeInHierarchy;

    private static void PayExtraLife()
    {
        // The round takes the life only while its revive offer is open, so a late reward pays nothing.
        var round = GameManagerUW._gameMgrUW;
        if (round.Exists() && round.IsOfferingRevive) round.VideoSuccesGiveLife();
    }

    public void DoubleRewardSuccess(int Coins)
    {
        var hub = PluginManager.Instance;
        if (!hub.Exists()) return;
        hub.AddCoins(Coins, false);
        hub.ShowToast(DoubleRewardToast);
    }

    public void OnRewardVideoMiddleClosed()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.RequestRewardedVideoAd();
    }

    /// <summary>The first UI text on the hub's toast panel, or below it, gets the message.</summary>
    public void ToastContent(string msg)
    {
        var panel = PluginManager.Instance?.toastPopUp;
        if (panel.Exists()) ToastPopupScript.WriteMessage(panel, msg);
    }

    public void OnSignInEvent(bool isSignIn) { }
    public void ShowExitPage() { }
    public void OnNoRewardedVideoAdsFound() { }
}
