namespace Reefbite.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => Level == LogLevel.Info ? Text : $"{Level}: {Text}";
}

/// <summary>The world's log: free-text lines, plain or error. Sinks (console, file) are added by the host.</summary>
public sealed class LogBook
{
    private readonly List<LogEntry> _entries = new();
    private readonly object _lock = new();

    public event Action<LogEntry>? Written;

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (_lock) return _entries.ToArray(); }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    // Workers (downloads) may log too, so the list is guarded.
    private void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        lock (_lock) _entries.Add(entry);
        Written?.Invoke(entry);
    }
}

/// <summary>The current world's log, as game code writes to it.</summary>
public static class Log
{
    public static void Info(string text) => World.Current.Log.Info(text);
    public static void Warning(string text) => World.Current.Log.Warning(text);
    public static void Error(string text) => World.Current.Log.Error(text);
}
