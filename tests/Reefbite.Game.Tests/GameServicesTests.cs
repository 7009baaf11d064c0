/*
 * Drives the leaderboards, the achievements and the cloud copy of the record through a menu built
 * by ServicesHarness, with a publisher server shared by the class and a data folder that belongs
 * to one test. A test opens the menu online or offline, clicks a button or calls PluginManager or
 * the sign-in handler, steps the host so that pending work can finish, and then reads toasts, the
 * services' state or files on disk. The menu has to exist before the handler is used, because it
 * is reached through a static instance. The cloud theory also prepares the local record and the
 * saved game on disk before it starts the sign-in.
 */
using System.Text;
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>Sign-in for the leaderboards and achievements screens, score reports, and the cloud copy of the record.</summary>
public sealed class GameServicesTests : IClassFixture<PublisherFixture>, IDisposable
{
    private readonly PublisherFixture _server;
    private readonly TempFolder _data = new();

    public GameServicesTests(PublisherFixture server)
    {
        _server = server;
        // xUnit builds the class anew for each test while the fixture lives on, so this puts the
        // shared server into the same state before a test begins.
        server.ServeWithoutHouseAdvert();
    }

    public void Dispose() => _data.Dispose();

    private static GooglePlayGamesHandler Handler => GooglePlayGamesHandler.Instance!;

    [Fact]
    public void Offline_the_leaderboard_button_shows_the_tables_toast_and_a_plain_sign_in_does_nothing()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, server: null, "German");
        menu.Click("ServiceButtons/Btn_Leaderboard");
        Assert.Equal(["Internet nicht verfügbar"], menu.Toasts());
        Assert.Equal(GooglePlayGamesHandler.SignInType.NONE, Handler.signInType);

        PluginManager.Instance!.GoogleSignInOnStart();
        menu.Host.Step(2);
        // The toast counted here is still the one from the click, so the start-up sign-in added
        // none of its own.
        Assert.Single(menu.Toasts());
        Assert.Equal(0, menu.Services().SignInCount);
    }

    [Fact]
    public void Online_the_leaderboard_panel_lists_the_posted_score_and_the_back_key_closes_it()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, _server);
        PluginManager.Instance!.GoogleSignInOnStart();
        menu.Host.Step(2);
        Assert.True(Handler.isSignIn);
        Assert.Null(menu.Services().ShowingScreen);

        // The score is pushed only once isSignIn holds, because reports made earlier are dropped.
        // The panel prints 1234 with a thousands separator, hence the "1,234" below.
        PluginManager.Instance.PushScoreToLeaderboard("", 1234);
        menu.Click("ServiceButtons/Btn_Leaderboard");
        menu.Host.Step(2);
        Assert.Equal("Leaderboards", menu.Services().ShowingScreen);
        Assert.Contains("1,234", menu.Services().ScreenText);
        Assert.Equal("Close", menu.Host.World.System<OverlayLayer>().TopModal!.Buttons[^1].Label);

        menu.Host.PressKey("Escape");
        Assert.Null(menu.Services().ShowingScreen);
        // Escape must close the panel and do nothing more: the menu scene stays active and no
        // native dialog is raised.
        Assert.Equal(SceneNames.SharkMenuFinal, menu.Host.ActiveScene);
        Assert.Empty(menu.Native.Journal.Dialogs);
    }

    [Fact]
    public void A_refused_sign_in_opens_no_screen_and_reports_are_dropped_until_signed_in()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, _server);
        menu.Services().SignInSucceeds = false;
        menu.Click("ServiceButtons/Btn_Achievements");
        menu.Host.Step(2);
        Assert.False(Handler.isSignIn);
        Assert.Null(menu.Services().ShowingScreen);
        // Reported while signed out, this leaves no entry, so the test reports it again after the
        // sign-in works.
        PluginManager.Instance!.UnlockAchievment("first_bite");
        Assert.Empty(menu.Services().Achievements);

        menu.Services().SignInSucceeds = true;
        menu.Click("ServiceButtons/Btn_Achievements");
        menu.Host.Step(2);
        PluginManager.Instance.UnlockAchievment("first_bite");
        Assert.Equal(100, menu.Services().Achievements["first_bite"]);
        Assert.Equal("Achievements", menu.Services().ShowingScreen);
    }

    [Fact]
    public void A_damaged_scores_file_is_kept_aside_and_the_boards_start_empty()
    {
        string file = Path.Combine(_data.Path, "game_services.json");
        // The damaged file has to lie in the data folder before the host is built, since the host
        // takes its stored scores from there.
        File.WriteAllText(file, "{ not json");
        using var host = new HeadlessHost(new HostOptions { DataFolder = _data.Path });
        Assert.Empty(host.World.GetSystem<GameServices>()!.Leaderboards);
        Assert.Equal("{ not json", File.ReadAllText(file + ".bad"));
        Assert.Single(host.Errors);
    }

    /// <summary>
    /// With no local record the cloud's isRated is taken over and its file stays as it was. With a
    /// local record the local one wins and overwrites the cloud file, so isRated ends false. Text
    /// that does not parse loses even when no local record exists, and a fresh record is uploaded
    /// in its place.
    /// </summary>
    public static TheoryData<string?, bool, bool, bool> CloudCases => new()
    {
        // cloud copy, local record present, record afterwards rated, local record uploaded
        { null, true, false, true },
        { """{"isRated":true}""", false, true, false },
        { """{"isRated":true}""", true, false, true },
        { "not a record {", true, false, true },
        { "not a record {", false, false, true },
    };

    [Theory, MemberData(nameof(CloudCases))]
    public void The_cloud_copy_gives_way_to_a_local_record_and_a_copy_that_does_not_parse_counts_as_empty(
        string? cloud, bool localPresent, bool ratedAfter, bool uploaded)
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, _server);
        var records = GameDataHandler.Instance!;
        // The tile downloads of start-up mark the record when they end; let them end first.
        Assert.True(menu.RunUntil(() => records.GameData!.miniMoregamesVersion == 1));
        if (localPresent)
        {
            // This record sets isPromoCodeApplied and leaves isRated false, while the readable
            // cloud copy sets isRated, so isRated tells afterwards which of the two was kept.
            records.GameData = new GameData { isPromoCodeApplied = true };
            records.CheckInItSave();
        }
        else File.Delete(GameConstants_Morvane.LocalGameDataPath);
        string savedGame = Path.Combine(_data.Path, "saved_games", "GameName.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(savedGame)!);
        if (cloud != null) File.WriteAllText(savedGame, cloud);

        // Initialize only starts the exchange; it ends during later steps, so both files must be
        // in place before this call.
        Handler.Initialize(GooglePlayGamesHandler.SignInType.CLOUD_DATA);
        Assert.True(menu.RunUntil(() => Handler.isInitialized), "the cloud copy was never settled");
        menu.Host.Step(2);

        Assert.Equal(ratedAfter, records.GameData!.isRated);
        string stored = File.Exists(savedGame) ? File.ReadAllText(savedGame, Encoding.UTF8) : "";
        if (uploaded) Assert.Equal(JsonRecords.ToJson(records.GameData), stored);
        else Assert.Equal(cloud, stored);
        // This holds even for the rows that deleted the local file above, so settling the cloud
        // copy also writes the record back to disk.
        Assert.True(File.Exists(GameConstants_Morvane.LocalGameDataPath));
    }
}
