namespace Reefbite.Game;

/// <summary>
/// A page whose direct children each carry a <see cref="MoveUIBase"/>: hidden whenever it is enabled, moved in
/// or out as a whole on request.
/// </summary>
public sealed class UIparent : Behaviour
{
    public MoveUIBase?[] _moveGUI = [];

    protected override void OnEnable()
    {
        var children = transform.Children;
        _moveGUI = new MoveUIBase?[children.Count];
        for (int i = 0; i < children.Count; i++)
        {
            _moveGUI[i] = children[i].gameObject.GetComponent<MoveUIBase>();
            _moveGUI[i]?.Reverse();
        }
    }

    public void MoveInGUI()
    {
        foreach (var element in _moveGUI)
            if (element.Exists()) element.CallStart();
    }

    public void MoveOutGUI()
    {
        foreach (var element in _moveGUI)
            if (element.Exists()) element.Reverse();
    }
}
