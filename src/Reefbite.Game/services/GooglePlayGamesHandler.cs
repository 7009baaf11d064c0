namespace Reefbite.Game;

/// <summary>
/// The game-services client (leaderboards, achievements). Not installed in this build: no scene carries it,
/// <see cref="Instance"/> stays empty and the hub's forwarders skip.
/// </summary>
public sealed class GooglePlayGamesHandler : Behaviour
{
    public enum SignInType { LEADERBOARD = 0, ACHEIVMENTS = 1, CLOUD_DATA = 2, NONE = 3 }

    public static GooglePlayGamesHandler? Instance;
    public SignInType signInType = SignInType.NONE;
    public bool isSignIn;

    protected override void OnCreate() => Instance = this;

    public void SignIn(SignInType purpose) => signInType = purpose;
    public void Logout() => isSignIn = false;
    public void ReportScore(string leaderboardID, long score) { }
    public void ReportProgress(string achievmentID, double progress) { }
}
