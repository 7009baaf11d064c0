namespace Reefbite.Game;

/// <summary>The land choice's buy button: a closed land bought for coins opens it and every land before it.</summary>
public sealed partial class BtnAct_AdsRelated
{
    public void Btn_SelectedLevelUnlocked()
    {
        Log.Info("Buy the land in view");
        var lands = CamLevelSelection._camLSscript;
        if (lands.Exists()) UnlockLevelsByCoins(lands._cameraNumber);
    }

    /// <summary>Lands 2 to 5 at their price; an open land, another number or too few coins do nothing.</summary>
    public void UnlockLevelsByCoins(int level_number)
    {
        if (CamLevelSelection.IsOpen(level_number)) return;
        int price = CamLevelSelection.PriceOf(level_number);
        if (price == 0 || Prefs.GetInt(SharkGameEnum._inGameCash) < price) return;
        Prefs.SetInt(SharkGameEnum._islandUnlocked, level_number);
        int coins = Prefs.GetInt(SharkGameEnum._inGameCash) - price;
        Prefs.SetInt(SharkGameEnum._inGameCash, coins);
        // The coin label of the screen shows what is left.
        if (GetScoreTotal.txt_TotalScore_Static.Exists()) GetScoreTotal.txt_TotalScore_Static.text = coins.ToString();
        if (CamLevelSelection._camLSscript.Exists()) CamLevelSelection._camLSscript.LockCheck();
    }
}
