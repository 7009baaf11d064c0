using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The advert half of the hub: the state of the interstitial and of the rewarded video, the request policies
/// over the configured source lists, the step after a request that found no advert, showing, and the level-end
/// interstitials with their delays. Every request goes to the mediation wrapper; the reward is paid by
/// <see cref="BridgeManager_Morvane"/> through the main-thread queue.
/// </summary>
public sealed partial class PluginManager
{
    public ADS LoadedAd = ADS.NONE;
    public int RequestInterstitialIndex;
    public int BackupRotationalInterstitialAdsCountInGame;
    public ADS LoadedRewardedAd = ADS.NONE;
    public int RewardedVideoAdIndex;
    public int BackupRotationalRewardedAdsCountInGame;
    public RewardType_Morvane RewardPlacement = RewardType_Morvane.Revive;

    public static int RotationInterstitialAdsPreference = -1;
    public static int RotationRewardedAdsPreference = -1;
    public static int LevelFailCount;

    private readonly SourcePass interstitialPass = new();
    private readonly SourcePass rewardedPass = new();

    private static BaseData? AdConfig => ServerDataHandler.Instance.Exists() ? ServerDataHandler.Instance.BaseData : null;
    private static IReadOnlyList<ADS> InterstitialSources => AdConfig?.InterstitialAds ?? (IReadOnlyList<ADS>)[];
    private static IReadOnlyList<ADS> RewardedSources => AdConfig?.RewardVideoAds ?? (IReadOnlyList<ADS>)[];
    private static PallaranHandler? Mediation => PallaranHandler.Instance.Exists() ? PallaranHandler.Instance : null;

    public void RequestInterstitial()
    {
        if (!ServerDataHandler.Instance.Exists()) return;
        var policy = AdConfig?.InterstitialAdsShowingType ?? ADSHOWINGTYPE.NORMAL;
        if (policy == ADSHOWINGTYPE.NORMAL)
        {
            RequestInterstitial(0);
            return;
        }
        RotationInterstitialAdsPreference = RotationalStart(RotationInterstitialAdsPreference, policy,
            AdConfig?.BackupRotationalInterstitialAdsCount ?? 0, InterstitialSources.Count,
            ref BackupRotationalInterstitialAdsCountInGame);
        RequestInterstitial(RotationInterstitialAdsPreference);
    }

    public void RequestRewardedVideoAd()
    {
        if (!ServerDataHandler.Instance.Exists()) return;
        var policy = AdConfig?.RewardedAdsShowingType ?? ADSHOWINGTYPE.NORMAL;
        if (policy == ADSHOWINGTYPE.NORMAL)
        {
            RequestRewardedVideoAd(0);
            return;
        }
        RotationRewardedAdsPreference = RotationalStart(RotationRewardedAdsPreference, policy,
            AdConfig?.BackupRotationalRewardedAdsCount ?? 0, RewardedSources.Count,
            ref BackupRotationalRewardedAdsCountInGame);
        RequestRewardedVideoAd(RotationRewardedAdsPreference);
    }

    private static int RotationalStart(int preference, ADSHOWINGTYPE policy, int backupCount, int sources, ref int countInGame)
    {
        preference++;
        if (policy == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            countInGame = 1;
            if (preference >= backupCount) preference = 0;
        }
        return preference >= sources ? 0 : preference;
    }

    public void RequestInterstitial(int index)
    {
        if (LoadedAd != ADS.NONE && LoadedAd != ADS.NEWREQUEST) return;
        interstitialPass.Begin();
        LoadedAd = ADS.LOADING;
        if (index < 0 || index >= InterstitialSources.Count)
        {
            LoadedAd = ADS.NONE;
            return;
        }
        RequestInterstitialIndex = index;
        interstitialPass.CountAsk();
        // Every configured source is the mediation service by now.
        Mediation?.RequestInterstitial();
    }

    public void RequestRewardedVideoAd(int index)
    {
        if (!isInternetAvailable || (LoadedRewardedAd != ADS.NONE && LoadedRewardedAd != ADS.NEWREQUEST)) return;
        rewardedPass.Begin();
        LoadedRewardedAd = ADS.LOADING;
        if (index < 0 || index >= RewardedSources.Count)
        {
            LoadedRewardedAd = ADS.NONE;
            return;
        }
        RewardedVideoAdIndex = index;
        rewardedPass.CountAsk();
        Mediation?.RequestRewardedVideo();
    }

