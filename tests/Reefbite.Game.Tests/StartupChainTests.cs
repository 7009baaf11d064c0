/*
 * Runs the start of the game scene by scene and checks where it leads: a first start goes to
 * IntroScene, a later one on the same data folder to SharkMenuFinal, and online an advert may hold
 * it in BaseScene. Each test opens a GameStart on its own temporary folder, with the shared server
 * or without one, and steps frames until a scene or condition is reached. Edited documents and
 * server faults have to be in place before the game starts. Two starts on one folder show what is
 * kept between runs.
 */
using System.Text.Json.Nodes;
using Reefbite.PublisherServer;

namespace Reefbite.Game.Tests;

/// <summary>The game from its first scene to the tutorial or the menu, offline and against the publisher server.</summary>
public sealed class StartupChainTests : IClassFixture<PublisherFixture>, IDisposable
{
    /// <summary>
    /// One server is shared by the tests of this class, while xUnit creates a new instance, and
    /// with it a new data folder, for each test.
    /// </summary>
    private readonly PublisherFixture _server;
    private readonly TempFolder _data = new();

    public StartupChainTests(PublisherFixture server)
    {
        _server = server;
        // Clears the faults and copies the packaged documents again, so an edit or fault from an
        // earlier test does not carry over.
        server.ServeDocuments();
    }

    public void Dispose()
    {
        _data.Dispose();
    }

    [Fact]
    public void Offline_the_first_start_opens_the_tutorial_and_later_starts_the_menu()
    {
        // The block closes the first host before a second one opens the same folder.
        using (var first = new GameStart(_data.Path, server: null))
        {
            Assert.True(first.ReachesScene("IntroScene"), $"stuck in {first.Host.ActiveScene}");
            Assert.Equal("Done", Prefs.GetString("IsTotorial"));
            Assert.False(PluginManager.Instance!.isInternetAvailable);
            Assert.Equal(ADS.MORVANE, ServerDataHandler.Instance!.BaseData!.MenuAds[0]);
            Assert.Empty(first.Native.Journal.Dialogs);
            Assert.True(File.Exists(GameConstants_Morvane.LocalGameDataPath));
        }
        // The first run stored Done in this folder, and that sends this one to the menu instead of
        // the tutorial.
        using var second = new GameStart(_data.Path, server: null);
        Assert.True(second.ReachesScene("SharkMenuFinal"), $"stuck in {second.Host.ActiveScene}");
    }

    [Fact]
    public void Online_with_the_house_advert_first_the_picture_is_cached_before_BaseScene_and_shown_there()
    {
        using var start = new GameStart(_data.Path, _server);
        Assert.True(start.ReachesScene("BaseScene"), $"stuck in {start.Host.ActiveScene}");
        Assert.True(PluginManager.Instance!.isInternetAvailable);
        Assert.True(File.Exists(MorvaneAdHandler_Morvane.AdFilePath));
        Assert.Equal("com.morvane.coralrun", Prefs.GetString(GameConstants_Morvane.PreviousAdPkg));
        Assert.Equal(new[] { ADS.PALLARAN, ADS.PALLARAN }, ServerDataHandler.Instance!.BaseData!.InterstitialAds);

        // The scene can be active before the advert is built, so the test waits for the object
        // instead of looking at once.
        Assert.True(start.RunUntil(() => GameObject.Find("Canvas/MenuAd") != null));
        var picture = GameObject.Find("Canvas/MenuAd/AdPicture")!.GetComponent<Image>()!;
        Assert.NotNull(picture.sprite);

        var close = GameObject.Find("Canvas/MenuAd/Btn_Close")!.GetComponent<RectTransform>()!.GetScreenRect();
        start.Host.Tap(close.center.X, close.center.Y);
        Assert.True(start.ReachesScene("IntroScene"), $"stuck in {start.Host.ActiveScene}");
        Assert.Equal("Done", Prefs.GetString("IsTotorial"));
    }

