namespace Reefbite.Platform;

/// <summary>
/// The events of the ad network. They are queued when they happen and raised on the game thread at the
/// network's next frame step (step 2), never inside the call that caused them, in the order they happened.
/// </summary>
public sealed class AdNetworkEvents
{
    private readonly HandOffQueue<Action> _queued = new();

    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action<AdPlacement>? RewardedVideoRewarded;
    public event Action<AdError>? RewardedVideoShowFailed;
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;

    internal void QueueRewardedOpened() => Queue(() => RewardedVideoOpened?.Invoke());
    internal void QueueRewardedClosed() => Queue(() => RewardedVideoClosed?.Invoke());
    internal void QueueAvailability(bool available) => Queue(() => RewardedVideoAvailabilityChanged?.Invoke(available));
    internal void QueueRewardedStarted() => Queue(() => RewardedVideoStarted?.Invoke());
    internal void QueueRewardedEnded() => Queue(() => RewardedVideoEnded?.Invoke());
    internal void QueueRewarded(AdPlacement placement) => Queue(() => RewardedVideoRewarded?.Invoke(placement));
    internal void QueueRewardedShowFailed(AdError error) => Queue(() => RewardedVideoShowFailed?.Invoke(error));
    internal void QueueInterstitialReady() => Queue(() => InterstitialReady?.Invoke());
    internal void QueueInterstitialLoadFailed(AdError error) => Queue(() => InterstitialLoadFailed?.Invoke(error));
    internal void QueueInterstitialShown() => Queue(() => InterstitialShowSucceeded?.Invoke());
    internal void QueueInterstitialShowFailed(AdError error) => Queue(() => InterstitialShowFailed?.Invoke(error));
    internal void QueueInterstitialClicked() => Queue(() => InterstitialClicked?.Invoke());
    internal void QueueInterstitialOpened() => Queue(() => InterstitialOpened?.Invoke());
    internal void QueueInterstitialClosed() => Queue(() => InterstitialClosed?.Invoke());

    private void Queue(Action raise) => _queued.Add(raise);

    /// <summary>Raises what was queued before this call; events queued by the handlers wait for the next frame.</summary>
    internal void Raise(World world) => _queued.HandOver(world, RaiseOne);

    // A handler is game code; one that fails must not stop the frame or the events after it.
    private static void RaiseOne(World world, Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception error) when (!world.Strict)
        {
            world.Log.Error($"An ad network event handler failed: {error}");
        }
    }
}
