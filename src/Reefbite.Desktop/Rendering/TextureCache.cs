using Raylib_cs;
using Image = Raylib_cs.Image;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>
/// GPU copies of engine textures (RGBA, top row first, as raylib wants them). A texture is uploaded on first
/// use and again when its version changes; textures made at run time (downloads) are uploaded here, on the
/// game thread, the first time they are drawn. A copy is sampled with the wrap mode it is asked for, which
/// is set on it only when it differs from the last.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Uploaded
    {
        public Texture2D Gpu;
        public TextureWrapMode Wrap;
    }

    private readonly GpuCache<Texture, Uploaded> _cache = new(t => t.Version, Upload, Refresh, u => Raylib.UnloadTexture(u.Gpu));

    /// <summary>raylib's 1x1 white texture, for untextured surfaces.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The texture's GPU copy, sampled as the texture's own wrap mode says.</summary>
    public Texture2D Get(Texture? texture) => Get(texture, texture?.wrapMode ?? TextureWrapMode.Clamp);

    public Texture2D Get(Texture? texture, TextureWrapMode wrap)
    {
        if (texture == null || texture.IsDestroyed) return White;
        var uploaded = _cache.Get(texture);
        if (uploaded.Wrap != wrap)
        {
            Raylib.SetTextureWrap(uploaded.Gpu, GpuWrap(wrap));
            uploaded.Wrap = wrap;
        }
        return uploaded.Gpu;
    }

    public void EndFrame() => _cache.EndFrame();

    private static TextureWrap GpuWrap(TextureWrapMode wrap) =>
        wrap == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp;

    private static Uploaded Upload(Texture texture)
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
        Raylib.SetTextureWrap(gpu, GpuWrap(texture.wrapMode));
        return new Uploaded { Gpu = gpu, Wrap = texture.wrapMode };
    }

    private static Uploaded Refresh(Texture texture, Uploaded uploaded)
    {
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(uploaded.Gpu, pixels);
        return uploaded;
    }

    public void Dispose() => _cache.Dispose();
}
