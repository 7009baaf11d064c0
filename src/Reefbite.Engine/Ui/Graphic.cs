namespace Reefbite.Engine;

/// <summary>
/// Something a canvas draws: drawn in hierarchy order (later siblings and children over earlier ones) while
/// enabled on an active object under an enabled canvas. With <see cref="raycastTarget"/> it also catches the
/// pointer, whatever its alpha.
/// </summary>
public abstract class Graphic : Behaviour, IFadeable
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    public float Alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    public RectTransform? rectTransform => GetComponent<RectTransform>();

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The element's rectangle on the screen; an element without a rectangle is a point at its position.</summary>
    public Rect GetScreenRect()
    {
        if (rectTransform is { } rect) return rect.GetScreenRect();
        Vector3 position = transform.position;
        return new Rect(position.X, position.Y, 0f, 0f);
    }

    /// <summary>Its colour with the alpha of the canvas groups above it.</summary>
    public Color DrawColor => color.WithAlpha(color.a * CanvasGroup.AlphaAbove(gameObject));
}
