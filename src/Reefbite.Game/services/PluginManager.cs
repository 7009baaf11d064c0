namespace Reefbite.Game;

/// <summary>
/// The service hub on the kept object "PluginManager": runs the start-up chain (probe, server time,
/// configuration, version check, house advert, "BaseScene") and serves coin grants, toasts, page events,
/// leaderboard scores and store links to the rest of the game. Its partial files hold one concern each.
/// </summary>
public sealed partial class PluginManager : Behaviour
{
    public static PluginManager? Instance;

    public delegate void CoinsAdded(int total);

    public string CommonDataURL = "http://127.0.0.1:5080/config/CommonData.json";
    public string BaseDataURL = "http://127.0.0.1:5080/config/BaseData.json";
    public bool isPotraitGame;
    public string NextScene = "";
    public GameObject? toastPopUp;
    public Texture? gameExitTexture;
    public bool isInternetAvailable;
    public DateTime currentDateTime;

    /// <summary>Server time (or the device clock) moved on by the real time since the app started.</summary>
    public DateTime CurrentDateTime => currentDateTime.AddSeconds(Time.Real);

    public bool IsRated => Prefs.HasKey(StoredKeys.Rated);

    protected override void OnCreate()
    {
        // The first scene loaded again: the hub of this run has run its chain already and goes on serving, so
        // this copy and the services beside it on its object go; the player goes on as at the chain's end.
        if (Instance.Exists() && Instance != this)
        {
            DontDestroy.StandDown(gameObject);
            Scenes.Load(SceneNames.BaseScene);
            return;
        }
        Instance = this;
        GameObject.Keep(gameObject);
        Log.Info("Persistent data folder: " + App.persistentDataPath);
    }

    protected override void OnStart() => BeginStartupChain();

    protected override void OnDestroy() => Published.Clear(ref Instance, this);
}
