namespace Reefbite.Engine;

/// <summary>
/// A picture drawn on the screen. Its screen rectangle is the pixel inset placed at the object's position,
/// grown on each side by half the object's own scale taken as a fraction of the screen (so a scale of 1 adds a
/// whole screen, and x and y of 0 leave the inset alone; a parent's scale is not applied, but the position goes
/// through the parents like any world position, so a parent grouping screen elements keeps a scale of 1). Negative inset sizes and scales are allowed: the
/// rectangle is normalised for hit tests and drawing. The colour tints at twice its value, so grey 0.5 with
/// alpha 0.5 shows the picture as it is.
/// </summary>
public sealed class GuiTexture : GuiElement
{
    public static readonly Color Neutral = new(0.5f, 0.5f, 0.5f, 0.5f);

    public Texture? texture;
    public Color color = Neutral;
    public Rect pixelInset;

    public override float Alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>The colour the picture is multiplied by when drawn: twice <see cref="color"/>, at most 1.</summary>
    public Color Tint => new(Double(color.r), Double(color.g), Double(color.b), Double(color.a));

    /// <summary>In screen pixels from the bottom left; width and height may be negative.</summary>
    public Rect GetScreenRect()
    {
        var screen = gameObject.World.Screen;
        Vector2 anchor = ScreenAnchor;
        Vector3 scale = transform.localScale;
        float growX = scale.X * screen.Width;
        float growY = scale.Y * screen.Height;
        return new Rect(anchor.X + pixelInset.x - growX / 2f, anchor.Y + pixelInset.y - growY / 2f,
            pixelInset.width + growX, pixelInset.height + growY);
    }

    /// <summary>Whether a screen point (pixels, origin bottom left) falls on the picture's rectangle.</summary>
    public bool HitTest(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    public bool HitTest(Vector3 screenPoint) => HitTest(new Vector2(screenPoint.X, screenPoint.Y));

    private static float Double(float component) => Maths.Clamp01(component * 2f);
}
