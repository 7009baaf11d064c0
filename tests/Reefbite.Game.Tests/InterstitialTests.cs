/*
 * Checks when interstitials are requested, which source a request goes to and when a loaded one
 * reaches the screen. AdvertStart supplies the hub, its config, a scripted network with a journal,
 * and a host whose time moves only when a test runs it. A request sets LoadedAd to LOADING, the
 * network answers, LoadedAd becomes the source that filled, and a Show call then puts the advert
 * up after its delay. Config and script values are set before the calls that read them.
 * PluginManager's static counters are compared as if they start from zero with each AdvertStart.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>Interstitial requests, their source policies and the level-end interstitials.</summary>
public sealed class InterstitialTests
{
    [Fact]
    public void Level_failed_interstitials_show_after_their_delay_on_every_other_failure()
    {
        using var game = new AdvertStart();
        Assert.True(game.Config.isalterAds);
        game.Config.AdsDelay!.LevelFailedDelay = 1f;
        game.InterstitialReady();

        var shown = new List<bool>();
        for (int failure = 1; failure <= 5; failure++)
        {
            game.Hub.ShowLevelFailedInterstitialAd();
            // The two runs bracket the delay of 1 second: nothing may show at 0.9, and at 1.1 the
            // advert is up if this failure is one that shows.
            game.RunFor(0.9f);
            Assert.Null(game.AdvertOnScreen);
            game.RunFor(0.2f);
            shown.Add(game.AdvertOnScreen != null);
            // Closing it asks for the next one at once.
            if (game.Network.Close()) game.Host.Until("the next interstitial", () => game.Hub.LoadedAd == ADS.PALLARAN, 5f);
        }
        Assert.Equal(new[] { true, false, true, false, true }, shown);
        // Failures 1, 3 and 5 show an advert, but all five are counted, so the counter moves on
        // the skipped ones too. The log line is written only for the three that show.
        Assert.Equal(5, PluginManager.LevelFailCount);
        Assert.Equal(3, game.LogCount("Level Failed Ad Called"));
    }

    [Fact]
    public void The_level_completed_interstitial_waits_on_game_time_and_is_skipped_when_none_is_ready()
    {
        using var game = new AdvertStart();
        game.Config.AdsDelay!.LevelCompletedDelay = 1f;
        game.Hub.ShowLevelCompletedInterstitialAd();
        // Nothing was requested, so the show call finds no advert. LoadedAd staying NONE after
        // twice the delay proves that it did not start a request either.
        game.RunFor(2f);
        Assert.Null(game.AdvertOnScreen);
        Assert.Equal(ADS.NONE, game.Hub.LoadedAd);

        game.InterstitialReady();
        // Three seconds of host time pass with the game clock stopped, so the delay makes no
        // progress. It runs out only after the scale is back at 1.
        Time.Scale = 0f;
        game.Hub.ShowPauseToHomeInterstitalAd();
        game.RunFor(3f);
        Assert.Null(game.AdvertOnScreen);
        Time.Scale = 1f;
        game.RunFor(1.1f);
        Assert.NotNull(game.AdvertOnScreen);
    }

    [Fact]
    public void An_interstitial_that_never_fills_is_asked_for_once_per_source_per_request()
    {
        using var game = new AdvertStart();
        game.Script.Interstitial.Fill = false;
        game.Hub.RequestInterstitial();
        game.RunFor(10f);
        // The expected count comes from the config, so the test holds for any length of the source
        // list.
        int sources = game.Config.InterstitialAds.Count;
        Assert.Equal(sources, game.Network.Journal.InterstitialLoads);
        Assert.Equal(sources, game.LogCount("Pallaran Request Failed"));
        // Each failed load moves on to the next source until the list is used up. The hub then
        // rests at NEWREQUEST, a state from which a new request starts another full pass, which
        // doubles the load count below.
        Assert.Equal(ADS.NEWREQUEST, game.Hub.LoadedAd);

        game.Hub.RequestInterstitial();
        game.RunFor(10f);
        Assert.Equal(2 * sources, game.Network.Journal.InterstitialLoads);
    }

    [Fact]
    public void A_request_while_one_runs_changes_nothing_and_offline_a_request_stays_loading()
    {
        using (var game = new AdvertStart())
        {
            game.Hub.RequestInterstitial();
            // LoadedAd is already LOADING here, so the second call is ignored and the network sees
            // one load.
            game.Hub.RequestInterstitial();
            Assert.Equal(ADS.LOADING, game.Hub.LoadedAd);
            game.RunFor(2f);
            Assert.Equal(1, game.Network.Journal.InterstitialLoads);
        }
        using (var offline = new AdvertStart(online: false))
        {
            offline.Hub.RequestInterstitial();
            offline.RunFor(5f);
            // Offline, the request neither fails nor reaches the network, so the state stays
            // LOADING and the show call below has nothing to display.
            Assert.Equal(ADS.LOADING, offline.Hub.LoadedAd);
            Assert.Equal(0, offline.Network.Journal.InterstitialLoads);
            offline.Hub.ShowLevelFailedInterstitialAd();
            offline.RunFor(3f);
            Assert.Empty(offline.Network.Journal.Shows);
        }
    }

    /// <summary>
    /// The numbers are source positions after four requests in a row. NORMAL stays on the first
    /// source, ROTATIONAL wraps after the third, and BACKUP_ROTATIONAL wraps after as many sources
    /// as its count allows.
    /// </summary>
    public static TheoryData<ADSHOWINGTYPE, int[]> Policies => new()
    {
        { ADSHOWINGTYPE.NORMAL, [0, 0, 0, 0] },
        { ADSHOWINGTYPE.ROTATIONAL, [0, 1, 2, 0] },
        { ADSHOWINGTYPE.BACKUP_ROTATIONAL, [0, 1, 0, 1] },
    };

    [Theory, MemberData(nameof(Policies))]
    public void Each_request_policy_steps_through_its_sources(ADSHOWINGTYPE policy, int[] positions)
    {
        using var game = new AdvertStart();
        var config = game.Config;
        config.InterstitialAdsShowingType = config.RewardedAdsShowingType = policy;
        // A count of 2 against three sources makes the backup rotation go 0, 1, 0, 1 and never
        // reach position 2, which sets it apart from the plain rotation.
        config.BackupRotationalInterstitialAdsCount = config.BackupRotationalRewardedAdsCount = 2;
        config.InterstitialAds = [ADS.PALLARAN, ADS.PALLARAN, ADS.PALLARAN];
        config.RewardVideoAds = [ADS.PALLARAN, ADS.PALLARAN, ADS.PALLARAN];
        // The loop below runs no host steps, so the rewarded video has to be at the network before
        // it starts.
        game.Host.Until("a rewarded video at the network", game.Network.IsRewardedVideoAvailable, 5f);

        var interstitials = new List<int>();
        var videos = new List<int>();
        foreach (var _ in positions)
        {
            // A request made while another is loading changes nothing, so without this reset the
            // second round would leave the positions where the first put them.
            game.Hub.LoadedAd = game.Hub.LoadedRewardedAd = ADS.NONE;
            game.Hub.RequestInterstitial();
            game.Hub.RequestRewardedVideoAd();
            interstitials.Add(game.Hub.RequestInterstitialIndex);
            videos.Add(game.Hub.RewardedVideoAdIndex);
        }
        Assert.Equal(positions, interstitials);
        Assert.Equal(positions, videos);
    }

    [Fact]
    public void After_a_failed_load_the_rotation_goes_on_at_the_next_source()
    {
        using var game = new AdvertStart();
        // The three entries are the same source, so only the index can tell which one was asked.
        game.Config.InterstitialAds = [ADS.PALLARAN, ADS.PALLARAN, ADS.PALLARAN];
        game.Script.Interstitial.Fill = false;
        game.Hub.RequestInterstitial();
        // The first load, at position 0, fails. Fill is switched on as soon as the second load is
        // counted, and that load then succeeds, which leaves the index and the stored rotation at
        // 1.
        game.Host.Until("the second load", () => game.Network.Journal.InterstitialLoads == 2, 5f);
        game.Script.Interstitial.Fill = true;
        game.Host.Until("an interstitial", () => game.Hub.LoadedAd == ADS.PALLARAN, 5f);
        Assert.Equal(1, game.Hub.RequestInterstitialIndex);
        Assert.Equal(1, PluginManager.RotationInterstitialAdsPreference);
    }

    [Fact]
    public void Without_base_data_or_delays_every_advert_call_is_quiet()
    {
        using var game = new AdvertStart();
        game.Config.AdsDelay = null;
        game.InterstitialReady();
        game.Hub.ShowLevelCompletedInterstitialAd();
        // With no delays configured the advert does not wait: two steps are enough for it to
        // appear.
        game.Host.Step(2);
        Assert.NotNull(game.AdvertOnScreen);
        game.Network.Close();

        ServerDataHandler.Instance!.BaseData = null;
        game.Hub.LoadedAd = ADS.NONE;
        game.Hub.RequestInterstitial();
        game.Hub.RequestRewardedVideoAd();
        game.Hub.ShowRewardedVideoAd(RewardType_Morvane.Coins);
        game.Hub.ShowLevelFailedInterstitialAd();
        game.Hub.ShowPauseToHomeInterstitalAd();
        game.RunFor(2f);
        Assert.Equal(ADS.NONE, game.Hub.LoadedAd);
        Assert.Equal(1, PluginManager.LevelFailCount);
        // The one show is the level-completed advert from before the base data was removed. The
        // failure above is still counted although it could show nothing.
        Assert.Single(game.Network.Journal.Shows);
    }
}
