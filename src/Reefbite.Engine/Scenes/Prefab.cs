using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>
/// An object tree kept as data ("prefabs/NAME.prefab.json"). The first instance in a world builds a template
/// from the data, an inactive tree outside the world's object list; every instance is a copy of it, so the
/// data is read once. A prefab whose references reach outside its own tree is built fresh each time instead,
/// since what those references find may change.
/// </summary>
public sealed class Prefab : Asset
{
    private World? _templateWorld;
    private GameObject? _template;
    private bool _templateActive;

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
        if (TemplateFor(world) is { } template)
            return ObjectCloner.Clone(template, position, rotation, parent, template.name, _templateActive);
        return new SceneBuilder(world, File).BuildTree(Definition, parent, root =>
        {
            if (position is { } p) root.transform.position = p;
            if (rotation is { } r) root.transform.rotation = r;
        });
    }

    /// <summary>The world's template, built on first use; null when the prefab must be built fresh each time.</summary>
    internal GameObject? TemplateFor(World world)
    {
        if (_templateWorld == world) return _template;
        _templateWorld = world;
        _template = null;
        var builder = new SceneBuilder(world, File);
        var root = builder.BuildTree(Definition, null, built =>
        {
            // Kept inactive, so no engine call ever reaches the template's components.
            _templateActive = built.activeSelf;
            built.SetActive(false);
        });
        if (builder.ReachedOutside)
        {
            world.Destroys.DestroyNow(root);
            return null;
        }
        world.Objects.Hide(root);
        return _template = root;
    }
}