    [Fact]
    public void A_cached_picture_of_today_for_the_same_app_is_not_downloaded_again()
    {
        using (var first = new GameStart(_data.Path, _server)) Assert.True(first.ReachesScene("BaseScene"));
        // Puts a 4 by 4 picture in place of the cached one. A width of 4 in the second start then
        // proves that this file was shown, since a new download would have replaced it.
        File.WriteAllBytes(Path.Combine(_data.Path, MorvaneAdHandler_Morvane.AdFileName), PngEncoder.Encode(Texture.Solid(4, 4, Color.Red)));
        using var second = new GameStart(_data.Path, _server);
        Assert.True(second.ReachesScene("BaseScene"));
        Assert.True(second.RunUntil(() => GameObject.Find("Canvas/MenuAd") != null));
        Assert.Equal(4, GameObject.Find("Canvas/MenuAd/AdPicture")!.GetComponent<Image>()!.sprite!.width);
    }

    [Fact]
    public void Without_the_house_advert_first_BaseScene_goes_straight_on()
    {
        _server.ServeDocuments((name, root) =>
        {
            // The first entry decides, so a list that starts with another advert is enough:
            // IntroScene must follow without a tap, and the picture is not fetched at all.
            if (name == "BaseData") root["MenuAds"] = new JsonArray(2, 0);
        });
        using var start = new GameStart(_data.Path, _server);
        Assert.True(start.ReachesScene("IntroScene"), $"stuck in {start.Host.ActiveScene}");
        Assert.False(File.Exists(MorvaneAdHandler_Morvane.AdFilePath));
    }

    [Theory]
    [InlineData("BaseData", "MenuAds", false)]
    [InlineData("CommonData", "MenuAd.excludeMenuAds", true)]
    public void A_configuration_list_sent_as_null_reads_as_empty_and_start_up_goes_on(string document, string path,
        bool advertShown)
    {
        _server.ServeDocuments((name, root) =>
        {
            if (name != document) return;
            string[] keys = path.Split('.');
            var owner = root;
            // Descends through all keys but the last. For MenuAd.excludeMenuAds the owner becomes
            // MenuAd; for MenuAds the loop does not run and the owner stays the root.
            foreach (string key in keys[..^1]) owner = owner[key]!.AsObject();
            // Assigning null keeps the property and gives it a JSON null, which is the case under
            // test; removing the key would be a different one.
            owner[keys[^1]] = null;
        });
        using var start = new GameStart(_data.Path, _server);
        Assert.True(start.ReachesScene("BaseScene"), $"stuck in {start.Host.ActiveScene}");
        // An empty MenuAds has no first entry, so the start goes on without an advert. An empty
        // exclusion list rules nothing out, so the advert still appears.
        if (advertShown) Assert.True(start.RunUntil(() => GameObject.Find("Canvas/MenuAd") != null));
        else Assert.True(start.ReachesScene("IntroScene"), $"stuck in {start.Host.ActiveScene}");
    }

    [Theory]
    [InlineData(Fault.Drop)]
    [InlineData(Fault.Http500)]
    [InlineData(Fault.Malformed)]
    [InlineData(Fault.Slow)]
    public void A_broken_configuration_server_falls_back_to_the_packaged_documents(Fault fault)
    {
        _server.Server.Faults.Set("/config/", fault);
        using var start = new GameStart(_data.Path, _server);
        // The second operand accepts a start that has already moved on to IntroScene when the wait
        // for BaseScene gives up.
        Assert.True(start.ReachesScene("BaseScene") || start.Host.ActiveScene == "IntroScene",
            $"stuck in {start.Host.ActiveScene}");
        Assert.Equal("REEFBITE100", ServerDataHandler.Instance!.BaseData!.Promo!.PromoCode);
        Assert.Equal("Morvane Games", ServerDataHandler.Instance.CommonData!.MoreGames);
    }

    [Fact]
    public void A_dead_probe_page_is_given_up_after_ten_seconds_of_frames()
    {
        // The server holds a slow reply back for two real seconds, while the timer counts frame
        // time. The stepped frames therefore have to add up to ten seconds before the reply
        // arrives.
        _server.Server.Faults.Set("/", Fault.Slow);
        using var start = new GameStart(_data.Path, _server);
        Assert.True(start.RunUntil(() => InternetHandler.Instance!.failed));
        // The timer grows a frame at a time and can pass ten by part of one; the range leaves 0.05
        // for that.
        Assert.InRange(InternetHandler.Instance!.timer, 10f, 10.05f);
        Assert.True(start.ReachesScene("IntroScene"), $"stuck in {start.Host.ActiveScene}");
        Assert.False(PluginManager.Instance!.isInternetAvailable);
    }
}
