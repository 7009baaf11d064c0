namespace Reefbite.Platform;

/// <summary>
/// A stand-in's record kept as one JSON file of the data folder, as a phone would keep it. A missing file is an
/// empty record; one that cannot be read counts as empty, and one that does not parse is kept aside as ".bad"
/// rather than overwritten by the next write.
/// </summary>
internal static class RecordFile
{
    public static T Load<T>(string path, string what, LogBook log) where T : class, new()
    {
        if (!File.Exists(path)) return new T();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what} unreadable, starting empty: {error.Message}");
            return new T();
        }
        if (JsonRecords.TryFromJson<T>(text, out var record, out string? why) && record != null) return record;
        log.Error($"{what} is not valid ({why}); kept as {Path.GetFileName(path)}.bad, starting empty.");
        try
        {
            File.Move(path, path + ".bad", overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"{what} could not be kept aside: {error.Message}");
        }
        return new T();
    }
}
