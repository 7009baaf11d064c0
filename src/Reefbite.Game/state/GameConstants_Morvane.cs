namespace Reefbite.Game;

/// <summary>Names shared by the publisher's services.</summary>
public sealed class GameConstants_Morvane : Component
{
    public const string MENUAD_DOWNLOADED = "last_download_time";
    public const string PreviousAdPkg = "previous_pkg";

    /// <summary>Stem of the cached house-advert image.</summary>
    public const string MorvaneAd = "morvane_ad";

    public const string INSTALLCOUNT_INCREASE = "CountIncreasedOnInstall";
    public const string NOTIFICATION_IDS = "NotificationIds";
    public const string LANGUAGE_INDEX = "LanguageIndex";

    /// <summary>
    /// The publisher's time service. Settable so that the desktop build and the tests can point it at the
    /// local stand-in of the publisher's services, which listens on a port of its own.
    /// </summary>
    public static string DATE_TIME_URL = "http://127.0.0.1:5080/time.php";

    /// <summary>
    /// The record file in the app's data folder. Read from the current app each time: the folder is fixed for a
    /// run of the game, and a test host with a folder of its own sees its own file.
    /// </summary>
    public static string LocalGameDataPath => App.persistentDataPath + "/GameData.dat";
}
