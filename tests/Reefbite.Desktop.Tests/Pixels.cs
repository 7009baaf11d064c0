namespace Reefbite.Desktop.Tests;

/// <summary>How the window tests compare a pixel of a picture with the colour expected there.</summary>
public static class Pixels
{
    /// <summary>The largest difference of red, green and blue, in steps of 1/255.</summary>
    public static float Apart(Color a, Color b) =>
        MathF.Max(MathF.Max(MathF.Abs(a.r - b.r), MathF.Abs(a.g - b.g)), MathF.Abs(a.b - b.b)) * 255f;

    public static Color Hex(string hex)
    {
        Assert.True(Color.TryParse(hex, out var colour), $"'{hex}' is not a colour");
        return colour;
    }

    public static void Near(Color expected, Color actual, float tolerance, string what) =>
        Assert.True(Apart(expected, actual) <= tolerance, $"{what}: expected {expected.ToHex()}, got {actual.ToHex()}");
}
