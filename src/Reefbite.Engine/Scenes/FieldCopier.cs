using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// Copies the fields a clone takes from one component to another of its type, compiled once per type: plain
/// values (numbers, flags, vectors) are assigned as they are, with no boxing; everything else goes through the
/// cloner's <see cref="CopyValue"/>, which points references inside the copied tree at the copies.
/// </summary>
internal static class FieldCopier
{
    public delegate object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map);

    public delegate void Copy(Component from, Component to, Dictionary<EngineObject, EngineObject> map);

    private static readonly ConcurrentDictionary<Type, Copy> Copiers = new();

    public static Copy For(Type type, Func<Type, FieldInfo[]> fieldsOf, CopyValue copyValue) =>
        Copiers.TryGetValue(type, out var copy)
            ? copy
            : Copiers.GetOrAdd(type, Compile(type, fieldsOf(type), copyValue));

    private static Copy Compile(Type type, FieldInfo[] fields, CopyValue copyValue)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var map = Expression.Parameter(typeof(Dictionary<EngineObject, EngineObject>), "map");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var steps = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        foreach (var field in fields)
        {
            Expression value = Expression.Field(source, field);
            if (!IsPlainValue(field.FieldType))
                value = Expression.Convert(Expression.Invoke(Expression.Constant(copyValue),
                    Expression.Convert(value, typeof(object)), map), field.FieldType);
            steps.Add(Expression.Assign(Expression.Field(target, field), value));
        }
        var body = Expression.Block([source, target], steps);
        return Expression.Lambda<Copy>(body, from, to, map).Compile();
    }

    // A struct the cloner would copy as it is anyway; records are made afresh for each copy.
    private static bool IsPlainValue(Type type) =>
        type.IsValueType && !typeof(IInstanceRecord).IsAssignableFrom(type);
}
