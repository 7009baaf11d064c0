using Reefbite.Platform;

namespace Reefbite.Game.Tests;

/// <summary>The native helper stand-in: its method contract, its answers and what it shows.</summary>
public class NativeHelperTests
{
    /// <summary>
    /// Each row departs from the contract in its name, its argument count or an argument's type.
    /// For example, "false" is a string where a bool is due, 1L is a long, and showWebView takes no
    /// arguments or two, but not one.
    /// </summary>
    public static TheoryData<string, object?[]> CallsOutsideTheContract() => new()
    {
        { "showToast", new object?[] { "no such method" } },
        { "showMessage", new object?[] { 5 } },
        { "showMessage", new object?[] { "a", "b" } },
        { "showWebView", new object?[] { "https://page" } },
        { "showAlertDialog", new object?[] { "t", "m", "Yes", "No" } },
        { "showAlertDialog", new object?[] { "t", "m", "Yes", "No", "false" } },
        { "SetNotification", new object?[] { 1, 1000, "t", "m", "l", "s", "app", "channel_id" } },
        { "CancelNotification", new object?[] { 1L } },
        { "hideIcon", new object?[] { 1 } },
    };

    [Theory, MemberData(nameof(CallsOutsideTheContract))]
    public void A_call_outside_the_contract_is_logged_and_does_nothing(string method, object?[] args)
    {
        using var f = new NativeFixture();
        f.Native.Call(method, args);
        f.Step();
        // Exactly one error may name the method. The checks after it look at each place where a
        // call could have left a trace.
        Assert.Single(f.Errors, e => e.Contains(method));
        Assert.Empty(f.Overlay.Visible);
        Assert.Empty(f.Helper.Journal.Dialogs);
        Assert.Empty(f.Helper.Notifications.Scheduled);
        Assert.False(f.Helper.Journal.IconHidden);
    }

    [Fact]
    public void An_unknown_class_is_logged_and_its_calls_give_defaults()
    {
        using var f = new NativeFixture();
        var missing = new NativeObject("com.example.Missing");
        Assert.False(missing.Call<bool>("isAppInstalled", "com.whatsapp"));
        // Creating the object logs one error and the call another. Neither throws, and the call
        // returns the default of its type, here false.
        Assert.Equal(2, f.Errors.Count(e => e.Contains("com.example.Missing")));
    }

