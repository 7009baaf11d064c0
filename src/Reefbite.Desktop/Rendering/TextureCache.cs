using Raylib_cs;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>
/// GPU copies of engine textures (RGBA, top row first, as raylib wants them). A texture is uploaded on first
/// use and again when its version changes; textures made at run time (downloads) are uploaded here, on the
/// game thread, the first time they are drawn.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _stale = new();
    private int _frame;

    /// <summary>raylib's 1x1 white texture, for untextured surfaces.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public int Count => _entries.Count;

    public Texture2D Get(Texture? texture)
    {
        if (texture == null || texture.IsDestroyed) return White;
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries[texture] = entry;
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeUnload != 0) return;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeUnload) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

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

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
