using Raylib_cs;
using Image = Raylib_cs.Image;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>Reads back what has been drawn this frame, before it is shown.</summary>
public static unsafe class ScreenCapture
{
    /// <summary>The frame so far as an opaque RGBA image, top row first.</summary>
    public static Texture Take()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
            return new Texture(image.Width, image.Height, pixels) { name = "screenshot" };
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static void SavePng(Texture shot, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, PngEncoder.Encode(shot));
    }
}
