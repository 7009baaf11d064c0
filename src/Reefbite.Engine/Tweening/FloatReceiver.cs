using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// How a type takes a float by method name, found once per type and name: through a compiled typed delegate
/// when the method has a float parameter (so a value tween hands its value over every frame without boxing
/// it), else through the method found by name for any other parameter, else not at all.
/// </summary>
internal sealed class FloatReceiver
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), FloatReceiver?> Cache = new();

    private readonly Action<object, float>? _typed;
    private readonly NamedMethod? _other;

    private FloatReceiver(Action<object, float>? typed, NamedMethod? other)
    {
        _typed = typed;
        _other = other;
    }

    public static FloatReceiver? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Create(key.Item1, key.Item2));

    public void Invoke(Component target, float value)
    {
        if (_typed != null) _typed(target, value);
        else _other!.Invoke(target, value);
    }

    private static FloatReceiver? Create(Type type, string name)
    {
        if (CompileTyped(type, name) is { } typed) return new FloatReceiver(typed, null);
        var other = NamedMethod.Find(type, name, 0f, argumentGiven: true);
        return other != null ? new FloatReceiver(null, other) : null;
    }

    private static Action<object, float>? CompileTyped(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, [typeof(float)], null);
            if (method == null) continue;
            var target = Expression.Parameter(typeof(object), "target");
            var value = Expression.Parameter(typeof(float), "value");
            var call = Expression.Call(Expression.Convert(target, method.DeclaringType!), method, value);
            return Expression.Lambda<Action<object, float>>(call, target, value).Compile();
        }
        return null;
    }
}
