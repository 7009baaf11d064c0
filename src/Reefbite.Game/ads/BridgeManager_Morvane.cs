namespace Reefbite.Game;

/// <summary>Routes advert and service outcomes back into the game; kept with the hub.</summary>
public sealed class BridgeManager_Morvane : Behaviour
{
    public static BridgeManager_Morvane? Instance;

    protected override void OnCreate() => Instance = this;

    /// <summary>The first UI text on the hub's toast panel, or below it, gets the message.</summary>
    public void ToastContent(string msg)
    {
        var panel = PluginManager.Instance?.toastPopUp;
        if (!panel.Exists()) return;
        var text = panel!.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.text = msg;
    }

    public void OnSignInEvent(bool isSignIn) { }
    public void ShowExitPage() { }
    public void OnNoRewardedVideoAdsFound() { }
}
