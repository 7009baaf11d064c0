/*
 * Runs the cloud copy as a chain of client callbacks: OpenSavedGames opens the slot,
 * OnSavedGameOpened keeps its handle and asks for the bytes, and OnSavedGameDataRead hands them to
 * TakeOverRecord. That method settles which record the game goes on with and may write it back
 * through Commit. A failure at any step skips the rest and goes to FinishCloudCopy, so the menu is
 * asked to load the game scene either way.
 */
using System.Text;
using Reefbite.Platform;

namespace Reefbite.Game;

/// <summary>
/// The cloud copy of the game record, saved game "GameName": its JSON form as UTF-8 bytes. The local record wins
/// whenever there is one; a cloud copy that does not parse as a record counts as empty. Reached only from the
/// cloud-data sign-in, which nothing in the game asks for.
/// </summary>
public sealed partial class GooglePlayGamesHandler
{
    private SavedGameMetadata? game;
    private GameServices? savedGameClient;

    public void OpenSavedGames(string filename)
    {
        var client = Client;
        if (client == null)
        {
            FinishCloudCopy();
            return;
        }
        client.OpenWithAutomaticConflictResolution(filename, OnSavedGameOpened);
    }

    public void OnSavedGameOpened(SavedGameStatus status, SavedGameMetadata? game)
    {
        if (status != SavedGameStatus.Success || game == null || Client == null)
        {
            FinishCloudCopy();
            return;
        }
        // Kept for Commit, which writes nothing unless both the handle and the client are set.
        this.game = game;
        savedGameClient = Client;
        savedGameClient.ReadBinaryData(game, OnSavedGameDataRead);
    }

    public void OnSavedGameDataRead(SavedGameStatus status, byte[] data)
    {
        // A failed read leaves the local record untouched; a successful but empty one goes on and
        // counts as no cloud record.
        if (status == SavedGameStatus.Success) TakeOverRecord(data ?? []);
        FinishCloudCopy();
    }

    public void OnSavedGameWritten(SavedGameStatus status, SavedGameMetadata? game) { }

    private void TakeOverRecord(byte[] data)
    {
        var records = GameDataHandler.Instance;
        if (!records.Exists()) return;
        string cloud = Encoding.UTF8.GetString(data);
        string local = records.getLocalGameData(GameConstants_Morvane.LocalGameDataPath);
        var cloudRecord = Parse(cloud);
        var localRecord = Parse(local);
        // Neither side parses, so a fresh record is stored locally and sent to the cloud.
        if (cloudRecord == null && localRecord == null)
        {
            records.InitGameData();
            records.SetLocalData(GameConstants_Morvane.LocalGameDataPath, records.GameData);
            Commit(records.GameData);
            Log.Error("Local Data::::New Data");
            Log.Error("Cloud Data::::New Data");
            return;
        }
        records.GameData = localRecord ?? cloudRecord;
        records.CheckInItSave();
        // Only a local record is written back; one taken from the cloud is already there.
        if (localRecord != null)
        {
            Commit(records.GameData);
            Log.Error("Local Data::::" + local);
        }
        if (cloudRecord != null) Log.Error("Cloud Data::::" + cloud);
    }

    private static GameData? Parse(string json) =>
        json.Length > 0 && JsonRecords.TryFromJson<GameData>(json, out var record) ? record : null;

    private void Commit(GameData? record)
    {
        if (record == null || game == null || savedGameClient == null) return;
        savedGameClient.CommitUpdate(game, Encoding.UTF8.GetBytes(JsonRecords.ToJson(record)), OnSavedGameWritten);
    }

    private void FinishCloudCopy()
    {
        // Set after failures too: it means the attempt is over, not that a record was found.
        isInitialized = true;
        if (MenuAdHandler_Morvane.Instance.Exists()) MenuAdHandler_Morvane.Instance.LoadGameScene();
    }
}
