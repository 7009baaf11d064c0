/*
 * Passes calls from the game on to analytics, Play Games, the native bridge and the store, so that
 * callers need only the hub. Most methods are a single null-tolerant call. The pop-up overloads
 * that take a level number are filters: they check the loaded configuration, then call the
 * parameterless overload, which shows the dialog through Bridge. Pop-ups for rating and sharing,
 * and the more-games link, do nothing until ServerDataHandler holds the document they read.
 */
namespace Reefbite.Game;

/// <summary>Calls passed on to other services; each skips silently while its service is absent.</summary>
public sealed partial class PluginManager
{
    /// <summary>
    /// Turns an instance that fails Exists() into null, so the ?. at each use below skips it just
    /// as it skips an unset one.
    /// </summary>
    private static MorvaneLibHandler_Morvane? Bridge =>
        MorvaneLibHandler_Morvane.Instance.Exists() ? MorvaneLibHandler_Morvane.Instance : null;

    public void SetReachedPage(AnalyticsHandler_Morvane.Page page) => AnalyticsHandler_Morvane.Instance?.SetReachedPage(page);
    public void SetReachedPage(string page) => AnalyticsHandler_Morvane.Instance?.SetReachedPage(page);

    public void SetReachedPage(AnalyticsHandler_Morvane.Page page, int levelNo) =>
        AnalyticsHandler_Morvane.Instance?.SetReachedPage(page, levelNo);

    public void SetReachedPage(string page, int levelNo) => AnalyticsHandler_Morvane.Instance?.SetReachedPage(page, levelNo);

    public void PushScoreToLeaderboard(string id, long score) => GooglePlayGamesHandler.Instance?.ReportScore(id, score);
    public void UnlockAchievment(string id) => GooglePlayGamesHandler.Instance?.ReportProgress(id, 100);
    public void ShowAcheivments() => GooglePlayGamesHandler.Instance?.SignIn(GooglePlayGamesHandler.SignInType.ACHEIVMENTS);
    public void ShowLeaderboard() => GooglePlayGamesHandler.Instance?.SignIn(GooglePlayGamesHandler.SignInType.LEADERBOARD);
    public void GoogleSignInOnStart() => GooglePlayGamesHandler.Instance?.SignIn(GooglePlayGamesHandler.SignInType.NONE);

    /// <summary>
    /// Works as a toggle: a signed-in player is logged out, anyone else is signed in with no
    /// follow-up page requested.
    /// </summary>
    public void GoogleSignIn()
    {
        var services = GooglePlayGamesHandler.Instance;
        if (!services.Exists()) return;
        if (services.isSignIn) services.Logout();
        else services.SignIn(GooglePlayGamesHandler.SignInType.NONE);
    }

    public void OnSignIn(bool isSignIn) => BridgeManager_Morvane.Instance?.OnSignInEvent(isSignIn);
    /// <summary>
    /// Shares one bridge event with OnSignIn; the flag alone tells the receiver which of the two
    /// happened, so it must be passed on unchanged.
    /// </summary>
    public void OnSignOut(bool isSignIn) => BridgeManager_Morvane.Instance?.OnSignInEvent(isSignIn);

    public void ShowLoading() => Bridge?.ShowLoading();
    public void DismissLoading() => Bridge?.DismissLoading();
    public void OnNoAdsFound() => Bridge?.DismissLoading();
    public void NativeShare(NativeShare target) => Bridge?.NativeSharing(target);

    public void MoreGames()
    {
        string? value = ServerDataHandler.Instance?.CommonData?.MoreGames;
        if (value == null) return;
        // The configured value has two forms, told apart by a dot: "com.example.game" is taken as
        // an app id and opens that app's page, while "Example" is taken as a publisher name and
        // opens a store search for pub:Example.
        if (value.Contains('.')) OpenStorePage(value);
        else App.OpenURL("market://search?q=pub:" + value);
    }

    /// <summary>Opens the store's page of the app with the id <paramref name="appId"/>.</summary>
    public static void OpenStorePage(string appId) => App.OpenURL("market://details?id=" + appId);

    public void RateUS() => OpenStorePage(App.identifier);

    public void ExitPage()
    {
        SliderMenuAdHandler.Instance?.ShowMoreGamesSideOff();
        BridgeManager_Morvane.Instance?.ShowExitPage();
    }

    public void ShowRatePopUp()
    {
        // Base data must be loaded before the dialog may appear, although none of its fields goes
        // into the text.
        if (ServerDataHandler.Instance?.BaseData == null) return;
        Bridge?.ShowAlertDialog("Please Rate this game", "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
    }

    public void ShowRatePopUp(int levelNumber)
    {
        var rate = ServerDataHandler.Instance?.BaseData?.RatePopUp;
        var record = GameDataHandler.Instance?.GameData;
        // Every condition must hold: with levelNumbers 3 and 7, level 7 asks and level 4 does not.
        // A missing rate section or a missing player record fails its pattern and counts as "do
        // not ask".
        if (rate is { isEnabled: true } && rate.levelNumbers.Contains(levelNumber) && record is { isRated: false })
            ShowRatePopUp();
    }

    public void ShowSharePopUp()
    {
        var share = ServerDataHandler.Instance?.BaseData?.SharePopUp;
        // Only absent base data stops the dialog; when just the share section is missing, it opens
        // with an empty message.
        if (ServerDataHandler.Instance?.BaseData == null) return;
        Bridge?.ShowAlertDialog(share?.message ?? "", "Share", "Cancel", NativeDialogType.SHAREPOPUP);
    }

    public void ShowSharePopUp(int levelNumber)
    {
        // The comparison with true turns the null from any missing link in the chain into "not
        // listed". The level list alone decides here; no enabled flag or player record is
        // consulted.
        if (ServerDataHandler.Instance?.BaseData?.SharePopUp?.levelNumbers.Contains(levelNumber) == true) ShowSharePopUp();
    }

    public void ShowPromoPage(string msg, string yesButtonName, string noButtonName) =>
        Bridge?.ShowAlertPromoCode(msg, yesButtonName, noButtonName, NativeDialogType.PROMOPAGE);
}
