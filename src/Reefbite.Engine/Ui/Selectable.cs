namespace Reefbite.Engine;

/// <summary>
/// A canvas control the pointer can press: the nearest enabled one on or above the graphic under the pointer
/// receives the press. It acts only while interactable, enabled on an active object, and not under a canvas
/// group that locks it.
/// </summary>
public abstract class Selectable : Behaviour
{
    public bool interactable = true;

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.InteractableAbove(gameObject);

    /// <summary>The pointer went down on the control and came up on it again.</summary>
    internal abstract void Click();

    internal static Selectable? HandlerFor(GameObject hit)
    {
        for (var t = hit.transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Selectable { isActiveAndEnabled: true } selectable) return selectable;
        }
        return null;
    }
}
