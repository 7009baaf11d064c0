namespace Reefbite.Game;

/// <summary>Points the start-up chain at another publisher server (tests, testers); call before the first frame.</summary>
public static class PublisherAddresses
{
    public static void Use(string baseAddress)
    {
        baseAddress = baseAddress.TrimEnd('/');
        if (PluginManager.Instance.Exists())
        {
            PluginManager.Instance.CommonDataURL = baseAddress + "/config/CommonData.json";
            PluginManager.Instance.BaseDataURL = baseAddress + "/config/BaseData.json";
        }
        if (InternetHandler.Instance.Exists()) InternetHandler.Instance.probeURL = baseAddress + "/";
        if (TrackInstallsHandler.Instance.Exists()) TrackInstallsHandler.Instance.TrackServer = baseAddress;
        GameConstants_Morvane.DATE_TIME_URL = baseAddress + "/time.php";
    }
}
