using System.Collections;
using System.Globalization;

namespace Reefbite.Game;

/// <summary>
/// Keeps the house advert's picture up to date in the data folder during start-up: downloads it again when the
/// advertised app changed or the copy is a day old, then lets the start-up chain go on, whatever the outcome.
/// </summary>
public sealed partial class MorvaneAdHandler_Morvane : Behaviour
{
    public const string AdFileName = GameConstants_Morvane.MorvaneAd + ".jpg";

    public static MorvaneAdHandler_Morvane? Instance;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public static string AdFilePath => Path.Combine(App.persistentDataPath, AdFileName);

    /// <summary>The house advert the common configuration names, or null while there is none.</summary>
    public static Morvane? Advert => ServerDataHandler.Instance?.CommonData?.MenuAd?.MorvaneAd;

    public IEnumerator Initialize()
    {
        if (CachedPictureIsCurrent()) Finish();
        else DownLoadAd();
        yield return null;
    }

    private static bool CachedPictureIsCurrent()
    {
        string? package = Advert?.PackageName;
        if (!Prefs.HasKey(GameConstants_Morvane.PreviousAdPkg) || !Prefs.HasKey(GameConstants_Morvane.MENUAD_DOWNLOADED) ||
            Prefs.GetString(GameConstants_Morvane.PreviousAdPkg) != package)
            return false;
        // A stored date that cannot be read counts as old.
        return TryReadDay(Prefs.GetString(GameConstants_Morvane.MENUAD_DOWNLOADED), out var day) &&
               (DateTime.Today - day).TotalDays < 1;
    }

    public void DownLoadAd()
    {
        if (!App.IsReachable)
        {
            Finish();
            return;
        }
        var advert = Advert;
        bool portrait = PluginManager.Instance is { isPotraitGame: true };
        string? link = portrait ? advert?.Portrait_Link : advert?.Landscape_Link;
        if (string.IsNullOrEmpty(link))
        {
            Finish();
            return;
        }
        var downloader = new FileDownloader();
        downloader.Completed += OnAdDownLoadCompleted;
        downloader.DownloadFileAsync(link, AdFilePath);
    }

    /// <summary>Runs on the downloader's worker thread: only hands the outcome to the game thread.</summary>
    public void OnAdDownLoadCompleted(DownloadResult result)
    {
        if (result.Error == null) MainThread.Call(RememberDownload);
        else MainThread.Call(() => GiveUp(result));
    }

    private static void GiveUp(DownloadResult result)
    {
        Log.Info($"House advert: {result.Url} was not downloaded ({result.Error}); the cached picture, if any, stays.");
        Finish();
    }

    private void RememberDownload()
    {
        Prefs.SetString(GameConstants_Morvane.MENUAD_DOWNLOADED, WriteDay(DateTime.Today));
        Prefs.SetString(GameConstants_Morvane.PreviousAdPkg, Advert?.PackageName ?? "");
        Finish();
    }

    private static void Finish()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.OnMorvaneAdLoaded();
    }

    internal static string WriteDay(DateTime day) => day.Date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    internal static bool TryReadDay(string text, out DateTime day) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
}
