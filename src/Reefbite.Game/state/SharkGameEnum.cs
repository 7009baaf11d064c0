namespace Reefbite.Game;

/// <summary>Names of the shark game's stored values.</summary>
public static class SharkGameEnum
{
    /// <summary>The owned-flag keys of sharks 2 to 15; shark n is at index n - 2. Shark 1 is always owned.</summary>
    public static readonly string[] _sharkBought = Enumerable.Range(2, 14).Select(n => "shark" + n).ToArray();

    /// <summary>Coin balance.</summary>
    public static readonly string _inGameCash = "a";

    /// <summary>Highest land open.</summary>
    public static readonly string _islandUnlocked = "z";

    /// <summary>Number of app starts that reached the main menu.</summary>
    public static readonly string _noOfOpen = "1";

    /// <summary>Set to "true" once the player has rated the game.</summary>
    public static readonly string _ratedGame = "niate";
}
