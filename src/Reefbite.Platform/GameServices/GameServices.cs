namespace Reefbite.Platform;

/// <summary>
/// The platform's game-services client on the desktop. Sign-in is answered a frame after it was asked, as the
/// phone's client answers later on the game thread; <see cref="SignInSucceeds"/> scripts the answer. Scores,
/// achievement progress and saved games are kept in the data folder (see <see cref="GameServicesStore"/>) and
/// need a signed-in player, as on the phone; the leaderboards and achievements screens are overlay panels.
/// </summary>
public sealed partial class GameServices : WorldSystem
{
    public const string PlayerName = "You";

    private readonly List<Action> _answers = new();
    private GameServicesStore? _store;

    /// <summary>Whether the next sign-ins succeed (tests switch it).</summary>
    public bool SignInSucceeds { get; set; } = true;

    public bool IsActive { get; private set; }
    public bool DebugLog { get; private set; }
    public bool IsSignedIn { get; private set; }
    public int SignInCount { get; private set; }

    internal GameServicesStore Store => _store ??= new GameServicesStore(World.App.DataFolder, World.Log);

    public IReadOnlyDictionary<string, List<PostedScore>> Leaderboards => Store.Data.leaderboards;
    public IReadOnlyDictionary<string, double> Achievements => Store.Data.achievements;

    public static GameServices? Current => World.Current.GetSystem<GameServices>();

    /// <summary>Sets the client up with its default configuration and makes it the active social platform.</summary>
    public void Activate(bool debugLog)
    {
        IsActive = true;
        DebugLog = debugLog;
    }

    public void Authenticate(Action<bool, string> answer)
    {
        SignInCount++;
        bool success = IsActive && SignInSucceeds;
        string message = !IsActive ? "The client is not activated." : success ? "Signed in as " + PlayerName : "Sign-in cancelled.";
        Later(() =>
        {
            IsSignedIn = success;
            if (DebugLog) World.Log.Info("Game services: " + message);
            answer(success, message);
        });
    }

    public void SignOut()
    {
        IsSignedIn = false;
        World.Log.Info("Game services: signed out.");
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? done = null)
    {
        bool ok = IsSignedIn;
        if (ok)
        {
            var board = Board(leaderboardId ?? "");
            board.Add(new PostedScore { player = PlayerName, score = score, postedUtc = DateTime.UtcNow.ToString("o") });
            Store.Save();
        }
        Later(() => done?.Invoke(ok));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool>? done = null)
    {
        bool ok = IsSignedIn && double.IsFinite(progress);
        if (ok)
        {
            var all = Store.Data.achievements;
            all[achievementId ?? ""] = Math.Max(all.GetValueOrDefault(achievementId ?? ""), Math.Clamp(progress, 0, 100));
            Store.Save();
        }
        Later(() => done?.Invoke(ok));
    }

    /// <summary>An incremental achievement: each step counts one percent here.</summary>
    public void IncrementAchievement(string achievementId, int steps, Action<bool>? done = null)
    {
        double now = Store.Data.achievements.GetValueOrDefault(achievementId ?? "");
        ReportProgress(achievementId ?? "", now + Math.Max(0, steps), done);
    }

    protected override void BeforeFrame()
    {
        if (_answers.Count == 0) return;
        var due = _answers.ToArray();
        _answers.Clear();
        foreach (var answer in due) answer();
    }

    private void Later(Action answer) => _answers.Add(answer);

    private List<PostedScore> Board(string id)
    {
        if (!Store.Data.leaderboards.TryGetValue(id, out var board) || board == null)
            Store.Data.leaderboards[id] = board = new List<PostedScore>();
        return board;
    }
}
