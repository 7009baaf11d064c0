namespace Reefbite.Engine;

/// <summary>
/// Panels drawn above everything else: toasts, modal dialogs (optionally with a one-line text input), the
/// loading view, the web-view panel and the store panel.
/// <para>For the backend: <see cref="Visible"/> lists the open panels back to front (modal panels in the order
/// they opened, toasts in front of them); draw each after the canvases, at frame step 8, with its areas mapped
/// through <see cref="OverlayLayout.ToScreen"/>. Feed typed characters with <see cref="FeedChar"/>.</para>
/// <para>Input, at frame step 2 right after sampling: while a modal panel is open the topmost one takes the
/// frame's pointer and key presses and the game below sees none. A click (press and release on the same button)
/// runs that button; Enter runs the first button, Escape the last; typed characters and Backspace edit the
/// input. Toasts show one at a time, each for its time on the real clock.</para>
/// </summary>
public sealed class OverlayLayer : WorldSystem
{
    public const float ToastSeconds = 2f;

    private readonly List<OverlayPanel> _open = new();
    private readonly List<OverlayPanel> _visible = new();
    private readonly List<char> _typed = new();
    private readonly List<OverlayPanel> _waitingToasts = new();
    private OverlayPanel? _pressedPanel;
    private int _pressedButton = -1;

    public IReadOnlyList<OverlayPanel> Visible => _visible;

    /// <summary>The panel that takes input: the modal panel opened last, or null.</summary>
    public OverlayPanel? TopModal
    {
        get
        {
            for (int i = _open.Count - 1; i >= 0; i--)
                if (_open[i].IsModal) return _open[i];
            return null;
        }
    }

    /// <summary>Shows a toast; while another toast is showing it waits its turn, as a phone's toasts do.</summary>
    public OverlayPanel ShowToast(string text, float seconds = ToastSeconds)
    {
        var toast = new OverlayPanel(OverlayKind.Toast, "", text ?? "", Array.Empty<OverlayButton>(), false)
        {
            ShowSeconds = seconds,
        };
        _waitingToasts.Add(toast);
        ShowNextToast();
        return toast;
    }

    public OverlayPanel Show(OverlayKind kind, string title, string message, IReadOnlyList<OverlayButton>? buttons = null,
        bool withInput = false)
    {
        if (kind == OverlayKind.Toast) return ShowToast(message);
        return Open(new OverlayPanel(kind, title ?? "", message ?? "", buttons ?? Array.Empty<OverlayButton>(), withInput));
    }

    public void Close(OverlayPanel? panel)
    {
        if (panel == null) return;
        _waitingToasts.Remove(panel);
        if (!panel.IsOpen) return;
        panel.IsOpen = false;
        _open.Remove(panel);
        if (_pressedPanel == panel) _pressedPanel = null;
        RebuildVisible();
    }

    /// <summary>Runs a button of an open panel, as a click would; false when the panel or button is not there.</summary>
    public bool Press(OverlayPanel panel, int button)
    {
        if (!panel.IsOpen || button < 0 || button >= panel.Buttons.Count) return false;
        var pressed = panel.Buttons[button];
        if (pressed.ClosesPanel) Close(panel);
        Answer(panel, pressed);
        return true;
    }

    // The answer is game code run from the frame's input step; a failing one must not stop the frame.
    private void Answer(OverlayPanel panel, OverlayButton pressed)
    {
        try
        {
            pressed.OnPress?.Invoke(panel);
        }
        catch (Exception error) when (!World.Strict)
        {
            World.Log.Error($"The '{pressed.Label}' button of {panel} failed: {error}");
        }
    }

    /// <summary>A character typed since the last frame ('\b' erases); it goes to the top modal panel's input.</summary>
    public void FeedChar(char c) => _typed.Add(c);

    public void FeedText(string text)
    {
        foreach (char c in text) _typed.Add(c);
    }

    protected internal override void BeforeFrame()
    {
        CloseDueToasts();
        var top = TopModal;
        if (top == null)
        {
            _typed.Clear();
            _pressedPanel = null;
            return;
        }
        int chosen = ReadInput(top);
        World.Input.Consume();
        if (chosen >= 0) Press(top, chosen);
    }

    private int ReadInput(OverlayPanel top)
    {
        var input = World.Input;
        foreach (char c in _typed) top.TypeChar(c);
        _typed.Clear();
        if (input.GetKeyDown(OverlayKeys.Erase)) top.TypeChar('\b');

        int chosen = -1;
        var point = OverlayLayout.ToDesign(input.MousePosition, World.Screen);
        if (input.GetMouseButtonDown(0))
        {
            _pressedPanel = top;
            _pressedButton = top.ButtonAt(point);
        }
        if (input.GetMouseButtonUp(0))
        {
            int under = top.ButtonAt(point);
            if (_pressedPanel == top && under >= 0 && under == _pressedButton) chosen = under;
            _pressedPanel = null;
        }
        int last = top.Buttons.Count - 1;
        if (last < 0) return -1;
        if (OverlayKeys.IsConfirm(input)) chosen = 0;
        if (input.GetKeyDown(OverlayKeys.Cancel)) chosen = last;
        return chosen;
    }

    private OverlayPanel Open(OverlayPanel panel)
    {
        panel.IsOpen = true;
        _open.Add(panel);
        RebuildVisible();
        return panel;
    }

    private void CloseDueToasts()
    {
        double now = World.Time.Real;
        for (int i = _open.Count - 1; i >= 0; i--)
            if (_open[i].ClosesAt <= now) Close(_open[i]);
        ShowNextToast();
    }

    private void ShowNextToast()
    {
        if (_waitingToasts.Count == 0) return;
        foreach (var panel in _open)
            if (panel.Kind == OverlayKind.Toast) return;
        var next = _waitingToasts[0];
        _waitingToasts.RemoveAt(0);
        next.ClosesAt = World.Time.Real + next.ShowSeconds;
        Open(next);
    }

    private void RebuildVisible()
    {
        _visible.Clear();
        foreach (var panel in _open)
            if (panel.IsModal) _visible.Add(panel);
        foreach (var panel in _open)
            if (!panel.IsModal) _visible.Add(panel);
    }
}
