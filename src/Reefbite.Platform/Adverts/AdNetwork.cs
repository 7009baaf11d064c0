namespace Reefbite.Platform;

/// <summary>
/// The desktop stand-in of the ad-mediation service. It initialises with an app key and its advert units, loads
/// interstitials on request and rewarded videos by itself (a short load in real time, filled only once
/// initialised and while the network is reachable), and shows adverts full-screen on the overlay layer: a
/// picture of one of the publisher's other games, its name and a "Close" button, last so the back key closes
/// it. A rewarded video counts down in real time, held while the app is in the background, before it rewards;
/// closing it earlier gives no reward. Everything it reports arrives through <see cref="Events"/>.
/// <para>Tests set <see cref="Script"/> (fill, failures, event order, instant watch) and read
/// <see cref="Journal"/>; <see cref="Close"/> and <see cref="FinishCountdown"/> act as the player would.</para>
/// </summary>
public sealed partial class AdNetwork : WorldSystem
{
    public const string RewardedVideoUnit = "rewardedvideo";
    public const string InterstitialUnit = "interstitial";

    private readonly HashSet<string> _units = new(StringComparer.Ordinal);
    private AdCreatives? _creatives;
    private double? _interstitialLoadsAt;
    private double? _rewardedLoadsAt;
    private bool _interstitialReady;
    private bool _rewardedAvailable;

    public AdNetworkEvents Events { get; } = new();
    public AdScript Script { get; } = new();
    public AdJournal Journal { get; } = new();

    public bool IsInitialized { get; private set; }
    public string? AppKey { get; private set; }

    private AdCreatives Creatives => _creatives ??= new AdCreatives(World.Content);
    private double Now => World.Time.Real;
    private bool CanFill => IsInitialized && World.App.Reachability != NetworkReachability.NotReachable;

    /// <summary>Starts the network for the given units; a rewarded unit starts loading its first video at once.</summary>
    public void Init(string appKey, params string[] units)
    {
        if (string.IsNullOrWhiteSpace(appKey))
        {
            World.Log.Error("Ad network: no app key given; the network stays off.");
            return;
        }
        AppKey = appKey;
        foreach (string unit in units) _units.Add(unit);
        IsInitialized = true;
        World.Log.Info($"Ad network: initialised with app key {appKey} for {string.Join(", ", units)}.");
        if (_units.Contains(RewardedVideoUnit)) StartRewardedLoad(0);
    }

    /// <summary>The integration self-test: one line saying whether the set-up is complete.</summary>
    public void ValidateIntegration()
    {
        var missing = new[] { RewardedVideoUnit, InterstitialUnit }.Where(u => !_units.Contains(u)).ToArray();
        if (IsInitialized && missing.Length == 0)
            World.Log.Info("Ad network integration: app key and units present - VERIFIED");
        else
            World.Log.Error("Ad network integration: " + (IsInitialized ? "missing units " + string.Join(", ", missing) : "not initialised") + " - NOT VERIFIED");
    }

    public void LoadInterstitial()
    {
        if (_interstitialLoadsAt != null || _interstitialReady) return;
        Journal.InterstitialLoads++;
        _interstitialLoadsAt = Now + Script.LoadSeconds;
    }

    public bool IsInterstitialReady() => _interstitialReady;

    public bool IsRewardedVideoAvailable() => _rewardedAvailable;

    protected override void BeforeFrame()
    {
        TickShowing();
        FinishDueLoads();
        Events.Raise(World);
    }

    private void FinishDueLoads()
    {
        if (_interstitialLoadsAt is { } interstitialDue && interstitialDue <= Now)
        {
            _interstitialLoadsAt = null;
            var error = LoadError(Script.Interstitial);
            _interstitialReady = error == null;
            if (error == null) Events.QueueInterstitialReady();
            else Events.QueueInterstitialLoadFailed(error);
        }
        if (_rewardedLoadsAt is { } rewardedDue && rewardedDue <= Now)
        {
            _rewardedLoadsAt = null;
            var error = LoadError(Script.RewardedVideo);
            if (error == null) SetRewardedAvailable(true);
            else StartRewardedLoad(Script.RetrySeconds);
        }
    }

    private AdError? LoadError(AdKindScript script)
    {
        if (!IsInitialized) return AdError.NotInitialised;
        if (!CanFill) return AdError.NoConnection;
        if (script.LoadFails) return AdError.LoadFailed;
        return script.Fill ? null : AdError.NoFill;
    }

    private void StartRewardedLoad(float afterSeconds)
    {
        if (!IsInitialized || _rewardedLoadsAt != null || _rewardedAvailable) return;
        Journal.RewardedLoads++;
        _rewardedLoadsAt = Now + afterSeconds + Script.LoadSeconds;
    }

    private void SetRewardedAvailable(bool available)
    {
        if (_rewardedAvailable == available) return;
        _rewardedAvailable = available;
        Events.QueueAvailability(available);
    }
}
