using System.Collections.Concurrent;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// The members scene data may set on a type (public fields and settable properties), found once per type.
/// A component's own member named <c>type</c> cannot be set by that key, which names the component in scene
/// data; it is set instead by the component's name in camel case followed by "Type" (<see cref="Light.type"/>
/// from "lightType").
/// </summary>
internal sealed class MemberTable
{
    public readonly record struct Member(string Name, Type Type, Action<object, object?> Set);

    private static readonly ConcurrentDictionary<Type, MemberTable> Cache = new();
    private readonly Dictionary<string, Member> _members = new();

    private MemberTable(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute))) continue;
            _members.TryAdd(field.Name, new Member(field.Name, field.FieldType, field.SetValue));
        }
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            // The owner's name and tag are set on the object, not through a component.
            if (property.DeclaringType == typeof(Component) || property.DeclaringType == typeof(EngineObject)) continue;
            _members.TryAdd(property.Name, new Member(property.Name, property.PropertyType, property.SetValue));
        }
        if (typeof(Component).IsAssignableFrom(type) && _members.Remove(ComponentKey, out var own))
            _members.TryAdd(OwnTypeKey(type), own with { Name = OwnTypeKey(type) });
    }

    /// <summary>The key of scene data that names a component.</summary>
    public const string ComponentKey = "type";

    /// <summary>The key that sets a component's own <c>type</c> member: "lightType" for a Light.</summary>
    public static string OwnTypeKey(Type componentType) =>
        char.ToLowerInvariant(componentType.Name[0]) + componentType.Name[1..] + "Type";

    public static MemberTable For(Type type) => Cache.GetOrAdd(type, static t => new MemberTable(t));

    public bool TryGet(string name, out Member member) => _members.TryGetValue(name, out member);
}
