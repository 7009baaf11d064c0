using StbImageSharp;

namespace Reefbite.Engine;

/// <summary>How a texture is sampled beyond 0..1: its edge pixels stretched on, or the picture over again.</summary>
public enum TextureWrapMode { Clamp, Repeat }

/// <summary>
/// An RGBA image with its top row first. Pixels are kept so the size is known headless; the backend uploads
/// them and re-uploads when <see cref="Version"/> changes. A material may sample it with a wrap mode of its
/// own (<see cref="Material.wrapMode"/>).
/// </summary>
public sealed class Texture : Asset
{
    public Texture(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"A {width}x{height} texture needs {width * height * 4} bytes of RGBA.");
        this.width = width;
        this.height = height;
        Pixels = pixels;
    }

    public int width { get; }
    public int height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    public TextureWrapMode wrapMode { get; set; }

    public bool Repeat
    {
        get => wrapMode == TextureWrapMode.Repeat;
        set => wrapMode = value ? TextureWrapMode.Repeat : TextureWrapMode.Clamp;
    }

    /// <summary>Decodes PNG, JPEG, BMP, TGA or GIF bytes; false for anything else, never an exception.</summary>
    public static bool TryDecode(byte[] bytes, string name, out Texture? texture, out string? error)
    {
        texture = null;
        error = null;
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            texture = new Texture(image.Width, image.Height, image.Data) { name = name };
            return true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentException
                                            or IndexOutOfRangeException or NotSupportedException
                                            or OverflowException or NullReferenceException)
        {
            error = $"not an image ({failure.Message})";
            return false;
        }
    }

    public static Texture Solid(int width, int height, Color color, string name = "solid")
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = Color.ToByte(color.r);
            pixels[i + 1] = Color.ToByte(color.g);
            pixels[i + 2] = Color.ToByte(color.b);
            pixels[i + 3] = Color.ToByte(color.a);
        }
        return new Texture(width, height, pixels) { name = name };
    }

    /// <summary>The colour of a pixel, x from the left, y from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    public void MarkChanged() => Version++;
}
