namespace Reefbite.Game;

/// <summary>
/// Replays the entrances of a group of elements each time the group is shown again (the first showing plays
/// only what the elements start themselves), with an optional backdrop while it is shown.
/// </summary>
public sealed class ButtonAnims : Behaviour
{
    public MoveUIBase?[] _buttons = [];
    public bool blackScreen;
    public GameObject? _blackTexture;

    private bool firstTime;

    protected override void OnStart()
    {
        if (blackScreen) SetBackdrop(true);
    }

    protected override void OnEnable()
    {
        if (blackScreen) SetBackdrop(true);
        if (!firstTime)
        {
            firstTime = true;
            return;
        }
        foreach (var element in _buttons)
            if (element.Exists()) element.CallStart();
    }

    protected override void OnDisable()
    {
        if (blackScreen) SetBackdrop(false);
    }

    private void SetBackdrop(bool on)
    {
        if (!_blackTexture.Exists()) return;
        if (_blackTexture.GetComponent<Renderer>() is { } renderer) renderer.enabled = on;
        else if (_blackTexture.GetComponent<GuiTexture>() is { } texture) texture.enabled = on;
    }
}
