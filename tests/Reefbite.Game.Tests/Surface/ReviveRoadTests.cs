/*
 * Plays the first land through an advert-capable game start and taps real buttons at their place
 * on the screen. Each road has the same shape: the level offers a video, WatchTheVideo sees it
 * through, and the test then waits for the reward to show in the level. The time and health roads
 * go on to the second loss, which fails the level without another offer. The remaining tests cover
 * a refused offer and the doubled pay-out.
 */
namespace Reefbite.Game.Tests.Surface;

/// <summary>
/// The two second chances by video, from the pop-up's button through the desktop ad network and the reward
/// routing back into the level; the second time out or health out in the level fails it.
/// </summary>
public sealed class ReviveRoadTests
{
    /// <summary>
    /// The path is resolved at the moment of the tap, so the button must exist by then; the tap
    /// goes to the centre of its rectangle on screen and reaches whatever takes touches there.
    /// </summary>
    private static void TapButton(AdvertStart game, string path)
    {
        var centre = game.Host.World.Find(path)!.GetComponent<RectTransform>()!.GetScreenRect().center;
        game.Host.Tap(centre.X, centre.Y);
    }

    /// <summary>
    /// The order matters: the video must be on screen before its countdown can be finished, and it
    /// is closed a step after that. Callers wait for the reward themselves, since it may arrive
    /// some frames later.
    /// </summary>
    private static void WatchTheVideo(AdvertStart game, string button)
    {
        TapButton(game, button);
        game.Host.Until("the video on screen", () => game.AdvertOnScreen != null, 2f);
        game.Network.FinishCountdown();
        game.Host.Step();
        game.Network.Close();
    }

    private static AdvertStart LandOne()
    {
        var game = new AdvertStart();
        game.VideoReady();
        // Marking the help as shown keeps it from stopping time, which would hold back the
        // countdown these tests wait for.
        game.OpenScene(SceneNames.Level1, () => Controller._helpShown = "Shown");
        return game;
    }

    [Fact]
    public void Time_out_offers_a_video_that_gives_15_s_and_the_next_time_out_fails_the_level()
    {
        using var game = LandOne();
        game.Host.Until("the time offer", () => PopUpScript.myScript!.PopUp_TimeVideo!.activeSelf, 16f);
        Assert.Equal(0f, TimeManager.guiTime);
        // timerfalse is true while the offer stands and false again once the extra time runs.
        Assert.True(TimeManager.instance!.timerfalse);
        Assert.False(TimeManager.LevelFailed);

        WatchTheVideo(game, "Canvas/PopUp_TimeVideo/Board/Btn_TimeVideo");
        game.Host.Until("the extra time", () => TimeManager.guiTime > 0f, 2f);
        Assert.InRange(TimeManager.guiTime, 14.5f, 15f);
        Assert.False(PopUpScript.myScript!.PopUp_TimeVideo!.activeSelf);
        Assert.False(TimeManager.instance!.timerfalse);
        Assert.Equal(1f, Time.Scale);

        // The extra 15 s run out within 16 s, and this time the level fails with the offer still
        // hidden.
        game.Host.Until("the level failed", () => TimeManager.LevelFailed, 16f);
        Assert.False(PopUpScript.myScript.PopUp_TimeVideo.activeSelf);
        Assert.True(LevelFailNew.LevelFail_Static!.activeInHierarchy);
    }

    [Fact]
    public void Health_out_on_the_sand_offers_a_video_that_gives_health_25_and_the_next_health_out_fails()
    {
        using var game = LandOne();
        var shark = Controller.myScript!;
        // This spot is out of the water, so the health drains to nothing within 10 s without any
        // input.
        shark.transform.position = new Vector3(-40f, 0.2f, 20f);
        game.Host.Until("the health offer", () => PopUpScript.myScript!.PopUp_LifeVideo!.activeSelf, 10f);
        float left = TimeManager.guiTime;
        // The countdown must stand still while the health offer waits for an answer.
        game.RunFor(1f);
        Assert.Equal(left, TimeManager.guiTime);

        WatchTheVideo(game, "Canvas/PopUp_LifeVideo/Board/Btn_LifeVideo");
        game.Host.Until("health back", () => Controller.Health > 0f, 2f);
        // The shark still lies on the sand and loses health at once, so slightly less than 25 is
        // accepted. The same drain brings the second loss within 3 s.
        Assert.InRange(Controller.Health, 23f, 25f);
        Assert.False(PopUpScript.myScript!.PopUp_LifeVideo!.activeSelf);

        game.Host.Until("the level failed", () => TimeManager.LevelFailed, 3f);
        Assert.False(PopUpScript.myScript.PopUp_LifeVideo.activeSelf);
        Assert.True(LevelFailNew.LevelFail_Static!.activeInHierarchy);
    }

    [Fact]
    public void Refusing_the_offer_fails_the_level_and_a_late_time_reward_pays_nothing()
    {
        using var game = LandOne();
        game.Host.Until("the time offer", () => PopUpScript.myScript!.PopUp_TimeVideo!.activeSelf, 16f);
        TapButton(game, "Canvas/PopUp_TimeVideo/Board/Btn_NoThanksTime");
        Assert.True(TimeManager.LevelFailed);
        Assert.True(LevelFailNew.LevelFail_Static!.activeInHierarchy);

        // Delivers the reward straight through the bridge, with no video, as if it came after the
        // refusal. The level has already failed, so the time must stay at 0.
        game.Hub.RewardPlacement = RewardType_Morvane.WatchToResume_Time;
        BridgeManager_Morvane.Instance!.MainThreadOnRewardedFinished();
        Assert.Equal(0f, TimeManager.guiTime);
    }

    [Fact]
    public void The_double_reward_video_pays_the_level_total_once_more_and_its_button_goes()
    {
        using var game = LandOne();
        game.Host.RunFor(1.2f);
        Beach.Catch(GameObject.FindGameObjectsWithTag("EnemyMale")[0]);
        // The button grows into view, so the test waits for its full size before tapping it.
        game.Host.Until("the double-reward button grown", () =>
            Levelcompleatenew.Lc_DoubleReward_Static is { activeInHierarchy: true } button && button.transform.localScale.X >= 1f, 5f);
        int total = GameManager._gameManagerScript!.LevelTotalWithBonus;
        Assert.Equal(total, game.Coins);

        WatchTheVideo(game, "Canvas/LevelComplete/Board/Btn_DoubleReward");
        // The video adds the same total again, bonus included: 140 coins become 280.
        game.Host.Until("the double reward", () => game.Coins == 2 * total, 2f);
        Assert.False(Levelcompleatenew.Lc_DoubleReward_Static!.activeSelf);
        Assert.Contains(BridgeManager_Morvane.DoubleRewardToast, game.Toasts);
    }
}
