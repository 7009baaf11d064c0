namespace Reefbite.Desktop;

/// <summary>Screen conversions. The engine's screen has its origin at the bottom left; raylib's 2D drawing at the top left.</summary>
public static class ViewportMath
{
    /// <summary>A camera's viewport rectangle (fractions from the bottom left) in whole pixels, clipped to the screen.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(Rect fractions, int screenWidth, int screenHeight)
    {
        float x0 = Maths.Clamp01(fractions.xMin), x1 = Maths.Clamp01(fractions.xMax);
        float y0 = Maths.Clamp01(fractions.yMin), y1 = Maths.Clamp01(fractions.yMax);
        int left = (int)MathF.Round(x0 * screenWidth), right = (int)MathF.Round(x1 * screenWidth);
        int bottom = (int)MathF.Round(y0 * screenHeight), top = (int)MathF.Round(y1 * screenHeight);
        return (left, bottom, right - left, top - bottom);
    }

    /// <summary>A rectangle of engine screen pixels (origin bottom left) as raylib's top-left rectangle.</summary>
    public static Raylib_cs.Rectangle ToTopLeft(Rect screen, int screenHeight) =>
        new(screen.xMin, screenHeight - screen.yMax, screen.xMax - screen.xMin, screen.yMax - screen.yMin);

    /// <summary>An engine screen point (origin bottom left) as a raylib point (origin top left).</summary>
    public static Vector2 ToTopLeft(Vector2 bottomLeft, int screenHeight) => new(bottomLeft.X, screenHeight - bottomLeft.Y);

    /// <summary>A raylib mouse position (origin top left) as an engine screen point (origin bottom left).</summary>
    public static Vector2 ToBottomLeft(Vector2 topLeft, int screenHeight) => new(topLeft.X, screenHeight - topLeft.Y);
}
