namespace Reefbite.Engine;

/// <summary>What a finished request got: written once by its worker, then only read.</summary>
internal sealed class WebReply
{
    public string? Error { get; init; }
    public int StatusCode { get; init; }
    public byte[]? Bytes { get; init; }
    public string? Text { get; init; }
    public Texture? Texture { get; init; }
    public string? SavedPath { get; init; }
    public bool Aborted { get; init; }

    public static readonly WebReply Abort = new() { Error = "Request aborted.", Aborted = true };

    public static WebReply Failed(string error) => new() { Error = error };
}

/// <summary>The raw outcome of a fetch, before the request shapes it into text, a texture or a file.</summary>
internal readonly record struct FetchedBody(int StatusCode, byte[] Bytes)
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;
}
