/*
 * Fills CommonData and BaseData for the rest of the game as one routine, started by the hub's
 * start-up chain. LoadServerData runs the two loads one after the other; each tries its address
 * and falls back to LoadPackaged, handing the parsed document to a callback that sets the field.
 * When both are done it rewrites the advert sources, sets isInitilized and calls the hub back,
 * which moves the chain on.
 */
using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// Loads the two remote configuration documents, common data first, then base data, each from its address
/// when online and from the packaged copy when offline, on a transport error or when the reply is not the document.
/// </summary>
public sealed class ServerDataHandler : Behaviour
{
    public static ServerDataHandler? Instance;

    public CommonData? CommonData;
    public BaseData? BaseData;
    public bool isInitilized;
    public string CommomDataFileName = "CommonData";
    public string BaseDataFileName = "BaseData";

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public IEnumerator LoadServerData()
    {
        // Offline, hub is null, so both addresses below become null and Load goes straight to the
        // packaged copies.
        var hub = PluginManager.Instance.Exists() && PluginManager.Instance.isInternetAvailable ? PluginManager.Instance : null;
        bool online = hub.Exists();
        yield return Load<CommonData>(hub?.CommonDataURL, CommomDataFileName, doc => CommonData = doc);
        yield return Load<BaseData>(hub?.BaseDataURL, BaseDataFileName, doc => BaseData = doc);
        yield return null;
        if (online) MorvaneLibHandler_Morvane.Instance?.LoadWebView();
        if (BaseData != null)
        {
            // Must run before the hub is called back, so that later steps see the rewritten lists.
            // MenuAds is left as configured, because the start-up chain looks for MORVANE at its
            // head.
            OverwriteSources(BaseData.InterstitialAds);
            OverwriteSources(BaseData.RewardVideoAds);
        }
        // Reached even when both loads failed, so this flag means "finished", not "documents
        // present"; readers must still test the fields for null.
        isInitilized = true;
        if (PluginManager.Instance.Exists()) PluginManager.Instance.OnServerDataLoaded();
    }

    // Every advert request goes to the mediation service, whatever the configured source.
    private static void OverwriteSources(List<ADS> sources)
    {
        for (int i = 0; i < sources.Count; i++) sources[i] = ADS.PALLARAN;
    }

    private IEnumerator Load<T>(string? url, string packagedName, Action<T> accept) where T : class
    {
        if (!string.IsNullOrEmpty(url))
        {
            var request = WebRequest.GetText(url);
            yield return request;
            // Text and error are taken into locals because the request is disposed before they are
            // used.
            string? text = request.Error == null ? request.Text : null;
            string? failure = request.Error;
            request.Dispose();
            if (text != null && JsonRecords.TryFromJson<T>(text, out var remote))
            {
                accept(remote!);
                // Ends the routine here so that the packaged copy does not replace the remote
                // document just accepted.
                yield break;
            }
            // A null failure means the transfer worked but the text did not parse as T.
            Log.Info($"{typeof(T).Name} from {url} not usable ({failure ?? "not the document"}); using the packaged copy.");
        }
        yield return LoadPackaged(packagedName, accept);
    }

    private static IEnumerator LoadPackaged<T>(string name, Action<T> accept) where T : class
    {
        var request = WebRequest.GetText($"packaged:config/{name}.json");
        yield return request;
        // Both error branches skip accept, so the field keeps its earlier value, null on a first
        // load.
        if (request.Error != null) Log.Error($"Packaged configuration '{name}' could not be read: {request.Error}");
        else if (JsonRecords.TryFromJson<T>(request.Text, out var packaged, out var error)) accept(packaged!);
        else Log.Error($"Packaged configuration '{name}' is not a {typeof(T).Name}: {error}");
        request.Dispose();
    }
}
