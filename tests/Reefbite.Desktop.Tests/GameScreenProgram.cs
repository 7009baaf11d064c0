namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--game-screen NAME --out FILE [--server URL] --data DIR), the test assembly starts the
/// real game from its first scene in the window, plays until the screen NAME is reached and saves it as a PNG.
/// </summary>
public static class GameScreenProgram
{
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(40);

    /// <summary>The screens, each with what the player does on the way and when the screen is reached.</summary>
    public static readonly IReadOnlyDictionary<string, (Action<World> Act, Func<World, bool> Reached)> Screens =
        new Dictionary<string, (Action<World>, Func<World, bool>)>
        {
            ["house-advert"] = (_ => { }, _ => Scenes.ActiveName == "BaseScene" && GameObject.Find("Canvas/MenuAd") != null),
            ["tutorial"] = (_ => { }, _ => Scenes.ActiveName == "IntroScene"),
            ["exit-dialog"] = (PressBackInTutorial, w => w.System<OverlayLayer>().Visible.Count > 0),
            ["rewarded-advert"] = (AskForCoinsVideo, MidCountdown),
            ["reward-toast"] = (WatchCoinsVideo, ToastResting),
            ["sample-menu"] = (OpenSampleMenu, _ => Scenes.ActiveName == "MenuScene" && Time.SinceSceneLoad > 0.5f),
            ["sample-pause"] = (PauseSampleGame, _ => GameObject.Find("Canvas/pausePage_UI") != null),
            ["more-games"] = (ServiceScreens.OpenMoreGames, ServiceScreens.MoreGamesShown),
            ["leaderboard"] = (ServiceScreens.OpenLeaderboard, ServiceScreens.LeaderboardShown),
        };

    public static int Run(string screen, string output, string? server, string data)
    {
        var (act, reached) = Screens[screen];
        using var run = WindowRun.OfGame("game " + screen, ScreenshotScenes.Width, ScreenshotScenes.Height, data,
            reachability: server != null ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        var world = run.World;
        world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        Reefbite.Game.PublisherAddresses.Use(server ?? "http://127.0.0.1:9");
        // The short sleeps leave the publisher server's and the downloads' threads time to answer.
        if (!run.PlayUntil(screen, () => reached(world), () => act(world), RealLimit, sleepMilliseconds: 2)) return 1;
        run.FramesThenSave(3, output);
        return 0;
    }

    private static void PressBackInTutorial(World world)
    {
        if (Scenes.ActiveName == "IntroScene" && world.Time.SinceSceneLoad > 0.5f && !world.Input.GetKey(Keys.Escape))
            world.Input.FeedKeyTap(Keys.Escape);
    }

    // An online start: the player closes the house advert, then presses a free-coins video button in the tutorial.
    private static void AskForCoinsVideo(World world)
    {
        var house = Reefbite.Game.MenuAdHandler_Morvane.Instance;
        if (Scenes.ActiveName == "BaseScene" && house.Exists() && house.MenuAd.Exists() && house.MenuAd.activeSelf) house.Close();
        var hub = Reefbite.Game.PluginManager.Instance;
        var network = world.System<Reefbite.Platform.AdNetwork>();
        if (Scenes.ActiveName != "IntroScene" || !hub.Exists() || network.Journal.Shows.Count > 0) return;
        if (hub.LoadedRewardedAd == Reefbite.Game.ADS.PALLARAN) hub.ShowRewardedVideoAd(Reefbite.Game.RewardType_Morvane.Coins);
        else if (network.IsRewardedVideoAvailable()) hub.RequestRewardedVideoAd();
    }

    private static bool MidCountdown(World world)
    {
        var network = world.System<Reefbite.Platform.AdNetwork>();
        return network.Showing != null && network.CountdownLeft is > 0 and < 2.9;
    }

    private static void WatchCoinsVideo(World world)
    {
        AskForCoinsVideo(world);
        var network = world.System<Reefbite.Platform.AdNetwork>();
        if (network.Showing != null && network.CountdownLeft <= 0) network.Close();
    }

    private static bool ToastResting(World world)
    {
        var toast = Reefbite.Game.ToastPopupScript.Instance;
        return toast.Exists() && toast.GetComponent<RectTransform>() is { } rect &&
               MathF.Abs(rect.anchoredPosition.Y - Reefbite.Game.ToastPopupScript.ShownY) < 0.5f;
    }

    private static void OpenSampleMenu(World world)
    {
        if (Scenes.ActiveName == "IntroScene") Scenes.Load("MenuScene");
    }

    private static void PauseSampleGame(World world)
    {
        if (Scenes.ActiveName == "IntroScene") Scenes.Load("GameScene");
        var page = world.FindObjectOfType<Reefbite.Game.Dummy_GameManagerHandler>();
        if (Scenes.ActiveName == "GameScene" && page.Exists() && Time.SinceSceneLoad > 3f && Time.Scale > 0f) page.Pause();
    }
}