    /// <summary>The wrapper's interstitial load found no advert: the next source, within one pass per request.</summary>
    public void OnInterstitialRequestFailed()
    {
        LoadedAd = ADS.NEWREQUEST;
        var config = AdConfig;
        RequestInterstitialIndex = NextAfterFailure(RequestInterstitialIndex, config?.InterstitialAdsShowingType,
            config?.BackupRotationalInterstitialAdsCount ?? 0, InterstitialSources.Count,
            ref BackupRotationalInterstitialAdsCountInGame);
        RotationInterstitialAdsPreference = RequestInterstitialIndex;
        interstitialPass.AskAgain(InterstitialSources.Count, RequestInterstitial, RequestInterstitialIndex);
    }

    /// <summary>The wrapper found no rewarded video: the next source, at most one ask per configured source.</summary>
    public void OnRewardedRequestFailed()
    {
        LoadedRewardedAd = ADS.NEWREQUEST;
        var config = AdConfig;
        RewardedVideoAdIndex = NextAfterFailure(RewardedVideoAdIndex, config?.RewardedAdsShowingType,
            config?.BackupRotationalRewardedAdsCount ?? 0, RewardedSources.Count,
            ref BackupRotationalRewardedAdsCountInGame);
        RotationRewardedAdsPreference = RewardedVideoAdIndex;
        rewardedPass.AskAgain(RewardedSources.Count, RequestRewardedVideoAd, RewardedVideoAdIndex);
    }

    private static int NextAfterFailure(int position, ADSHOWINGTYPE? policy, int backupCount, int sources, ref int countInGame)
    {
        position++;
        if (policy == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            if (position == backupCount && countInGame < backupCount) position = 0;
            else if (countInGame == backupCount) position = backupCount;
            countInGame = countInGame == sources ? 1 : countInGame + 1;
        }
        return position >= sources ? 0 : position;
    }

    public void ShowInterstialAd()
    {
        // An interstitial waits for the game record, as every service of the publisher does.
        if (!isInternetAvailable || !GameDataHandler.Instance.Exists() || GameDataHandler.Instance.GameData == null) return;
        var mediation = Mediation;
        if (LoadedAd == ADS.PALLARAN && mediation != null && mediation.IsInterstitialLoaded()) mediation.ShowInterstitial();
        if (LoadedAd != ADS.LOADING) LoadedAd = ADS.NONE;
    }

    public void ShowRewardedVideoAd(RewardType_Morvane placement)
    {
        if (!isInternetAvailable)
        {
            ShowToast("Network Not Available");
            return;
        }
        if (LoadedRewardedAd is ADS.NONE or ADS.LOADING or ADS.NEWREQUEST)
        {
            ShowToast("Please Wait Ad Loading");
            BridgeManager_Morvane.Instance?.OnNoRewardedVideoAdsFound();
            return;
        }
        RewardPlacement = placement;
        if (RewardedVideoAdIndex >= RewardedSources.Count) return;
        Mediation?.ShowRewardedVideo();
        if (LoadedRewardedAd != ADS.LOADING) LoadedRewardedAd = ADS.NONE;
    }

    public void OnRewardedVideoFinished()
    {
        var router = BridgeManager_Morvane.Instance;
        if (router.Exists()) MainThread.Call(router.MainThreadOnRewardedFinished);
    }

    public void OnRewardVideoMiddleClosed() => BridgeManager_Morvane.Instance?.OnRewardVideoMiddleClosed();

    public void ShowLevelFailedInterstitialAd()
    {
        bool alternate = ServerDataHandler.Instance.Exists() && AdConfig is { isalterAds: true };
        if (!alternate || LevelFailCount % 2 == 0)
        {
            if (alternate) Log.Error("Level Failed Ad Called");
            StartRoutine(ShowInterstitialAfter(Delay(AdConfig?.AdsDelay?.LevelFailedDelay)));
            SetReachedPage(AnalyticsHandler_Morvane.Page.LF_page);
        }
        LevelFailCount++;
    }

    public void ShowLevelCompletedInterstitialAd()
    {
        StartRoutine(ShowInterstitialAfter(Delay(AdConfig?.AdsDelay?.LevelCompletedDelay)));
        SetReachedPage(AnalyticsHandler_Morvane.Page.LC_page);
    }

    public void ShowPauseToHomeInterstitalAd()
    {
        StartRoutine(ShowInterstitialAfter(Delay(AdConfig?.AdsDelay?.LevelCompletedDelay)));
        SetReachedPage(AnalyticsHandler_Morvane.Page.Pause_To_Home);
    }

    // A missing, negative or unreadable delay shows the advert without waiting.
    private static float Delay(float? configured) => configured is { } d && float.IsFinite(d) && d > 0f ? d : 0f;

    private IEnumerator ShowInterstitialAfter(float delay)
    {
        if (!isInternetAvailable) yield break;
        yield return Wait.Seconds(delay);
        ShowInterstialAd();
    }
}
