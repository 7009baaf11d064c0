namespace Reefbite.Platform;

/// <summary>
/// What the ad network does, settable by tests. The defaults are the window's: every request fills after a short
/// load, a rewarded video counts down before it rewards, the reward comes before the closed event.
/// </summary>
public sealed class AdScript
{
    public AdKindScript Interstitial { get; } = new();
    public AdKindScript RewardedVideo { get; } = new();

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Real seconds before a rewarded video that found no advert tries to load again.</summary>
    public float RetrySeconds { get; set; } = 10f;

    /// <summary>Real seconds a rewarded video plays before it rewards.</summary>
    public float CountdownSeconds { get; set; } = 5f;

    /// <summary>The rewarded event comes after the closed event instead of before it, as some networks send them.</summary>
    public bool RewardAfterClosed { get; set; }

    /// <summary>A shown advert plays to its end and closes by itself at once: the player watched it all.</summary>
    public bool InstantWatch { get; set; }

    public AdKindScript For(AdKind kind) => kind == AdKind.Interstitial ? Interstitial : RewardedVideo;
}

/// <summary>The outcomes of one kind of advert.</summary>
public sealed class AdKindScript
{
    /// <summary>A load finds an advert (no fill when false).</summary>
    public bool Fill { get; set; } = true;

    /// <summary>A load fails with an error, whatever the fill.</summary>
    public bool LoadFails { get; set; }

    /// <summary>A show fails with an error instead of opening the advert.</summary>
    public bool ShowFails { get; set; }
}
