/*
 * Follows a rewarded video from request to payment, using AdvertStart for the running game, its ad
 * hub, the desktop network and the network's journal. A test usually waits for VideoReady, asks
 * the hub or a button to show the video, moves time or finishes the countdown, and closes the
 * advert. Coins, toasts and the journal's outcomes then tell what happened. Script settings make
 * the network misbehave or skip the wait, and are set before the step they affect.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>Rewarded videos from the button to the payment, over the desktop ad network.</summary>
public sealed class RewardedVideoTests
{
    [Fact]
    public void A_coins_video_watched_while_the_game_stood_still_pays_500_once_and_starts_time_again()
    {
        using var game = new AdvertStart();
        game.VideoReady();
        // The game's time is stopped, but the advert's countdown must run on regardless.
        Time.Scale = 0f;
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        game.Host.Step();

        var advert = game.AdvertOnScreen;
        Assert.NotNull(advert);
        Assert.NotNull(advert.Picture);
        Assert.Equal("Your reward in 5 s", advert.Message);
        Assert.Equal(AdNetwork.CloseLabel, advert.Buttons[^1].Label);
        // 4.5 s leaves the 5 s countdown unfinished, so nothing may be paid; the next second
        // carries it past the end.
        game.RunFor(4.5f);
        Assert.Equal(0, game.Coins);
        game.RunFor(1f);
        Assert.StartsWith("Reward earned", advert.Message);

        // Escape closes the advert, and only then is the payment awaited.
        game.Host.PressKey(Keys.Escape);
        game.Host.Until("the video's reward", () => game.Coins == 500, 1f);
        Assert.Null(game.AdvertOnScreen);
        Assert.Equal(1f, Time.Scale);
        Assert.Contains("500 Coins added successfully", game.Toasts);
        Assert.Equal(AdOutcome.Watched, game.Network.Journal.Shows.Single().Outcome);

        game.Host.Until("the next video asked for", () => game.Hub.LoadedRewardedAd == ADS.PALLARAN, 20f);
        // Runs on after the next video has loaded, to catch a second payment for the first one.
        game.RunFor(2f);
        Assert.Equal(500, game.Coins);
    }

    [Fact]
    public void A_video_closed_before_its_reward_pays_nothing_and_asks_for_the_next()
    {
        using var game = new AdvertStart();
        game.VideoReady();
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        // Two of the five seconds pass, so Close comes before the reward is earned.
        game.RunFor(2f);
        Assert.True(game.Network.Close());

        game.Host.Until("the next video asked for", () => game.Hub.LoadedRewardedAd == ADS.PALLARAN, 20f);
        Assert.Equal(0, game.Coins);
        Assert.Equal(AdOutcome.ClosedEarly, game.Network.Journal.Shows.Single().Outcome);
    }

    [Fact]
    public void The_countdown_holds_while_the_app_is_in_the_background()
    {
        using var game = new AdvertStart();
        game.VideoReady();
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        game.RunFor(2f);
        double left = game.Network.CountdownLeft;
        game.Host.Pause(true);
        // About 3 s are left. Ten seconds in the background would use them up twice over if the
        // countdown went on.
        game.RunFor(10f);
        Assert.Equal(left, game.Network.CountdownLeft, 2);
        game.Host.Pause(false);
        // 3.5 s is enough for the remaining 3 s, so the countdown ends at exactly 0.
        game.RunFor(3.5f);
        Assert.Equal(0, game.Network.CountdownLeft);
    }

    [Fact]
    public void A_reward_that_comes_after_its_video_closed_pays_neither_that_video_nor_the_next()
    {
        using var game = new AdvertStart();
        game.Script.RewardAfterClosed = true;
        game.VideoReady();
        // The first video is for a life and the next for coins. If the late reward were credited
        // to whichever placement is current, 500 coins would appear.
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.WatchToResume_Life);
        game.Network.FinishCountdown();
        game.Host.Step();
        game.Network.Close();

        game.VideoReady();
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        // One second is too short to earn the second video's own reward, so any coins here would
        // come from the first.
        game.RunFor(1f);
        game.Network.Close();
        game.RunFor(1f);
        Assert.Equal(0, game.Coins);

        // A video whose reward comes in order still pays, under its own placement.
        game.Script.RewardAfterClosed = false;
        game.VideoReady();
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        game.Network.FinishCountdown();
        game.Host.Step();
        game.Network.Close();
        game.Host.Until("the reward", () => game.Coins == 500, 1f);
    }

    [Fact]
    public void A_video_that_fails_to_show_pays_nothing_and_leaves_no_advert()
    {
        using var game = new AdvertStart();
        game.Script.RewardedVideo.ShowFails = true;
        game.VideoReady();
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        // Six seconds outlasts a full 5 s countdown, so a reward still running unseen would have
        // arrived by now.
        game.RunFor(6f);
        Assert.Null(game.AdvertOnScreen);
        Assert.Equal(AdOutcome.ShowFailed, game.Network.Journal.Shows.Single().Outcome);
        Assert.Equal(ADS.NONE, game.Hub.LoadedRewardedAd);
        Assert.Equal(0, game.Coins);
    }

    /// <summary>
    /// Maps the number a button passes to its placement. Null marks numbers that must show nothing:
    /// 1 and 5, which lie between used ones, and 99.
    /// </summary>
    public static TheoryData<int, RewardType_Morvane?> VideoButtons => new()
    {
        { 0, RewardType_Morvane.Coins },
        { 2, RewardType_Morvane.WatchToResume_Time },
        { 3, RewardType_Morvane.WatchToResume_Health },
        { 4, RewardType_Morvane.WatchToResume_Life },
        { 6, RewardType_Morvane.DoubleReward },
        { 1, null },
        { 5, null },
        { 99, null },
    };

    [Theory, MemberData(nameof(VideoButtons))]
    public void A_video_button_shows_its_placement_and_only_coins_pay_without_a_level(int videotype, RewardType_Morvane? placement)
    {
        using var game = new AdvertStart();
        var buttons = new GameObject("Buttons").AddComponent<BtnAct_AdsRelated>();
        // Makes the video count as watched at once, so half a second covers showing, payment and
        // the next request.
        game.Script.InstantWatch = true;
        game.VideoReady();
        Time.Scale = 0f;
        buttons.Call_RewardVideo(videotype);
        game.RunFor(0.5f);

        Assert.Equal(placement == null ? 0 : 1, game.Network.Journal.Shows.Count);
        // For numbers without a placement the empty journal is the whole check.
        if (placement == null) return;
        Assert.Equal(placement, game.Hub.RewardPlacement);
        // Play targets are absent here: only coins are paid, but time runs again and the next video is asked for.
        Assert.Equal(placement == RewardType_Morvane.Coins ? 500 : 0, game.Coins);
        Assert.Equal(1f, Time.Scale);
        // One load is the video just shown, the other its successor.
        Assert.Equal(2, game.Network.Journal.RewardedLoads);
    }

    [Fact]
    public void Offline_a_video_button_says_the_network_is_not_available()
    {
        using var game = new AdvertStart(online: false);
        new GameObject("Buttons").AddComponent<BtnAct_AdsRelated>().Call_RewardVideo(0);
        game.RunFor(1f);
        Assert.Equal(new[] { "Network Not Available" }, game.Toasts);
        Assert.Empty(game.Network.Journal.Shows);
        Assert.Equal(0, game.Network.Journal.RewardedLoads);
    }

    [Fact]
    public void Without_a_video_the_request_stops_after_one_ask_per_source_and_the_button_asks_to_wait()
    {
        using var game = new AdvertStart();
        // Set right after the start, so that requests find no video to load.
        game.Script.RewardedVideo.Fill = false;
        game.RunFor(2f);
        game.Hub.RequestRewardedVideoAd();
        Assert.Equal(ADS.NEWREQUEST, game.Hub.LoadedRewardedAd);
        // The count covers the two seconds of running and the explicit request together, and still
        // equals one failure per configured source.
        Assert.Equal(game.Config.RewardVideoAds.Count, game.LogCount("Pallaran Rewarded Ad Failed"));

        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        game.Host.Step();
        Assert.Equal(new[] { "Please Wait Ad Loading" }, game.Toasts);
        // Pressing the button leaves the count unchanged: the player is told to wait, and no new
        // round of asking has failed by this step.
        Assert.Equal(game.Config.RewardVideoAds.Count, game.LogCount("Pallaran Rewarded Ad Failed"));
        Assert.Empty(game.Network.Journal.Shows);
    }
}
