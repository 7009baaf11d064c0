using System.Linq.Expressions;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// Methods with one float parameter found by name, compiled once into typed delegates, so that a value tween
/// can hand its value over every frame without boxing it.
/// </summary>
internal static class FloatReceivers
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), Action<object, float>?> Cache = new();
    private static readonly Lock Gate = new();

    public static Action<object, float>? Find(Type type, string name)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue((type, name), out var receiver))
                Cache[(type, name)] = receiver = Compile(type, name);
            return receiver;
        }
    }

    private static Action<object, float>? Compile(Type type, string name)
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
