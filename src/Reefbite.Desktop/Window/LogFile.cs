namespace Reefbite.Desktop;

/// <summary>
/// The game's log as a file in the data folder ("reefbite.log", the run before kept as "reefbite.previous.log").
/// Lines come from the game thread and from download workers, so writes are serialised. A line that cannot be
/// written (the disk is full, or a worker logs after the window closed) is dropped: a failing log must never
/// throw into the code that logged.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "reefbite.log";

    private readonly object _lock = new();
    private StreamWriter? _writer;

    public LogFile(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(path)) File.Move(path, Path.Combine(dataFolder, "reefbite.previous.log"), overwrite: true);
            _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {path} cannot be written ({error.Message}); logging to the console only.");
        }
    }

    public void Write(LogEntry entry)
    {
        lock (_lock)
        {
            try
            {
                _writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {entry}");
            }
            catch (IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
