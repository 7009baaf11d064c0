using Raylib_cs;
using Image = Raylib_cs.Image;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>
/// GPU copies of engine textures (RGBA, top row first, as raylib wants them). A texture is uploaded on first
/// use and again when its version changes; textures made at run time (downloads) are uploaded here, on the
/// game thread, the first time they are drawn.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly GpuCache<Texture, Texture2D> _cache = new(t => t.Version, Upload, Refresh, Raylib.UnloadTexture);

    /// <summary>raylib's 1x1 white texture, for untextured surfaces.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D Get(Texture? texture) => texture == null || texture.IsDestroyed ? White : _cache.Get(texture);

    public void EndFrame() => _cache.EndFrame();

    private static Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }

    private static Texture2D Refresh(Texture texture, Texture2D gpu)
    {
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(gpu, pixels);
        return gpu;
    }

    public void Dispose() => _cache.Dispose();
}
