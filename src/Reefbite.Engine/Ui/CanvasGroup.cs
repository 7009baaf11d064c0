namespace Reefbite.Engine;

/// <summary>
/// Fades and locks a whole branch of a canvas: the alphas of every group above an element multiply into its
/// colour, and a group that is not interactable makes every button and drop-down below it ignore the pointer.
/// A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;

    internal static float AlphaAbove(GameObject go)
    {
        float product = 1f;
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true } group) product *= Maths.Clamp01(group.alpha);
        return product;
    }

    internal static bool InteractableAbove(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true, interactable: false }) return false;
        return true;
    }
}
