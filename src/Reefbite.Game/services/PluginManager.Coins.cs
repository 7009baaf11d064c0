using System.Collections;

namespace Reefbite.Game;

/// <summary>The coin grant and toasts.</summary>
public sealed partial class PluginManager
{
    /// <summary>
    /// Raised with the new balance after every grant. Subscribers may come from any thread: the compiler's
    /// add and remove of a field-like event are already safe to race.
    /// </summary>
    public static event CoinsAdded? CoinsAddedEvent;

    /// <summary>Adds (or, when negative, takes) coins; the balance is stored first, so nothing later can lose it.</summary>
    public void AddCoins(int addCoins, bool showToast)
    {
        int total = Prefs.GetInt(SharkGameEnum._inGameCash) + addCoins;
        Prefs.SetInt(SharkGameEnum._inGameCash, total);
        if (addCoins > 0 && showToast) ShowToast(addCoins + " Coins added successfully");
        CoinsAddedEvent?.Invoke(total);
        var label = GetScoreTotal.txt_TotalScore_Static;
        if (label.Exists()) label.text = Prefs.GetInt(SharkGameEnum._inGameCash).ToString();
    }

    public void ShowToast(string msg)
    {
        if (toastPopUp.Exists())
        {
            Log.Info("Toast: " + msg);
            ToastPopupScript.WriteMessage(toastPopUp, msg);
            BridgeManager_Morvane.Instance?.ToastContent(msg);
            toastPopUp.GetComponent<ToastPopupScript>()?.ShowToast();
            return;
        }
        MorvaneLibHandler_Morvane.Instance?.ShowToast(msg);
    }

    public IEnumerator ShowDelayToast(float Delaytime, string msg)
    {
        yield return Wait.Seconds(Delaytime);
        if (Instance.Exists()) Instance.ShowToast(msg);
    }

    /// <summary>An accepted promo code pays its gift like any other grant, then says so.</summary>
    public void OnPromoCodeSuccess(int gift)
    {
        AddCoins(gift, showToast: false);
        ShowToast("Promo Code Applied Successfully..!");
    }
}
