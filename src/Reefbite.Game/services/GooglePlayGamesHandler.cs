/*
 * Signing in takes two steps: SignIn stores the purpose in signInType and starts authentication,
 * and OnAuthenticated later reads it back to choose the screen or cloud copy to open. Sign-in and
 * reports go through only while the hub says there is a connection; Logout does not check. A null
 * Client turns these calls into no-ops, though Logout still clears the flag and tells the hub.
 */
using Reefbite.Platform;

namespace Reefbite.Game;

/// <summary>
/// The platform's game services: sign-in for a purpose (leaderboards screen, achievements screen, the cloud
/// copy of the record, or just signing in), sign-out, score and achievement reports while online. The hub's
/// forwarders reach it through <see cref="Instance"/>; the client's answers arrive on the game thread.
/// </summary>
public sealed partial class GooglePlayGamesHandler : Behaviour
{
    public enum SignInType { LEADERBOARD = 0, ACHEIVMENTS = 1, CLOUD_DATA = 2, NONE = 3 }

    public const string SavedGameName = "GameName";

    public static GooglePlayGamesHandler? Instance;

    public SignInType signInType = SignInType.NONE;
    public bool isSignIn;
    public bool isInitialized;

    private static GameServices? Client => GameServices.Current;
    /// <summary>
    /// With no hub this is false, so a missing hub counts as being offline.
    /// </summary>
    private static bool Online => PluginManager.Instance.Exists() && PluginManager.Instance.isInternetAvailable;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public void SignIn(SignInType signInType)
    {
        if (!Online)
        {
            // Only a sign-in with a purpose explains itself; NONE returns silently. The hub is
            // checked again because its absence also leads here.
            if (signInType != SignInType.NONE && PluginManager.Instance.Exists())
                PluginManager.Instance.ShowToast(LanguageHandler.GetCurrentLanguageText(MorvaneLibHandler_Morvane.InternetNotAvailable));
            return;
        }
        // Must be set before Authenticate, whose answer carries only success and a text, not the
        // purpose.
        this.signInType = signInType;
        var client = Client;
        if (client == null) return;
        client.Activate(debugLog: true);
        client.Authenticate(OnAuthenticated);
    }

    public void Initialize(SignInType signInType) => SignIn(signInType);

    public void OnAuthenticated(bool isSuccess, string strings)
    {
        isSignIn = isSuccess;
        if (PluginManager.Instance.Exists()) PluginManager.Instance.OnSignIn(isSuccess);
        Log.Error("Authentication::::" + isSuccess + " " + strings);
        if (!isSuccess) return;
        // NONE matches no case: the player is signed in and nothing opens.
        switch (signInType)
        {
            case SignInType.LEADERBOARD: Client?.ShowLeaderboardUI(); break;
            case SignInType.ACHEIVMENTS: Client?.ShowAchievementsUI(); break;
            case SignInType.CLOUD_DATA:
                OpenSavedGames(SavedGameName);
                Log.Info("Login Success");
                break;
        }
    }

    public void ReportScore(string leaderboardID, long score)
    {
        // An offline score is dropped here, not queued for later.
        if (Online) Client?.ReportScore(score, leaderboardID);
    }

    public void ReportProgress(string achievmentID, double progress)
    {
        if (Online) Client?.ReportProgress(achievmentID, progress);
    }

    public void IncrementAchievement(string achievmentID, int steps)
    {
        if (Online) Client?.IncrementAchievement(achievmentID, steps);
    }

    public void Logout()
    {
        Client?.SignOut();
        isSignIn = false;
        if (PluginManager.Instance.Exists()) PluginManager.Instance.OnSignOut(false);
    }
}
