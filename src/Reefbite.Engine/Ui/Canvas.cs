namespace Reefbite.Engine;

/// <summary>
/// A screen-space overlay that holds canvas elements. Canvases are drawn by sort order, lower first (at equal
/// order the one enabled first). A canvas inside another canvas is part of that one and its own sort order is
/// not used. The root canvas covers the screen: its size in canvas units is the screen size divided by its
/// <see cref="CanvasScaler"/>'s factor.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder;

    internal int RegistrationOrder { get; set; }

    public bool IsRoot => transform.parent?.gameObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor => GetComponent<CanvasScaler>()?.FactorFor(gameObject.World.Screen) ?? 1f;

    public Vector2 CanvasSize
    {
        get
        {
            var screen = gameObject.World.Screen;
            float factor = scaleFactor;
            return new Vector2(screen.Width / factor, screen.Height / factor);
        }
    }

    protected internal override void OnCreate()
    {
        if (GetComponent<RectTransform>() == null) gameObject.AddComponent<RectTransform>();
    }

    protected internal override void OnEnable() => gameObject.World.GetSystem<UiSystem>()?.Add(this);
    protected internal override void OnDisable() => gameObject.World.GetSystem<UiSystem>()?.Remove(this);

    /// <summary>Puts a root canvas's transform over the screen, so its world units are screen pixels.</summary>
    internal void PlaceOnScreen()
    {
        var screen = gameObject.World.Screen;
        Vector2 pivot = GetComponent<RectTransform>()?.pivot ?? new Vector2(0.5f, 0.5f);
        float factor = scaleFactor;
        var position = new Vector3(pivot.X * screen.Width, pivot.Y * screen.Height, transform.position.Z);
        var scale = new Vector3(factor, factor, 1f);
        if (transform.position != position) transform.position = position;
        if (transform.localScale != scale) transform.localScale = scale;
        if (transform.localRotation != Quaternion.Identity) transform.localRotation = Quaternion.Identity;
    }
}
