namespace Reefbite.Platform;

/// <summary>A local notification waiting to be shown, as the phone would keep it.</summary>
public sealed class ScheduledNotification
{
    public int id;
    public long delayMilliseconds;
    public string? title;
    public string? message;
    public string? largeIcon;
    public string? smallIcon;
    public string? appId;
    public string? channelId;

    /// <summary>When it falls due, in UTC (round-trip format).</summary>
    public string? dueUtc;
}

/// <summary>
/// The notifications scheduled and not cancelled, kept in a JSON file of the data folder so that they outlive
/// the run, as on a phone. Every change is written at once, atomically; a file that cannot be read is moved
/// aside (".bad") rather than overwritten.
/// </summary>
public sealed class NotificationBoard(string dataFolder, LogBook log)
{
    public const string FileName = "notifications.json";

    private NotificationFile? _file;

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public IReadOnlyList<ScheduledNotification> Scheduled => Data.scheduled;

    private NotificationFile Data => _file ??= Load();

    /// <summary>A notification with the same id replaces the one scheduled before.</summary>
    public void Schedule(ScheduledNotification notification)
    {
        Data.scheduled.RemoveAll(n => n.id == notification.id);
        Data.scheduled.Add(notification);
        Save();
    }

    public bool Cancel(int id)
    {
        if (Data.scheduled.RemoveAll(n => n.id == id) == 0) return false;
        Save();
        return true;
    }

    private NotificationFile Load()
    {
        if (!File.Exists(FilePath)) return new NotificationFile();
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (IOException error)
        {
            log.Error($"Notifications file unreadable, starting empty: {error.Message}");
            return new NotificationFile();
        }
        if (JsonRecords.TryFromJson<NotificationFile>(text, out var file, out string? why) && file != null)
        {
            file.scheduled ??= new List<ScheduledNotification>();
            file.scheduled.RemoveAll(n => n == null);
            return file;
        }
        log.Error($"Notifications file is not valid ({why}); kept as {FileName}.bad, starting empty.");
        try
        {
            File.Move(FilePath, FilePath + ".bad", overwrite: true);
        }
        catch (IOException error)
        {
            log.Error($"Notifications file could not be moved aside: {error.Message}");
        }
        return new NotificationFile();
    }

    private void Save()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.WriteAllText(FilePath, JsonRecords.ToJson(Data));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Notifications not saved: {error.Message}");
        }
    }

    private sealed class NotificationFile
    {
        public List<ScheduledNotification> scheduled = new();
    }
}
