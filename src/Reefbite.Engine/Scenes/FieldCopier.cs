using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// Copies the fields a clone takes from one component to another of its type. A type cloned again and again
/// (a gunman's bullet) gets a copier compiled for it: plain values (numbers, flags, vectors) are assigned as
/// they are, with no boxing. The first clones of a type copy field by field through reflection instead, so
/// the one-off objects of a scene load compile nothing. Anything but a plain value goes through the cloner's
/// <see cref="CopyValue"/>, which points references inside the copied tree at the copies.
/// </summary>
internal static class FieldCopier
{
    private const int CompileAfter = 16;

    public delegate object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map);

    private delegate void Copy(Component from, Component to, Dictionary<EngineObject, EngineObject> map);

    private sealed class TypeCopier(FieldInfo[] fields)
    {
        public readonly FieldInfo[] Fields = fields;
        public int Uses;
        public Copy? Compiled;
    }

    private static readonly ConcurrentDictionary<Type, TypeCopier> Copiers = new();

    public static void CopyFields(Component from, Component to, Dictionary<EngineObject, EngineObject> map,
        Func<Type, FieldInfo[]> fieldsOf, CopyValue copyValue)
    {
        var type = from.GetType();
        var copier = Copiers.TryGetValue(type, out var known)
            ? known
            : Copiers.GetOrAdd(type, new TypeCopier(fieldsOf(type)));
        if (copier.Compiled is { } compiled)
        {
            compiled(from, to, map);
            return;
        }
        foreach (var field in copier.Fields) field.SetValue(to, copyValue(field.GetValue(from), map));
        if (Interlocked.Increment(ref copier.Uses) == CompileAfter)
            copier.Compiled = Compile(type, copier.Fields, copyValue);
    }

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
