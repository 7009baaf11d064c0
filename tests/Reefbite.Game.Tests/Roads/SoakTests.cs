namespace Reefbite.Game.Tests.Roads;

/// <summary>
/// An hour of game time in one process, round after round of the underwater mode by taps: the menu, the round, its
/// end, home. Nothing may log an error, the heap may not grow, and every coin on the account is one a result paid.
/// </summary>
public sealed class SoakTests
{
    private const float GameHour = 3600f;
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public SoakTests(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Fact]
    [Trait("Category", "Soak")]
    public void An_hour_of_rounds_logs_no_error_keeps_the_heap_flat_and_pays_exactly_what_the_results_show()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal);
        int startCoins = menu.Coins, paid = 0, cycle = 0;
        var heaps = new List<long>();
        var watch = System.Diagnostics.Stopwatch.StartNew();

        while (menu.Host.World.Time.Real < GameHour)
        {
            cycle++;
            paid += UnderwaterRoundRoad.PlayOneRound(menu, catchScore: 500 * (cycle % 7));
            DesignedErrorLines.AssertNoOther(menu.Host);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            heaps.Add(GC.GetTotalMemory(forceFullCollection: true));
        }

        // The first rounds warm the caches and the code; the heap is measured from the third round on.
        long baseline = heaps[Math.Min(2, heaps.Count - 1)];
        long highest = heaps.Skip(2).DefaultIfEmpty(baseline).Max();
        _output.WriteLine($"{cycle} rounds in {menu.Host.World.Time.Real:F0} s of game time, {watch.Elapsed.TotalSeconds:F0} s real; " +
                          $"heap {baseline / 1024} KiB after round 3, highest {highest / 1024} KiB, last {heaps[^1] / 1024} KiB; paid {paid}");
        Assert.True(cycle >= 20, $"only {cycle} rounds in an hour");
        Assert.True(highest <= baseline * 1.10, $"the heap grew from {baseline} to {highest} bytes");
        Assert.Equal(startCoins + paid, menu.Coins);
    }
}
