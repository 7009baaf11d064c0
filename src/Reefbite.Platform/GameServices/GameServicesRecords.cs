namespace Reefbite.Platform;

/// <summary>One posted score.</summary>
public sealed class PostedScore
{
    public string player = "";
    public long score;
    public string postedUtc = "";
}

/// <summary>What the game services keep of the player: scores by leaderboard id, achievement progress by id.</summary>
public sealed class GameServicesData
{
    public Dictionary<string, List<PostedScore>> leaderboards = new();
    public Dictionary<string, double> achievements = new();
}

public enum SavedGameStatus { Success = 1, AuthenticationError = -3, InternalError = -2, BadInputError = -4 }

/// <summary>The handle of an opened saved game.</summary>
public sealed record SavedGameMetadata(string Name, DateTime LastModifiedUtc);
