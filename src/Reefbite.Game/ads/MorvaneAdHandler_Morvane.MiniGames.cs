using System.Collections;

namespace Reefbite.Game;

// The cross-promotion download run: one task a frame, one task an app of the configured list.
public sealed partial class MorvaneAdHandler_Morvane
{
    /// <summary>The configured tiles, or null while the common configuration has none.</summary>
    public static MiniMoreGames? Tiles => ServerDataHandler.Instance?.CommonData?.MiniMoreGames;

    /// <summary>Starts the download run when online and the configured tiles are newer than the record's.</summary>
    public static void DownloadMiniMoreGamesIfChanged()
    {
        var hub = PluginManager.Instance;
        var record = GameDataHandler.Instance.Exists() ? GameDataHandler.Instance.GameData : null;
        var tiles = Tiles;
        if (!hub.Exists() || !hub.isInternetAvailable || tiles == null || record == null) return;
        if (tiles.version == record.miniMoregamesVersion || !Instance.Exists()) return;
        Instance.StartRoutine(Instance.DownloadMiniMoreGames());
    }

    public IEnumerator DownloadMiniMoreGames()
    {
        DownloadMiniGamesTask.BeginRun();
        bool portrait = PluginManager.Instance is { isPotraitGame: true };
        for (int i = 0; Tiles is { } tiles && i < tiles.miniGamesPkg.Count; i++)
        {
            string pkg = tiles.miniGamesPkg[i] ?? "";
            string shortName = pkg[(pkg.LastIndexOf('.') + 1)..];
            string folder = tiles.folderLocation ?? "";
            string banner = folder + shortName + (portrait ? ".jpg" : "_L.jpg");
            yield return DownloadNewImage(banner, folder + shortName + "_I.png", pkg, i);
        }
    }

    public IEnumerator DownloadNewImage(string link, string icon, string pkg, int fileIndex)
    {
        _ = new DownloadMiniGamesTask(link, icon, pkg, fileIndex);
        yield return null;
    }
}
