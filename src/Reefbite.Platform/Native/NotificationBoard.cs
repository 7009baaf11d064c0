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
        var file = RecordFile.Load<NotificationFile>(FilePath, "Notifications file", log);
        file.scheduled ??= new List<ScheduledNotification>();
        file.scheduled.RemoveAll(n => n == null);
        return file;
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
