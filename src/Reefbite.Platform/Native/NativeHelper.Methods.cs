/*
 * Binds the native method names to handlers that imitate them on the desktop. The constructor
 * builds the table once; a call then arrives as an array of boxed arguments, which the lambdas
 * cast and pass on. Handlers note what happened in the journal or log and show panels through the
 * overlay. Replies are never sent from inside a handler: they are queued and reach the receiving
 * object when BeforeFrame delivers them.
 */
namespace Reefbite.Platform;

// The native methods, by the names and argument orders the game calls them with.
public sealed partial class NativeHelper
{
    private static readonly Type Text = typeof(string), Int = typeof(int), Long = typeof(long), Flag = typeof(bool);

    /// <summary>
    /// The two "showWebView" entries differ only in their parameter lists: the one with arguments
    /// stores a page, the empty one shows it. Lambdas read World and the panel fields when called,
    /// not while the constructor builds the table.
    /// </summary>
    private NativeMethodTable BuildMethods() => new NativeMethodTable(ClassName)
        .Add("Initilize", [Text], a => SetReceiver((string?)a[0]))
        .Add("createNotificationChannel", [Text, Text, Text], a => CreateChannel(S(a[0]), S(a[2])))
        .Add("isAppInstalled", [Text], a => InstalledApps.Contains((string?)a[0]))
        .Add("showMessage", [Text], a => ShowToast(S(a[0])))
        .Add("showLoading", [Text, Text], a => ShowLoading(S(a[0]), S(a[1])))
        .Add("dismissLoading", [], _ => Overlay.Close(_loading))
        .Add("nativeShare", [Text, Text], a => Share(S(a[0]), S(a[1])))
        .Add("nativeIntentShare", [Text], a => Share(null, S(a[0])))
        .Add("showWebView", [Text, Text], a => PrepareWebView(S(a[0]), (string?)a[1]))
        .Add("showWebView", [], _ => ShowWebView())
        .Add("hideWebView", [], _ => Overlay.Close(_webView))
        .Add("showAlertDialog", [Text, Text, Text, Text, Flag],
            a => ShowDialog(new NativeDialog(S(a[0]), S(a[1]), S(a[2]), S(a[3]), (bool)a[4]!)))
        .Add("hideIcon", [Int, Int], a => SetIconHidden(true, $"hide after {a[0]}, show again after {a[1]}"))
        .Add("unHideIcon", [], _ => SetIconHidden(false, "shown"))
        .Add("SetNotification", [Int, Long, Text, Text, Text, Text, Text, Text], a => ScheduleNotification(a))
        .Add("CancelNotification", [Int], a => CancelNotification((int)a[0]!));

    private static string S(object? text) => (string?)text ?? "";

    /// <summary>
    /// Applies to answers queued from now on; those already queued keep the receiver they were
    /// queued with.
    /// </summary>
    private void SetReceiver(string? receiver) => Receiver = receiver;

    private void CreateChannel(string name, string id)
    {
        Journal.ChannelList.Add(id);
        World.Log.Info($"Notification channel '{id}' ({name}) ready.");
    }

    private void ShowToast(string message)
    {
        Journal.ToastList.Add(message);
        World.Log.Info($"Toast: {message}");
        Overlay.ShowToast(message);
    }

    private void ShowLoading(string title, string message)
    {
        // _loading holds one panel only, so an earlier one must close first or "dismissLoading"
        // could no longer reach it.
        Overlay.Close(_loading);
        Journal.LoadingShownCount++;
        _loading = Overlay.Show(OverlayKind.Loading, title, message);
    }

    /// <summary>
    /// A null target means a share to no particular app and always counts as delivered. A null app
    /// passed to "nativeShare" arrives as "" instead, which is never installed, so it is answered
    /// with "OnShareAppNotFound".
    /// </summary>
    private void Share(string? targetApp, string text)
    {
        bool delivered = targetApp == null || InstalledApps.Contains(targetApp);
        Journal.ShareList.Add(new NativeShareRequest(targetApp, text, delivered));
        if (delivered)
        {
            World.Log.Info(targetApp == null ? $"Shared: {text}" : $"Shared to {targetApp}: {text}");
            return;
        }
        World.Log.Info($"Share to {targetApp}: that app is not installed.");
        Answer("OnShareAppNotFound", targetApp!);
    }

