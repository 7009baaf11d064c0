namespace Reefbite.Platform;

/// <summary>
/// The desktop stand-in of the publisher's native helper (the phone's "MainActivity" of its helper library).
/// The game reaches it through a <see cref="NativeObject"/> of <see cref="ClassName"/> and calls its methods by
/// name; it shows toasts, dialogs, the loading view and the web view as overlay panels, shares by writing to the
/// log, reads the installed apps from <see cref="InstalledApps"/> and keeps notifications in
/// <see cref="Notifications"/>. Its answers go as messages to the object named at "Initilize", queued and
/// delivered on the game thread at frame step 2, after the overlay has handled that frame's clicks and keys.
/// <para>Tests answer what is open with <see cref="AnswerDialog"/>, <see cref="AnswerPromo"/> and
/// <see cref="AnswerWebView"/>, and read what was shown from <see cref="Journal"/>.</para>
/// </summary>
public sealed partial class NativeHelper : WorldSystem, INativeClass
{
    public const string ClassName = "com.morvane.nativefunctionalities.MainActivity";

    private readonly NativeAnswers _answers = new();
    private readonly List<(OverlayPanel Panel, NativeDialog Dialog)> _dialogs = new();
    private InstalledApps? _installedApps;
    private NotificationBoard? _notifications;
    private OverlayPanel? _loading;
    private OverlayPanel? _webView;
    private string? _webPage;
    private string? _webReceiver;

    public NativeHelper() => Methods = BuildMethods();

    public NativeMethodTable Methods { get; }
    public NativeJournal Journal { get; } = new();

    /// <summary>The object that receives the answers, as named by "Initilize".</summary>
    public string? Receiver { get; private set; }

    public InstalledApps InstalledApps => _installedApps ??= new InstalledApps(World.App.DataFolder);
    public NotificationBoard Notifications => _notifications ??= new NotificationBoard(World.App.DataFolder, World.Log);

    public NativeDialog? OpenDialog => TopDialog()?.Dialog;
    public bool LoadingShown => _loading?.IsOpen == true;
    public bool WebViewShown => _webView?.IsOpen == true;
    public string? PreparedWebPage => _webPage;

    private OverlayLayer Overlay => World.System<OverlayLayer>();

    /// <summary>Presses the positive or negative button of the dialog on top; false when there is none.</summary>
    public bool AnswerDialog(bool positive)
    {
        var top = TopDialog();
        return top != null && Overlay.Press(top.Value.Panel, positive ? 0 : 1);
    }

    /// <summary>Types <paramref name="text"/> into the dialog on top and confirms it.</summary>
    public bool AnswerPromo(string text)
    {
        var top = TopDialog();
        if (top == null || !top.Value.Dialog.WithInput) return false;
        top.Value.Panel.InputText = text;
        return Overlay.Press(top.Value.Panel, 0);
    }

    /// <summary>Sends what the shown web page would: "close", "no", "rateit" or an app id.</summary>
    public bool AnswerWebView(string action)
    {
        if (!WebViewShown) return false;
        AnswerFromWebView(action);
        return true;
    }

    protected override void BeforeFrame() => _answers.Deliver(World);

    private void Answer(string method, string text) => _answers.Queue(Receiver, method, text);

    private void AnswerFromWebView(string action) =>
        _answers.Queue(_webReceiver ?? Receiver, "WebViewCallback", action);

    private (OverlayPanel Panel, NativeDialog Dialog)? TopDialog()
    {
        _dialogs.RemoveAll(d => !d.Panel.IsOpen);
        return _dialogs.Count == 0 ? null : _dialogs[^1];
    }
}
