namespace Reefbite.Engine;

/// <summary>Axis-aligned rectangle; on screen its origin is the bottom left corner.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => MathF.Min(x, x + width);
    public float xMax => MathF.Max(x, x + width);
    public float yMin => MathF.Min(y, y + height);
    public float yMax => MathF.Max(y, y + height);
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>Inclusive of the lower edges, exclusive of the upper; negative sizes are normalised.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;
}
