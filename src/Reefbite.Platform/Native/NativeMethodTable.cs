namespace Reefbite.Platform;

/// <summary>
/// The methods a native class answers to, by name and argument types, as the phone's bridge matches them: a
/// call must name a known method and pass exactly its argument types (a text may be null). Anything else is
/// logged as an error and does nothing.
/// </summary>
public sealed class NativeMethodTable(string className)
{
    private readonly Dictionary<string, List<Overload>> _methods = new(StringComparer.Ordinal);

    public string ClassName { get; } = className;

    public NativeMethodTable Add(string method, Type[] parameters, Func<object?[], object?> body)
    {
        if (!_methods.TryGetValue(method, out var overloads)) _methods[method] = overloads = new List<Overload>();
        overloads.Add(new Overload(parameters, body));
        return this;
    }

    public NativeMethodTable Add(string method, Type[] parameters, Action<object?[]> body) =>
        Add(method, parameters, args =>
        {
            body(args);
            return null;
        });

    /// <summary>Runs the overload that fits; false (with the reason logged) when none does.</summary>
    public bool TryInvoke(LogBook log, string method, object?[]? args, out object? result)
    {
        args ??= Array.Empty<object?>();
        result = null;
        if (!_methods.TryGetValue(method, out var overloads))
        {
            log.Error($"Native class {ClassName} has no method '{method}'.");
            return false;
        }
        foreach (var overload in overloads)
        {
            if (!overload.Fits(args)) continue;
            result = overload.Body(args);
            return true;
        }
        log.Error($"Native {ClassName}.{method} takes {Describe(overloads)}, not ({DescribeArgs(args)}).");
        return false;
    }

    private static string Describe(List<Overload> overloads) =>
        string.Join(" or ", overloads.Select(o => "(" + string.Join(", ", o.Parameters.Select(p => p.Name)) + ")"));

    private static string DescribeArgs(object?[] args) =>
        string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));

    private sealed record Overload(Type[] Parameters, Func<object?[], object?> Body)
    {
        public bool Fits(object?[] args)
        {
            if (args.Length != Parameters.Length) return false;
            for (int i = 0; i < args.Length; i++)
            {
                var given = args[i];
                if (given == null ? Parameters[i] != typeof(string) : given.GetType() != Parameters[i]) return false;
            }
            return true;
        }
    }
}
