using Reefbite.Platform;

namespace Reefbite.Game;

/// <summary>
/// The game's door to the publisher's native helper; it sits on "PluginManager" beside the hub, which is where
/// the helper's answers arrive as messages. It also owns the back key, saves the record at quit and continues
/// start-up when the player comes back from the store after the update dialog. Its partial files hold the
/// native calls, the answers and the back key.
/// </summary>
public partial class MorvaneLibHandler_Morvane : Behaviour
{
    public const string BACKBUTONCODE = "BTN_BACK";
    public const string InternetNotAvailable = "Internet Not Available";
    public const string NativeClassName = "com.morvane.nativefunctionalities.MainActivity";

    public static MorvaneLibHandler_Morvane? Instance;

    public NativeObject? nativeFunctionalities;
    public StackManager? StackManager;
    public NativeDialogType nativeDialogType = NativeDialogType.NONE;

    /// <summary>The store's web address of an app, up to its id.</summary>
    public string storePageAddress = "https://store.morvane.com/store/apps/details?id=";
    private bool isWebViewShown;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnStart()
    {
        nativeFunctionalities = new NativeObject(NativeClassName);
        nativeFunctionalities.Call("Initilize", "PluginManager");
        CreateNotificationChannel("channel name", "channel_description", "channel_id");
        LocalNotificationHandler_Morvane.Instance?.CancelNotifications();
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Keys.Escape)) OnBackButton();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused || nativeDialogType != NativeDialogType.UPDATEPOPUP) return;
        if (PluginManager.Instance.Exists()) PluginManager.Instance.OnUpdateVersionCancel();
        nativeDialogType = NativeDialogType.NONE;
    }

    protected override void OnAppQuit() => SaveRecord();

    private static void SaveRecord()
    {
        var records = GameDataHandler.Instance;
        if (records.Exists()) records.SetLocalData(GameConstants_Morvane.LocalGameDataPath, records.GameData);
    }

    private static bool Online => PluginManager.Instance.Exists() && PluginManager.Instance.isInternetAvailable;
}
