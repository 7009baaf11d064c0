using Reefbite.Game;
using Reefbite.Platform;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The roads to the publisher-service screens for <see cref="GameScreenProgram"/>: an online first start caches
/// the cross-promotion tiles and reaches the tutorial, then the menu is opened, where the player opens the
/// more-games carousel or signs in, posts scores and opens the leaderboards.
/// </summary>
internal static class ServiceScreens
{
    public static readonly long[] PostedScores = [12840, 9650, 7310, 4200];

    private static bool TilesCached =>
        GameDataHandler.Instance?.GameData is { miniMoregamesVersion: > 0 } record && record.miniMoregames.Count > 0;

    private static void OpenMenuOnceTilesAreCached()
    {
        if (Scenes.ActiveName == "IntroScene" && TilesCached) Scenes.Load("SharkMenuFinal");
    }

    public static void OpenMoreGames(World world)
    {
        OpenMenuOnceTilesAreCached();
        var handler = SliderMenuAdHandler.Instance;
        if (Scenes.ActiveName != "SharkMenuFinal" || !handler.Exists() || handler.SliderMenuAd!.activeSelf) return;
        if (handler.SliderMenuAdIcon!.activeSelf) handler.OnIconClick();
    }

    public static bool MoreGamesShown(World world)
    {
        var carousel = SliderView_Morvane.Instance;
        if (!carousel.Exists() || !carousel.isActiveAndEnabled || carousel.items.Count == 0) return false;
        bool banners = carousel.items.All(page => page.GetComponentInChildren<Image>()?.sprite != null);
        float settled = -(1280f * carousel.ShowingItem);
        return banners && MathF.Abs(carousel.Content!.anchoredPosition.X - settled) < 0.5f;
    }

    public static void OpenLeaderboard(World world)
    {
        OpenMenuOnceTilesAreCached();
        var services = GooglePlayGamesHandler.Instance;
        var hub = PluginManager.Instance;
        if (Scenes.ActiveName != "SharkMenuFinal" || !services.Exists() || !hub.Exists()) return;
        var client = world.System<GameServices>();
        if (client.SignInCount == 0) hub.GoogleSignInOnStart();
        if (!services.isSignIn || client.ShowingScreen != null) return;
        foreach (long score in PostedScores) hub.PushScoreToLeaderboard("", score);
        hub.ShowLeaderboard();
    }

    public static bool LeaderboardShown(World world) =>
        world.System<GameServices>().ShowingScreen == GameServices.LeaderboardsTitle;
}
