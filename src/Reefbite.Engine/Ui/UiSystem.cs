namespace Reefbite.Engine;

/// <summary>
/// The canvases of a world: their layout, the pointer events of their controls, and the view the backend
/// draws from.
/// <para>
/// Pointer events, at the start of every frame right after input is sampled and so before any frame call:
/// every touch (the mouse is touch 0) that begins presses the control of the top-most raycast target under
/// it; when it ends over a target of that same control, the control is clicked. A touch that ends elsewhere
/// clicks nothing. Top-most means the highest sort order among enabled root canvases, and within a canvas the
/// graphic drawn last. An open drop-down list sits over everything and takes the next press.
/// </para>
/// <para>
/// The view: <see cref="DrawList"/> gives the enabled graphics of enabled root canvases, canvases by sort
/// order (lower first; at equal order the one enabled first), each canvas in hierarchy order, depth first;
/// <see cref="OpenDropdownRows"/> gives the rows to draw after them. Rectangles are in screen pixels with the
/// origin at the bottom left of the screen. The lists are rebuilt on each call and must not be kept.
/// </para>
/// </summary>
public sealed class UiSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawItem> _drawList = new();
    private readonly List<DropdownRow> _rows = new();
    private readonly Dictionary<int, Selectable> _pressed = new();
    private int _registrations;

    private static readonly Comparison<Canvas> BySortOrder = (a, b) =>
    {
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        return byOrder != 0 ? byOrder : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    };

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IReadOnlyList<UiDrawItem> DrawList()
    {
        Layout();
        return _drawList;
    }

    public IReadOnlyList<DropdownRow> OpenDropdownRows()
    {
        _rows.Clear();
        if (OpenDropdown() is not { } open) return _rows;
        for (int i = 0; i < open.options.Count; i++)
            _rows.Add(new DropdownRow(open, i, open.options[i].text, open.RowRect(i), i == open.value));
        return _rows;
    }

    /// <summary>The top-most raycast target at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        Layout();
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var item = _drawList[i];
            if (item.Graphic.raycastTarget && item.ScreenRect.Contains(screenPoint)) return item.Graphic;
        }
        return null;
    }

    protected internal override void BeforeFrame()
    {
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.phase == TouchPhase.Began) Press(touch);
            else if (touch.HasEnded) Release(touch);
        }
    }

    internal void Add(Canvas canvas)
    {
        canvas.RegistrationOrder = _registrations++;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private void Press(Touch touch)
    {
        if (OpenDropdown() is { } open)
        {
            Deliver(open, () => open.PressWhileOpen(touch.position));
            return;
        }
        if (Raycast(touch.position) is { } hit && Selectable.HandlerFor(hit.gameObject) is { } handler)
            _pressed[touch.fingerId] = handler;
        else _pressed.Remove(touch.fingerId);
    }

    private void Release(Touch touch)
    {
        if (!_pressed.Remove(touch.fingerId, out var pressed)) return;
        if (touch.phase == TouchPhase.Canceled || !pressed.IsInteractable()) return;
        if (Raycast(touch.position) is { } hit && Selectable.HandlerFor(hit.gameObject) == pressed)
            Deliver(pressed, pressed.Click);
    }

    private void Deliver(Selectable target, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (error is not BehaviourException)
        {
            World.ReportFailure(target, error);
        }
    }

    private Dropdown? OpenDropdown()
    {
        foreach (var canvas in _canvases)
            if (FindOpen(canvas.transform) is { } open) return open;
        return null;
    }

    private static Dropdown? FindOpen(Transform node)
    {
        if (node.gameObject.GetComponent<Dropdown>() is { IsExpanded: true } open)
        {
            if (open.isActiveAndEnabled) return open;
            open.Hide();
        }
        for (int i = 0; i < node.childCount; i++)
            if (FindOpen(node.GetChild(i)) is { } found) return found;
        return null;
    }

    /// <summary>Places every element of the enabled root canvases and lists their graphics in drawing order.</summary>
    private void Layout()
    {
        _drawList.Clear();
        _canvases.Sort(BySortOrder);
        foreach (var canvas in _canvases)
            if (canvas.isActiveAndEnabled && canvas.IsRoot) Walk(canvas, canvas.transform);
    }

    private void Walk(Canvas canvas, Transform node)
    {
        var go = node.gameObject;
        if (!go.activeInHierarchy) return;
        if (go.GetComponent<Canvas>() is { enabled: false }) return;
        var rect = go.GetComponent<RectTransform>();
        rect?.Sync();
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true } graphic) _drawList.Add(ItemFor(canvas, graphic, rect));
        for (int i = 0; i < node.childCount; i++) Walk(canvas, node.GetChild(i));
    }

    // The walk placed every rectangle from the canvas down, so the rectangles are read as they stand.
    private static UiDrawItem ItemFor(Canvas canvas, Graphic graphic, RectTransform? rect)
    {
        Vector3 position = graphic.transform.position;
        Rect screenRect = rect?.ScreenRectAsPlaced() ?? new Rect(position.X, position.Y, 0f, 0f);
        return new UiDrawItem(canvas, graphic, screenRect, graphic.DrawColor,
            graphic is Image image ? image.fillAmount : 1f, rect?.PixelScaleAsPlaced() ?? 1f);
    }
}
