namespace Reefbite.Game;

/// <summary>
/// The stored keys that have no name in <see cref="SharkGameEnum"/> or <see cref="GameConstants_Morvane"/>.
/// The texts are the store's own: changing one loses what players have saved under it.
/// </summary>
public static class StoredKeys
{
    /// <summary>Present once the tutorial has been opened; the start-up chain then goes to the menu.</summary>
    public const string IsTotorial = "IsTotorial";

    public const string Done = "Done";

    public const string VideosWatched = "videosWatched";
    public const string LastDayTimeA = "LastDayTimeA";
    public const string BonusTakenB = "BonusTakenB";
    public const string PreviousBonusCC = "PreviousBonusCC";
    public const string IsSoundStatus = "isSound_Status";
    public const string Liked = "liked";
    public const string Subscribed = "subscribed";
    public const string Followed = "followed";
    public const string Istagram = "Istagram";
    public const string LevelScore = "LevelScore";
    public const string Level = "Level";
    public const string HelpShowing = "HelpShowing";
    public const string Attack = "Attack";

    /// <summary>Read by the hub's <c>IsRated</c>; nothing in the game writes it.</summary>
    public const string Rated = "RATED";

    // Keys of the older texture-button screens, kept apart from the live game's.
    public const string TotalScore = "TotalScore";
    public const string LevelsUnlocked = "LevelsUnlocked";
    public const string CrocUStatus = "CrocUStatus";
    public const string Sound = "Sound";
    public const string OneTimeSoundCheck = "OneTimeSoundCheck";
}