    // How the player (or a test) answers: "yes"/"no" by script, or Enter, Escape, a click on a label.
    [Theory]
    [InlineData(false, "script:yes", "AlertCallback:yes")]
    [InlineData(false, "script:no", "AlertCallback:no")]
    [InlineData(false, "Enter", "AlertCallback:yes")]
    [InlineData(false, "Escape", "AlertCallback:no")]
    [InlineData(false, "click:Update", "AlertCallback:yes")]
    [InlineData(false, "click:Cancel", "AlertCallback:no")]
    [InlineData(true, "script:no", null)]
    [InlineData(true, "Escape", null)]
    public void A_dialog_answers_the_receiver_on_a_later_frame(bool withInput, string how, string? expected)
    {
        using var f = new NativeFixture();
        // The last argument asks for a text field, which makes this the promo dialog. Refusing
        // that one sends nothing, hence the rows that expect null.
        f.Native.Call("showAlertDialog", "Reefbite", "Please Update The Game To Latest Version!!!", "Update", "Cancel",
            withInput);
        Assert.Equal(new NativeDialog("Reefbite", "Please Update The Game To Latest Version!!!", "Update", "Cancel",
            withInput), f.Helper.OpenDialog);

        // A scripted answer returns true only if a dialog was there to take it. For a click the
        // prefix is cut off, so "click:Update" presses "Update".
        if (how.StartsWith("script:")) Assert.True(f.Helper.AnswerDialog(how == "script:yes"));
        else if (how.StartsWith("click:")) f.Click(how["click:".Length..]);
        else f.Key(how);
        f.Step();

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.Answers.Received);
        Assert.Null(f.Helper.OpenDialog);
        Assert.Empty(f.Overlay.Visible);
    }

    [Fact]
    public void Scripted_answers_wait_for_the_next_frame_step_and_none_are_left_for_later()
    {
        using var f = new NativeFixture();
        f.Native.Call("showAlertDialog", "Reefbite", "Do you want to exit?", "Yes", "No", false);
        f.Helper.AnswerDialog(true);
        // The answer has been given but not yet delivered; the receiver must not be called from
        // inside AnswerDialog.
        Assert.Empty(f.Answers.Received);
        f.Step();
        // A second step would reveal an answer delivered twice.
        f.Step();
        Assert.Equal(new[] { "AlertCallback:yes" }, f.Answers.Received);
        Assert.False(f.Helper.AnswerDialog(true));
    }

    [Fact]
    public void The_promo_dialog_sends_what_was_typed_with_the_keyboard()
    {
        using var f = new NativeFixture();
        f.Native.Call("showAlertDialog", "Reefbite", "Enter PromoCode", "Apply", "Cancel", true);
        // \b is a backspace: it removes the X from GIFTX, and 100 then completes GIFT100.
        f.Overlay.FeedText("GIFTX\b100");
        f.Key("Enter");
        f.Step();
        Assert.Equal(new[] { "PromoCallback:GIFT100" }, f.Answers.Received);

        f.Native.Call("showAlertDialog", "Reefbite", "Enter PromoCode", "Apply", "Cancel", true);
        Assert.True(f.Helper.AnswerPromo("second"));
        f.Step();
        // The first answer is still in the list, so the last entry is the one to compare.
        Assert.Equal("PromoCallback:second", f.Answers.Received[^1]);
    }

    [Fact]
    public void A_dialog_keeps_the_game_below_from_seeing_the_back_key()
    {
        using var f = new NativeFixture();
        var probe = new GameObject("probe").AddComponent<BackKeyProbe>();
        f.Native.Call("showAlertDialog", "Reefbite", "Do you want to exit?", "Yes", "No", false);
        f.Key("Escape");
        Assert.Equal(0, probe.Presses);
        // The first Escape closed the dialog and was used up by it. This one finds no panel open
        // and reaches the game, so the count becomes 1.
        f.Key("Escape");
        Assert.Equal(1, probe.Presses);
    }

    [Fact]
    public void Shares_are_logged_and_a_target_that_is_not_installed_answers_not_found()
    {
        using var f = new NativeFixture();
        // The blank line and the spaces around the id must not matter. Facebook is left out so
        // that its share fails.
        File.WriteAllLines(f.Helper.InstalledApps.FilePath, new[] { "", " com.whatsapp " });

        f.Native.Call("nativeShare", "com.whatsapp", "Play Reefbite!");
        f.Native.Call("nativeShare", "com.facebook.katana", "Play on Facebook");
        f.Native.Call("nativeIntentShare", "https://store/apps/details?id=com.morvane.reefbite");
        f.Step();

        Assert.Contains("Shared to com.whatsapp: Play Reefbite!", f.Host.Log);
        Assert.Contains("Shared: https://store/apps/details?id=com.morvane.reefbite", f.Host.Log);
        Assert.DoesNotContain(f.Host.Log, line => line.Contains("Play on Facebook"));
        Assert.Equal(new[] { "OnShareAppNotFound:com.facebook.katana" }, f.Answers.Received);
        // The failed share is recorded too, marked as not delivered. The share without a target
        // needs no installed app.
        Assert.Equal(new[] { true, false, true }, f.Helper.Journal.Shares.Select(s => s.Delivered));
    }

    [Fact]
    public void No_app_is_installed_until_the_list_names_it()
    {
        using var f = new NativeFixture();
        Assert.False(f.Native.Call<bool>("isAppInstalled", "com.whatsapp"));
        // Written after the first query, so the list has to be read again for the second one to
        // find the app.
        File.WriteAllText(f.Helper.InstalledApps.FilePath, "com.other\ncom.whatsapp\n");
        Assert.True(f.Native.Call<bool>("isAppInstalled", "com.whatsapp"));
        // A mere beginning of an installed id does not count; the whole id must match.
        Assert.False(f.Native.Call<bool>("isAppInstalled", "com.whats"));
    }

    [Fact]
    public void The_web_view_is_prepared_then_shown_and_its_answers_keep_it_open_until_hidden()
    {
        using var f = new NativeFixture();
        // With an address and a receiver the call only prepares the page; the call without
        // arguments shows it.
        f.Native.Call("showWebView", "https://pages/exit?id=com.morvane.other", NativeFixture.Receiver);
        Assert.False(f.Helper.WebViewShown);

        f.Native.Call("showWebView");
        var panel = Assert.Single(f.Overlay.Visible);
        Assert.Equal((OverlayKind.WebView, "https://pages/exit?id=com.morvane.other"), (panel.Kind, panel.Message));
        f.Click("Rate it");
        // The button's label carries the app id found in the page's address, and that id is also
        // the answer it sends.
        f.Click("Open com.morvane.other");
        f.Key("Escape");
        Assert.True(f.Helper.AnswerWebView("close"));
        f.Step();
        Assert.Equal(new[] { "WebViewCallback:rateit", "WebViewCallback:com.morvane.other", "WebViewCallback:no",
            "WebViewCallback:close" }, f.Answers.Received);
        // Not even "close" hides the view. The game does that with hideWebView, after which
        // scripted answers are refused.
        Assert.True(f.Helper.WebViewShown);

        f.Native.Call("hideWebView");
        Assert.False(f.Helper.WebViewShown);
        Assert.False(f.Helper.AnswerWebView("no"));
    }

    [Fact]
    public void Showing_a_web_view_that_was_never_prepared_is_an_error()
    {
        using var f = new NativeFixture();
        f.Native.Call("showWebView");
        Assert.False(f.Helper.WebViewShown);
        Assert.Single(f.Errors);
    }

    [Fact]
    public void Toasts_and_the_loading_view_appear_in_the_window()
    {
        using var f = new NativeFixture();
        f.Native.Call("showMessage", "Internet Not Available");
        f.Native.Call("showLoading", "Loading", "Wait");
        // The loading view comes first although the toast was asked for first, so the list is not
        // in order of calls.
        Assert.Equal(new[] { OverlayKind.Loading, OverlayKind.Toast }, f.Overlay.Visible.Select(p => p.Kind));
        Assert.Equal(new[] { "Internet Not Available" }, f.Helper.Journal.Toasts);

        f.Native.Call("dismissLoading");
        // The loading view has to be dismissed, whereas the toast leaves by itself; 0.1 s more
        // than its lifetime is enough.
        f.Host.RunFor(OverlayLayer.ToastSeconds + 0.1f);
        Assert.Empty(f.Overlay.Visible);
    }

    [Fact]
    public void The_system_architecture_property_is_named_as_the_phone_names_it()
    {
        using var f = new NativeFixture();
        using var system = new NativeClass(JavaSystemClass.ClassName);
        string? arch = system.CallStatic<string>("getProperty", "os.arch");
        Assert.False(string.IsNullOrEmpty(arch));
        // The name must already be in lower case, so lowering it changes nothing.
        Assert.Equal(arch!.ToLowerInvariant(), arch);
        // An unknown property gives null and, as the next check shows, logs no error.
        Assert.Null(system.CallStatic<string>("getProperty", "no.such.property"));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Stands for game code below a dialog and counts the frames in which Escape goes down, so a
    /// key the overlay keeps for itself adds nothing.
    /// </summary>
    private sealed class BackKeyProbe : Behaviour
    {
        public int Presses;

        protected override void OnFrame()
        {
            if (Input.GetKeyDown("Escape")) Presses++;
        }
    }
}
