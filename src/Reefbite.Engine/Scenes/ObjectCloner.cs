using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// Copies a live object tree with its components' field values. References to objects and components inside
/// the copied tree point to the copies; references outside it, and shared assets, stay as they are. Lists,
/// arrays and the records marked <see cref="IInstanceRecord"/> (an animator's states, transitions and parameters)
/// are copied too, so an instance can change its own; clips are shared, like assets, and so are other classes. Runtime
/// state (marked [NonSerialized], delegates, framework dictionaries, sets and the like) is not copied: the copy keeps
/// its own initial value.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, bool> Records = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RecordFields = new();
    private static readonly FieldCopier.CopyValue CopyValueOf = CopyValue;

    // The copy map of a clone in progress, kept for the next one: cloning never starts a clone inside itself
    // (no engine call is made until the copy is finished), but a spare map per thread costs nothing to be sure.
    [ThreadStatic] private static Dictionary<EngineObject, EngineObject>? _spareMap;

    private readonly record struct Request(GameObject Original, Vector3? Position, Quaternion? Rotation,
        Transform? Parent, string? RootName, bool? RootActive);

    /// <param name="rootName">The copy's name; by default the original's, with "(Clone)" for a copy at the top.</param>
    /// <param name="rootActive">Whether the copy is active; by default as the original is.</param>
    public static GameObject Clone(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent,
        string? rootName = null, bool? rootActive = null)
    {
        var request = new Request(original, position, rotation, parent, rootName, rootActive);
        return original.World.Lifecycle.ConstructOne(request, static r => Build(r));
    }

    private static GameObject Build(in Request request)
    {
        var map = _spareMap ?? new Dictionary<EngineObject, EngineObject>();
        _spareMap = null;
        try
        {
            var copy = CopyTree(request.Original.World, request.Original, request.Parent, map, request.RootName);
            if (request.RootActive is { } active) copy.SetActive(active);
            foreach (var (source, target) in map)
                if (source is Component from && from is not Transform) CopyFields(from, (Component)target, map);
            Place(copy, request.Original, request.Position, request.Rotation, request.Parent);
            return copy;
        }
        finally
        {
            map.Clear();
            _spareMap = map;
        }
    }

    private static void Place(GameObject copy, GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (parent == null)
        {
            copy.transform.position = position ?? original.transform.position;
            copy.transform.rotation = rotation ?? original.transform.rotation;
            return;
        }
        if (position is { } p) copy.transform.position = p;
        if (rotation is { } r) copy.transform.rotation = r;
    }

    private static GameObject CopyTree(World world, GameObject source, Transform? parent,
        Dictionary<EngineObject, EngineObject> map, string? rootName = null)
    {
        bool top = parent == null && source.transform.parent == null;
        string name = rootName ?? (top ? source.name + "(Clone)" : source.name);
        var copy = new GameObject(world, name, source.Components.Count) { tag = source.tag, layer = source.layer };
        map[source] = copy;
        map[source.transform] = copy.transform;
        if (parent != null) copy.transform.SetParent(parent, false);
        copy.transform.localPosition = source.transform.localPosition;
        copy.transform.localRotation = source.transform.localRotation;
        copy.transform.localScale = source.transform.localScale;
        if (!source.activeSelf) copy.SetActive(false);
        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed) continue;
            var added = copy.AddComponent(component.GetType());
            map[component] = added;
        }
        foreach (var child in source.transform.Children) CopyTree(world, child.gameObject, copy.transform, map);
        return copy;
    }

    private static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map)
    {
        if (from is Behaviour b) ((Behaviour)to).enabled = b.enabled;
        FieldCopier.CopyFields(from, to, map, FieldsOf, CopyValueOf);
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map) => value switch
    {
        null => null,
        EngineObject obj => map.TryGetValue(obj, out var copy) ? copy : obj,
        SceneEvent sceneEvent => sceneEvent.CopyFor(go => go != null && map.TryGetValue(go, out var c) ? (GameObject)c : go),
        Array array => CopyArray(array, map),
        IList list when list.GetType().IsGenericType => CopyList(list, map),
        _ when IsRecord(value.GetType()) => CopyRecord(value, map),
        _ => value,
    };

    private static bool IsRecord(Type type) => Records.GetOrAdd(type, static t => typeof(IInstanceRecord).IsAssignableFrom(t));

    private static object CopyRecord(object record, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = Activator.CreateInstance(record.GetType())!;
        foreach (var field in RecordFieldsOf(record.GetType())) field.SetValue(copy, CopyValue(field.GetValue(record), map));
        return copy;
    }

    private static FieldInfo[] RecordFieldsOf(Type type) => RecordFields.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(Copied).ToArray());

    /// <summary>
    /// Whether a field's value goes to the copy. Runtime state is left to the copy's own initial value: fields
    /// marked [NonSerialized], delegates, and framework collections and helpers other than lists and arrays
    /// (dictionaries, sets, queues, builders), which scene data never sets and copies must not share.
    /// </summary>
    private static bool Copied(FieldInfo field)
    {
        var type = field.FieldType;
        if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute)) || typeof(Delegate).IsAssignableFrom(type))
            return false;
        if (!type.IsClass && !type.IsInterface) return true;
        if (type == typeof(string) || type == typeof(object) || type.IsArray) return true;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return true;
        return type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
    }

    private static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (var item in list) copy.Add(CopyValue(item, map));
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var found = new List<FieldInfo>();
        for (var level = t; level != null && level != typeof(Behaviour) && level != typeof(Component); level = level.BaseType)
            foreach (var field in level.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                                  BindingFlags.DeclaredOnly))
                if (Copied(field)) found.Add(field);
        return found.ToArray();
    });
}

/// <summary>Scene data that each copy of an object gets its own of, rather than sharing (made without arguments).</summary>
internal interface IInstanceRecord;
