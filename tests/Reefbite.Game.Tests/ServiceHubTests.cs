/*
 * Calls the service hub directly and checks what reaches the preferences, the store, the toasts
 * and the native dialogs. The constructor runs an offline start as far as the tutorial scene,
 * because the tests use static instances that exist only once the services are up. Each test case
 * gets its own game and data folder, so edits to the configuration stay within it.
 */
namespace Reefbite.Game.Tests;

/// <summary>The hub's own operations once start-up is over (offline, packaged configuration).</summary>
public sealed class ServiceHubTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly GameStart _start;

    public ServiceHubTests()
    {
        _start = new GameStart(_data.Path, server: null);
        Assert.True(_start.ReachesScene("IntroScene"));
    }

    public void Dispose()
    {
        // The game goes before the folder it was started on.
        _start.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The form is day-month-year#hour:minute:second. A trailing newline is accepted; a missing
    /// part, a wrong separator, an hour of 25 or a day that does not exist, such as 30 February, is
    /// refused.
    /// </summary>
    public static TheoryData<string, DateTime?> TimeReplies => new()
    {
        { "7-3-2021#13:5:9", new DateTime(2021, 3, 7, 13, 5, 9) },
        { "31-12-1999#23:59:59\n", new DateTime(1999, 12, 31, 23, 59, 59) },
        { "7-3-2021 13:5:9", null },
        { "7-3#13:5:9", null },
        { "7-3-2021#13:5", null },
        { "30-2-2021#10:0:0", null },
        { "7-3-2021#25:0:0", null },
        { "a-3-2021#1:2:3", null },
        { "-7-3-2021#1:2:3", null },
        { "", null },
    };

    [Theory, MemberData(nameof(TimeReplies))]
    public void The_time_reply_is_day_first_and_anything_else_is_not_a_time(string reply, DateTime? expected)
    {
        Assert.Equal(expected.HasValue, ServerTimeReply.TryParse(reply, out var time));
        // The same reply goes through both entries: TryParse answers false for a bad one, while
        // StringToDateTime throws.
        if (expected is { } value) Assert.Equal(value, PluginManager.StringToDateTime(reply));
        else Assert.Throws<FormatException>(() => PluginManager.StringToDateTime(reply));
        if (expected.HasValue) Assert.Equal(expected.Value, time);
    }

    /// <summary>
    /// Starting from 100 coins, 500 gives 600 and -150 gives -50, so the balance is not held at
    /// zero. A toast needs both the flag and a positive amount.
    /// </summary>
    [Theory]
    [InlineData(500, true, 600, "500 Coins added successfully")]
    [InlineData(500, false, 600, null)]
    [InlineData(0, true, 100, null)]
    [InlineData(-150, true, -50, null)]
    public void The_coin_grant_stores_first_toasts_only_real_gifts_and_always_raises_the_event(
        int amount, bool toast, int balance, string? expectedToast)
    {
        Prefs.SetInt(SharkGameEnum._inGameCash, 100);
        var seen = new List<int>();
        PluginManager.CoinsAdded listener = seen.Add;
        PluginManager.CoinsAddedEvent += listener;
        try
        {
            PluginManager.Instance!.AddCoins(amount, toast);
        }
        finally
        {
            // The event is static and would keep the listener beyond this test, so it is removed
            // even if the grant throws.
            PluginManager.CoinsAddedEvent -= listener;
        }
        // Read through the literal key, so the place where saved coins live is checked along with
        // the amount.
        Assert.Equal(balance, Prefs.GetInt("a"));
        Assert.Equal(new[] { balance }, seen);
        _start.Host.Step();
        // The toast list covers the whole run since start-up, so an empty expectation means no
        // toast at any point.
        Assert.Equal(expectedToast == null ? Array.Empty<string>() : new[] { expectedToast }, _start.Toasts);
    }

    [Theory]
    [InlineData("com.morvane.coralrun", "market://details?id=com.morvane.coralrun")]
    [InlineData("Morvane Games", "market://search?q=pub:Morvane Games")]
    public void More_games_opens_an_app_page_or_a_publisher_search(string configured, string link)
    {
        // An app identifier opens that app's page; a publisher's name becomes a search.
        ServerDataHandler.Instance!.CommonData!.MoreGames = configured;
        PluginManager.Instance!.MoreGames();
        Assert.Contains(link, _start.Store.Opened);
    }

    [Fact]
    public void Rate_us_opens_the_game_s_own_store_page()
    {
        PluginManager.Instance!.RateUS();
        Assert.Contains("market://details?id=" + App.identifier, _start.Store.Opened);
    }

    [Fact]
    public void Level_prompts_with_their_level_list_sent_as_null_show_nothing()
    {
        // The rate prompt is switched on here, so the call has to cope with the null list itself;
        // a null list matches no level.
        Assert.True(JsonRecords.TryFromJson<BaseData>(
            """{"RatePopUp": {"isEnabled": true, "levelNumbers": null}, "SharePopUp": {"levelNumbers": null}}""",
            out var config));
        ServerDataHandler.Instance!.BaseData = config;

        PluginManager.Instance!.ShowRatePopUp(levelNumber: 3);
        PluginManager.Instance.ShowSharePopUp(levelNumber: 3);

        Assert.Empty(_start.Native.Journal.Dialogs);
    }
}
