/*
 * Calls instance methods by name for Messages.Send and RoutineScheduler.StartByName. Find and
 * FindReturning take the candidates for a type and name from one shared cache; on the first
 * request Scan walks the inheritance chain and compiles each match into a delegate. The two differ
 * in how they choose: Find goes by the argument, FindReturning by the return type. The caller then
 * uses Invoke, which fits the argument to the parameter type before running the delegate.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Reefbite.Engine;

/// <summary>
/// A method found by name on a type (private ones included), compiled once into a delegate so that calls by
/// name cost no reflection after the first.
/// </summary>
public sealed class NamedMethod
{
    /// <summary>
    /// Keyed by the type asked about, not the declaring one. A name without a match is stored as an
    /// empty array, so misses are not scanned again either.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), NamedMethod[]> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Func<object, object?, object?> _invoke;

    private NamedMethod(MethodInfo info)
    {
        Info = info;
        var parameters = info.GetParameters();
        // Null means the method takes no parameters; Scan has already left out methods with more
        // than one.
        ParameterType = parameters.Length == 1 ? parameters[0].ParameterType : null;
        _invoke = Compile(info, ParameterType);
    }

    public MethodInfo Info { get; }
    public Type? ParameterType { get; }
    public string Name => Info.Name;

    /// <summary>
    /// Finds the overload of <paramref name="name"/> that best takes <paramref name="argument"/>: one whose single
    /// parameter accepts it, else one without parameters.
    /// </summary>
    public static NamedMethod? Find(Type type, string name, object? argument = null, bool argumentGiven = false)
    {
        var candidates = Cache.GetOrAdd((type, name), static key => Scan(key.Item1, key.Item2));
        NamedMethod? parameterless = null;
        foreach (var candidate in candidates)
        {
            // Candidates come most derived first and the first that accepts wins, not the closest
            // fit: an int goes to a derived Hit(object) before an inherited Hit(int).
            if (candidate.ParameterType == null) parameterless ??= candidate;
            else if (argumentGiven && Accepts(candidate.ParameterType, argument)) return candidate;
        }
        if (parameterless != null) return parameterless;
        // A one-parameter method called without an argument gets the parameter's default.
        foreach (var candidate in candidates)
            if (!argumentGiven && candidate.ParameterType != null) return candidate;
        // Reached with an argument that no overload takes, such as a string when only Hit(int)
        // exists.
        return null;
    }

    /// <summary>
    /// Parameters play no part in this choice, so Invoke may still have to drop or default the
    /// argument.
    /// </summary>
    public static NamedMethod? FindReturning<T>(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Scan(key.Item1, key.Item2))
            .FirstOrDefault(m => typeof(T).IsAssignableFrom(m.Info.ReturnType));

    public object? Invoke(object target, object? argument = null)
    {
        if (ParameterType == null) return _invoke(target, null);
        return _invoke(target, Coerce(argument, ParameterType));
    }

    private static NamedMethod[] Scan(Type type, string name)
    {
        var found = new List<NamedMethod>();
        var seen = new HashSet<string>();
        // Goes up one type at a time because reflection on a derived type does not report the
        // private methods of its bases. It stops before object, whose own methods are not found.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition || method.GetParameters().Length > 1)
                    continue;
                string signature = string.Join(",", method.GetParameters().Select(p => p.ParameterType.FullName));
                // Overrides and hidden methods: the most derived one wins.
                if (seen.Add(signature)) found.Add(new NamedMethod(method));
            }
        }
        return found.ToArray();
    }

    private static bool Accepts(Type parameterType, object? argument) => argument switch
    {
        null => !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) != null,
        _ when parameterType.IsInstanceOfType(argument) => true,
        IConvertible when IsNumeric(parameterType) && IsNumeric(argument.GetType()) => true,
        _ => false,
    };

    private static object? Coerce(object? argument, Type parameterType)
    {
        // A null cannot be unboxed to a value type, so an int parameter gets 0 instead.
        if (argument == null) return parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null;
        if (parameterType.IsInstanceOfType(argument)) return argument;
        // Unboxing needs the exact type, so a boxed int 3 must become a float before the delegate
        // casts it. Conversion to a whole number rounds halves to even (2.5 gives 2) and throws
        // when out of range.
        if (IsNumeric(parameterType) && argument is IConvertible)
            return Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture);
        return argument;
    }

    private static bool IsNumeric(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short) ||
        t == typeof(byte) || t == typeof(uint) || t == typeof(decimal);

    private static Func<object, object?, object?> Compile(MethodInfo info, Type? parameterType)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var instance = Expression.Convert(target, info.DeclaringType!);
        Expression call = parameterType == null
            ? Expression.Call(instance, info)
            : Expression.Call(instance, info, Expression.Convert(argument, parameterType));
        // A void call is followed by a null constant, and other results are boxed, so one delegate
        // type serves every method.
        Expression body = info.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<object, object?, object?>>(body, target, argument).Compile();
    }
}
