/*
 * Decides at start-up whether to stop at an advert or pass straight on. OnStart goes to
 * LoadGameScene when offline, otherwise through LoadMenuAd and LoadAd to the LoadMorvaneAd
 * routine; a check that fails on that way ends in ReloadRecordAndGo. Once the panel is up, the
 * page waits for Close, called directly or by OnAppPause when the app resumes, which reloads the
 * record and loads the next scene.
 */
using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The page of "BaseScene": shows the cached house advert when the configuration and the device allow it,
/// opens the advertised app's store page on a tap, and always ends by opening the tutorial or the menu.
/// </summary>
public sealed class MenuAdHandler_Morvane : Behaviour
{
    public static MenuAdHandler_Morvane? Instance;
    /// <summary>
    /// Set when the advert routine starts, even if no picture turns up. Being static it outlives
    /// the page, so a later visit goes straight on until the static state is reset.
    /// </summary>
    public static bool isAdLoaded;

    public int PresentAdIndex;
    public int TotalAdsCount;
    public GameObject? MenuAd;
    public Image? menuAd;
    public string? nextSceneName;
    private Texture? menuAdTexture;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnStart()
    {
        if (!App.IsReachable) LoadGameScene();
        else LoadMenuAd();
    }

    protected override void OnAppPause(bool paused)
    {
        // A resume, such as the return from the store page, counts as being done with the advert.
        // The scene and panel checks keep a resume elsewhere from loading a scene again.
        if (!paused && Scenes.ActiveName == SceneNames.BaseScene && MenuAd.Exists() && MenuAd.activeSelf) Close();
    }

    public void LoadMenuAd()
    {
        var menuAdConfig = ServerDataHandler.Instance?.CommonData?.MenuAd;
        // No common configuration means no advert. One without a MenuAd part still passes, because
        // its missing exclusion list counts as not naming this app.
        bool eligible = ServerDataHandler.Instance?.CommonData != null &&
                        !(menuAdConfig?.excludeMenuAds.Contains(App.identifier) ?? false) && !isAdLoaded;
        if (!eligible)
        {
            ReloadRecordAndGo();
            return;
        }
        TotalAdsCount = ServerDataHandler.Instance?.BaseData?.MenuAds.Count ?? 0;
        LoadAd(PresentAdIndex);
    }

    public void LoadAd(int AdIndex)
    {
        var sources = ServerDataHandler.Instance?.BaseData?.MenuAds;
        // TotalAdsCount stays 0 until LoadMenuAd sets it, so an earlier call just goes on. With
        // sources OSTREL, MORVANE and PresentAdIndex 0, entry 0 is not MORVANE and no advert is
        // shown.
        if (sources != null && PresentAdIndex >= 0 && PresentAdIndex < TotalAdsCount && sources[PresentAdIndex] == ADS.MORVANE)
        {
            StartRoutine(LoadMorvaneAd());
            isAdLoaded = true;
            return;
        }
        ReloadRecordAndGo();
    }

    public IEnumerator LoadMorvaneAd()
    {
        string path = MorvaneAdHandler_Morvane.AdFilePath;
        string? package = MorvaneAdHandler_Morvane.Advert?.PackageName;
        // Without a configured advert the package is null and installed is false, so the cached
        // file alone decides.
        bool installed = package != null && MorvaneLibHandler_Morvane.Instance.Exists() &&
                         MorvaneLibHandler_Morvane.Instance.IsGameAlreadyInstalled(package);
        // A damaged picture is skipped like a missing one.
        if (installed || !File.Exists(path) ||
            !Texture.TryDecode(File.ReadAllBytes(path), MorvaneAdHandler_Morvane.AdFileName, out menuAdTexture, out _))
        {
            MainThread.Call(GooglePlayGamesMainThread);
            yield break;
        }
        if (menuAd.Exists()) menuAd.sprite = menuAdTexture;
        if (MenuAd.Exists()) MenuAd.SetActive(true);
        yield return null;
    }

    public void GooglePlayGamesMainThread() => ReloadRecordAndGo();

    public void Close()
    {
        GameDataHandler.Instance?.NoInternetLoadGameData();
        LoadGameScene();
        DisableMenuAd();
    }

    public void DisableMenuAd()
    {
        if (MenuAd.Exists()) MenuAd.SetActive(false);
    }

    public void OnAdClick()
    {
        string? package = MorvaneAdHandler_Morvane.Advert?.PackageName;
        if (!string.IsNullOrEmpty(package)) PluginManager.OpenStorePage(package);
    }

    public void ShowInterstitial()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.ShowLevelCompletedInterstitialAd();
    }

    public void ShowRewardedVideo()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.ShowRewardedVideoAd(RewardType_Morvane.Revive);
    }

    public void RequestInterstitial()
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.RequestInterstitial();
    }

    public void Purchase() => MorvaneLibHandler_Morvane.Instance?.NativeSharing(NativeShare.COMMON);

    private void ReloadRecordAndGo()
    {
        // Reloaded first, because LoadGameScene compares the configured tile version with the
        // record's.
        GameDataHandler.Instance?.NoInternetLoadGameData();
        LoadGameScene();
    }

    /// <summary>The last step of start-up: the tutorial on the very first start, the menu afterwards.</summary>
    public void LoadGameScene()
    {
        MorvaneAdHandler_Morvane.DownloadMiniMoreGamesIfChanged();
        string scene = SceneNames.SharkMenuFinal;
        if (!Prefs.HasKey(StoredKeys.IsTotorial))
        {
            // Stored before the tutorial loads, so a tutorial left halfway is still followed by
            // the menu on the next start.
            Prefs.SetString(StoredKeys.IsTotorial, StoredKeys.Done);
            scene = SceneNames.IntroScene;
        }
        nextSceneName = scene;
        Scenes.Load(scene);
        // The hub may name a scene to open instead; an empty name keeps the choice above.
        string next = PluginManager.Instance?.NextScene ?? "";
        if (next.Length > 0) Scenes.Load(next);
    }
}
