namespace Reefbite.Engine;

/// <summary>A flat picture in the world, facing along the object's -z, one unit per 100 texture pixels; data for the backend.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Texture? sprite;
    public Color color = Color.White;
    public bool flipX;
    public bool flipY;
    public float pixelsPerUnit = 100f;
}
