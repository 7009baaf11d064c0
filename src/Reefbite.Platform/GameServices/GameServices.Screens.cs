/*
 * Turns the stored scores and achievement progress into plain text and shows it as an overlay
 * panel with a single button. The text is built when a screen is asked for, so a score posted
 * while it is open appears only at the next showing. Both screens share _screen, so opening one
 * closes the other.
 */
using System.Globalization;
using System.Text;

namespace Reefbite.Platform;

// The leaderboards and achievements screens, as overlay panels with "Close" last (the back key presses it).
public sealed partial class GameServices
{
    public const string LeaderboardsTitle = "Leaderboards";
    public const string AchievementsTitle = "Achievements";
    public const string CloseLabel = "Close";
    private const int RowsPerBoard = 5;

    /// <summary>
    /// Stays set after the panel closes, so readers test IsOpen as well as null.
    /// </summary>
    private OverlayPanel? _screen;

    /// <summary>The open screen's title, or null.</summary>
    public string? ShowingScreen => _screen?.IsOpen == true ? _screen.Title : null;

    public string? ScreenText => _screen?.IsOpen == true ? _screen.Message : null;

    public void ShowLeaderboardUI() => ShowScreen(LeaderboardsTitle, LeaderboardText());

    public void ShowAchievementsUI() => ShowScreen(AchievementsTitle, AchievementText());

    public bool CloseScreen() => _screen != null && World.System<OverlayLayer>().Press(_screen, 0);

    private void ShowScreen(string title, string text)
    {
        var overlay = World.System<OverlayLayer>();
        overlay.Close(_screen);
        _screen = overlay.Show(OverlayKind.GameServices, title, text, [new OverlayButton(CloseLabel, null)]);
        World.Log.Info($"Game services: {title} shown.");
    }

    private string LeaderboardText()
    {
        // A stored board may be null or empty; neither gets a heading.
        var boards = Store.Data.leaderboards.Where(board => board.Value is { Count: > 0 }).ToList();
        if (boards.Count == 0) return "No scores posted yet.";
        var text = new StringBuilder();
        foreach (var (id, scores) in boards.OrderBy(board => board.Key, StringComparer.Ordinal))
        {
            // Rows already end in a line break, so this second one leaves a blank line between
            // boards.
            if (text.Length > 0) text.Append('\n');
            text.Append(id.Length == 0 ? "Top scores" : id).Append('\n');
            int rank = 0;
            // The sort is stable, so equal scores keep their stored order but still get successive
            // ranks. A score of 12345 prints as "12,345".
            foreach (var row in scores.OrderByDescending(s => s.score).Take(RowsPerBoard))
                text.Append(CultureInfo.InvariantCulture, $"{++rank}.  {row.player}   {row.score:N0}   {Day(row.postedUtc)}\n");
        }
        return text.ToString().TrimEnd('\n');
    }

    private string AchievementText()
    {
        var all = Store.Data.achievements;
        if (all.Count == 0) return "No achievements yet.";
        var text = new StringBuilder();
        foreach (var (id, progress) in all.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            // Progress 42.4 reads "42 %"; 100 or more reads "unlocked".
            string state = progress >= 100 ? "unlocked" : progress.ToString("0", CultureInfo.InvariantCulture) + " %";
            text.Append(id.Length == 0 ? "(unnamed)" : id).Append("   ").Append(state).Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// RoundtripKind keeps the stored time as UTC, so ToLocalTime shifts it to the player's day;
    /// unparsable text gives an empty date.
    /// </summary>
    private static string Day(string postedUtc) =>
        DateTime.TryParse(postedUtc, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            ? time.ToLocalTime().ToString("d MMM yyyy", CultureInfo.InvariantCulture)
            : "";
}
