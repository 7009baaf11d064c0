namespace Reefbite.Platform;

/// <summary>Reading the phone's store links ("market://details?id=APP", "market://search?q=QUERY").</summary>
public static class StoreLinks
{
    public const string Scheme = "market";

    public static bool IsStoreLink(string? link) =>
        link != null && link.StartsWith(Scheme + "://", StringComparison.OrdinalIgnoreCase);

    /// <summary>The unescaped value of a query key of a link, or null.</summary>
    public static string? QueryValue(string? link, string key)
    {
        if (link == null) return null;
        int query = link.IndexOf('?');
        if (query < 0) return null;
        foreach (string pair in link[(query + 1)..].Split('&'))
        {
            int equals = pair.IndexOf('=');
            string name = equals < 0 ? pair : pair[..equals];
            if (name != key) continue;
            return equals < 0 ? "" : Unescape(pair[(equals + 1)..]);
        }
        return null;
    }

    /// <summary>What a store page shows: "App: ID", "Search: QUERY", or the link itself for other pages.</summary>
    public static string Describe(string link)
    {
        string page = link[(Scheme.Length + 3)..];
        int query = page.IndexOf('?');
        string path = query < 0 ? page : page[..query];
        if (path == "details" && QueryValue(link, "id") is { Length: > 0 } app) return "App: " + app;
        if (path == "search" && QueryValue(link, "q") is { Length: > 0 } search) return "Search: " + search;
        return link;
    }

    private static string Unescape(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text.Replace('+', ' '));
        }
        catch (UriFormatException)
        {
            return text;
        }
    }
}
