/*
 * Fills a registry with a loader for each kind of asset read from the content folder, each turning
 * a name into an asset. ContentRegistry's constructor calls AddTo; the loaders run later, on the
 * first Load of a name or on a Prefetch worker, so they must not touch game state.
 */
using System.Text;

namespace Reefbite.Engine;

/// <summary>Where each kind of asset lives in the content folder.</summary>
internal static class BuiltInLoaders
{
    public static void AddTo(ContentRegistry content)
    {
        // Each of these needs only the folder, so it may run on a worker (ContentRegistry.Prefetch).
        content.AddLoaderLoadableAhead(LoadTexture);
        content.AddLoaderLoadableAhead(LoadText);
        content.AddLoaderLoadableAhead((c, name) => c.FindFile("audio", name, ".wav", ".ogg", ".mp3") is { } path
            ? new AudioClip(path, AudioClip.ReadWavLength(path))
            : null);
        content.AddLoaderLoadableAhead((c, name) => c.FindFile("fonts", name, ".ttf", ".otf") is { } path ? new Font(path) : null);
        content.AddLoaderLoadableAhead((c, name) => c.FindFile("prefabs", name, ".prefab.json") is { } path
            ? Prefab.FromFile(path, name)
            : null);
        content.AddLoaderLoadableAhead(MeshFile.Load);
        content.AddLoaderLoadableAhead(MaterialFile.Load);
    }

    private static Texture? LoadTexture(ContentRegistry content, string name)
    {
        string? path = content.FindFile("textures", name, ".png", ".jpg", ".jpeg");
        if (path == null) return null;
        // A picture that cannot be decoded gives null, just as a missing one does.
        return Texture.TryDecode(File.ReadAllBytes(path), name, out var texture, out _) ? texture : null;
    }

    private static TextAsset? LoadText(ContentRegistry content, string name)
    {
        // Extensions are tried in order: "notes" finds notes.txt before notes.json, and the empty
        // one lets "notes.md" match as written. The config folder is searched only when the text
        // folder has no match.
        string? path = content.FindFile("text", name, ".txt", ".tsv", ".json", ".csv", "") ??
                       content.FindFile("config", name, ".json", ".txt");
        if (path == null) return null;
        byte[] bytes = File.ReadAllBytes(path);
        return new TextAsset(Encoding.UTF8.GetString(bytes), bytes);
    }
}
