namespace Reefbite.Game;

/// <summary>
/// The kill target of a surface level, drawn from a window carried across levels in <see cref="StaticVariables"/>:
/// the window starts at the last target and ends below <c>_limitInc</c>, which grows by one per level up to 15.
/// Lands 2 to 5 restart their window when the carried target is 3 or less (after a visit to the menu).
/// </summary>
internal static class KillTarget
{
    /// <summary>The restarted window of lands 2 to 5: its first target and its limit.</summary>
    private static (int First, int Limit)? Restart(int level) => level switch
    {
        2 => (3, 5),
        3 => (6, 8),
        4 => (9, 11),
        5 => (12, 14),
        _ => null,
    };

    /// <summary>Draws the level's target; <paramref name="carried"/> is the target carried in, updated in place.</summary>
    public static int Draw(int level, ref int carried)
    {
        if (carried <= 3 && Restart(level) is { } window)
        {
            carried = window.First;
            StaticVariables._limitInc = window.Limit;
        }
        // An empty window (a limit at or below the carried target) gives the carried target itself.
        int target = StaticVariables._limitInc > carried ? Rand.Range(carried, StaticVariables._limitInc) : carried;
        if (StaticVariables._limitInc < 15) StaticVariables._limitInc++;
        return target;
    }
}
