namespace Reefbite.Engine;

/// <summary>How a file download ended. <see cref="Error"/> is null only when the file is in place.</summary>
public sealed record DownloadResult(string Url, string Path, string? Error, bool Cancelled, int StatusCode);

/// <summary>
/// Downloads a URL into a file in the background. The file appears only when complete (a temporary file is
/// renamed into place); a failed or refused download (HTTP status other than 2xx) leaves any earlier file as it
/// was. <see cref="Completed"/> is raised on a worker thread, with or without an error: a handler that touches
/// the game must hand its work to the game thread.
/// </summary>
public sealed class FileDownloader : IDisposable
{
    private WebRequest? _running;

    public event Action<DownloadResult>? Completed;

    public float TimeoutSeconds { get; set; } = WebRequest.DefaultTimeoutSeconds;

    public bool IsBusy => _running is { IsDone: false };

    public void DownloadFileAsync(string url, string path)
    {
        _running = WebRequest.GetFile(url, path, TimeoutSeconds, finished => Completed?.Invoke(ResultOf(finished, path)));
    }

    public void CancelAsync() => _running?.Abort();

    public void Dispose() => CancelAsync();

    private static DownloadResult ResultOf(WebRequest request, string path)
    {
        string? error = request.Error;
        if (error == null && request.SavedPath == null) error = $"The server answered HTTP {request.StatusCode}.";
        return new DownloadResult(request.Url, path, error, request.WasAborted, request.StatusCode);
    }
}
