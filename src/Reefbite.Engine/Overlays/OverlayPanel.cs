namespace Reefbite.Engine;

public enum OverlayKind { Toast, Dialog, Loading, WebView, Store, Advert, GameServices }

/// <summary>
/// A panel of the overlay layer as plain data: what the backend draws and what input acts on. Every area is a
/// rectangle of the 1280x800 design page with its origin at the bottom left (see <see cref="OverlayLayout"/>).
/// The title sits at the top of <see cref="Area"/>, the message below it, the input field and the buttons in
/// their own areas. An advert fills the page: its picture in <see cref="PictureArea"/>, the message below it.
/// </summary>
public sealed class OverlayPanel
{
    public const int MaxInputLength = 64;

    private readonly Rect[] _buttonAreas;
    private string _inputText = "";

    internal OverlayPanel(OverlayKind kind, string title, string message, IReadOnlyList<OverlayButton> buttons,
        bool hasInput)
    {
        Kind = kind;
        Title = title;
        Message = message;
        Buttons = buttons;
        HasInput = hasInput;
        Area = OverlayLayout.PanelArea(kind, hasInput, message);
        InputArea = hasInput ? OverlayLayout.InputArea(Area) : default;
        PictureArea = kind == OverlayKind.Advert ? OverlayLayout.PictureArea(Area) : default;
        _buttonAreas = kind == OverlayKind.Advert
            ? OverlayLayout.CornerButtonAreas(Area, buttons.Count)
            : OverlayLayout.ButtonAreas(Area, buttons.Count);
    }

    public OverlayKind Kind { get; }
    public string Title { get; }
    /// <summary>The text below the title; an advert's countdown changes it while the panel is open.</summary>
    public string Message { get; set; }
    public IReadOnlyList<OverlayButton> Buttons { get; }
    public IReadOnlyList<Rect> ButtonAreas => _buttonAreas;
    public Rect Area { get; }
    public bool HasInput { get; }
    public Rect InputArea { get; }

    /// <summary>An advert's picture, drawn to fill <see cref="PictureArea"/>; null draws none.</summary>
    public Texture? Picture { get; set; }

    public Rect PictureArea { get; }

    /// <summary>Modal panels take all pointer and key input while they are open; toasts take none.</summary>
    public bool IsModal => Kind != OverlayKind.Toast;

    public bool IsOpen { get; internal set; }

    /// <summary>The single-line input; control characters are dropped and the length is capped.</summary>
    public string InputText
    {
        get => _inputText;
        set
        {
            _inputText = "";
            foreach (char c in value ?? "") TypeChar(c);
        }
    }

    internal double ClosesAt { get; set; } = double.PositiveInfinity;
    internal float ShowSeconds { get; init; }

    internal void TypeChar(char c)
    {
        if (!HasInput) return;
        if (c == '\b')
        {
            if (_inputText.Length > 0) _inputText = _inputText[..^1];
            return;
        }
        if (char.IsControl(c) || _inputText.Length >= MaxInputLength) return;
        _inputText += c;
    }

    /// <summary>The index of the button under a design-page point, or -1.</summary>
    public int ButtonAt(Vector2 designPoint)
    {
        for (int i = 0; i < _buttonAreas.Length; i++)
            if (_buttonAreas[i].Contains(designPoint)) return i;
        return -1;
    }

    public override string ToString() => $"{Kind} '{Title}': {Message}";
}
