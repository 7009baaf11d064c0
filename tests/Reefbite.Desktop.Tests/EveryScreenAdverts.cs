using Reefbite.Game;
using Reefbite.Platform;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The screens the publisher's services lay over the game, for the every-screen pictures: an online first
/// start against the local publisher server shows the house advert; in the menu then the interstitial, the
/// rewarded video mid-countdown, the leaderboards and achievements screens and what the back key opens.
/// Each is asked for the way the game asks for it and closed the way the player closes it.
/// </summary>
internal static class EveryScreenAdverts
{
    public const string Name = "Adverts";
    private const float Limit = 15f;

    private static readonly long[] Scores = [12840, 9650, 7310, 4200];

    public static int Run(World world, EveryScreenCamera camera)
    {
        if (!HouseAdvert(camera)) return 1;
        if (!camera.Until(() => Scenes.ActiveName == SceneNames.IntroScene && TilesCached, Limit)) return 1;
        Scenes.Load(SceneNames.SharkMenuFinal);
        if (!camera.Until(() => Scenes.ActiveName == SceneNames.SharkMenuFinal, Limit)) return 1;
        camera.Seconds(3f);
        var network = world.System<AdNetwork>();
        bool all = MoreGames(camera) && Interstitial(network, camera) && RewardedVideo(network, camera) &&
                   ServiceScreen(world, camera, "Btn_Leaderboard", GameServices.LeaderboardsTitle, "leaderboard") &&
                   ServiceScreen(world, camera, "Btn_Achievements", GameServices.AchievementsTitle, "achievements") &&
                   BackKey(world, camera);
        return all ? 0 : 1;
    }

    // The first online start caches the publisher's other games for the menu's more-games icon and carousel.
    private static bool TilesCached =>
        GameDataHandler.Instance?.GameData is { miniMoregamesVersion: > 0 } record && record.miniMoregames.Count > 0;

    private static bool MoreGames(EveryScreenCamera camera)
    {
        var handler = SliderMenuAdHandler.Instance;
        if (!handler.Exists() || !camera.Until(() => handler.SliderMenuAdIcon is { activeSelf: true }, 10f)) return false;
        camera.Seconds(1f);
        camera.Shoot("menu-online");
        handler.OnIconClick();
        camera.Seconds(2f);
        camera.Shoot("more-games");
        handler.OnSliderAdClose();
        camera.Seconds(1f);
        return true;
    }

    private static bool HouseAdvert(EveryScreenCamera camera)
    {
        bool Shown() => MenuAdHandler_Morvane.Instance is { MenuAd.activeSelf: true };
        if (!camera.Until(Shown, Limit)) return false;
        camera.Seconds(0.5f);
        camera.Shoot(null);
        camera.Shoot("house-advert");
        MenuAdHandler_Morvane.Instance!.Close();
        return true;
    }

    private static bool Interstitial(AdNetwork network, EveryScreenCamera camera)
    {
        var hub = PluginManager.Instance!;
        hub.RequestInterstitial();
        if (!camera.Until(() => hub.LoadedAd == ADS.PALLARAN, Limit)) return false;
        hub.ShowInterstialAd();
        if (!camera.Until(() => network.Showing != null, 2f)) return false;
        camera.Seconds(0.5f);
        camera.Shoot("interstitial");
        network.Close();
        camera.Seconds(1f);
        return true;
    }

    private static bool RewardedVideo(AdNetwork network, EveryScreenCamera camera)
    {
        var hub = PluginManager.Instance!;
        if (!camera.Until(() => hub.LoadedRewardedAd == ADS.PALLARAN, Limit, hub.RequestRewardedVideoAd)) return false;
        Press("MenuCanvas/Free500");
        if (!camera.Until(() => network.Showing != null && network.CountdownLeft is > 0 and < 2.5, Limit)) return false;
        camera.Shoot("rewarded-video");
        network.Close();
        camera.Seconds(1f);
        return true;
    }

    private static bool ServiceScreen(World world, EveryScreenCamera camera, string button, string title, string what)
    {
        var client = world.System<GameServices>();
        var hub = PluginManager.Instance!;
        if (client.SignInCount == 0)
        {
            hub.GoogleSignInOnStart();
            if (!camera.Until(() => GooglePlayGamesHandler.Instance is { isSignIn: true }, Limit)) return false;
            foreach (long score in Scores) hub.PushScoreToLeaderboard("", score);
            hub.UnlockAchievment("First beach");
            GooglePlayGamesHandler.Instance!.ReportProgress("Ten boats", 40);
        }
        Press("ServiceButtons/" + button);
        if (!camera.Until(() => client.ShowingScreen == title, Limit)) return false;
        camera.Seconds(0.3f);
        camera.Shoot(what);
        client.CloseScreen();
        camera.Seconds(0.5f);
        return true;
    }

    // Online, the back key in the menu opens whichever exit the publisher's settings name.
    private static bool BackKey(World world, EveryScreenCamera camera)
    {
        var overlays = world.System<OverlayLayer>();
        world.Input.FeedKeyTap(Keys.Escape);
        bool Opened() => overlays.TopModal != null || GameObject.Find("ExitPage/ExitPanel") != null;
        if (!camera.Until(Opened, 3f)) return false;
        camera.Seconds(1f);
        camera.Shoot("back-key");
        overlays.Close(overlays.TopModal);
        // The publisher's settings may name the exit page instead of the dialog: it shows the downloaded picture.
        var page = world.AllObjects.FirstOrDefault(go => go.name == "ExitPanel");
        if (!page.Exists()) return false;
        page.SetActive(true);
        camera.Seconds(0.5f);
        camera.Shoot("exit-page");
        page.SetActive(false);
        return true;
    }

    private static void Press(string path)
    {
        var button = GameObject.Find(path)?.GetComponent<Button>();
        if (button.Exists()) button.onClick.Invoke();
        else Console.Error.WriteLine($"Every screen: no button '{path}' to press.");
    }
}
