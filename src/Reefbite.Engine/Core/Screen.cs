namespace Reefbite.Engine;

/// <summary>The window or device screen in pixels; the backend updates it when the window is resized.</summary>
public sealed class ScreenInfo(int width, int height, float dpi)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public float Dpi { get; private set; } = dpi;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void SetDpi(float dpi) => Dpi = dpi;

    /// <summary>The orientation the game asked for; a desktop window stays as it is, landscape.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
}

public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
    Landscape = LandscapeLeft,
}

public static class Screen
{
    public static int width => World.Current.Screen.Width;
    public static int height => World.Current.Screen.Height;
    public static float dpi => World.Current.Screen.Dpi;

    public static ScreenOrientation orientation
    {
        get => World.Current.Screen.Orientation;
        set => World.Current.Screen.Orientation = value;
    }
}
