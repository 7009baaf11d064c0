namespace Reefbite.Game;

/// <summary>
/// The base remote configuration: advert source lists and policies, promo code, share texts, rate and share
/// prompts, advert delays, the store version and the exit page's game.
/// </summary>
public sealed class BaseData
{
    public ADSHOWINGTYPE InterstitialAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public ADSHOWINGTYPE RewardedAdsShowingType = ADSHOWINGTYPE.ROTATIONAL;
    public int BackupRotationalInterstitialAdsCount;
    public int BackupRotationalRewardedAdsCount;
    public List<ADS> MenuAds = new();
    public List<ADS> VideoAds = new();
    public List<ADS> RewardVideoAds = new();
    public List<ADS> InterstitialAds = new();
    public Promo? Promo;
    public Share? Share;
    public RatePopUp? RatePopUp;
    public SharePopUp? SharePopUp;
    public AdsDelay? AdsDelay;
    public bool isBannerAdAvailable;
    public bool isMiniBannerAdAvailable;
    public bool isAdaptiveBannerAdAvailable;
    public Version? version;
    public bool isalterAds;
    public ExitGame? ExitGame;

    /// <summary>What the back key does on an empty page stack when online: 2 exit page, 1 web view, 0 exit dialog.</summary>
    public int exitPageAdType;
}

public sealed class Promo
{
    public bool isEnabled;
    public int PromoCoins;
    public string? PromoCode;
}

public sealed class Share
{
    public string? FacebookShare;
    public string? WhatsAppShare;
    public string? TwitterShare;
}

public sealed class RatePopUp
{
    public bool isEnabled;
    public List<int> levelNumbers = new();
    public string? message;
    public int Coins;
    public bool isNotNowButton;
}

public sealed class SharePopUp
{
    public List<int> levelNumbers = new();
    public string? message;
    public int Coins;
}

/// <summary>Advert delays in seconds of game time.</summary>
public sealed class AdsDelay
{
    public float AdToAdDelay;
    public float LevelCompletedDelay;
    public float LevelFailedDelay;
}

/// <summary>The game's current version in the store; only armv7 is compared.</summary>
public sealed class Version
{
    public string? armv7;
    public string? x86;
}

public sealed class ExitGame
{
    public string? gameLink;
    public string? gamePackage;
}
