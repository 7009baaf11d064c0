/*
 * Plays whole rounds on the loaded scenes and checks the coin balance after each stage. The
 * constructor opens the menu with 6000 coins and wraps it in a MenuScreen; xUnit builds a new
 * instance for each fact, so the two roads do not share these fields. Steps go through Tap and
 * WatchTheVideo, which deal with adverts around the tap, while CatchEveryone wins a land by
 * catching people directly. Progress is read from the game's static state, so each wait names
 * enough conditions to tell a new scene from the one being left.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests.Roads;

/// <summary>
/// Both play modes from the menu and back, by taps, over the started game's services and the desktop ad network
/// with its videos watched to the end.
/// </summary>
public sealed class PlayRoadTests : IDisposable
{
    private readonly AdvertStart _game = new();
    private readonly MenuScreen _menu;

    public PlayRoadTests()
    {
        _game.VideoReady();
        _game.OpenScene(SceneNames.SharkMenuFinal, () =>
        {
            // Both settings are in place for the menu's opening: no daily bonus should be due, and
            // 6000 coins buy shark 2 at 5000 with 1000 left over.
            MenuScreen.BonusTakenToday();
            Prefs.SetInt(SharkGameEnum._inGameCash, 6000);
        });
        _menu = new MenuScreen(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    private HeadlessHost Host => _game.Host;

    /// <summary>A tap on a button, the interstitial that the level's end may have put over it closed first.</summary>
    private void Tap(string path)
    {
        // An open interstitial would take the tap meant for the button, so it goes first, and one
        // frame runs before the tap.
        if (_game.AdvertOnScreen != null) Assert.True(_game.Network.Close(), "the interstitial would not close");
        Host.Step();
        _menu.Tap(path);
    }

    /// <summary>The video a button asks for, watched to its end and closed.</summary>
    private void WatchTheVideo(string button)
    {
        Tap(button);
        Host.Until("the video on screen", () => _game.AdvertOnScreen != null, 3f);
        // The countdown has to end before the close: a video closed early counts as unfinished and
        // earns nothing.
        _game.Network.FinishCountdown();
        Host.Step();
        Assert.True(_game.Network.Close(), "the video would not close");
    }

    private void CatchEveryone()
    {
        // Both tag lookups run before the first catch, so the walk covers the people present at
        // the start and not any who appear later.
        foreach (var person in GameObject.FindGameObjectsWithTag("EnemyMale").Concat(GameObject.FindGameObjectsWithTag("EnemyFeMale")))
        {
            // The land can be won before the list runs out, so the flag is read before each catch
            // and the rest are left alone.
            if (GameManager.LevelCompleted) return;
            Surface.Beach.Catch(person);
            Host.RunFor(0.5f);
        }
    }

    [Fact]
    public void Surface_buy_a_shark_win_land_1_lose_land_2_by_time_twice_with_a_revive_retry_and_go_home()
    {
        _menu.OpenCarousel("Btn_Surface");
        Tap("SharkSelectCanvas/Btn_NextShark");
        Tap("SharkSelectCanvas/Card/Btn_Buy");
        _menu.Settle(1.5f);
        // 6000 less the 5000 for shark 2.
        Assert.Equal(1000, _game.Coins);
        _menu.TapModel("SharkModels/Surface_2");
        _menu.Until("the land choice", () => Host.ActiveScene == SceneNames.SharkLevelSelection);
        Assert.Equal(2, StaticVariables._sharkSelected);

        // Set before land 1 opens, because the help holds the beach at time scale 0 until its OK
        // is tapped, and this road taps no OK.
        Controller._helpShown = "Shown";
        _menu.Settle(1f);
        _menu.TapModel("Lands/Level_1");
        _menu.Until("land 1", () => Host.ActiveScene == SceneNames.Level1 && Controller.myScript.Exists());
        // The next-level button offers land 1 twice more before it moves on: three wins reach land 2.
        int afterWin = 0;
        for (int win = 1; win <= 3; win++)
        {
            // Read afresh for each win, so every win has to raise the balance by itself.
            int before = _game.Coins;
            Host.RunFor(1.2f);
            CatchEveryone();
            _menu.Until($"land 1 won ({win})", () => Host.World.Find("Canvas/LevelComplete/Board/Btn_NextLevel") is { activeInHierarchy: true }, 5f);
            afterWin = _game.Coins;
            Assert.True(afterWin > before, $"win {win} of land 1 paid nothing");
            Host.RunFor(1.5f);
            Tap("Canvas/LevelComplete/Board/Btn_NextLevel");
            Host.Step(2);
            // The land just won also has a Controller, so its existence alone could be true too
            // early; the cleared LevelCompleted flag marks the next land.
            _menu.Until("a land", () => Controller.myScript.Exists() && !GameManager.LevelCompleted, 15f);
            // Wins 1 and 2 lead back to land 1, win 3 to land 2.
            Assert.Equal(win < 3 ? SceneNames.Level1 : SceneNames.Level2, Host.ActiveScene);
        }

        // Nobody is caught on land 2, so its clock simply runs down until the offer appears.
        _menu.Until("the time offer", () => PopUpScript.myScript!.PopUp_TimeVideo!.activeSelf, 200f);
        WatchTheVideo("Canvas/PopUp_TimeVideo/Board/Btn_TimeVideo");
        _menu.Until("the extra time", () => TimeManager.guiTime > 0f, 2f);
        _menu.Until("land 2 lost", () => TimeManager.LevelFailed && Host.World.Find("Canvas/LevelFailed") is { activeInHierarchy: true }, 20f);
        // The balance still equals the one after the third win: a lost land pays nothing.
        Assert.Equal(afterWin, _game.Coins);
        Host.RunFor(1.5f);

        Tap("Canvas/LevelFailed/Board/Btn_RetryLevel");
        // The scene is already land 2 before the retry, so its name proves nothing; the cleared
        // failure flag and a running clock show the fresh attempt.
        _menu.Until("land 2 again", () => Host.ActiveScene == SceneNames.Level2 && !TimeManager.LevelFailed && TimeManager.guiTime > 0f, 15f);
        Host.RunFor(1f);
        Tap("Canvas/InGameHud/Btn_PauseSurface");
        Host.Step();
        Tap("Canvas/PausePop/Board/Btn_Home");
        _menu.Until("the menu", () => Host.ActiveScene == SceneNames.SharkMenuFinal, 15f);
        Assert.Equal(afterWin, _game.Coins);
        DesignedErrorLines.AssertNoOther(Host);
    }

    [Fact]
    public void Underwater_a_round_revived_by_video_ends_pays_its_band_and_goes_home()
    {
        _menu.OpenCarousel("Btn_UnderWater");
        _menu.TapModel("SharkModels/Surface_1");
        _menu.Until("the underwater round", () => Host.ActiveScene == SceneNames.UnderWaterScene && GameManagerUW._gameMgrUW.Exists());
        Host.Step();
        var round = new UnderwaterRound(Host);

        round.RunUntilOffer();
        WatchTheVideo("RevivePopUps/PopUp_TimeVideo/Btn_WatchVideo");
        // The popup must be gone and the bar nearly full again, which shows the reward arrived and
        // not just that the video closed.
        _menu.Until("the life paid", () => !round.TimePopUp.activeSelf && round.Bar > 90f, 3f);

        // The shark eats its way to a score, and the next empty bar ends the round at once.
        StaticVariables._levelScore = 4200;
        _menu.Until("the round's result", () => round.Result.activeSelf, 60f);
        Host.RunFor(1.5f);
        // The band for a score of 4200 gives one figure that must appear both on the result panel
        // and in the account, on top of the 6000 at the start.
        int paid = UnderwaterCoinBands.CoinsFor(4200);
        Assert.Equal(paid.ToString(), round.ResultText("Toatl_Lc"));
        Assert.Equal(6000 + paid, _game.Coins);

        Tap("LevelComPleat_canvas/ResultPanel/Btn_Home");
        _menu.Until("the menu", () => Host.ActiveScene == SceneNames.SharkMenuFinal, 15f);
        Host.RunFor(1f);
        // Checked again a second into the menu, so a second payment on the way home would show.
        Assert.Equal(6000 + paid, _game.Coins);
        DesignedErrorLines.AssertNoOther(Host);
    }
}
