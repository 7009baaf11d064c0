namespace Reefbite.Engine;

/// <summary>
/// A canvas drop-down: a caption showing the chosen option, and, once clicked, the list of options under it
/// (over it when there is no room below), each row as large as the drop-down itself. A click on a row chooses
/// that option; a click anywhere else closes the list. Choosing a different option runs
/// <see cref="onValueChanged"/>.
/// </summary>
public sealed class Dropdown : Selectable
{
    public sealed class OptionData : IInstanceRecord
    {
        public string text = "";
        public Texture? image;

        public OptionData() { }
        public OptionData(string text) => this.text = text;
    }

    public List<OptionData> options = new();
    public Text? captionText;
    public SceneEvent onValueChanged = new();

    private int _value;

    /// <summary>The index of the chosen option, kept within the options.</summary>
    public int value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    [field: NonSerialized] public bool IsExpanded { get; private set; }

    public void SetValueWithoutNotify(int index) => SetValue(index, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (string text in texts) options.Add(new OptionData(text));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText.Exists()) captionText.text = _value >= 0 && _value < options.Count ? options[_value].text : "";
    }

    public void Show()
    {
        if (options.Count > 0) IsExpanded = true;
    }

    public void Hide() => IsExpanded = false;

    /// <summary>The screen rectangle of option row <paramref name="index"/> while the list is open.</summary>
    public Rect RowRect(int index)
    {
        Rect own = rectTransform?.GetScreenRect() ?? default;
        float height = own.height;
        bool roomBelow = own.yMin - height * options.Count >= 0f;
        float y = roomBelow ? own.yMin - height * (index + 1) : own.yMax + height * index;
        return new Rect(own.xMin, y, own.width, height);
    }

    public RectTransform? rectTransform => GetComponent<RectTransform>();

    protected internal override void OnCreate()
    {
        _value = options.Count == 0 ? 0 : Maths.Clamp(_value, 0, options.Count - 1);
        RefreshShownValue();
    }
    protected internal override void OnDisable() => Hide();

    internal override void Click() => Show();

    /// <summary>A press while the list is open: a row chooses its option, anything else just closes the list.</summary>
    internal void PressWhileOpen(Vector2 point)
    {
        Hide();
        for (int i = 0; i < options.Count; i++)
            if (RowRect(i).Contains(point))
            {
                value = i;
                return;
            }
    }

    private void SetValue(int index, bool notify)
    {
        // Scene data may give the value before the options: it is kept as it is until the drop-down is made.
        if (!Created)
        {
            _value = index;
            return;
        }
        int clamped = options.Count == 0 ? 0 : Maths.Clamp(index, 0, options.Count - 1);
        if (clamped == _value) return;
        _value = clamped;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke();
    }
}
