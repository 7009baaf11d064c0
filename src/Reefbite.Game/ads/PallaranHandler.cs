/*
 * Links the hub to the ad network through requests going out and events coming back. OnStart finds
 * the network and subscribes, Initialize then starts it, and OnDestroy unsubscribes. Interstitial
 * requests end in the hub's LoadedAd or its failure call, either at once or later by event;
 * rewarded requests are answered on the spot. A rewarded show runs through two shared flags:
 * ShowRewardedVideo resets them, the reward event marks the reward as due, and the closed event
 * reports the video to the hub as finished or as closed midway.
 */
using Reefbite.Platform;

namespace Reefbite.Game;

/// <summary>
/// The only door to the ad-mediation service: turns its answers and events into the hub's advert states and
/// hands a finished rewarded video to the hub. Kept with the hub; the service is initialised by the start-up
/// chain, after this wrapper has subscribed to its events.
/// </summary>
public sealed class PallaranHandler : Behaviour
{
    public static PallaranHandler? Instance;

    /// <summary>
    /// Read only when Initialize runs, so it must be set before that call.
    /// </summary>
    public string App_ID = "";
    /// <summary>
    /// Says that Initialize has run, not that a network exists: it becomes true even when network
    /// is null.
    /// </summary>
    public bool isInitialized;
    /// <summary>
    /// Raised by the reward event and used up by the closed event, so one reward is reported at
    /// most once.
    /// </summary>
    private bool isRewardAvailable;

