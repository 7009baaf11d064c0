using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>An object tree kept as data ("prefabs/NAME.prefab.json"); each instance is built fresh from it.</summary>
public sealed class Prefab : Asset
{
    private Prefab(string file, JsonElement definition)
    {
        File = file;
        Definition = definition;
    }

    public string File { get; }
    internal JsonElement Definition { get; }

    public static Prefab FromFile(string path, string name)
    {
        using var document = JsonDocument.Parse(System.IO.File.ReadAllText(path), SceneBuilder.DocumentOptions);
        return new Prefab(Path.GetFileName(path), document.RootElement.Clone()) { name = name };
    }

    public static Prefab FromJson(string json, string name) =>
        new(name + ".prefab.json", JsonDocument.Parse(json).RootElement.Clone()) { name = name };

    public GameObject Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        var world = World.Current;
        return new SceneBuilder(world, File).BuildTree(Definition, parent, root =>
        {
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
        });
    }
}
