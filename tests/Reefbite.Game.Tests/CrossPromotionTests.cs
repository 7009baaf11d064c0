/*
 * Plays the game against a local publisher server and a temporary data folder, and checks the
 * cached promotion tiles and the pages that use them. Running a GameStart twice on one folder acts
 * as a restart: the first start downloads files and marks the record, the second reads them back.
 * The second class starts from a menu that is already online and marked, then covers the exit page
 * and the rule that decides whether the icon shows. Both classes share their server among their
 * own tests, so each constructor sets its content again.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>The cross-promotion tiles: downloads at start-up, the menu's more-games icon and its carousel.</summary>
public sealed class CrossPromotionTests : IClassFixture<PublisherFixture>, IDisposable
{
    /// <summary>
    /// The position here is the number in the cached file names: com.morvane.kelpdiver is at index
    /// 1, so its banner is AD1.jpg and its icon AD1_I.png.
    /// </summary>
    private static readonly string[] Apps = ["com.morvane.coralrun", "com.morvane.kelpdiver", "com.morvane.tidepool"];
    private readonly PublisherFixture _server;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a test begins with an empty
    /// cache although the server is shared.
    /// </summary>
    private readonly TempFolder _data = new();

    public CrossPromotionTests(PublisherFixture server)
    {
        _server = server;
        server.ServeWithoutHouseAdvert();
    }

    public void Dispose() => _data.Dispose();

    private string DataFile(string name) => Path.Combine(_data.Path, name);

    /// <summary>
    /// Looked up on each use, because a second GameStart brings its own handler and record. It may
    /// only be read once the record is loaded; before that it throws.
    /// </summary>
    private static GameData Record => GameDataHandler.Instance!.GameData!;

    private void FirstStartDownloadsEveryTile()
    {
        // The start is disposed when the method returns, so the caller can begin a second one on
        // the same folder and find only what was written to disk.
        using var first = new GameStart(_data.Path, _server);
        Assert.True(first.ReachesScene(SceneNames.IntroScene));
        // The version mark is awaited before the files are checked, since the record is marked
        // only after the downloads have succeeded.
        Assert.True(first.RunUntil(() => Record.miniMoregamesVersion == 1), "the record was never marked");
        Assert.Equal(Apps, Record.miniMoregames);
        for (int i = 0; i < Apps.Length; i++)
        {
            Assert.True(File.Exists(DataFile($"AD{i}.jpg")), $"banner {i}");
            Assert.True(File.Exists(DataFile($"AD{i}_I.png")), $"icon {i}");
        }
    }

    [Fact]
    public void The_first_online_start_caches_the_tiles_and_the_menu_offers_the_apps_not_installed()
    {
        FirstStartDownloadsEveryTile();
        // Kept for the last assertion: an unchanged write time proves that the second start used
        // the cached icon instead of downloading it again.
        var iconWritten = File.GetLastWriteTimeUtc(DataFile("AD0_I.png"));
        // The middle app is marked as installed, which leaves configured positions 0 and 2. This
        // exposes code that mixes up a carousel page with a file number: page 1 must use AD2.jpg,
        // not AD1.jpg.
        File.WriteAllText(DataFile(InstalledApps.FileName), "com.morvane.kelpdiver\n");

        using var menu = new GameStart(_data.Path, _server);
        Assert.True(menu.ReachesScene(SceneNames.SharkMenuFinal));
        Assert.True(menu.RunUntil(() => GameObject.Find("MoreGames/IconFrame/Icon") != null), "the icon never showed");
        var handler = SliderMenuAdHandler.Instance!;
        Assert.Equal(["com.morvane.coralrun", "com.morvane.tidepool"], handler.pkgs);
        Assert.NotNull(GameObject.Find("MoreGames/IconFrame/Icon")!.GetComponent<Image>()!.sprite);

        menu.Click("MoreGames/IconFrame/Icon");
        var carousel = SliderView_Morvane.Instance!;
        Assert.Equal(handler.iconIndex, carousel.ShowingItem);
        Assert.True(menu.RunUntil(() => carousel.items.All(page => page.GetComponentInChildren<Image>()!.sprite != null)));
        Assert.Equal(2, carousel.childCount);
        // Two apps remain on offer, so the first two of the six dots are on and the rest are off.
        Assert.Equal([true, true, false, false, false, false], handler.Dots.Select(dot => dot.gameObject.activeSelf));
        // Page 2 shows the third app's banner: the files keep the configured positions.
        Assert.Equal(_server.Server.Tile("tidepool_L.jpg")!.Length, File.ReadAllBytes(DataFile("AD2.jpg")).Length);

        carousel.Arrow("Right");
        // The index is read after the arrow has moved the carousel. It selects both the page whose
        // button is tapped and the package expected in the store link, so the two lists must stay
        // in the same order.
        int shown = carousel.ShowingItem;
        // The button's screen position is measured only after these frames, because the tap goes
        // to fixed coordinates and would miss a page that is still moving.
        menu.Host.Step(20);
        var get = carousel.items[shown].transform.Find("Btn_Get")!.gameObject.GetComponent<RectTransform>()!.GetScreenRect();
        menu.Host.Tap(get.center.X, get.center.Y);
        Assert.Equal("market://details?id=" + handler.pkgs[shown], menu.Store.Opened.Last());
        menu.Store.Close();

        menu.Host.PressKey("Escape");
        Assert.False(handler.SliderMenuAd!.activeSelf);
        Assert.Empty(MorvaneLibHandler_Morvane.Instance!.StackManager!.pages);
        Assert.Equal(iconWritten, File.GetLastWriteTimeUtc(DataFile("AD0_I.png")));
    }

    [Fact]
    public void A_failed_icon_leaves_the_record_unmarked_and_the_next_online_start_downloads_again()
    {
        // Only the icon of the app at position 1 fails; its banner still downloads, so the start
        // ends with an incomplete set.
        _server.Server.Faults.Set("/tiles/kelpdiver_I.png", PublisherServer.Fault.Http500);
        using (var first = new GameStart(_data.Path, _server))
        {
            Assert.True(first.ReachesScene(SceneNames.IntroScene));
            // Waits for the icons on both sides of the failed one, then runs one more second, so
            // that a mark set too late would still be caught by the check for version 0.
            Assert.True(first.RunUntil(() => File.Exists(DataFile("AD2_I.png")) && File.Exists(DataFile("AD0_I.png"))));
            first.Host.RunFor(1f);
            Assert.Equal(0, Record.miniMoregamesVersion);
            Assert.Empty(Record.miniMoregames);
            Assert.True(File.Exists(DataFile("AD1.jpg")));
            Assert.False(File.Exists(DataFile("AD1_I.png")));
            Assert.Single(first.Host.Log, line => line.Contains("kelpdiver_I.png was not downloaded"));
        }
        // The fault is lifted between the two starts, so the second succeeds only if the unmarked
        // record makes it download again.
        _server.Server.Faults.Clear();
        using var second = new GameStart(_data.Path, _server);
        // The condition is polled from the first frame on, when the handler or its record may not
        // exist yet, hence the null-conditional steps.
        Assert.True(second.RunUntil(() => GameDataHandler.Instance?.GameData?.miniMoregamesVersion == 1), "the second start did not mark the record");
        Assert.True(File.Exists(DataFile("AD1_I.png")));
    }
}

/// <summary>The exit page and the icon's gate, in a menu reached online with the tiles cached.</summary>
public sealed class ExitPageAndIconGateTests : IClassFixture<PublisherFixture>, IDisposable
{
    private readonly TempFolder _data = new();
    private readonly GameStart _menu;

    public ExitPageAndIconGateTests(PublisherFixture server)
    {
        // The server's content is set before the menu starts, because the game fetches its
        // configuration on the way there.
        server.ServeWithoutHouseAdvert();
        _menu = ServicesHarness.ToMenu(_data.Path, server);
        Assert.True(_menu.RunUntil(() => GameDataHandler.Instance!.GameData!.miniMoregamesVersion == 1));
    }

    public void Dispose()
    {
        // The game is stopped before its data folder is removed, since it may still be using files
        // there.
        _menu.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void The_exit_page_shows_the_configured_picture_links_to_its_app_and_cancelling_leaves_other_pages_entries()
    {
        // Opening the language page first puts one entry on the page stack. Cancelling the exit
        // page must leave that entry alone, which an empty stack could not show.
        _menu.Click("ServiceButtons/Btn_Language");
        var pages = MorvaneLibHandler_Morvane.Instance!.StackManager!.pages;
        Assert.Single(pages);
        // The panel is reached through its parent and switched on directly, so the page opens
        // without a back key or a quit request.
        var exit = GameObject.Find("ExitPage")!.transform.Find("ExitPanel")!.gameObject;
        exit.SetActive(true);
        _menu.Host.Step();
        Assert.Same(PluginManager.Instance!.gameExitTexture, GameObject.Find("ExitPage/ExitPanel/Board/Picture")!.GetComponent<Image>()!.sprite);

        _menu.Click("ExitPage/ExitPanel/Board/Picture");
        Assert.Equal("market://details?id=" + ServerDataHandler.Instance!.BaseData!.ExitGame!.gamePackage, _menu.Store.Opened.Last());
        _menu.Store.Close();

        _menu.Click("ExitPage/ExitPanel/Board/Btn_PlayOn");
        Assert.False(exit.activeSelf);
        Assert.Single(pages);
        Assert.True(GameObject.Find("ServiceButtons/LanguagePage") != null);
        Assert.False(_menu.Host.World.App.QuitRequested);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(0, false, true)]
    public void Online_the_icon_needs_the_configured_version_unless_tiles_are_disabled(int recordVersion, bool enabled, bool shown)
    {
        var handler = SliderMenuAdHandler.Instance!;
        // The constructor has already led to a marked record, so the icon is hidden first. The new
        // values must be in place before ShowMenuAdIcon, which decides from them.
        handler.ShowMoreGamesSideOff();
        GameDataHandler.Instance!.GameData!.miniMoregamesVersion = recordVersion;
        ServerDataHandler.Instance!.CommonData!.MiniMoreGames!.isEnabled = enabled;
        handler.ShowMenuAdIcon();
        // The icon's file is read by a request, which takes real time.
        if (shown) Assert.True(_menu.RunUntil(() => handler.SliderMenuAdIcon!.activeInHierarchy), "the icon never showed");
        else
        {
            // Absence cannot be awaited, so 30 frames with 5 ms pauses give a wrongly started file
            // request about 150 ms of real time to show the icon.
            for (int frame = 0; frame < 30; frame++)
            {
                _menu.Host.Step();
                Thread.Sleep(5);
            }
            Assert.False(handler.SliderMenuAdIcon!.activeInHierarchy);
        }
    }
}