    /// <summary>
    /// Only stores the page; a web view already open keeps its old address and buttons. The new
    /// receiver counts at once, because it is read when an answer is queued; null falls back to
    /// Receiver.
    /// </summary>
    private void PrepareWebView(string address, string? receiver)
    {
        _webPage = address;
        _webReceiver = receiver;
        Journal.WebPageList.Add(address);
    }

    private void ShowWebView()
    {
        // A second call while the page is open keeps the existing panel.
        if (WebViewShown) return;
        if (_webPage == null)
        {
            World.Log.Error("Native showWebView: no page was prepared.");
            return;
        }
        _webView = Overlay.Show(OverlayKind.WebView, "Web page", _webPage, WebViewButtons(_webPage));
    }

    private OverlayButton[] WebViewButtons(string address)
    {
        var buttons = new List<OverlayButton> { WebAnswer("Quit game", "close"), WebAnswer("Rate it", "rateit") };
        // An address whose "id" value is "abc" gains a button "Open abc" that answers "abc"; a
        // missing or empty value adds none.
        if (StoreLinks.QueryValue(address, "id") is { Length: > 0 } app) buttons.Add(WebAnswer("Open " + app, app));
        buttons.Add(WebAnswer("No", "no"));
        return buttons.ToArray();
    }

    // The page stays until the game hides it, as the phone's web view does.
    private OverlayButton WebAnswer(string label, string action) =>
        new(label, _ => AnswerFromWebView(action), ClosesPanel: false);

    /// <summary>
    /// With both labels given, the positive button has index 0 and the negative index 1, the
    /// positions AnswerDialog presses. Several dialogs may be open together; the last one added
    /// counts as the top.
    /// </summary>
    private void ShowDialog(NativeDialog dialog)
    {
        Journal.DialogList.Add(dialog);
        var buttons = new List<OverlayButton>();
        // As on the phone, a button with no text is left out.
        if (dialog.Positive.Length > 0)
            buttons.Add(new OverlayButton(dialog.Positive, panel =>
            {
                // An input dialog reports the typed text, read at the press, instead of "yes".
                if (dialog.WithInput) Answer("PromoCallback", panel.InputText);
                else Answer("AlertCallback", "yes");
            }));
        if (dialog.Negative.Length > 0)
            buttons.Add(new OverlayButton(dialog.Negative, _ =>
            {
                // Declining an input dialog sends no answer at all.
                if (!dialog.WithInput) Answer("AlertCallback", "no");
            }));
        var panel = Overlay.Show(OverlayKind.Dialog, dialog.Title, dialog.Message, buttons, dialog.WithInput);
        _dialogs.Add((panel, dialog));
    }

    /// <summary>
    /// Takes effect at once; the two numbers given to "hideIcon" only appear in the log line.
    /// </summary>
    private void SetIconHidden(bool hidden, string how)
    {
        Journal.IconHidden = hidden;
        World.Log.Info($"Launcher icon: {how}.");
    }

    private void ScheduleNotification(object?[] a)
    {
        // Unboxing needs the exact type: a boxed int here would throw, so the table declares this
        // argument as Long.
        long delay = (long)a[1]!;
        var notification = new ScheduledNotification
        {
            id = (int)a[0]!, delayMilliseconds = delay, title = (string?)a[2], message = (string?)a[3],
            largeIcon = (string?)a[4], smallIcon = (string?)a[5], appId = (string?)a[6], channelId = (string?)a[7],
            dueUtc = DueTime(delay),
        };
        Notifications.Schedule(notification);
        World.Log.Info($"Notification {notification.id} scheduled in {delay} ms: {notification.message}");
    }

    /// <summary>
    /// A delay of -500 is due now, and one reaching beyond DateTime.MaxValue is cut to the time
    /// left, since AddMilliseconds would throw past it. Only the due time is clamped; the
    /// notification keeps the delay as given.
    /// </summary>
    private static string DueTime(long delayMilliseconds)
    {
        var now = DateTime.UtcNow;
        double room = (DateTime.MaxValue - now).TotalMilliseconds;
        return now.AddMilliseconds(Math.Clamp(delayMilliseconds, 0, room)).ToString("o");
    }

    private void CancelNotification(int id)
    {
        // Each request is noted, even when Cancel returns false and nothing is logged.
        Journal.CancelledList.Add(id);
        if (Notifications.Cancel(id)) World.Log.Info($"Notification {id} cancelled.");
    }
}
