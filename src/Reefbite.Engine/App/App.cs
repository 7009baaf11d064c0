namespace Reefbite.Engine;

/// <summary>The current application's facts and actions, as game code uses them.</summary>
public static class App
{
    private static AppInfo Info => World.Current.App;

    public static string version => Info.Version;
    public static string identifier => Info.Identifier;
    public static string productName => Info.ProductName;
    public static string systemLanguage => Info.SystemLanguage;
    public static string persistentDataPath => Info.DataFolder;
    public static NetworkReachability internetReachability => Info.Reachability;
    public static bool IsReachable => Info.Reachability != NetworkReachability.NotReachable;

    /// <summary>True while a world runs: from its creation until it quits.</summary>
    public static bool isPlaying => World.HasCurrent && World.Current.IsRunning;

    /// <summary>
    /// Opens a link. Only http and https go to the desktop, as one argument and never through a shell; other
    /// schemes go to the platform stand-ins, or are logged.
    /// </summary>
    public static void OpenURL(string url) => LinkOpener.Open(World.Current, url);

    public static void Quit()
    {
        World.Current.Log.Info("Application quit requested.");
        Info.RequestQuit();
    }
}
