namespace Reefbite.Platform;

/// <summary>What the ad network was asked and showed, in order, for tests to read.</summary>
public sealed class AdJournal
{
    internal readonly List<AdShowRecord> ShowList = new();

    public IReadOnlyList<AdShowRecord> Shows => ShowList;

    public int InterstitialLoads { get; internal set; }
    public int RewardedLoads { get; internal set; }

    public int Count(AdKind kind, AdOutcome outcome) => ShowList.Count(s => s.Kind == kind && s.Outcome == outcome);
}
