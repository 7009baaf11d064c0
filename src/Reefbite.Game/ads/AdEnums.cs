namespace Reefbite.Game;

/// <summary>Advert sources in the configuration lists (0-6) and the request states of an advert kind (4, 7-9).</summary>
public enum ADS
{
    MORVANE = 0,
    OSTREL = 1,
    ADMOB = 2,
    VUNGLE = 3,
    PALLARAN = 4,
    FACEBOOK = 5,
    APPLOVIN = 6,
    NONE = 7,
    LOADING = 8,
    NEWREQUEST = 9,
}

/// <summary>How the next advert request picks its position in a source list.</summary>
public enum ADSHOWINGTYPE
{
    NORMAL = 0,
    ROTATIONAL = 1,
    BACKUP_ROTATIONAL = 2,
}

/// <summary>What a finished rewarded video pays.</summary>
public enum RewardType_Morvane
{
    Revive = 0,
    DoubleReward = 1,
    Coins = 2,
    Unlock = 3,
    WatchToResume = 4,
    CoinsInGame = 5,
    WatchToResume_Time = 6,
    WatchToResume_Health = 7,
    WatchToResume_Life = 8,
}
