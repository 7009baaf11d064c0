using System.Collections.Concurrent;

namespace Reefbite.PublisherServer;

public enum Fault
{
    None,
    /// <summary>The reply comes after the server's slow delay.</summary>
    Slow,
    /// <summary>HTTP 500 with a short error page.</summary>
    Http500,
    /// <summary>HTTP 200 with a body that is neither the document, nor an image, nor a time.</summary>
    Malformed,
    /// <summary>The connection is closed without a reply.</summary>
    Drop,
}

/// <summary>
/// Faults chosen per route, switched at any time (tests set them while the server runs). A route is a request
/// path ("/time.php"); one that ends in "/" covers every path under it.
/// </summary>
public sealed class FaultSwitches
{
    private readonly ConcurrentDictionary<string, Fault> _byRoute = new(StringComparer.OrdinalIgnoreCase);

    public void Set(string route, Fault fault)
    {
        if (fault == Fault.None) _byRoute.TryRemove(route, out _);
        else _byRoute[route] = fault;
    }

    public void Clear() => _byRoute.Clear();

    public Fault For(string path)
    {
        if (_byRoute.TryGetValue(path, out var exact)) return exact;
        foreach (var (route, fault) in _byRoute)
            if (route.EndsWith('/') && path.StartsWith(route, StringComparison.OrdinalIgnoreCase)) return fault;
        return Fault.None;
    }

    public static bool TryParseMode(string text, out Fault mode) =>
        Enum.TryParse(text, ignoreCase: true, out mode) && Enum.IsDefined(mode);
}
