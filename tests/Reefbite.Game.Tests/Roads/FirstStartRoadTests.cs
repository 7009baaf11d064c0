using Reefbite.Platform;

namespace Reefbite.Game.Tests.Roads;

/// <summary>
/// The game from its first scene the way a new player meets it: offline and against the publisher server, through
/// the tutorial beach to the menu, and the start after that.
/// </summary>
public sealed class FirstStartRoadTests : IClassFixture<PublisherFixture>, IDisposable
{
    private readonly PublisherFixture _server;
    private readonly TempFolder _data = new();

    public FirstStartRoadTests(PublisherFixture server)
    {
        _server = server;
        server.ServeDocuments();
    }

    public void Dispose() => _data.Dispose();

    /// <summary>The tutorial beach played by taps: the help's OK, one catch, home from the win board, to the menu.</summary>
    internal static void PlayTheTutorialToTheMenu(GameStart start)
    {
        var host = start.Host;
        Assert.True(start.ReachesScene(SceneNames.IntroScene), $"stuck in {host.ActiveScene}");
        host.Until("the help holding the beach", () => Time.Scale == 0f && host.World.Find("HelpObj") is { activeInHierarchy: true }, 3f);
        var ok = Controller.myScript!.HelpOk!.GetScreenRect().center;
        host.Tap(ok.X, ok.Y);

        Surface.Beach.Catch(GameObject.FindGameObjectsWithTag("EnemyMale")[0]);
        host.Until("the tutorial's win board", () => host.World.Find("Canvas/LevelComplete/Board/Btn_Home") is { activeInHierarchy: true }, 6f);
        host.RunFor(1f);
        start.Click("Canvas/LevelComplete/Board/Btn_Home");
        Assert.True(start.ReachesScene(SceneNames.SharkMenuFinal), $"the tutorial's home led to {host.ActiveScene}");
        host.RunFor(1f);
        Assert.True(GameObject.Find("MenuCanvas/Btn_Play").Exists(), "the menu's first page is not on screen");
    }

    [Fact]
    public void Offline_the_first_start_plays_the_tutorial_to_the_menu_and_the_second_start_opens_the_menu()
    {
        var seen = new List<string>();
        using (var first = new GameStart(_data.Path, server: null))
        {
            first.Host.World.Scenes.Loaded += seen.Add;
            PlayTheTutorialToTheMenu(first);
            Assert.Equal(100, Prefs.GetInt(SharkGameEnum._inGameCash));
            Assert.Empty(first.Host.Errors);
        }
        Assert.Contains(SceneNames.IntroScene, seen);

        seen.Clear();
        using var second = new GameStart(_data.Path, server: null);
        second.Host.World.Scenes.Loaded += seen.Add;
        Assert.True(second.ReachesScene(SceneNames.SharkMenuFinal), $"stuck in {second.Host.ActiveScene}");
        Assert.DoesNotContain(SceneNames.IntroScene, seen);
        Assert.Equal(100, Prefs.GetInt(SharkGameEnum._inGameCash));
        second.Host.RunFor(1f);
        Assert.Empty(second.Host.Errors);
    }

    [Fact]
    public void Online_the_house_advert_comes_before_the_tutorial_and_the_menu_shows_the_downloaded_tiles()
    {
        using var start = new GameStart(_data.Path, _server);
        Assert.True(start.RunUntil(() => GameObject.Find("Canvas/MenuAd/AdPicture") is { } ad && ad.GetComponent<Image>()!.sprite != null),
            $"no house advert, in {start.Host.ActiveScene}");
        start.Click("Canvas/MenuAd/Btn_Close");
        PlayTheTutorialToTheMenu(start);
        Assert.True(GameDataHandler.Instance.Exists(), "the game's record went with the tutorial");
        Assert.True(PluginManager.Instance.Exists(), "the services went with the tutorial");
        Assert.True(start.RunUntil(() => GameDataHandler.Instance!.GameData!.miniMoregamesVersion == 1), "the tiles were never all downloaded");

        // The tiles came down during the tutorial; the menu's page with the carousel shows them once opened.
        Assert.True(start.RunUntil(() => GameObject.Find("MoreGames/IconFrame/Icon") is { } icon && icon.GetComponent<Image>()!.sprite != null),
            "the more-games icon never showed its picture");
        // Online, the menu opens over an interstitial and then today's bonus if it is due: the player closes the one, claims the other.
        var network = start.Host.World.System<AdNetwork>();
        Assert.True(start.RunUntil(() => network.Close()), "no interstitial came up over the menu");
        start.Host.RunFor(1f);
        if (GameObject.Find("DailyBonusCanvas/Popup/Board/Btn_Claim") != null) start.Click("DailyBonusCanvas/Popup/Board/Btn_Claim");
        start.Host.RunFor(1.5f);
        start.Click("MoreGames/IconFrame/Icon");
        start.Host.Step();
        Assert.True(SliderMenuAdHandler.Instance!.SliderMenuAd!.activeInHierarchy, "the icon's tap opened no carousel");
        var carousel = SliderView_Morvane.Instance!;
        Assert.True(start.RunUntil(() => carousel.items.Count > 0 && carousel.items.All(page => page.Exists() && page.GetComponentInChildren<Image>()?.sprite != null)),
            $"the carousel's pages have no pictures: {string.Join(", ", carousel.items.Select(p => p.Exists() ? p.name + ":" + (p.GetComponentInChildren<Image>()?.sprite != null) : "gone"))}");
        Assert.Equal(SliderMenuAdHandler.Instance!.pkgs.Count, carousel.childCount);

        // The back key closes the carousel, not the game.
        start.Host.PressKey(Keys.Back);
        Assert.False(SliderMenuAdHandler.Instance.SliderMenuAd.activeSelf);
        Assert.Empty(start.Native.Journal.Dialogs);
        DesignedErrorLines.AssertNoOther(start.Host);
    }
}
