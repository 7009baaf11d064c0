namespace Reefbite.Engine;

/// <summary>
/// A canvas button. A click runs <see cref="onClick"/>: the calls bound in scene data first, then the
/// listeners added in code. Clicks are delivered at the start of the frame, before any frame call.
/// </summary>
public sealed class Button : Selectable
{
    public SceneEvent onClick = new();

    internal override void Click() => onClick.Invoke();
}
