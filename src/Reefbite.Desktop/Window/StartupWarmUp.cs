using Reefbite.Game;

namespace Reefbite.Desktop;

/// <summary>
/// Work the first frames do that needs neither the window nor a world, done once on a worker while the window
/// opens: the saved game is read from and written to its file form and its JSON form on every start, and both
/// formats build their picture of the record's type the first time. Only that is warmed; nothing is kept.
/// </summary>
internal static class StartupWarmUp
{
    public static void Begin() => ThreadPool.QueueUserWorkItem(_ =>
    {
        try
        {
            var record = GameDataFile.TryRead(GameDataFile.Write(new GameData())) ?? new GameData();
            JsonRecords.TryFromJson(JsonRecords.ToJson(record), out GameData? _);
        }
        catch (Exception)
        {
            // A warm-up that fails only leaves the work to the game, which reports what goes wrong itself.
        }
    });
}
