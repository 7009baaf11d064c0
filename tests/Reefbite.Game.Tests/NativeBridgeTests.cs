/*
 * Runs the game's real start-up against a local publisher server, or offline, and then drives the
 * bridge between game and native helper. Answers reach the bridge as plain strings, either from a
 * dialog the helper has open or by calling the callback directly. One AlertCallback serves several
 * dialogs, so nativeDialogType has to record which question is being asked. Effects are read from
 * the recorded store pages, shares, toasts and quit request. The server is shared by the tests of
 * the class, while the data folder is new for each.
 */
using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>The bridge to the native helper: the update dialog of start-up, the back key, dialog answers, shares, promo codes.</summary>
public sealed class NativeBridgeTests : IClassFixture<PublisherFixture>, IDisposable
{
    private readonly PublisherFixture _server;
    private readonly TempFolder _data = new();

    public NativeBridgeTests(PublisherFixture server)
    {
        _server = server;
        // The fixture outlives each test, so the documents are set again before every one.
        server.ServeDocuments((name, root) =>
        {
            // No house advert, so the chain goes straight through "BaseScene".
            if (name == "BaseData") root["MenuAds"] = new System.Text.Json.Nodes.JsonArray();
        });
    }

    public void Dispose()
    {
        _data.Dispose();
    }

    private GameStart StartInMenu(bool online)
    {
        // A null server is what makes the start offline. The caller owns the returned start and
        // must dispose it.
        var start = new GameStart(_data.Path, online ? _server : null);
        Assert.True(start.ReachesScene("IntroScene"), $"stuck in {start.Host.ActiveScene}");
        return start;
    }

    /// <summary>
    /// Looked up at each use, because the instance belongs to the game now running; it must not be
    /// read before a start has created it.
    /// </summary>
    private static MorvaneLibHandler_Morvane Bridge => MorvaneLibHandler_Morvane.Instance!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newer_store_version_asks_to_update_and_both_answers_go_on_to_BaseScene(bool update)
    {
        _server.ServeDocuments((name, root) =>
        {
            // Must be served before the start below, which reads the version on its way through
            // Boot and compares it with its own.
            if (name == "BaseData") root["version"]!["armv7"] = "2.0";
        });
        using var start = new GameStart(_data.Path, _server);
        Assert.True(start.RunUntil(() => start.Native.OpenDialog != null));
        Assert.Equal("Please Update The Game To Latest Version!!!", start.Native.OpenDialog!.Message);
        // Thirty frames without an answer show that the start-up chain really waits for the
        // dialog.
        start.Host.Step(30);
        Assert.Equal("Boot", start.Host.ActiveScene);

        start.Native.AnswerDialog(update);
        if (update)
        {
            Assert.True(start.RunUntil(() => start.Store.IsOpen));
            Assert.Equal("market://details?id=" + App.identifier, start.Store.Opened.Single());
            // Opening the store does not release the chain either; it goes on only after the page
            // is closed.
            start.Host.Step(30);
            Assert.Equal("Boot", start.Host.ActiveScene);
            start.Store.Close();
        }
        // Without a house advert BaseScene passes quickly and may be over when the condition is
        // checked, so IntroScene counts too.
        Assert.True(start.RunUntil(() => start.Host.ActiveScene is "BaseScene" or "IntroScene"));
        Assert.Equal(NativeDialogType.NONE, Bridge.nativeDialogType);
    }

    [Fact]
    public void The_back_key_runs_the_top_page_and_offers_to_exit_when_the_stack_is_empty()
    {
        using var start = StartInMenu(online: false);
        int closed = 0;
        // The page's function only counts and does not pop the page, so the test pops it itself
        // before trying the empty stack.
        StackManager.PushPage(new CallMethod { MethodType = MethodType.NONPARAMETERIZED, fun = () => closed++ });
        start.Host.PressKey(Keys.Escape);
        Assert.Equal(1, closed);
        Assert.Null(start.Native.OpenDialog);

        StackManager.PopPage();
        start.Host.PressKey(Keys.Escape);
        start.Host.Step();
        Assert.Equal("Do you want to exit?", start.Native.OpenDialog!.Message);
        Assert.Equal(NativeDialogType.EXITPAGE, Bridge.nativeDialogType);
        start.Native.AnswerDialog(false);
        start.Host.Step(2);
        Assert.False(start.Host.World.App.QuitRequested);
        // Sent straight to the bridge with no dialog open: the earlier "no" has closed it without
        // quitting, and this "yes" quits.
        Bridge.AlertCallback("yes");
        Assert.True(start.Host.World.App.QuitRequested);
    }

