namespace Reefbite.Game;

/// <summary>
/// What an underwater round pays by its score, bounds inclusive. The band from 5000 to 7999 pays 3000, between
/// its neighbours' 2500 and 4000, so every score from 500 up has an amount.
/// </summary>
public static class UnderwaterCoinBands
{
    private static readonly (int From, int Coins)[] Bands =
    [
        (8000, 4000), (5000, 3000), (4000, 2500), (3000, 2000), (2000, 1000), (1500, 750), (1000, 500), (500, 250),
    ];

    private static readonly string[] Texts = Bands.Select(b => b.Coins.ToString()).ToArray();

    public static int CoinsFor(int score)
    {
        int band = BandOf(score);
        return band < 0 ? 0 : Bands[band].Coins;
    }

    /// <summary>The amount as the round's texts show it ("0" below the first band), without a new string each call.</summary>
    public static string TextFor(int score)
    {
        int band = BandOf(score);
        return band < 0 ? "0" : Texts[band];
    }

    private static int BandOf(int score)
    {
        for (int i = 0; i < Bands.Length; i++)
            if (score >= Bands[i].From) return i;
        return -1;
    }
}
