namespace Reefbite.Platform;

/// <summary>
/// The game services' files in the data folder: "game_services.json" for scores and achievements and one file
/// a saved game under "saved_games". Every write replaces its file atomically; a file that cannot be read
/// counts as empty and is kept aside as ".bad" rather than overwritten.
/// </summary>
internal sealed class GameServicesStore(string dataFolder, LogBook log)
{
    public const string FileName = "game_services.json";
    public const string SavedGamesFolder = "saved_games";

    private GameServicesData? _data;

    public string FilePath => Path.Combine(dataFolder, FileName);

    public GameServicesData Data => _data ??= Load();

    public void Save() => Write(FilePath, System.Text.Encoding.UTF8.GetBytes(JsonRecords.ToJson(Data)));

    public byte[]? ReadSavedGame(string name)
    {
        string path = SavedGamePath(name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Game services: saved game '{name}' unreadable: {error.Message}");
            return null;
        }
    }

    public bool WriteSavedGame(string name, byte[] bytes) => Write(SavedGamePath(name), bytes);

    public DateTime SavedGameTime(string name)
    {
        string path = SavedGamePath(name);
        return File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.UtcNow;
    }

    // Saved-game names are the game's own, but they still must not leave the folder.
    private string SavedGamePath(string name)
    {
        var safe = new System.Text.StringBuilder();
        foreach (char c in name) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return Path.Combine(dataFolder, SavedGamesFolder, safe + ".bin");
    }

    private bool Write(string path, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error($"Game services: {Path.GetFileName(path)} not written: {error.Message}");
            return false;
        }
    }

    private GameServicesData Load()
    {
        var data = RecordFile.Load<GameServicesData>(FilePath, "Game services: " + FileName, log);
        data.leaderboards ??= new();
        data.achievements ??= new();
        foreach (var board in data.leaderboards.Values) board?.RemoveAll(score => score == null);
        return data;
    }
}
