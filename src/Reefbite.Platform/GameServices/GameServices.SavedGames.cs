namespace Reefbite.Platform;

// Saved games: one copy per name, so automatic conflict resolution has nothing to choose between.
public sealed partial class GameServices
{
    public void OpenWithAutomaticConflictResolution(string name, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        var status = Check(name);
        var game = status == SavedGameStatus.Success ? new SavedGameMetadata(name, Store.SavedGameTime(name)) : null;
        Later(() => done(status, game));
    }

    /// <summary>The saved game's bytes; a name never written reads as no bytes.</summary>
    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done)
    {
        var status = Check(game?.Name);
        byte[] bytes = status == SavedGameStatus.Success ? Store.ReadSavedGame(game!.Name) ?? [] : [];
        Later(() => done(status, bytes));
    }

    public void CommitUpdate(SavedGameMetadata game, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        var status = Check(game?.Name);
        if (status == SavedGameStatus.Success && !Store.WriteSavedGame(game!.Name, data ?? []))
            status = SavedGameStatus.InternalError;
        var written = status == SavedGameStatus.Success ? game! with { LastModifiedUtc = DateTime.UtcNow } : null;
        Later(() => done(status, written));
    }

    /// <summary>The stored copy's bytes, for tests; null when none was written.</summary>
    public byte[]? SavedGameBytes(string name) => Store.ReadSavedGame(name);

    private SavedGameStatus Check(string? name)
    {
        if (!IsSignedIn) return SavedGameStatus.AuthenticationError;
        return string.IsNullOrEmpty(name) ? SavedGameStatus.BadInputError : SavedGameStatus.Success;
    }
}
