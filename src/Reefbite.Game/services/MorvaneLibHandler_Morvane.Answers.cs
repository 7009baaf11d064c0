namespace Reefbite.Game;

/// <summary>The native helper's answers (messages to "PluginManager") and the back key.</summary>
public partial class MorvaneLibHandler_Morvane
{
    public void OnBackButton()
    {
        if (StackManager.Exists() && StackManager.RunTop()) return;
        var hub = PluginManager.Instance;
        if (hub.Exists() && hub.isInternetAvailable && ServerDataHandler.Instance.Exists())
        {
            var baseData = ServerDataHandler.Instance.BaseData;
            if (baseData == null) return;
            switch (baseData.exitPageAdType)
            {
                case 2: hub.ExitPage(); break;
                case 1:
                    if (isWebViewShown) HideWebView();
                    else ShowWebView();
                    break;
                case 0: ShowExitDialog(); break;
            }
            return;
        }
        ShowExitDialog();
    }

    private void ShowExitDialog() => ShowAlertDialog("Do you want to exit?", "Yes", "No", NativeDialogType.EXITPAGE);

    public void WebViewCallback(string action)
    {
        switch (action)
        {
            case "close":
                SaveRecord();
                App.Quit();
                break;
            case "no": HideWebView(); break;
            case "rateit": PluginManager.Instance?.RateUS(); break;
            default: PluginManager.OpenStorePage(action); break;
        }
    }

    public void AlertCallback(string eventName)
    {
        var hub = PluginManager.Instance.Exists() ? PluginManager.Instance : null;
        if (eventName == "yes") OnYes(hub);
        else if (eventName == "no" && nativeDialogType == NativeDialogType.UPDATEPOPUP)
        {
            nativeDialogType = NativeDialogType.NONE;
            hub?.OnUpdateVersionCancel();
        }
    }

    private void OnYes(PluginManager? hub)
    {
        switch (nativeDialogType)
        {
            case NativeDialogType.EXITPAGE: App.Quit(); break;
            case NativeDialogType.SHAREPOPUP: hub?.NativeShare(NativeShare.COMMON); break;
            case NativeDialogType.RATEPOPUP:
                hub?.RateUS();
                var record = GameDataHandler.Instance?.GameData;
                if (record != null) record.isRated = true;
                break;
            case NativeDialogType.UPDATEPOPUP: hub?.RateUS(); break;
        }
    }

    public void PromoCallback(string promocode)
    {
        if (!Online)
        {
            ShowToast(LanguageHandler.GetCurrentLanguageText(InternetNotAvailable));
            return;
        }
        var promo = ServerDataHandler.Instance.Exists() ? ServerDataHandler.Instance.BaseData?.Promo : null;
        // No configured code means no code can be valid.
        if (promo?.PromoCode is not { } configured || (promocode ?? "").ToLowerInvariant() != configured.ToLowerInvariant())
        {
            ShowToast("Invalid PromoCode");
            return;
        }
        var record = GameDataHandler.Instance?.GameData;
        if (record == null)
        {
            ShowToast("Invalid PromoCode");
            return;
        }
        if (record.isPromoCodeApplied)
        {
            ShowToast("Promo Code is valid for one time..!");
            return;
        }
        if (PluginManager.Instance.Exists()) PluginManager.Instance.OnPromoCodeSuccess(promo.PromoCoins);
        record.isPromoCodeApplied = true;
        ShowToast("Promo Code Applied Successfully..!");
    }

    public void OnShareAppNotFound(string pkg)
    {
        string? toast = pkg switch
        {
            "com.facebook.katana" => "Facebook App Not Installed",
            "com.whatsapp" => "WhatsApp  Not Installed",
            "com.twitter.android" => "Twitter App Not Installed",
            "com.instagram.android" => "Instagram App Not Installed",
            _ => null,
        };
        if (toast != null) ShowToast(toast);
    }
}
