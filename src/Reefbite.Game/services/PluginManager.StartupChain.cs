/*
 * Runs the start-up steps as a chain in which each step calls the next: connection probe,
 * configuration load, version check, optional house advert, then the scene load. An absent service
 * is bypassed by calling its successor directly, so the chain still moves on. It pauses in two
 * places, at the update dialog and at the house advert, and resumes only through the public
 * callbacks OnUpdateVersionCancel and OnMorvaneAdLoaded. Server time and the exit texture are
 * fetched alongside, and no step waits for them.
 */
using System.Collections;

namespace Reefbite.Game;

/// <summary>The start-up chain, from the probe to "BaseScene". Every routine runs on the hub, so it outlives scene loads.</summary>
public sealed partial class PluginManager
{
    public const string UpdateMessage = "Please Update The Game To Latest Version!!!";

    private void BeginStartupChain()
    {
        var probe = InternetHandler.Instance;
        if (probe.Exists()) StartRoutine(probe.CheckInternetConnection(OnProbeFinished));
        else OnProbeFinished(false);
    }

    private void OnProbeFinished(bool ok)
    {
        // Must be set before the calls below, since both the time request and the configuration
        // loader read it to choose between network and local sources.
        isInternetAvailable = ok;
        StartRoutine(HitServer());
        if (!ok) GameDataHandler.Instance?.NoInternetLoadGameData();
        RequestingServerData();
    }

    private void RequestingServerData()
    {
        var loader = ServerDataHandler.Instance;
        if (loader.Exists()) StartRoutine(loader.LoadServerData());
        else OnServerDataLoaded();
    }

    private IEnumerator HitServer()
    {
        if (!isInternetAvailable)
        {
            currentDateTime = DateTime.Now;
            yield break;
        }
        var request = WebRequest.GetText(GameConstants_Morvane.DATE_TIME_URL);
        yield return request;
        // A transport error and an unreadable reply end the same way, with the device clock, so
        // currentDateTime is set on either path.
        currentDateTime = request.Error == null && ServerTimeReply.TryParse(request.Text, out var serverTime)
            ? serverTime
            : DateTime.Now;
        request.Dispose();
    }

    public static DateTime StringToDateTime(string text) =>
        ServerTimeReply.TryParse(text, out var time)
            ? time
            : throw new FormatException($"'{text}' is not a time reply (day-month-year#h:m:s).");

    /// <summary>
    /// Called by ServerDataHandler when its loading ends, or directly when there is no loader; the
    /// configuration may therefore still be null here.
    /// </summary>
    public void OnServerDataLoaded()
    {
        StartRoutine(loadExitGameTexture());
        CheckGameUpdatedVersion();
    }

    private IEnumerator loadExitGameTexture()
    {
        string? link = ServerDataHandler.Instance?.BaseData?.ExitGame?.gameLink;
        if (string.IsNullOrEmpty(link)) yield break;
        var request = WebRequest.GetTexture(link);
        yield return request;
        // On failure the field keeps whatever texture it had.
        if (request.Error == null && request.Texture != null) gameExitTexture = request.Texture;
        request.Dispose();
    }

    public void StartupInitializeTasks() => CheckGameUpdatedVersion();

    private void CheckGameUpdatedVersion()
    {
        // A configuration without a store version counts as up to date.
        string? storeVersion = ServerDataHandler.Instance?.BaseData?.version?.armv7;
        // This is a plain text comparison with no notion of newer or older: any difference counts.
        bool differs = storeVersion != null && !string.Equals(storeVersion, App.version, StringComparison.Ordinal);
        var bridge = MorvaneLibHandler_Morvane.Instance;
        // Showing the dialog halts the chain until it is answered. Offline, or without a bridge to
        // show it, the game goes on instead.
        if (isInternetAvailable && differs && bridge.Exists())
            ShowUpdateVersionDailog(bridge);
        else
            ContinueToGame();
    }

    private static void ShowUpdateVersionDailog(MorvaneLibHandler_Morvane bridge) =>
        bridge.ShowAlertDialog(UpdateMessage, "Update", "Cancel", NativeDialogType.UPDATEPOPUP);

    public void OnUpdateVersionCancel() => ContinueToGame();

    private void ContinueToGame()
    {
        var menuAds = ServerDataHandler.Instance?.BaseData?.MenuAds;
        // Only the first entry counts: MORVANE followed by PALLARAN starts the house advert, the
        // reverse order does not. The Count test in the pattern guards the index against an empty
        // list.
        bool houseAdvertFirst = menuAds is { Count: > 0 } && menuAds[0] == ADS.MORVANE;
        if (isInternetAvailable && houseAdvertFirst && MorvaneAdHandler_Morvane.Instance.Exists())
            StartRoutine(MorvaneAdHandler_Morvane.Instance.Initialize());
        else
            LoadNextScene();
    }

    public void OnMorvaneAdLoaded() => LoadNextScene();
    public void OnAdmobInitialized() => LoadNextScene();

    private void LoadNextScene()
    {
        // Reachability is read afresh here instead of reusing the probe's result; it decides only
        // whether the online services start, as the scene loads either way.
        if (App.IsReachable) OnDataLoaded();
        Scenes.Load(SceneNames.BaseScene);
    }

    private void OnDataLoaded()
    {
        PallaranHandler.Instance?.Initialize();
        if (TrackInstallsHandler.Instance.Exists()) StartRoutine(TrackInstallsHandler.Instance.Initialize());
    }
}
