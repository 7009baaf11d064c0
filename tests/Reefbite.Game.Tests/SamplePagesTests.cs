/*
 * Exercises the sample pages by calling their handlers directly and letting game time run, with
 * the desktop advert network behind them. Each test builds its own AdvertStart, opens the game
 * page through OpenGame and reads the open popups by name. The run times are picked around the
 * page's 15-second clock: just short of it, just past it, or well beyond it when nothing may
 * happen.
 */
namespace Reefbite.Game.Tests;

/// <summary>The services' sample menu and game pages, played through their buttons' handlers.</summary>
public sealed class SamplePagesTests
{
    private static Dummy_GameManagerHandler OpenGame(AdvertStart game)
    {
        game.OpenScene(SceneNames.GameScene);
        return Object<Dummy_GameManagerHandler>();
    }

    private static T Object<T>() where T : class => World.Current.FindObjectOfType<T>()!;

    /// <summary>
    /// Returns the names of all active popups, so comparing with a one-element array also proves
    /// that no other page is open.
    /// </summary>
    private static string[] OpenPopups(Dummy_GameManagerHandler page) =>
        page.UI.Where(p => p.activeSelf).Select(p => p.name).ToArray();

    [Fact]
    public void The_sample_game_completes_by_itself_after_15_seconds_and_then_shows_its_interstitial()
    {
        using var game = new AdvertStart();
        // Set before the page opens; the one-second gap lets the completed page be seen before its
        // advert.
        game.Config.AdsDelay!.LevelCompletedDelay = 1f;
        var page = OpenGame(game);
        game.Host.Until("the interstitial the game asked for", () => game.Hub.LoadedAd == ADS.PALLARAN, 5f);
        // The wait above has used up part of the clock, so only the remainder is run: with 1.2 s
        // gone, 13.6 s more reach 14.8.
        game.RunFor(14.8f - Time.SinceSceneLoad);
        Assert.Empty(OpenPopups(page));
        Assert.StartsWith("14.", GameObject.Find("Timer")!.GetComponent<Text>()!.text);

        // This brings the clock to about 15.2 s: the page is up but the advert's one-second delay
        // is not over. The next 1.1 s reach about 16.3, past the 16 at which it is due.
        game.RunFor(0.4f);
        Assert.Equal(new[] { Dummy_GameManagerHandler.CompletedPage }, OpenPopups(page));
        Assert.Null(game.AdvertOnScreen);
        game.RunFor(1.1f);
        Assert.NotNull(game.AdvertOnScreen);
    }

    [Fact]
    public void Failing_or_stopping_the_timer_keeps_the_game_from_completing()
    {
        using var game = new AdvertStart();
        var page = OpenGame(game);
        // The 16 seconds that follow pass the 15-second mark, so a timer still running would have
        // swapped in the completed page.
        page.GameFailed();
        game.RunFor(16f);
        Assert.Equal(new[] { Dummy_GameManagerHandler.FailedPage }, OpenPopups(page));
        Assert.Equal(1, PluginManager.LevelFailCount);

        // Playing again must also clear the failed page, since the last check expects no popup at
        // all.
        page.playAgain();
        page.StopTimer();
        game.RunFor(16f);
        Assert.Empty(OpenPopups(page));
    }

    [Fact]
    public void Pause_twice_resumes_with_every_popup_hidden_and_home_opens_the_menu_which_asks_for_a_video()
    {
        using var game = new AdvertStart();
        var page = OpenGame(game);
        game.RunFor(2f);
        page.Pause();
        Assert.Equal(0f, Time.Scale);
        Assert.Equal(new[] { Dummy_GameManagerHandler.PausePage }, OpenPopups(page));
        string held = GameObject.Find("Timer")!.GetComponent<Text>()!.text;
        // Twenty seconds would carry a running clock past completion; at time scale 0 the text
        // must not change.
        game.RunFor(20f);
        Assert.Equal(held, GameObject.Find("Timer")!.GetComponent<Text>()!.text);

        page.Pause();
        Assert.Equal(1f, Time.Scale);
        Assert.Empty(OpenPopups(page));

        // Cleared first, so the value found later can only come from a request made after leaving
        // the game page.
        game.Hub.LoadedRewardedAd = ADS.NONE;
        page.Home();
        game.Host.Until("the sample menu", () => game.Host.ActiveScene == SceneNames.MenuScene, 1f);
        game.Host.Step();
        Assert.Equal(ADS.PALLARAN, game.Hub.LoadedRewardedAd);
        Object<Dummy_MenuPageHandler>().Play();
        game.Host.Until("the sample game again", () => game.Host.ActiveScene == SceneNames.GameScene, 1f);
    }

    [Fact]
    public void The_check_list_fires_every_advert_call_once()
    {
        using var game = new AdvertStart();
        game.VideoReady();
        new GameObject("CheckList").AddComponent<CheckList>();
        game.RunFor(1f);
        Assert.Equal(RewardType_Morvane.DoubleReward, game.Hub.RewardPlacement);
        Assert.Equal(1, PluginManager.LevelFailCount);
        // Single throws on none as well as on two, so exactly one advert was shown.
        Assert.Equal(Platform.AdKind.RewardedVideo, game.Network.Journal.Shows.Single().Kind);
    }
}
