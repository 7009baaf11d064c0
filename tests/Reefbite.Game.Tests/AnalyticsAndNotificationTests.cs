/*
 * Runs the game headless over a temporary data folder and reads back what it left there: JSON
 * lines in the analytics files, keys in Prefs, the native notification board and journal, and the
 * install tally of a publisher server. Tests that need the started game wait for the intro scene
 * or for the install handler to finish before they look. xUnit builds this class anew for each
 * test, so the folder is fresh each time, while the server fixture lives through the whole class
 * and carries its tally from test to test.
 */
using System.Text.Json;
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>Page events to both analytics files, the notifications of a pause, and the install counter.</summary>
public sealed class AnalyticsAndNotificationTests : IClassFixture<PublisherFixture>, IDisposable
{
    private readonly PublisherFixture _server;
    private readonly TempFolder _data = new();

    public AnalyticsAndNotificationTests(PublisherFixture server)
    {
        _server = server;
        server.ServeWithoutHouseAdvert();
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The parsed documents are left undisposed because a JsonElement reads from its document and
    /// would throw once that is gone.
    /// </summary>
    private static JsonElement[] Lines(string file) =>
        File.ReadAllLines(Path.Combine(App.persistentDataPath, file)).Select(line => JsonDocument.Parse(line).RootElement).ToArray();

    [Fact]
    public void A_page_event_reaches_both_analytics_files_with_its_level()
    {
        using var start = new GameStart(_data.Path, server: null);
        Assert.True(start.ReachesScene(SceneNames.IntroScene));
        // The first event carries no level and the second carries 3, so the two records show both
        // shapes: the engine file nests the number under the page's name, the game file puts it in
        // "value".
        PluginManager.Instance!.SetReachedPage(AnalyticsHandler_Morvane.Page.MorvaneAd_Clicked);
        PluginManager.Instance.SetReachedPage(AnalyticsHandler_Morvane.Page.LC_page, 3);

        var engine = Lines("analytics_engine.jsonl");
        Assert.Equal(["MorvaneAd_Clicked", "LC_page"], engine.Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(3, engine[1].GetProperty("data").GetProperty("LC_page").GetInt32());
        var design = Lines("analytics_game.jsonl");
        Assert.Equal(["MorvaneAd_Clicked", "LC_page"], design.Select(e => e.GetProperty("name").GetString()));
        // Without a level the property must be absent, not zero, or a reader could not tell "no
        // level" from level 0.
        Assert.False(design[0].TryGetProperty("value", out _));
        Assert.Equal(3.0, design[1].GetProperty("value").GetDouble());
        Assert.Contains("Game analytics: LC_page value 3", start.Host.Log);
    }

    [Fact]
    public void Design_events_sent_before_game_analytics_starts_are_kept_when_it_starts()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = _data.Path });
        GameAnalytics.NewDesignEvent("early", 1.5f);
        var analytics = host.World.System<GameAnalytics>();
        // The event sent so far is held in memory only; the file appears after Initialize, with
        // "early" ahead of "later".
        Assert.False(File.Exists(analytics.FilePath));
        GameAnalytics.Initialize();
        GameAnalytics.NewDesignEvent("later");
        Assert.Equal(["early", "later"], Lines("analytics_game.jsonl").Select(e => e.GetProperty("name").GetString()));
    }

    [Fact]
    public void A_pause_schedules_a_notification_a_day_for_each_text_and_the_resume_cancels_them()
    {
        using var start = new GameStart(_data.Path, server: null);
        Assert.True(start.ReachesScene(SceneNames.IntroScene));
        var handler = LocalNotificationHandler_Morvane.Instance!;
        // The ids and delays below count on three texts, one notification for each.
        Assert.Equal(3, handler.notificationTexts.Count);

        start.Host.Pause(true);
        var board = start.Native.Notifications;
        Assert.Equal([1001, 1002, 1003], board.Scheduled.Select(n => n.id));
        // The nth text is due n days ahead: 3 * 86,400,000 ms = 259,200,000 ms, under id 1000 + n.
        Assert.Equal([86_400_000L, 172_800_000L, 259_200_000L], board.Scheduled.Select(n => n.delayMilliseconds));
        Assert.All(board.Scheduled, n => Assert.Contains(n.message, handler.notificationTexts));
        // The ids are stored with a # after each one, the last included, and the resume empties
        // the key again.
        Assert.Equal("1001#1002#1003#", Prefs.GetString("NotificationIds"));

        start.Host.Pause(false);
        Assert.Empty(board.Scheduled);
        Assert.Equal([1001, 1002, 1003], start.Native.Journal.Cancelled);
        Assert.Equal("", Prefs.GetString("NotificationIds"));
    }

    [Fact]
    public void A_month_of_notifications_keeps_its_delays_past_24_days_and_garbage_ids_are_skipped()
    {
        using var start = new GameStart(_data.Path, server: null);
        Assert.True(start.ReachesScene(SceneNames.IntroScene));
        var handler = LocalNotificationHandler_Morvane.Instance!;
        handler.notificationTexts = Enumerable.Range(1, 30).Select(day => "Day " + day).ToList();
        start.Host.Pause(true);
        // Thirty days are 2,592,000,000 ms, above the 32-bit limit of 2,147,483,647, which is
        // already passed at day 25. The product has to be computed as a long, or the delay would
        // turn negative.
        Assert.Equal(30L * 86_400_000L, start.Native.Notifications.Scheduled.Single(n => n.id == 1030).delayMilliseconds);
        start.Host.Pause(false);

        // Splitting at # gives "abc", "1002", an empty piece and "-5"; 1002 alone is a usable id.
        Prefs.SetString("NotificationIds", "abc#1002##-5#");
        // The resume above has already journalled its own cancellations, so the check skips past
        // them.
        int before = start.Native.Journal.Cancelled.Count;
        handler.CancelNotifications();
        Assert.Equal([1002], start.Native.Journal.Cancelled.Skip(before));
        Assert.Equal("", Prefs.GetString("NotificationIds"));
    }

    [Fact]
    public void The_install_is_counted_once_across_two_starts()
    {
        string id = "com.morvane.reefbite";
        // Other tests of the class may have counted this id on the shared server, so the result is
        // compared with a starting value instead of 1.
        int before = _server.Server.Installs.CountOf(id);
        for (int run = 0; run < 2; run++)
        {
            // Both runs use the same folder, so the second finds the stored "Increased". Each game
            // is disposed at the end of its pass, before the next one opens the folder.
            using var start = new GameStart(_data.Path, _server);
            Assert.True(start.RunUntil(() => TrackInstallsHandler.Instance!.isInitialized), "the count never finished");
            Assert.Equal("Increased", Prefs.GetString("CountIncreasedOnInstall"));
        }
        Assert.Equal(before + 1, _server.Server.Installs.CountOf(id));
    }

    [Fact]
    public void An_install_count_answered_with_a_server_error_is_not_stored_and_is_sent_again_next_time()
    {
        _server.Server.Faults.Set("/gamedownload/installcount.php", PublisherServer.Fault.Http500);
        using (var start = new GameStart(_data.Path, _server))
        {
            // The handler reports itself initialised after a failed request too, so the missing
            // key is what marks the count as still owed.
            Assert.True(start.RunUntil(() => TrackInstallsHandler.Instance!.isInitialized), "the count never finished");
            Assert.False(Prefs.HasKey("CountIncreasedOnInstall"));
            Assert.Contains("Download count couldn't be increased", start.Host.Log);
        }
        // The fault has to go before the second game starts, as that start sends the request
        // again.
        _server.Server.Faults.Clear();
        using var again = new GameStart(_data.Path, _server);
        Assert.True(again.RunUntil(() => TrackInstallsHandler.Instance!.isInitialized));
        Assert.Equal("Increased", Prefs.GetString("CountIncreasedOnInstall"));
    }

    [Fact]
    public void The_app_id_is_escaped_so_it_cannot_add_to_the_install_request()
    {
        using var world = GameWorld.Create(new WorldOptions
        {
            ContentFolder = ContentLocator.Find(), Strict = true,
            App = new AppInfo { DataFolder = _data.Path, Identifier = "com.odd app&gamesid=other" },
        }, new LogBook());
        var counter = new GameObject("Counter").AddComponent<TrackInstallsHandler>();
        counter.TrackServer = _server.Server.BaseAddress;
        // The space becomes %20, & becomes %26 and = becomes %3D, so the whole identifier stays
        // one value. Left raw, "&gamesid=other" would be read as a second parameter.
        Assert.Equal(_server.Server.BaseAddress + "/gamedownload/installcount.php?gamesid=com.odd%20app%26gamesid%3Dother",
            counter.CountAddress);
    }
}
