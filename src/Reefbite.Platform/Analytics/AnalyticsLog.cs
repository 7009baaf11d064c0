using System.Text.Json;

namespace Reefbite.Platform;

/// <summary>One event as an analytics service received it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object>? Data, float? Value);

/// <summary>
/// Where an analytics stand-in keeps what it was sent: one JSON line an event appended to a file of the data
/// folder, and one log line an event. Events sent before the service has started wait in memory and are
/// written, in order, when it starts. A file that cannot be written is reported once; the events stay in
/// <see cref="Sent"/>.
/// </summary>
public abstract class AnalyticsLog : WorldSystem
{
    private readonly List<AnalyticsEvent> _sent = new();
    private readonly List<AnalyticsEvent> _waiting = new();
    private bool _writeFailed;

    protected AnalyticsLog(string serviceName, string fileName)
    {
        ServiceName = serviceName;
        FileName = fileName;
    }

    public string ServiceName { get; }
    public string FileName { get; }
    public string FilePath => Path.Combine(World.App.DataFolder, FileName);
    public bool Started { get; private set; }

    /// <summary>Events written so far, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Sent => _sent;

    /// <summary>Events waiting for the service to start.</summary>
    public IReadOnlyList<AnalyticsEvent> Waiting => _waiting;

    protected void StartService()
    {
        if (Started) return;
        Started = true;
        World.Log.Info($"{ServiceName}: started.");
        foreach (var waiting in _waiting) Write(waiting);
        _waiting.Clear();
    }

    protected void Record(AnalyticsEvent sent)
    {
        if (Started) Write(sent);
        else _waiting.Add(sent);
    }

    private void Write(AnalyticsEvent sent)
    {
        _sent.Add(sent);
        World.Log.Info($"{ServiceName}: {Describe(sent)}");
        try
        {
            Directory.CreateDirectory(World.App.DataFolder);
            File.AppendAllText(FilePath, JsonLine(sent) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (_writeFailed) return;
            _writeFailed = true;
            World.Log.Error($"{ServiceName}: events not written to {FileName}: {error.Message}");
        }
    }

    private static string JsonLine(AnalyticsEvent sent)
    {
        var line = new Dictionary<string, object> { ["time"] = DateTime.UtcNow.ToString("o"), ["name"] = sent.Name };
        if (sent.Data != null) line["data"] = sent.Data;
        if (sent.Value != null) line["value"] = sent.Value.Value;
        return JsonSerializer.Serialize(line);
    }

    private static string Describe(AnalyticsEvent sent)
    {
        string text = sent.Name;
        if (sent.Data != null) text += " " + string.Join(", ", sent.Data.Select(pair => $"{pair.Key}={pair.Value}"));
        if (sent.Value != null) text += " value " + sent.Value.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return text;
    }
}
