using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>
/// Builds game objects from scene or prefab data. Objects are made first, with no engine calls, then every
/// object reference is resolved, then the finished tree is activated. Any mismatch between the data and the
/// code throws a <see cref="SceneDataException"/> naming the file, object and field. A component entry's
/// "type" names the component; a component's own member called <c>type</c> is set by its name in camel case
/// followed by "Type": <c>{"type": "Light", "lightType": "Point", "range": 6}</c>.
/// </summary>
internal sealed class SceneBuilder
{
    private static readonly HashSet<string> ObjectKeys =
        new() { "name", "tag", "active", "position", "rotation", "scale", "layer", "components", "children", "prefab" };

    private static readonly HashSet<string> ComponentKeys = new() { MemberTable.ComponentKey };

    /// <summary>How scene and prefab files are read: comments and trailing commas allowed.</summary>
    public static readonly JsonDocumentOptions DocumentOptions =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly World _world;
    private readonly string _file;
    private readonly SceneValues _values;
    private readonly List<(string ObjectPath, object Reference)> _references = new();
    private readonly List<GameObject> _roots = new();
    // Components this builder has filled: a second entry of a type adds another component, while an entry
    // for a component its prefab brought updates that one.
    private readonly HashSet<Component> _building = new();

    /// <summary>True once a reference of the built tree was found among the world's live objects, outside the tree.</summary>
    public bool ReachedOutside { get; private set; }

    public SceneBuilder(World world, string file)
    {
        _world = world;
        _file = file;
        _values = new SceneValues(world.Content);
    }

    /// <summary>Builds the objects of a scene document ({"name", "objects": [...]}).</summary>
    public IReadOnlyList<GameObject> BuildScene(JsonElement document)
    {
        if (document.ValueKind != JsonValueKind.Object || !document.TryGetProperty("objects", out var objects) ||
            objects.ValueKind != JsonValueKind.Array)
            throw new SceneDataException(_file, "", "objects", "a scene file needs an \"objects\" array");
        return Build(() =>
        {
            foreach (var definition in objects.EnumerateArray()) _roots.Add(BuildObject(definition, null, ""));
        });
    }

    /// <summary>Builds one object tree (a prefab) under <paramref name="parent"/>.</summary>
    public GameObject BuildTree(JsonElement definition, Transform? parent, Action<GameObject>? place = null)
    {
        Build(() =>
        {
            var root = BuildObject(definition, parent, "");
            place?.Invoke(root);
            _roots.Add(root);
        });
        return _roots[0];
    }

    private IReadOnlyList<GameObject> Build(Action build) => _world.Lifecycle.Construct(() =>
    {
        build();
        ResolveReferences();
        return _roots;
    });

    private GameObject BuildObject(JsonElement definition, Transform? parent, string parentPath)
    {
        if (definition.ValueKind != JsonValueKind.Object)
            throw new SceneDataException(_file, parentPath, null, "an object must be a JSON object");
        string name = definition.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String
            ? n.GetString()!
            : definition.TryGetProperty("prefab", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : "GameObject";
        string path = parentPath.Length == 0 ? name : parentPath + "/" + name;

        foreach (var key in definition.EnumerateObject())
            if (!ObjectKeys.Contains(key.Name)) throw new SceneDataException(_file, path, key.Name, "unknown object key");

        var go = definition.TryGetProperty("prefab", out var prefabName)
            ? InstantiatePrefab(prefabName, parent, path)
            : new GameObject(_world, name);
        go.name = name;
        if (parent != null && go.transform.parent != parent) go.transform.SetParent(parent, false);
        ApplyObjectKeys(go, definition, path);
        if (definition.TryGetProperty("components", out var components)) AddComponents(go, components, path);
        if (definition.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array)
                throw new SceneDataException(_file, path, "children", "expected an array");
            foreach (var child in children.EnumerateArray()) BuildObject(child, go.transform, path);
        }
        return go;
    }

    private GameObject InstantiatePrefab(JsonElement prefabName, Transform? parent, string path)
    {
        if (prefabName.ValueKind != JsonValueKind.String)
            throw new SceneDataException(_file, path, "prefab", "expected a prefab name");
        string name = prefabName.GetString()!;
        var prefab = _world.Content.Load<Prefab>(name)
                     ?? throw new SceneDataException(_file, path, "prefab", $"no prefab named '{name}'");
        if (prefab.TemplateFor(_world) is { } template)
            return ObjectCloner.Clone(template, null, null, parent, template.name, true);
        // References inside a prefab resolve within the prefab.
        var builder = new SceneBuilder(_world, prefab.File);
        var go = builder.BuildObject(prefab.Definition, parent, "");
        builder._roots.Add(go);
        builder.ResolveReferences();
        ReachedOutside |= builder.ReachedOutside;
        return go;
    }

