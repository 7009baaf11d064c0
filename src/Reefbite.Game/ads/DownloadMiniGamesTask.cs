namespace Reefbite.Game;

/// <summary>
/// One app's two cross-promotion downloads into the data folder: its banner "AD<i>.jpg", then its icon
/// "AD<i>_I.png". Completions arrive on a worker thread and only hand a step to the game thread. When every
/// app's icon of this run has arrived, the record remembers the configured list and its version.
/// <para>Addresses are used as configured: an https address stays https.</para>
/// </summary>
public sealed class DownloadMiniGamesTask
{
    /// <summary>Apps of the current run whose icon has arrived.</summary>
    public static int count;

    // Tasks of an earlier run that finish late must not count towards this one.
    private static int run;

    private readonly string link;
    private readonly string icon;
    private readonly string pkg;
    private readonly int fileIndex;
    private readonly int taskRun;

    public DownloadMiniGamesTask(string link, string icon, string pkg, int fileIndex)
    {
        this.link = link;
        this.icon = icon;
        this.pkg = pkg;
        this.fileIndex = fileIndex;
        taskRun = run;
        if (!App.IsReachable) return;
        Download(link, BannerPath(fileIndex), OnBannerDownloaded);
    }

    public string Link => link;
    public string Pkg => pkg;

    public static string BannerFile(int index) => "AD" + index + ".jpg";
    public static string IconFile(int index) => "AD" + index + "_I.png";
    public static string BannerPath(int index) => Path.Combine(App.persistentDataPath, BannerFile(index));
    public static string IconPath(int index) => Path.Combine(App.persistentDataPath, IconFile(index));

    /// <summary>A new download run begins: the count starts again, so every run can mark the record.</summary>
    public static void BeginRun()
    {
        run++;
        count = 0;
    }

    private static void Download(string address, string path, Action<DownloadResult> completed)
    {
        var downloader = new FileDownloader();
        downloader.Completed += completed;
        downloader.DownloadFileAsync(address, path);
    }

    // Worker thread.
    private void OnBannerDownloaded(DownloadResult result)
    {
        if (result.Error == null) MainThread.Call(StartIconDownload);
        else ReportFailure(result);
    }

    private void StartIconDownload()
    {
        if (!App.IsReachable) return;
        Download(icon, IconPath(fileIndex), OnIconDownloaded);
    }

    // Worker thread.
    private void OnIconDownloaded(DownloadResult result)
    {
        if (result.Error == null) MainThread.Call(OnIconArrived);
        else ReportFailure(result);
    }

    // Worker thread: the line is written on the game thread, where the log's file is kept.
    private static void ReportFailure(DownloadResult result) =>
        MainThread.Call(() => Log.Info($"Cross-promotion: {result.Url} was not downloaded ({result.Error})."));

    private void OnIconArrived()
    {
        if (taskRun != run) return;
        count++;
        var tiles = MorvaneAdHandler_Morvane.Tiles;
        var record = GameDataHandler.Instance.Exists() ? GameDataHandler.Instance.GameData : null;
        if (tiles == null || record == null || count != tiles.miniGamesPkg.Count) return;
        record.miniMoregames = new List<string>(tiles.miniGamesPkg);
        record.miniMoregamesVersion = tiles.version;
    }
}