    /// <summary>
    /// The answer is compared by exact case: "Yes" does nothing where "yes" opens the store.
    /// Agreeing to rate also marks the record as rated, agreeing to update does not.
    /// </summary>
    [Theory]
    [InlineData(NativeDialogType.RATEPOPUP, "yes", true, true)]
    [InlineData(NativeDialogType.RATEPOPUP, "no", false, false)]
    [InlineData(NativeDialogType.RATEPOPUP, "Yes", false, false)]
    [InlineData(NativeDialogType.UPDATEPOPUP, "yes", true, false)]
    [InlineData(NativeDialogType.PROMOPAGE, "yes", false, false)]
    [InlineData(NativeDialogType.NONE, "yes", false, false)]
    public void A_dialog_answer_does_what_its_purpose_says(NativeDialogType purpose, string answer, bool opensStore, bool rated)
    {
        using var start = StartInMenu(online: false);
        Bridge.nativeDialogType = purpose;
        Bridge.AlertCallback(answer);
        Assert.Equal(opensStore, start.Store.Opened.Count == 1);
        Assert.Equal(rated, GameDataHandler.Instance!.GameData!.isRated);
    }

    /// <summary>
    /// An answer is either a known word or the id of an app. "close" quits, "rateit" opens this
    /// game's own store page, an app id opens that app's page, and "no" does nothing.
    /// </summary>
    [Theory]
    [InlineData("close", true, null)]
    [InlineData("rateit", false, "market://details?id=com.morvane.reefbite")]
    [InlineData("com.morvane.kelpdiver", false, "market://details?id=com.morvane.kelpdiver")]
    [InlineData("no", false, null)]
    public void Web_view_answers(string action, bool quits, string? storeLink)
    {
        using var start = StartInMenu(online: false);
        // Start-up may have written the record already. With it deleted, finding the file later
        // proves that quitting wrote it.
        File.Delete(GameConstants_Morvane.LocalGameDataPath);
        Bridge.WebViewCallback(action);
        Assert.Equal(quits, start.Host.World.App.QuitRequested);
        // Quitting writes the record first (leaving for the store writes it too, as the app goes to the background).
        if (quits) Assert.True(File.Exists(GameConstants_Morvane.LocalGameDataPath));
        Assert.Equal(storeLink == null ? Array.Empty<string>() : new[] { storeLink }, start.Store.Opened);
    }

    [Theory]
    [InlineData(NativeShare.FACEBOOK, "com.facebook.katana", "I am hunting on the reef")]
    [InlineData(NativeShare.INSTAGRAM, "com.instagram.android", "I am hunting on the reef")]
    [InlineData(NativeShare.TWITTER, "com.twitter.android", "Hunting the reef")]
    [InlineData(NativeShare.WHATSAPP, "com.whatsapp", "Play Reefbite")]
    [InlineData(NativeShare.COMMON, null, "https://")]
    public void Shares_go_to_their_target_with_the_configured_text(NativeShare target, string? app, string textStart)
    {
        using var start = StartInMenu(online: true);
        Bridge.NativeSharing(target);
        start.Host.Step();
        // Single fails on no share as well as on two, so a share sent twice is caught.
        var share = start.Native.Journal.Shares.Single();
        Assert.Equal(app, share.TargetApp);
        Assert.StartsWith(textStart, share.Text);
    }

    [Fact]
    public void Sharing_offline_only_says_so()
    {
        using var start = StartInMenu(online: false);
        Bridge.NativeSharing(NativeShare.FACEBOOK);
        start.Host.Step();
        // The connection is checked before the helper is asked, so not even an undelivered share
        // is recorded.
        Assert.Empty(start.Native.Journal.Shares);
        Assert.Equal("Internet Not Available", start.Native.Journal.Toasts.Single());
    }

    [Fact]
    public void A_promo_code_pays_its_gift_once_in_any_letter_case()
    {
        using var start = StartInMenu(online: true);
        Prefs.SetInt("a", 10);
        Bridge.PromoCallback("reefbite100");
        Bridge.PromoCallback("REEFBITE100");
        Bridge.PromoCallback("nope");
        start.Host.Step();
        // 10 plus one gift of 100 makes 110; a second payment for the upper-case spelling would
        // make 210.
        Assert.Equal(110, Prefs.GetInt("a"));
        Assert.True(GameDataHandler.Instance!.GameData!.isPromoCodeApplied);
        // Three codes give four toasts: the first success is announced twice, then come the
        // refusal of the repeat and that of the unknown code.
        Assert.Equal(new[]
        {
            "Promo Code Applied Successfully..!", "Promo Code Applied Successfully..!",
            "Promo Code is valid for one time..!", "Invalid PromoCode",
        }, start.Toasts);
    }

    [Fact]
    public void A_missing_promo_configuration_refuses_every_code_without_failing()
    {
        using var start = StartInMenu(online: true);
        // Started online so that there is a BaseData to empty. First only its promo part is
        // missing, then the whole document, and both give the same refusal.
        ServerDataHandler.Instance!.BaseData!.Promo = null;
        Bridge.PromoCallback("REEFBITE100");
        ServerDataHandler.Instance.BaseData = null;
        Bridge.PromoCallback("REEFBITE100");
        start.Host.Step();
        Assert.Equal(new[] { "Invalid PromoCode", "Invalid PromoCode" }, start.Toasts);
    }
}