    private void ApplyObjectKeys(GameObject go, JsonElement definition, string path)
    {
        try
        {
            if (definition.TryGetProperty("tag", out var tag)) go.tag = tag.GetString() ?? "Untagged";
            if (definition.TryGetProperty("layer", out var layer)) go.layer = layer.GetInt32();
            if (definition.TryGetProperty("position", out var position))
                go.transform.localPosition = (Vector3)_values.Read(position, typeof(Vector3), _ => { })!;
            if (definition.TryGetProperty("rotation", out var rotation))
                go.transform.localRotation = SceneValues.ReadRotation(rotation);
            if (definition.TryGetProperty("scale", out var scale))
                go.transform.localScale = (Vector3)_values.Read(scale, typeof(Vector3), _ => { })!;
            if (definition.TryGetProperty("active", out var active)) go.SetActive(active.GetBoolean());
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException)
        {
            throw new SceneDataException(_file, path, null, error.Message);
        }
    }

    private void AddComponents(GameObject go, JsonElement components, string path)
    {
        if (components.ValueKind != JsonValueKind.Array)
            throw new SceneDataException(_file, path, "components", "expected an array");
        foreach (var entry in components.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty(MemberTable.ComponentKey, out var typeName) ||
                typeName.ValueKind != JsonValueKind.String)
                throw new SceneDataException(_file, path, "type", "each component needs a \"type\"");
            var type = ComponentTypes.Find(typeName.GetString()!, out var problem)
                       ?? throw new SceneDataException(_file, path, "type", problem!);
            // A prefab override names a component the prefab already has: its fields are updated.
            var component = go.GetComponent(type) is { } existing && existing.GetType() == type && !_building.Contains(existing)
                ? existing
                : go.AddComponent(type);
            _building.Add(component);
            try
            {
                _values.Fill(component, entry, reference => _references.Add((path, reference)), ComponentKeys);
            }
            catch (SceneValues.MemberException error)
            {
                throw new SceneDataException(_file, path, $"{type.Name}.{error.Member}", error.Message);
            }
        }
    }

    private void ResolveReferences()
    {
        foreach (var (objectPath, reference) in _references)
        {
            switch (reference)
            {
                case SceneValues.MemberReference m:
                    var pending = (SceneValues.PendingReference)m.Reference;
                    m.Member.Set(m.Target, Resolve(pending, objectPath, $"{m.Target.GetType().Name}.{m.Member.Name}"));
                    break;
                case SceneValues.ElementReference e:
                    e.List[e.Index] = Resolve(e.Reference, objectPath, "[" + e.Index + "]");
                    break;
                case SceneValues.CallTarget c:
                    c.Call.target = (GameObject?)Resolve(new SceneValues.PendingReference(c.Path, typeof(GameObject)),
                        objectPath, "target");
                    break;
            }
        }
    }

    private object Resolve(SceneValues.PendingReference reference, string objectPath, string field)
    {
        var go = FindByPath(reference.Path)
                 ?? throw new SceneDataException(_file, objectPath, field, $"no object at path '{reference.Path}'");
        if (reference.Type == typeof(GameObject)) return go;
        return go.GetComponent(reference.Type)
               ?? throw new SceneDataException(_file, objectPath, field,
                   $"'{reference.Path}' has no {reference.Type.Name}");
    }

    private static GameObject? FindFromRoots(IEnumerable<GameObject> roots, string[] parts)
    {
        foreach (var root in roots)
        {
            if (root.name != parts[0] || root.IsDestroyed) continue;
            if (parts.Length == 1) return root;
            if (root.transform.Find(parts[1]) is { } found) return found.gameObject;
        }
        return null;
    }

    /// <summary>A path starts at a root of the tree being built, else at a live root (kept objects).</summary>
    private GameObject? FindByPath(string path)
    {
        string[] parts = path.Split('/', 2);
        if (FindFromRoots(_roots, parts) is { } own) return own;
        if (FindFromRoots(_world.Objects.Roots(), parts) is { } live)
        {
            ReachedOutside = true;
            return live;
        }
        // Inside a prefab a path may also leave out the prefab's own name.
        foreach (var root in _roots)
            if (root.transform.Find(path) is { } found) return found.gameObject;
        return null;
    }
}
