using System.Collections;

namespace Reefbite.Game;

/// <summary>The coin grant and toasts.</summary>
public sealed partial class PluginManager
{
    private static CoinsAdded? _coinsAdded;

    /// <summary>Raised with the new balance after every grant; subscribers may come from any thread.</summary>
    public static event CoinsAdded CoinsAddedEvent
    {
        add => Swap(current => (CoinsAdded?)Delegate.Combine(current, value));
        remove => Swap(current => (CoinsAdded?)Delegate.Remove(current, value));
    }

    private static void Swap(Func<CoinsAdded?, CoinsAdded?> change)
    {
        while (true)
        {
            var seen = _coinsAdded;
            if (Interlocked.CompareExchange(ref _coinsAdded, change(seen), seen) == seen) return;
        }
    }

    /// <summary>Adds (or, when negative, takes) coins; the balance is stored first, so nothing later can lose it.</summary>
    public void AddCoins(int addCoins, bool showToast)
    {
        int total = Prefs.GetInt(SharkGameEnum._inGameCash) + addCoins;
        Prefs.SetInt(SharkGameEnum._inGameCash, total);
        if (addCoins > 0 && showToast) ShowToast(addCoins + " Coins added successfully");
        _coinsAdded?.Invoke(total);
        var label = GetScoreTotal.txt_TotalScore_Static;
        if (label.Exists()) label!.text = Prefs.GetInt(SharkGameEnum._inGameCash).ToString();
    }

    public void ShowToast(string msg)
    {
        if (toastPopUp.Exists())
        {
            var text = toastPopUp!.GetComponentInChildren<Text>(includeInactive: true);
            if (text != null) text.text = msg;
            BridgeManager_Morvane.Instance?.ToastContent(msg);
            toastPopUp.GetComponent<ToastPopupScript>()?.ShowToast();
            return;
        }
        MorvaneLibHandler_Morvane.Instance?.ShowToast(msg);
    }

    public IEnumerator ShowDelayToast(float Delaytime, string msg)
    {
        yield return Wait.Seconds(Delaytime);
        if (Instance.Exists()) Instance!.ShowToast(msg);
    }

    /// <summary>An accepted promo code pays its gift like any other grant, then says so.</summary>
    public void OnPromoCodeSuccess(int gift)
    {
        AddCoins(gift, showToast: false);
        ShowToast("Promo Code Applied Successfully..!");
    }
}
