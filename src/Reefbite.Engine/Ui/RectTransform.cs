namespace Reefbite.Engine;

/// <summary>
/// The rectangle of a canvas element. Its anchors are fractions of the parent's rectangle, its pivot a
/// fraction of its own; the anchored position is the pivot's offset from the anchor point and the size delta
/// what it adds to the anchored span. Sizes are in canvas units: reference pixels under a scaling canvas.
/// <para>
/// The object's transform stays the one truth for placement, so moves and scale tweens of the transform move
/// the element. The anchored position is kept beside it: a move of the transform is adopted as a new anchored
/// position, and when the parent's rectangle changes (another screen size) the transform is placed again so
/// the anchored position holds. A root canvas's transform is placed by the engine, in screen pixels, so world
/// positions of canvas elements are screen pixels from the bottom left.
/// </para>
/// </summary>
public sealed class RectTransform : Behaviour
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    private Vector2 _anchored;
    // The local position this rectangle last gave its transform; NaN until the first placement.
    private Vector2 _placed = new(float.NaN, float.NaN);

    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set
        {
            _anchored = value;
            Place(AnchorReference());
        }
    }

    /// <summary>Its own rectangle in canvas units, relative to its pivot.</summary>
    public Rect rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            if (RootCanvas() is { } canvas) return canvas.CanvasSize;
            return sizeDelta + (anchorMax - anchorMin) * ParentSize();
        }
    }

    /// <summary>Its rectangle on the screen, in pixels from the bottom left (the bounds of a rotated one).</summary>
    public Rect GetScreenRect()
    {
        SyncChain();
        return ScreenRectAsPlaced();
    }

    /// <summary>The screen rectangle from the transforms as they stand, for callers that placed the chain already.</summary>
    internal Rect ScreenRectAsPlaced()
    {
        Rect local = rect;
        Matrix4x4 toWorld = transform.LocalToWorld;
        Vector2 a = Corner(local.x, local.y, toWorld), b = Corner(local.x + local.width, local.y + local.height, toWorld);
        Vector2 c = Corner(local.x, local.y + local.height, toWorld), d = Corner(local.x + local.width, local.y, toWorld);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>How many screen pixels one canvas unit of this element covers (canvas scale times local scales).</summary>
    public float PixelScale
    {
        get
        {
            SyncChain();
            return PixelScaleAsPlaced();
        }
    }

    internal float PixelScaleAsPlaced() => Vector3.TransformNormal(Vector3.UnitY, transform.LocalToWorld).Length();

    protected internal override void OnCreate() => SyncChain();

    /// <summary>Brings this element's transform in line with its parents', parents first.</summary>
    internal void SyncChain()
    {
        if (transform.parent?.gameObject.GetComponent<RectTransform>() is { } parent) parent.SyncChain();
        Sync();
    }

    /// <summary>Adopts a move of the transform, or re-places the transform when the anchor point moved.</summary>
    internal void Sync()
    {
        if (RootCanvas() is { } canvas)
        {
            canvas.PlaceOnScreen();
            return;
        }
        Vector2 reference = AnchorReference();
        Vector3 local = transform.localPosition;
        var current = new Vector2(local.X, local.Y);
        if (current != _placed)
        {
            _anchored = current - reference;
            _placed = current;
        }
        else if (reference + _anchored != current) Place(reference);
    }

    private void Place(Vector2 reference)
    {
        Vector2 target = reference + _anchored;
        float z = transform.localPosition.Z;
        _placed = target;
        transform.localPosition = new Vector3(target.X, target.Y, z);
    }

    /// <summary>The anchor point, as an offset from the parent's pivot in the parent's units.</summary>
    private Vector2 AnchorReference()
    {
        if (transform.parent?.gameObject.GetComponent<RectTransform>() is not { } parent) return Vector2.Zero;
        Vector2 parentSize = parent.Size;
        Vector2 anchorPoint = anchorMin + (anchorMax - anchorMin) * pivot;
        return (anchorPoint - parent.pivot) * parentSize;
    }

    private Vector2 ParentSize() =>
        transform.parent?.gameObject.GetComponent<RectTransform>() is { } parent ? parent.Size : Vector2.Zero;

    private Canvas? RootCanvas() => GetComponent<Canvas>() is { IsRoot: true } canvas ? canvas : null;

    private static Vector2 Corner(float x, float y, Matrix4x4 toWorld)
    {
        Vector3 world = Vector3.Transform(new Vector3(x, y, 0f), toWorld);
        return new Vector2(world.X, world.Y);
    }
}
