namespace Reefbite.Game;

/// <summary>The calls the game makes into the native helper.</summary>
public partial class MorvaneLibHandler_Morvane
{
    /// <summary>The store's public page of this app, shared to any app the player picks.</summary>
    public string StoreWebPage => storePageAddress + App.identifier;

    private void Send(string method, params object?[] args) => nativeFunctionalities?.Call(method, args);

    public void ShowToast(string msg) => Send("showMessage", msg);
    public void ShowLoading() => Send("showLoading", "Loading", "Wait");
    public void DismissLoading() => Send("dismissLoading");

    public bool IsGameAlreadyInstalled(string packageName) =>
        nativeFunctionalities?.Call<bool>("isAppInstalled", packageName) ?? false;

    public void NativeSharing(NativeShare nativeShare)
    {
        if (!Online)
        {
            ShowToast(InternetNotAvailable);
            return;
        }
        var texts = ServerDataHandler.Instance?.BaseData?.Share;
        switch (nativeShare)
        {
            case NativeShare.COMMON: Send("nativeIntentShare", StoreWebPage); break;
            case NativeShare.FACEBOOK: Send("nativeShare", "com.facebook.katana", texts?.FacebookShare); break;
            case NativeShare.TWITTER: Send("nativeShare", "com.twitter.android", texts?.TwitterShare); break;
            case NativeShare.WHATSAPP: Send("nativeShare", "com.whatsapp", texts?.WhatsAppShare); break;
            case NativeShare.INSTAGRAM: Send("nativeShare", "com.instagram.android", texts?.FacebookShare); break;
        }
    }

    public void LoadWebView()
    {
        var exitPage = ServerDataHandler.Instance?.CommonData?.ExitPage;
        bool portrait = PluginManager.Instance is { isPotraitGame: true };
        Send("showWebView", portrait ? exitPage?.Portrait_Link : exitPage?.Landscape_Link, "PluginManager");
    }

    public void ShowWebView()
    {
        string scene = Scenes.ActiveName;
        if (scene == SceneNames.SampleScene || scene == SceneNames.BaseScene || !Online) return;
        isWebViewShown = true;
        Send("showWebView");
    }

    public void HideWebView()
    {
        if (!Online) return;
        isWebViewShown = false;
        Send("hideWebView");
    }

    public void ShowAlertDialog(string msg, string YesNameButton, string NoNameButton, NativeDialogType nativeDialogType)
    {
        this.nativeDialogType = nativeDialogType;
        Send("showAlertDialog", App.productName, msg, YesNameButton, NoNameButton, false);
    }

    public void ShowAlertPromoCode(NativeDialogType nativeDialogType) =>
        ShowAlertPromoCode("Enter PromoCode", "Apply", "Cancel", nativeDialogType);

    public void ShowAlertPromoCode(string msg, string YesNameButton, string NoNameButton, NativeDialogType nativeDialogType)
    {
        this.nativeDialogType = nativeDialogType;
        Send("showAlertDialog", App.productName, msg, YesNameButton, NoNameButton, true);
    }

    public void CreateNotificationChannel(string channel_name, string channel_description, string channel_id) =>
        Send("createNotificationChannel", channel_name, channel_description, channel_id);

    public void SetLocalNotification(int id, long timeInMilliSeconds, string message) =>
        Send("SetNotification", id, timeInMilliSeconds, App.productName, message, "ic_pingora_large_icon_default",
            "ic_stat_pingora_default", App.identifier, "channel_id");

    public void CancelNotification(int id) => Send("CancelNotification", id);
    public void HideIcon(int HideDelayTime, int UnHideDelaytime) => Send("hideIcon", HideDelayTime, UnHideDelaytime);
    public void UnHideIcon() => Send("unHideIcon");

    /// <summary>The first three letters of the processor architecture, in capitals.</summary>
    public string GetArchitecture()
    {
        using var system = new Reefbite.Platform.NativeClass("java.lang.System");
        string architecture = system.CallStatic<string>("getProperty", "os.arch")
                              ?? throw new InvalidOperationException("The platform did not tell its architecture.");
        return architecture[..Math.Min(3, architecture.Length)].ToUpperInvariant();
    }
}
