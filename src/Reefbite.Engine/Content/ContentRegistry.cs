namespace Reefbite.Engine;

/// <summary>
/// The content folder's assets by type and name, each loaded once on first use. Assets made in code can be
/// registered under a name too. Names may hold subfolders ("ui/btn_play"), never "..".
/// </summary>
public sealed partial class ContentRegistry
{
    private readonly Dictionary<Type, Func<ContentRegistry, string, Asset?>> _loaders = new();
    private readonly Dictionary<(Type, string), Asset?> _cache = new();
    private readonly object _lock = new();

    public ContentRegistry(string? folder)
    {
        Folder = folder;
        BuiltInLoaders.AddTo(this);
    }

    public string? Folder { get; }

    /// <summary>Sets how assets of <typeparamref name="T"/> are made; one given here is never run ahead on a worker.</summary>
    public void AddLoader<T>(Func<ContentRegistry, string, T?> loader) where T : Asset
    {
        lock (_lock)
        {
            _loaders[typeof(T)] = (registry, name) => loader(registry, name);
            _loadableAhead.Remove(typeof(T));
        }
    }

    public bool CanLoad(Type type)
    {
        lock (_lock) return _loaders.ContainsKey(type);
    }

    /// <summary>An asset made in code, under its name; it stands over a file of that name, loaded ahead or not.</summary>
    public void Register(Asset asset)
    {
        var key = (asset.GetType(), asset.name);
        lock (_lock)
        {
            _cache[key] = asset;
            // A worker still loading the file would otherwise put it in the registered asset's place when done.
            _prefetched.Remove(key);
        }
    }

    public T? Load<T>(string name) where T : Asset => (T?)Load(typeof(T), name);

    public Asset? Load(Type type, string name)
    {
        Lazy<Asset?>? prefetched;
        lock (_lock)
        {
            _recorded?.Add((type, name));
            if (_cache.TryGetValue((type, name), out var cached)) return cached;
            _prefetched.Remove((type, name), out prefetched);
        }
        // A prefetched asset is taken over whether its worker finished, is loading it now or has not begun yet;
        // a loader's failure surfaces here as it would have loading it now.
        var asset = prefetched != null ? prefetched.Value : LoadFromFolder(type, name);
        lock (_lock) _cache[(type, name)] = asset;
        return asset;
    }

    private Asset? LoadFromFolder(Type type, string name)
    {
        Func<ContentRegistry, string, Asset?>? loader;
        lock (_lock) _loaders.TryGetValue(type, out loader);
        Asset? asset = loader != null && IsSafeName(name) ? loader(this, name) : null;
        if (asset != null) asset.name = name;
        return asset;
    }

    /// <summary>The first existing file among <paramref name="extensions"/> under a subfolder, or null.</summary>
    public string? FindFile(string subfolder, string name, params string[] extensions)
    {
        if (Folder == null || !IsSafeName(name)) return null;
        foreach (string extension in extensions)
        {
            string path = Path.Combine(Folder, subfolder, name + extension);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Reads a file of the content folder by its relative path ("config/CommonData.json").</summary>
    public byte[]? ReadPackaged(string relativePath)
    {
        if (Folder == null || !IsSafeName(relativePath)) return null;
        string path = Path.Combine(Folder, relativePath);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public static bool IsSafeName(string name) =>
        !string.IsNullOrWhiteSpace(name) && !Path.IsPathRooted(name) &&
        !name.Replace('\\', '/').Split('/').Any(part => part is ".." or "");
}

/// <summary>Content loading as game code uses it.</summary>
public static class Assets
{
    public static T? Load<T>(string name) where T : Asset => World.Current.Content.Load<T>(name);
}
