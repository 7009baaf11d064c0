/*
 * Checks how the number of kills asked for is drawn and handed on. KillTarget.Draw reads and
 * raises the shared limit in StaticVariables and rewrites the carried target through its ref
 * argument, so both must be set again before every draw. The retry test goes through a whole scene
 * instead, with the statics filled in before it opens.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>The kill target carried from land to land in one process.</summary>
public sealed class KillTargetTests
{
    /// <summary>
    /// Draws run from the lower end up to one below the limit, and then the limit rises by one, to
    /// 15 at most. Level 2 carrying 2 restarts at 3 with limit 5, so it gives 3 or 4 and leaves 6;
    /// carrying 4 with limit 6 it gives 4 or 5 and leaves 7.
    /// </summary>
    public static TheoryData<int, int, int, int[], int, int> Progression => new()
    {
        // level, carried target, limit in, possible targets, limit out, carried out when the draw is the first possible
        { 1, 1, 2, [1], 3, 1 },
        { 2, 2, 6, [3, 4], 6, 3 },
        { 2, 4, 6, [4, 5], 7, 4 },
        { 3, 3, 9, [6, 7], 9, 6 },
        { 4, 1, 15, [9, 10], 12, 9 },
        { 5, 3, 15, [12, 13], 15, 12 },
        { 5, 14, 15, [14], 15, 14 },
        { 1, 1, 15, Enumerable.Range(1, 14).ToArray(), 15, 1 },
        { 3, 5, 7, [5, 6], 8, 5 },
    };

    [Theory, MemberData(nameof(Progression))]
    public void A_land_draws_from_the_carried_target_up_to_the_limit_and_lands_2_to_5_restart_a_small_carried_target(
        int level, int carried, int limit, int[] possible, int limitOut, int carriedFirst)
    {
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 60; draw++)
        {
            StaticVariables._limitInc = limit;
            int window = carried;
            seen.Add(KillTarget.Draw(level, ref window));
            Assert.Equal(limitOut, StaticVariables._limitInc);
            Assert.Equal(carriedFirst, window);
        }
        // Set equality works both ways: no value outside the range may appear, and each value
        // inside it must turn up within the 60 draws.
        Assert.Equal(possible.ToHashSet(), seen);
    }

    [Fact]
    public void A_retry_keeps_the_failed_target_and_its_time()
    {
        using var beach = new Beach(SceneNames.Level1, setup: () =>
        {
            StaticVariables._retryMission = true;
            StaticVariables._presentKillTask = 6;
            StaticVariables._limitInc = 9;
            GameManager._killnumber = 6;
        });
        // A fresh draw would have raised the limit to 10; staying at 9 shows that none took place.
        Assert.Equal(6, beach.Level.LevelTarget);
        Assert.Equal(9, StaticVariables._limitInc);
        Assert.InRange(TimeManager.guiTime, 69.9f, 70f);
    }
}
