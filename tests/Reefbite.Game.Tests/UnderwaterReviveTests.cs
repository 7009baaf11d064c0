/*
 * Plays the revive offer with the hub and ad network running, where the round tests call the round
 * directly. Each test drains the bar until the offer opens, then takes one way out: a watched
 * video, a video closed early, or a refusal followed by a late reward. The reward travels from the
 * network through the hub to the round, over several frames, so the tests wait before they check.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>The revive road with the hub and the desktop ad network: the offer, the video, the life, the round's end.</summary>
public sealed class UnderwaterReviveTests : IDisposable
{
    private readonly AdvertStart _game = new();
    private readonly UnderwaterRound _uw;

    public UnderwaterReviveTests()
    {
        // The choice is set after the host exists, because a new world resets the statics, and
        // before the load, because the scene reads it as it starts.
        StaticVariables._sharkSelected = 2;
        _game.Host.LoadScene(SceneNames.UnderWaterScene);
        _game.Host.Step();
        _uw = new UnderwaterRound(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_watched_life_video_gives_the_bar_100_closes_the_pop_up_and_the_round_goes_on()
    {
        _game.VideoReady();
        _uw.RunUntilOffer();

        _uw.TapButton("RevivePopUps/PopUp_TimeVideo/Btn_WatchVideo");
        Assert.Equal(RewardType_Morvane.WatchToResume_Life, _game.Hub.RewardPlacement);
        Assert.NotNull(_game.AdvertOnScreen);
        Assert.True(_uw.TimePopUp.activeSelf);
        // By now the countdown has run out, so Escape closes a video that has earned its reward.
        // The next test closes after 1 s and earns none.
        _game.RunFor(5.5f);
        _game.Host.PressKey(Keys.Escape);
        _game.Host.Until("the life paid", () => !_uw.TimePopUp.activeSelf, 2f);

        Assert.InRange(_uw.Bar, 95f, 100.1f);
        Assert.False(_uw.Round.IsOfferingRevive);
        float bar = _uw.Bar;
        _game.RunFor(1f);
        Assert.True(_uw.Bar < bar, "the bar drains again");
        Assert.False(_uw.Result.activeSelf);
    }

    [Fact]
    public void A_video_closed_early_leaves_the_offer_open_for_another_try()
    {
        _game.VideoReady();
        _uw.RunUntilOffer();
        _uw.TapButton("RevivePopUps/PopUp_TimeVideo/Btn_WatchVideo");
        _game.RunFor(1f);
        Assert.True(_game.Network.Close());
        _game.RunFor(1f);
        Assert.True(_uw.TimePopUp.activeSelf);
        Assert.True(_uw.Round.IsOfferingRevive);
        Assert.True(_uw.Bar <= 0f);
    }

    [Fact]
    public void A_life_reward_that_arrives_after_the_round_ended_revives_nothing_and_pays_nothing()
    {
        _uw.RunUntilOffer();
        _uw.TapButton("RevivePopUps/PopUp_TimeVideo/Btn_NoThanks");
        _game.Host.Until("the round's end", () => _uw.Result.activeSelf, 3f);
        // The level count is raised a little after the result canvas shows, so this wait lets the
        // ending settle before coins and bar are noted.
        _game.RunFor(1.5f);
        int coins = _game.Coins;
        float bar = _uw.Bar;

        // The placement and the finished call are made by hand to imitate a life reward that comes
        // in once the round is over.
        _game.Hub.RewardPlacement = RewardType_Morvane.WatchToResume_Life;
        BridgeManager_Morvane.Instance!.MainThreadOnRewardedFinished();
        _game.RunFor(3f);

        Assert.Equal(bar, _uw.Bar);
        Assert.Equal(coins, _game.Coins);
        Assert.True(_uw.Result.activeSelf);
        Assert.False(_uw.TimePopUp.activeSelf);
        Assert.True(StaticVariables._sharkDead);
        // A failed round raises both counts, and the late reward must not raise either again.
        Assert.Equal(1, MyGamePrefs.LevelCompletCount);
        Assert.Equal(1, PluginManager.LevelFailCount);
    }
}
