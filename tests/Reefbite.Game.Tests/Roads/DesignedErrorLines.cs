namespace Reefbite.Game.Tests.Roads;

/// <summary>
/// The lines the game writes at error level as part of its normal play (the ad network's status, the level-failed
/// advert, the underwater shark on a build that is not a touch device); a road allows these and no other error.
/// </summary>
internal static class DesignedErrorLines
{
    private static readonly string[] Exact = ["Level Failed Ad Called", "Not Mobile"];

    public static bool Allowed(string line) => line.StartsWith("Pallaran ", StringComparison.Ordinal) || Exact.Contains(line);

    public static void AssertNoOther(HeadlessHost host) => Assert.DoesNotContain(host.Errors, line => !Allowed(line));
}
