using System.Net.Http;

namespace Reefbite.Engine;

/// <summary>
/// Where a request's bytes come from: the web (http, https), the content folder ("packaged:NAME") or the app's
/// data folder ("file://..."). Runs on a worker; throws <see cref="WebSourceException"/> for anything a
/// request reports as its error.
/// </summary>
internal static class WebSources
{
    public const string PackagedScheme = "packaged:";

    // One client for the process: sockets are pooled, and each request brings its own time-out.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AllowAutoRedirect = true,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static async Task<FetchedBody> FetchAsync(string url, RequestContext context, CancellationToken cancel)
    {
        if (url.StartsWith(PackagedScheme, StringComparison.Ordinal))
            return ReadPackaged(url[PackagedScheme.Length..], context.Content);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address))
            throw new WebSourceException($"Not an address: '{url}'.");
        return address.Scheme switch
        {
            "http" or "https" => await DownloadAsync(address, cancel),
            "file" => await ReadDataFileAsync(address, context.DataFolder, cancel),
            _ => throw new WebSourceException($"Unsupported address scheme '{address.Scheme}'."),
        };
    }

    private static async Task<FetchedBody> DownloadAsync(Uri address, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Get, address);
        using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel);
        byte[] body = await response.Content.ReadAsByteArrayAsync(cancel);
        return new FetchedBody((int)response.StatusCode, body);
    }

    private static FetchedBody ReadPackaged(string name, ContentRegistry? content)
    {
        if (content == null) throw new WebSourceException("No content folder to read packaged files from.");
        byte[] bytes = content.ReadPackaged(name)
                       ?? throw new WebSourceException($"Packaged file '{name}' not found.");
        return new FetchedBody(200, bytes);
    }

    private static async Task<FetchedBody> ReadDataFileAsync(Uri address, string? dataFolder, CancellationToken cancel)
    {
        string path = DataFolderPath.Resolve(address.LocalPath, dataFolder);
        if (!File.Exists(path)) throw new WebSourceException($"File '{address.LocalPath}' not found.");
        return new FetchedBody(200, await File.ReadAllBytesAsync(path, cancel));
    }
}

/// <summary>What a request captured from the game thread when it was made, for its worker to use.</summary>
internal sealed record RequestContext(ContentRegistry? Content, string? DataFolder, LogBook? Log)
{
    public static RequestContext FromCurrentWorld()
    {
        if (!World.HasCurrent) return new RequestContext(null, null, null);
        var world = World.Current;
        return new RequestContext(world.Content, world.App.DataFolder, world.Log);
    }
}

internal sealed class WebSourceException(string message) : Exception(message);