    // The reward belongs to one show: set only while a video is on screen, cleared when the next show begins.
    private bool isRewardedShowing;
    /// <summary>
    /// Null until OnStart and for good where the platform has no ad network. Calls therefore use ?.
    /// and do nothing, and both availability checks answer false.
    /// </summary>
    private AdNetwork? network;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        network = gameObject.World.GetSystem<AdNetwork>();
        if (network == null)
        {
            Log.Error("Advert mediation: no ad network on this platform.");
            return;
        }
        // Each subscription here needs its match in OnDestroy; one left behind would keep this
        // object referenced by the network and its handler running after the object is destroyed.
        var events = network.Events;
        events.RewardedVideoOpened += RewardedVideoAdOpenedEvent;
        events.RewardedVideoClosed += RewardedVideoAdClosedEvent;
        events.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        events.RewardedVideoStarted += RewardedVideoAdStartedEvent;
        events.RewardedVideoEnded += RewardedVideoAdEndedEvent;
        events.RewardedVideoRewarded += RewardedVideoAdRewardedEvent;
        events.RewardedVideoShowFailed += RewardedVideoAdShowFailedEvent;
        events.InterstitialReady += InterstitialAdReadyEvent;
        events.InterstitialLoadFailed += InterstitialAdLoadFailedEvent;
        events.InterstitialShowSucceeded += InterstitialAdShowSucceededEvent;
        events.InterstitialShowFailed += InterstitialAdShowFailedEvent;
        events.InterstitialClicked += InterstitialAdClickedEvent;
        events.InterstitialOpened += InterstitialAdOpenedEvent;
        events.InterstitialClosed += InterstitialAdClosedEvent;
    }

    protected override void OnDestroy()
    {
        Published.Clear(ref Instance, this);
        // A null network means OnStart never subscribed, so there is nothing to undo.
        if (network == null) return;
        var events = network.Events;
        events.RewardedVideoOpened -= RewardedVideoAdOpenedEvent;
        events.RewardedVideoClosed -= RewardedVideoAdClosedEvent;
        events.RewardedVideoAvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        events.RewardedVideoStarted -= RewardedVideoAdStartedEvent;
        events.RewardedVideoEnded -= RewardedVideoAdEndedEvent;
        events.RewardedVideoRewarded -= RewardedVideoAdRewardedEvent;
        events.RewardedVideoShowFailed -= RewardedVideoAdShowFailedEvent;
        events.InterstitialReady -= InterstitialAdReadyEvent;
        events.InterstitialLoadFailed -= InterstitialAdLoadFailedEvent;
        events.InterstitialShowSucceeded -= InterstitialAdShowSucceededEvent;
        events.InterstitialShowFailed -= InterstitialAdShowFailedEvent;
        events.InterstitialClicked -= InterstitialAdClickedEvent;
        events.InterstitialOpened -= InterstitialAdOpenedEvent;
        events.InterstitialClosed -= InterstitialAdClosedEvent;
    }

    protected override void OnAppPause(bool paused) => network?.OnApplicationPause(paused);

    public void Initialize()
    {
        network?.Init(App_ID, AdNetwork.RewardedVideoUnit, AdNetwork.InterstitialUnit);
        network?.ValidateIntegration();
        isInitialized = true;
    }

    /// <summary>
    /// Turns a hub that no longer exists into a plain null, so callers can rely on ?. and pattern
    /// checks.
    /// </summary>
    private static PluginManager? Hub => PluginManager.Instance.Exists() ? PluginManager.Instance : null;

    public void RequestInterstitial()
    {
        var hub = Hub;
        if (hub == null || !hub.isInternetAvailable) return;
        // An interstitial already in hand is reported without a new load. Otherwise the answer
        // comes later, through the ready or the load-failed event.
        if (IsInterstitialLoaded())
        {
            Log.Error("Pallaran interstial loaded");
            hub.LoadedAd = ADS.PALLARAN;
            return;
        }
        network?.LoadInterstitial();
    }

    public bool IsInterstitialLoaded() => network?.IsInterstitialReady() ?? false;

    public void ShowInterstitial() => network?.ShowInterstitial();

    public void RequestRewardedVideo()
    {
        // Nothing is loaded here: the method only asks whether a video is available now. A missing
        // network counts as unavailable and is reported to the hub as a failed request.
        if (IsRewardedVideoAvailable())
        {
            Log.Error("Pallaran Rewarded Ad Loaded");
            if (Hub is { } hub) hub.LoadedRewardedAd = ADS.PALLARAN;
            return;
        }
        Log.Error("Pallaran Rewarded Ad Failed");
        Hub?.OnRewardedRequestFailed();
    }

    public bool IsRewardedVideoAvailable() => network?.IsRewardedVideoAvailable() ?? false;

    public void ShowRewardedVideo()
    {
        // Both flags are set before the network call, so an event raised during that call already
        // finds the state of the new show. Without a network no show is marked as running.
        isRewardAvailable = false;
        isRewardedShowing = network != null;
        network?.ShowRewardedVideo();
    }

    private void RewardedVideoAdOpenedEvent() { }

    private void RewardedVideoAdClosedEvent()
    {
        isRewardedShowing = false;
        // Show, reward, close: the flag is true here and the hub gets OnRewardedVideoFinished.
        // Show, close without a reward: it is false and the hub gets OnRewardVideoMiddleClosed.
        if (isRewardAvailable)
        {
            // Cleared before the hub is told, so a repeated closed event cannot report the same
            // reward again.
            isRewardAvailable = false;
            Hub?.OnRewardedVideoFinished();
        }
        else
        {
            Hub?.OnRewardVideoMiddleClosed();
        }
    }

    private void RewardedVideoAvailabilityChangedEvent(bool available) { }
    private void RewardedVideoAdStartedEvent() { }
    private void RewardedVideoAdEndedEvent() { }

    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        // A reward that comes after its video closed belongs to no show: it must not pay the next video.
        if (isRewardedShowing) isRewardAvailable = true;
        else Log.Info("Advert mediation: a reward arrived after its video closed; it is not paid.");
    }

    /// <summary>
    /// A show that failed is no longer on screen, so a reward event arriving after it is logged and
    /// not paid.
    /// </summary>
    private void RewardedVideoAdShowFailedEvent(AdError error) => isRewardedShowing = false;

    private void InterstitialAdReadyEvent()
    {
        Log.Error("Pallaran Request Loaded");
        // Completes a load begun by RequestInterstitial, leaving the hub in the same state as when
        // the advert was ready at once.
        if (Hub is { } hub) hub.LoadedAd = ADS.PALLARAN;
    }

    private void InterstitialAdLoadFailedEvent(AdError error)
    {
        Log.Error("Pallaran Request Failed");
        Hub?.OnInterstitialRequestFailed();
    }

    private void InterstitialAdShowSucceededEvent() { }
    private void InterstitialAdShowFailedEvent(AdError error) { }
    private void InterstitialAdClickedEvent() { }
    private void InterstitialAdOpenedEvent() { }

    /// <summary>
    /// Asks for the next interstitial as soon as one closes. The request goes through the hub
    /// rather than straight to this class's own RequestInterstitial.
    /// </summary>
    private void InterstitialAdClosedEvent() => Hub?.RequestInterstitial();
}
