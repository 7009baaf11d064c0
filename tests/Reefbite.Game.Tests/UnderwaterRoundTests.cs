/*
 * Lets rounds run in the real scene and follows them through the offer, the ending, the payment
 * and the retry. An idle bar of 300 drains at 7.5 a second and is empty after 40 s, and most waits
 * here follow from that. The first empty bar opens the revive offer, and after a revive the next
 * one ends the round. The tests also call the round's own methods again after the end, to show
 * that an ending counts once.
 */
namespace Reefbite.Game.Tests;

/// <summary>Whole underwater rounds in the real scene, loaded directly (no hub), with no input unless a test gives it.</summary>
public sealed class UnderwaterRoundTests : IDisposable
{
    private readonly PlayHarness _harness;
    private readonly UnderwaterRound _uw;

    public UnderwaterRoundTests()
    {
        _harness = new PlayHarness(SceneNames.UnderWaterScene, () =>
        {
            StaticVariables._sharkSelected = 1;
            // The cash starts at 100, so a payment is seen as an addition and not as an overwrite.
            Prefs.SetInt(SharkGameEnum._inGameCash, 100);
        });
        _uw = UnderwaterRound.Load(_harness);
        _harness.Host.Step();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void An_idle_round_offers_a_revive_after_40_s_freezes_the_bar_and_a_refusal_pays_the_band_once()
    {
        Assert.Equal(300f, _uw.BarMaximum);
        // After 39 s about 292 of the 300 are gone, leaving some 7.5, which is just short of the
        // offer.
        _harness.Host.RunFor(39f);
        Assert.False(_uw.TimePopUp.activeSelf);
        Assert.InRange(_uw.Bar, 0.1f, 10f);

        _uw.RunUntilOffer();
        Assert.InRange(_harness.Host.World.Time.SinceSceneLoad, 39.5, 40.6);
        float frozen = _uw.Bar;
        // The score is set while the offer holds the round. The play area goes on showing 0, but
        // the result canvas later reads the new value.
        StaticVariables._levelScore = 3000;
        _harness.Host.RunFor(3f);
        Assert.Equal(frozen, _uw.Bar);
        Assert.Equal("0", UnderwaterRound.Find("Canvse_PlayArea/ScorePanel/txt_Score").GetComponent<Text>()!.text);

        _uw.TapButton("RevivePopUps/PopUp_TimeVideo/Btn_NoThanks");
        Assert.False(_uw.TimePopUp.activeSelf);
        Assert.True(StaticVariables._sharkDead);
        // The result must come between 1.8 and 2.3 s after the refusal, not at once.
        _harness.Host.RunFor(1.8f);
        Assert.False(_uw.Result.activeSelf);
        _harness.Host.Until("the result canvas", () => _uw.Result.activeSelf, 0.5f);

        Assert.Equal(("3000", "3000", "2000"), (_uw.ResultText("PresentScore_lc"), _uw.ResultText("HightScore_Lc"), _uw.ResultText("Toatl_Lc")));
        // A score of 3000 falls in the band that pays 2000, on top of the 100 from the start.
        Assert.Equal(2100, _uw.Coins);
        Assert.False(UnderwaterRound.Find("Canvse_PlayArea", true).activeSelf);
        // The count follows the canvas with a delay, so it is still 0 here and 1 after another 1.3
        // s.
        Assert.Equal(0, MyGamePrefs.LevelCompletCount);
        _harness.Host.RunFor(1.3f);
        Assert.Equal(1, MyGamePrefs.LevelCompletCount);

        _harness.Host.RunFor(10f);
        // Both ways of ending the round are called once more, and neither may pay or count again.
        _uw.Round.Call_LFRejectedVideo();
        _uw.Round.GameFailUnderWater();
        _harness.Host.RunFor(3f);
        Assert.Equal(2100, _uw.Coins);
        Assert.Equal(1, MyGamePrefs.LevelCompletCount);
        // Replacing Z with 1 limits the comparison to the button's X and Y scale.
        Assert.Equal(Vector3.One, UnderwaterRound.Find("LevelComPleat_canvas/ResultPanel/Btn_Video").transform.localScale with { Z = 1 });

        var ended = _uw.Round;
        _uw.TapButton("LevelComPleat_canvas/ResultPanel/Btn_Retry");
        // The old manager may still be in the static field just after the tap, so the wait asks
        // for one that exists and is a different object.
        _harness.Host.Until("a new round", () => GameManagerUW._gameMgrUW.Exists() && GameManagerUW._gameMgrUW != ended, 1f);
        _harness.Host.Step();
        Assert.Equal(SceneNames.UnderWaterScene, _harness.Host.ActiveScene);
        Assert.Equal(300f, _uw.Bar, 1f);
        Assert.False(StaticVariables._sharkDead);
        Assert.Equal(0, StaticVariables._levelScore);
    }

    [Fact]
    public void A_revived_round_ends_at_the_next_empty_bar_at_once_with_a_live_shark_and_a_late_reward_changes_nothing()
    {
        _uw.RunUntilOffer();
        _uw.Round.VideoSuccesGiveLife();
        Assert.False(_uw.TimePopUp.activeSelf);
        Assert.InRange(_uw.Bar, 99f, 100.1f);

        // A revived bar of 100 lasts about 13.3 s, within the limit of 20. No second offer opens,
        // and the shark is not marked dead as it is after a refusal.
        _harness.Host.Until("the second empty bar", () => _uw.Result.activeSelf, 20f);
        Assert.False(StaticVariables._sharkDead);
        Assert.False(_uw.TimePopUp.activeSelf);
        float bar = _uw.Bar;

        _uw.Round.VideoSuccesGiveLife();
        _harness.Host.RunFor(2f);
        Assert.Equal(bar, _uw.Bar);
        Assert.True(_uw.Result.activeSelf);
        // The idle score stays under 500, so the ending pays nothing and the cash is still 100.
        Assert.Equal(100, _uw.Coins);
        Assert.Equal(1, MyGamePrefs.LevelCompletCount);
    }

    [Fact]
    public void Feeding_during_the_offer_refills_the_bar_but_keeps_the_offer_open()
    {
        _uw.RunUntilOffer();
        _uw.Round.FishEaten(30f);
        _harness.Host.RunFor(1f);
        Assert.True(_uw.TimePopUp.activeSelf);
        // One second of drain would leave about 22.5 of the 30. Staying above 29 shows that the
        // bar is still frozen while the offer is open.
        Assert.InRange(_uw.Bar, 29f, 30.1f);
    }

    [Fact]
    public void A_shark_without_input_holds_its_place_and_the_pause_buttons_stop_and_start_the_round()
    {
        var shark = UnderwaterRound.Find("Shark").transform;
        Vector3 start = shark.position;
        _harness.Host.RunFor(2f);
        Assert.True(Vector3.Distance(start, shark.position) < 0.01f, $"the shark drifted to {shark.position}");

        _uw.TapButton("Canvse_PlayArea/Btn_Pause");
        Assert.Equal(0f, Time.Scale);
        Assert.True(UnderwaterRound.Find("Canvase_Pauses", true).activeSelf);
        float bar = _uw.Bar;
        _harness.Host.RunFor(2f);
        Assert.Equal(bar, _uw.Bar);
        // While paused a frame lasts 0 s, and a distance divided by that would turn the speed into
        // NaN or infinity.
        Assert.True(float.IsFinite(_uw.Shark.jumpSpeed), "the speed of a frame of no time");

        _uw.TapButton("Canvase_Pauses/PausePanel/Btn_Close_UndrWater");
        Assert.Equal(1f, Time.Scale);
        Assert.False(UnderwaterRound.Find("Canvase_Pauses", true).activeSelf);
        Assert.True(UnderwaterRound.Find("HialethBar", true).activeSelf);
        _harness.Host.RunFor(1f);
        Assert.True(_uw.Bar < bar);
    }
}
