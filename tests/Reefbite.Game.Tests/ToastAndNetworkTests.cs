/*
 * Runs the hub's toast panel and the ad network frame by frame in a headless game. The toast test
 * samples the panel's height at chosen moments of game time. The network tests check that events
 * arrive only when the host steps, and that adverts fill only after Init and with a connection.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>The toast panel's slide, and the desktop ad network's own promises to the wrapper.</summary>
public sealed class ToastAndNetworkTests
{
    [Fact]
    public void A_toast_rises_rests_and_falls_back_on_game_time_and_a_later_toast_canvas_removes_itself()
    {
        using var game = new AdvertStart();
        var panel = game.Hub.toastPopUp!;
        var rect = panel.GetComponent<RectTransform>()!;
        float Y() => rect.anchoredPosition.Y;

        game.Hub.ShowToast("Hello reef");
        Assert.Equal("Hello reef", panel.GetComponentInChildren<Text>(includeInactive: true)!.text);
        // The panel is still down 0.45 s after the call and fully up at 1.05 s, so the rise has to
        // happen between these two samples.
        game.RunFor(0.45f);
        Assert.Equal(ToastPopupScript.HiddenY, Y(), 1);
        game.RunFor(0.6f);
        Assert.Equal(ToastPopupScript.ShownY, Y(), 1);
        // At scale 0, five seconds of frames must not use up the toast's rest. Once time runs
        // again, 1.5 s is enough for it to finish resting and fall.
        Time.Scale = 0f;
        game.RunFor(5f);
        Assert.Equal(ToastPopupScript.ShownY, Y(), 1);
        Time.Scale = 1f;
        game.RunFor(1.5f);
        Assert.Equal(ToastPopupScript.HiddenY, Y(), 1);

        var second = new GameObject("ToastCanvas");
        var secondPanel = new GameObject("ToastPopUp");
        secondPanel.transform.parent = second.transform;
        secondPanel.AddComponent<RectTransform>();
        secondPanel.AddComponent<ToastPopupScript>();
        // One frame is enough for the second panel to find that Instance is taken and to remove
        // its whole root canvas, not just itself.
        game.Host.Step();
        Assert.False(second.Exists());
        Assert.Same(panel, ToastPopupScript.Instance!.gameObject);
    }

    [Fact]
    public void The_network_reports_on_a_later_frame_never_inside_the_call()
    {
        using var game = new AdvertStart();
        var seen = new List<string>();
        var events = game.Network.Events;
        events.RewardedVideoOpened += () => seen.Add("opened");
        events.RewardedVideoRewarded += _ => seen.Add("rewarded");
        events.RewardedVideoClosed += () => seen.Add("closed");
        game.Host.Until("a video", game.Network.IsRewardedVideoAvailable, 5f);

        game.Network.ShowRewardedVideo();
        // Handlers run on the next step, so code that calls ShowRewardedVideo can finish its own
        // work before it hears back.
        Assert.Empty(seen);
        game.Network.FinishCountdown();
        game.Host.Step();
        Assert.Equal(new[] { "opened", "rewarded" }, seen);
        game.Network.Close();
        Assert.Equal(2, seen.Count);
        game.Host.Step();
        Assert.Equal("closed", seen[^1]);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_network_fills_only_once_initialised_and_while_reachable(bool initialised, bool reachable)
    {
        using var host = new HeadlessHost(new HostOptions { Online = reachable });
        var network = host.World.System<AdNetwork>();
        var failures = new List<AdError>();
        network.Events.InterstitialLoadFailed += failures.Add;
        if (initialised) network.Init("key", AdNetwork.RewardedVideoUnit, AdNetwork.InterstitialUnit);
        network.LoadInterstitial();
        host.RunFor(2f);
        // Only the (true, true) case fills. In the other two, the one load request gives exactly
        // one failure in two seconds. The rewarded video is never asked for here, so Init alone
        // must fetch it.
        bool fills = initialised && reachable;
        Assert.Equal(fills, network.IsInterstitialReady());
        Assert.Equal(fills, network.IsRewardedVideoAvailable());
        Assert.Equal(fills ? 0 : 1, failures.Count);
    }
}
