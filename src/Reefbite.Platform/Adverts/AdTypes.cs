namespace Reefbite.Platform;

public enum AdKind { Interstitial, RewardedVideo }

/// <summary>How one shown advert ended, as the journal keeps it.</summary>
public enum AdOutcome { Showing, Watched, ClosedEarly, Closed, ShowFailed }

/// <summary>An error the network reports with a failed load or show.</summary>
public sealed record AdError(int Code, string Description)
{
    public static readonly AdError NotInitialised = new(508, "The ad network is not initialised");
    public static readonly AdError NoFill = new(509, "No advert to fill the request");
    public static readonly AdError NoConnection = new(520, "No internet connection");
    public static readonly AdError LoadFailed = new(510, "The advert failed to load");
    public static readonly AdError NothingToShow = new(1022, "No advert is ready to show");
    public static readonly AdError ShowFailed = new(1023, "The advert failed to show");

    public override string ToString() => $"{Code}: {Description}";
}

/// <summary>The placement a rewarded video was shown for and the reward the network grants with it.</summary>
public sealed record AdPlacement(string Name, string RewardName, int RewardAmount)
{
    public static readonly AdPlacement Default = new("DefaultRewardedVideo", "Virtual Item", 1);
}

/// <summary>One advert the network showed or tried to show.</summary>
public sealed class AdShowRecord(AdKind kind, string game)
{
    public AdKind Kind { get; } = kind;

    /// <summary>The publisher's game the advert promoted.</summary>
    public string Game { get; } = game;

    public AdOutcome Outcome { get; internal set; } = AdOutcome.Showing;

    public override string ToString() => $"{Kind} for {Game}: {Outcome}";
}
