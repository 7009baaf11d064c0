namespace Reefbite.Game;

/// <summary>The fifteen sharks as the card shows them: bars, title and price. Shark 1 is free and always owned.</summary>
public static class SharkCatalogue
{
    public const int Count = 15;

    private static readonly float[] Bite = [0.3f, 0.5f, 0.65f, 0.8f, 1f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 1f, 1f, 1f, 1f, 1f];
    private static readonly float[] Speed = [0.3f, 0.5f, 0.65f, 0.8f, 0.6f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f];
    private static readonly int[] Prices =
        [0, 5000, 10000, 20000, 30000, 35000, 45000, 50000, 60000, 70000, 80000, 90000, 100000, 110000, 120000];

    public static bool IsShark(int n) => n is >= 1 and <= Count;

    public static float BiteOf(int n) => Bite[n - 1];

    public static float SpeedOf(int n) => Speed[n - 1];

    /// <summary>0 for shark 1.</summary>
    public static int PriceOf(int n) => Prices[n - 1];

    public static string PriceText(int n) => n == 1 ? "FREE" : "$ " + Prices[n - 1];

    /// <summary>The first shark of each family names the family; the others invite the choice.</summary>
    public static string TitleOf(int n) => n switch
    {
        1 => "GOBLIN DRAGON SHARKS",
        6 => "OCTOPUS DRAGON SHARKS",
        11 => "TORTOISE DRAGON SHARKS",
        _ => "SELECT DRAGON SHARK",
    };

    /// <summary>The owned-flag key of sharks 2 to 15.</summary>
    public static string KeyOf(int n) => SharkGameEnum._sharkBought[n - 2];

    public static bool IsOwned(int n) => n == 1 || (n is >= 2 and <= Count && Prefs.GetInt(KeyOf(n)) == 1);
}
