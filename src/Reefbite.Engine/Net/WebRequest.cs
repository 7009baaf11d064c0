using System.Text;

namespace Reefbite.Engine;

/// <summary>
/// A GET of text, a texture or a file. It runs on a worker and is polled from the game thread: yield it from a
/// routine, or read <see cref="IsDone"/>. <see cref="Error"/> says the request failed to bring a reply (no
/// connection, dropped, timed out, aborted, unreadable image); a reply with an HTTP error status is still a reply,
/// told by <see cref="StatusCode"/>. Results are published once, whole, so the game thread never sees half of one.
/// </summary>
public sealed class WebRequest : IAwaitable, IDisposable
{
    public const float DefaultTimeoutSeconds = 30f;

    // Longer than any request should take, and short enough for the cancellation timer to accept.
    private const float LongestTimeoutSeconds = 24 * 3600f;

    private enum Form { Text, Texture, File }

    private readonly Form _form;
    private readonly string? _destination;
    private readonly CancellationTokenSource _cancel = new();
    private WebReply? _reply;

    private WebRequest(string url, Form form, string? destination, float timeoutSeconds)
    {
        Url = url;
        _form = form;
        _destination = destination;
        TimeoutSeconds = timeoutSeconds > 0 ? Math.Min(timeoutSeconds, LongestTimeoutSeconds) : DefaultTimeoutSeconds;
    }

    public static WebRequest GetText(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(new WebRequest(url, Form.Text, null, timeoutSeconds), null);

    /// <summary>The reply decoded into a texture on the worker; bytes that are no image give an error.</summary>
    public static WebRequest GetTexture(string url, float timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(new WebRequest(url, Form.Texture, null, timeoutSeconds), null);

    /// <summary>
    /// A successful (2xx) reply's body written to <paramref name="path"/> through a temporary file renamed into
    /// place, so the file is never half-written; any other reply leaves the file as it was.
    /// </summary>
    public static WebRequest GetFile(string url, string path, float timeoutSeconds = DefaultTimeoutSeconds) =>
        GetFile(url, path, timeoutSeconds, null);

    internal static WebRequest GetFile(string url, string path, float timeoutSeconds, Action<WebRequest>? finished) =>
        Start(new WebRequest(url, Form.File, path, timeoutSeconds), finished);

    public string Url { get; }
    public float TimeoutSeconds { get; }
    public bool IsDone => Reply != null;
    public string? Error => Reply?.Error;
    public int StatusCode => Reply?.StatusCode ?? 0;
    public bool IsHttpError => StatusCode >= 400;
    public bool WasAborted => Reply?.Aborted ?? false;
    public byte[]? Bytes => Reply?.Bytes;
    public string? Text => Reply?.Text;
    public Texture? Texture => Reply?.Texture;

    /// <summary>The file a <see cref="GetFile(string,string,float)"/> wrote, or null when it wrote none.</summary>
    public string? SavedPath => Reply?.SavedPath;

    private WebReply? Reply => Volatile.Read(ref _reply);

    public void Abort()
    {
        Publish(WebReply.Abort);
        _cancel.Cancel();
    }

    public void Dispose()
    {
        if (!IsDone) Abort();
    }

    private static WebRequest Start(WebRequest request, Action<WebRequest>? finished)
    {
        var context = RequestContext.FromCurrentWorld();
        _ = Task.Run(() => request.RunAsync(context, finished));
        return request;
    }

    private async Task RunAsync(RequestContext context, Action<WebRequest>? finished)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_cancel.Token);
        try
        {
            timeout.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
            var body = await WebSources.FetchAsync(Url, context, timeout.Token);
            Publish(await ShapeAsync(body, timeout.Token));
        }
        catch (OperationCanceledException) when (!_cancel.IsCancellationRequested)
        {
            Publish(WebReply.Failed($"Request timed out after {TimeoutSeconds:0.###} s."));
        }
        catch (OperationCanceledException)
        {
            Publish(WebReply.Abort);
        }
        // The worker is the last stop for a failure: whatever went wrong becomes the request's error.
        catch (Exception failure)
        {
            Publish(WebReply.Failed(Describe(failure)));
        }
        NotifyFinished(finished, context.Log);
    }

    private async Task<WebReply> ShapeAsync(FetchedBody body, CancellationToken cancel)
    {
        switch (_form)
        {
            case Form.Texture:
                if (!Texture.TryDecode(body.Bytes, Url, out var texture, out string? error))
                    return new WebReply { Error = $"Image from '{Url}': {error}", StatusCode = body.StatusCode, Bytes = body.Bytes };
                return new WebReply { StatusCode = body.StatusCode, Bytes = body.Bytes, Texture = texture };
            case Form.File:
                string? saved = body.IsSuccess ? await TemporaryFile.WriteIntoPlaceAsync(_destination!, body.Bytes, cancel) : null;
                return new WebReply { StatusCode = body.StatusCode, Bytes = body.Bytes, SavedPath = saved };
            default:
                return new WebReply { StatusCode = body.StatusCode, Bytes = body.Bytes, Text = DecodeText(body.Bytes) };
        }
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private static string Describe(Exception failure) => failure switch
    {
        WebSourceException => failure.Message,
        HttpRequestException http => "Cannot reach the server: " + (http.InnerException?.Message ?? http.Message),
        _ => failure.GetType().Name + ": " + failure.Message,
    };

    private void Publish(WebReply reply) => Interlocked.CompareExchange(ref _reply, reply, null);

    private void NotifyFinished(Action<WebRequest>? finished, LogBook? log)
    {
        if (finished == null) return;
        try
        {
            finished(this);
        }
        catch (Exception failure)
        {
            log?.Error($"A completion handler of '{Url}' failed: {failure}");
        }
    }
}
