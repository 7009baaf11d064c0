namespace Reefbite.Game;

/// <summary>
/// What the level-won and level-complete screens pay each time they start: the level's score and a bonus of
/// the level number times 40 or 50, added to the older screens' coin total "TotalScore".
/// </summary>
internal readonly record struct LevelPayment(int CurrentLevel, int NextLevel, int Bonus, int LevelScore, int Total)
{
    public static LevelPayment Pay()
    {
        Time.Scale = 1f;
        int current = Prefs.GetInt(StoredKeys.Level);
        int bonus = current * Rand.Range(4, 6) * 10;
        int score = Prefs.GetInt(StoredKeys.LevelScore);
        int total = Prefs.GetInt(StoredKeys.TotalScore) + score + bonus;
        Prefs.SetInt(StoredKeys.TotalScore, total);
        return new LevelPayment(current, current + 1, bonus, score, total);
    }
}
