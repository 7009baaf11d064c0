namespace Reefbite.Game;

public static class MyGamePrefs
{
    /// <summary>Levels completed in this process (surface levels and underwater runs). Nothing reads it.</summary>
    public static int LevelCompletCount = 0;
}
