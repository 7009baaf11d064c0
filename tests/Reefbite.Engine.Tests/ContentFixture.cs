/*
 * Creates a folder under the system's temp path and fills it with scenes, textures and other files
 * for a test, then deletes it with its contents on disposal. The writing methods return the
 * fixture so that calls can be chained.
 */
namespace Reefbite.Engine.Tests;

/// <summary>A throwaway content folder holding just the files a test writes into it.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture(params string[] sceneNames)
    {
        // A new GUID in the name keeps tests running side by side out of each other's files.
        Folder = Path.Combine(Path.GetTempPath(), "reefbite-content-" + Guid.NewGuid().ToString("N"));
        foreach (string sub in new[] { "scenes", "prefabs", "textures", "text" })
            Directory.CreateDirectory(Path.Combine(Folder, sub));
        // The names are quoted and joined, so "Reef" gives {"scenes": ["Reef"]} and no names give
        // an empty list.
        Write("scenes/scenes.json", "{\"scenes\": [" + string.Join(",", sceneNames.Select(n => $"\"{n}\"")) + "]}");
    }

    public string Folder { get; }

    public ContentFixture Write(string relativePath, string text)
    {
        string path = Path.Combine(Folder, relativePath);
        // Lets a test write into a subfolder the constructor didn't make, such as materials.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public ContentFixture Scene(string name, string objectsJson) =>
        Write($"scenes/{name}.scene.json", $"{{\"name\": \"{name}\", \"objects\": {objectsJson}}}");

    public ContentFixture Texture(string name, int width, int height, Color color)
    {
        // Inside this class the bare name Texture means the method, so the type has to be
        // qualified.
        var texture = Engine.Texture.Solid(width, height, color);
        File.WriteAllBytes(Path.Combine(Folder, "textures", name + ".png"), PngEncoder.Encode(texture));
        return this;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
