/*
 * Checks scheduled notifications and store links through NativeFixture, which exposes the native
 * object, the journal, the overlay and the answers the game received. The notification tests build
 * one fixture after another on the same temporary folder, so what a later fixture sees can only
 * have come from disk. The store tests call the static App.OpenURL after making a fixture, then
 * compare the page shown with the paused and resumed answers.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>Local notifications kept in the data folder, and store links opened as in-window store pages.</summary>
public class NativeNotificationsAndStoreTests
{
    /// <summary>
    /// The arguments go to SetNotification by position, so their order and types must stay as they
    /// are. Only id, delay in milliseconds and message vary between calls.
    /// </summary>
    private static void Post(NativeObject native, int id, long delay, string message) =>
        native.Call("SetNotification", id, delay, "Reefbite", message, "ic_pingora_large_icon_default",
            "ic_stat_pingora_default", "com.morvane.reefbite", "channel_id");

    [Fact]
    public void Notifications_outlive_the_run_and_cancelling_removes_only_that_one()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        using (var f = new NativeFixture(data))
        {
            Post(f.Native, 1001, 86_400_000L, "Come back");
            Post(f.Native, 1002, 2 * 86_400_000L, "Sharks are hungry");
            // Reuses id 1002, so this post must replace the one before it: two entries remain, not
            // three.
            Post(f.Native, 1002, 3 * 86_400_000L, "Replaced");
        }
        using (var f = new NativeFixture(data))
        {
            Assert.Equal(new[] { (1001, "Come back"), (1002, "Replaced") },
                f.Helper.Notifications.Scheduled.Select(n => (n.id, n.message!)));
            f.Native.Call("CancelNotification", 1001);
            // Id 7 was never posted. The cancellation is still journaled, but it must not disturb
            // 1002.
            f.Native.Call("CancelNotification", 7);
            Assert.Equal(new[] { 1001, 7 }, f.Helper.Journal.Cancelled);
        }
        using (var f = new NativeFixture(data))
        {
            var left = Assert.Single(f.Helper.Notifications.Scheduled);
            // The delay is still the posted 259,200,000 ms after two restarts.
            Assert.Equal((1002, 3 * 86_400_000L, "channel_id"), (left.id, left.delayMilliseconds, left.channelId));
            Assert.False(File.Exists(f.Helper.Notifications.FilePath + ".tmp"));
        }
    }

    [Fact]
    public void A_notifications_file_that_cannot_be_read_is_kept_aside_not_overwritten()
    {
        using var folder = new TempFolder();
        string data = folder.Path;
        // The broken text is written before the fixture exists, so the board's first read meets
        // it.
        File.WriteAllText(Path.Combine(data, NotificationBoard.FileName), "{ not json");
        using var f = new NativeFixture(data);
        Post(f.Native, 1001, 1000L, "Come back");
        Assert.Equal("{ not json", File.ReadAllText(f.Helper.Notifications.FilePath + ".bad"));
        Assert.Single(f.Helper.Notifications.Scheduled);
        Assert.Single(f.Errors);
    }

    /// <summary>
    /// The rows cover an app id, a search whose %20 is shown as a space, and a market link of
    /// another form, which is shown whole.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.morvane.reefbite", "App: com.morvane.reefbite")]
    [InlineData("market://search?q=pub:Morvane%20Games", "Search: pub:Morvane Games")]
    [InlineData("market://dev?id=42", "market://dev?id=42")]
    public void A_store_link_opens_a_store_page_and_closing_it_brings_the_game_back(string link, string shown)
    {
        using var f = new NativeFixture();
        App.OpenURL(link);
        Assert.Equal(shown, f.Store.Showing);
        Assert.Equal(new[] { "paused" }, f.Answers.Received);

        f.Click(StorePages.CloseLabel);
        Assert.False(f.Store.IsOpen);
        Assert.Equal(new[] { "paused", "resumed" }, f.Answers.Received);
    }

    [Fact]
    public void A_second_store_link_replaces_the_page_and_the_game_comes_back_once()
    {
        using var f = new NativeFixture();
        App.OpenURL("market://details?id=com.a");
        App.OpenURL("market://details?id=com.b");
        Assert.Equal("App: com.b", f.Store.Showing);
        Assert.Single(f.Overlay.Visible);
        Assert.True(f.Store.Close());
        // The second Close returns false and adds no further "resumed".
        Assert.False(f.Store.Close());
        Assert.Equal(new[] { "paused", "resumed" }, f.Answers.Received);
    }

    [Theory]
    [InlineData("mailto:team@example.org")]
    [InlineData("intent://share")]
    public void Links_of_other_schemes_are_logged_and_open_nothing(string link)
    {
        using var f = new NativeFixture();
        App.OpenURL(link);
        Assert.False(f.Store.IsOpen);
        Assert.Contains(f.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(link));
        Assert.Empty(f.Answers.Received);
    }
}
