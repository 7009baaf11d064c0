namespace Reefbite.Game;

/// <summary>
/// Owns the one game record: loads it (or starts a new one) when it starts, writes it to the record file when
/// asked and whenever the app goes to the background. Changing a field does not save by itself, and every load
/// replaces the record in memory by the file's copy. A record file that cannot be read is moved aside under a
/// new name beside it, never overwritten, before the new record is written.
/// </summary>
public sealed class GameDataHandler : Behaviour
{
    public static GameDataHandler? Instance;

    public GameData? GameData;

    /// <summary>Loads the record from the record file, or starts a new one, and writes it back.</summary>
    public void NoInternetLoadGameData()
    {
        string json = getLocalGameData(GameConstants_Morvane.LocalGameDataPath);
        if (json.Length == 0 || !JsonRecords.TryFromJson<GameData>(json, out var loaded) || loaded == null)
        {
            KeepUnreadableFile(GameConstants_Morvane.LocalGameDataPath);
            InitGameData();
            SetLocalData(GameConstants_Morvane.LocalGameDataPath, GameData);
            return;
        }
        GameData = loaded;
        CheckInItSave();
    }

    /// <summary>The JSON form of the record in the file, or the empty text when it is missing or unreadable.</summary>
    public string getLocalGameData(string filepath)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(filepath)) return "";
            bytes = File.ReadAllBytes(filepath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "";
        }
        var record = GameDataFile.TryRead(bytes);
        return record == null ? "" : JsonRecords.ToJson(record);
    }

    public void InitGameData() => GameData = new GameData();

    private static void KeepUnreadableFile(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            string aside = AtomicFile.MoveAside(path);
            Log.Error($"The record file could not be read; it was moved to {aside} and a new record is started.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The record file could not be read, nor moved aside ({failure.Message}); a new record is started.");
        }
    }

    /// <summary>
    /// Writes <paramref name="gameData"/> to the file. The bytes go to a temporary file first, which then
    /// replaces the old one, so a crash mid-save leaves the last good record. A failed write is not reported.
    /// </summary>
    public void SetLocalData(string filePath, GameData? gameData)
    {
        // Without a record there is nothing worth keeping; an empty write would only destroy the good file.
        if (GameData == null || gameData == null) return;
        try
        {
            AtomicFile.WriteAllBytes(filePath, GameDataFile.Write(gameData));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void CheckInItSave() => SetLocalData(GameConstants_Morvane.LocalGameDataPath, GameData);

    protected override void OnCreate()
    {
        Instance = this;
        GameData = null;
    }

    protected override void OnStart() => NoInternetLoadGameData();

    protected override void OnAppPause(bool paused)
    {
        if (paused) SetLocalData(GameConstants_Morvane.LocalGameDataPath, Instance?.GameData);
    }
}
