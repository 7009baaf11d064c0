/*
 * Plays the land choice in a MenuScreen whose coins and count of open lands are stored in Prefs
 * before the scene loads. A test turns to a land with the arrows, lets the camera settle, buys the
 * land or taps its model, and then compares Prefs, labels and the active scene. Which lands are
 * open is one stored number: a land is open when its own number is not above it, so buying land 5
 * opens 2 to 4 as well. Some calls go straight to ClickEventManager or BtnAct_AdsRelated, for
 * cases where no button is on screen to tap.
 */
namespace Reefbite.Game.Tests;

/// <summary>The land choice: turning between the islands, buying a closed land and playing an open one.</summary>
public class LandChoiceTests
{
    /// <summary>
    /// The callback fills Prefs before the scene reads them. An opened count of 0 writes no key at
    /// all, which is the state of a first start.
    /// </summary>
    private static MenuScreen Lands(int coins, int opened = 0) => new(SceneNames.SharkLevelSelection, () =>
    {
        Prefs.SetInt(SharkGameEnum._inGameCash, coins);
        if (opened > 0) Prefs.SetInt(SharkGameEnum._islandUnlocked, opened);
    });

    private static void TurnTo(MenuScreen lands, int land)
    {
        // The screen starts at land 1, so reaching a land takes one tap fewer than its number:
        // four taps for land 5.
        for (int i = 1; i < land; i++) lands.Tap("LandCanvas/Btn_NextIsland");
        lands.Settle(1.5f);
    }

    [Theory]
    [InlineData(10000, true)]
    [InlineData(9999, false)]
    public void Land_2_is_bought_for_exactly_its_price_and_then_played(int coins, bool bought)
    {
        using var lands = Lands(coins);
        lands.StandInScene(SceneNames.Level2);
        TurnTo(lands, 2);
        Assert.True(lands.Shown("LandCanvas/LockBg"));
        Assert.Equal("10000", lands.Text("LandCanvas/LockBg/PriceRibbon/Price"));

        lands.Tap("LandCanvas/LockBg/Btn_BuyLand");
        // 10000 coins pay the price to the last one. With 9999 the purchase is refused, and coins,
        // stored count and lock stay as they were.
        Assert.Equal(bought ? 0 : 9999, lands.Coins);
        Assert.Equal(bought ? 2 : 0, Prefs.GetInt(SharkGameEnum._islandUnlocked));
        Assert.Equal(bought, !lands.Shown("LandCanvas/LockBg"));
        Assert.Equal(bought ? "0" : "9999", lands.Text("LandCanvas/Coins"));

        lands.TapModel("Lands/Level_2");
        lands.Settle(0.5f);
        Assert.Equal(bought ? SceneNames.Level2 : SceneNames.SharkLevelSelection, lands.Host.ActiveScene);
        Assert.Equal(bought ? 2 : 0, StaticVariables._levelSelected);
    }

    [Fact]
    public void Buying_a_land_further_on_opens_the_lands_before_it_at_that_land_s_price()
    {
        using var lands = Lands(50000, opened: 1);
        TurnTo(lands, 5);
        Assert.Equal("45000", lands.Text("LandCanvas/LockBg/PriceRibbon/Price"));
        Assert.False(lands.Shown("LandCanvas/Btn_NextIsland"));
        lands.Tap("LandCanvas/LockBg/Btn_BuyLand");
        // 50000 less 45000 leaves 5000: only the price of land 5 is taken, with nothing added for
        // lands 2 to 4.
        Assert.Equal(5000, lands.Coins);
        Assert.Equal(5, Prefs.GetInt(SharkGameEnum._islandUnlocked));

        // The previous arrow from land 5 back to 3: open now, no backdrop, and the buy costs nothing.
        lands.Tap("LandCanvas/Btn_PrevIsland");
        lands.Tap("LandCanvas/Btn_PrevIsland");
        lands.Settle(1.5f);
        Assert.False(lands.Shown("LandCanvas/LockBg"));
        Assert.True(lands.Shown("LandCanvas/TapToContinue"));
        // Called directly because an open land shows no buy button. The coins must stay at 5000.
        new BtnAct_AdsRelated().UnlockLevelsByCoins(3);
        Assert.Equal(5000, lands.Coins);
    }

    [Fact]
    public void The_arrows_wrap_around_the_five_lands_and_a_closed_land_does_not_play()
    {
        using var lands = Lands(0);
        lands.StandInScene(SceneNames.Level1);
        lands.Settle(1f);
        Assert.False(lands.Shown("LandCanvas/Btn_PrevIsland"));
        // The previous arrow is hidden at land 1 and cannot be tapped, so its click is sent by
        // name. It goes from land 1 to land 5.
        ClickEventManager.CheckGUIClick("Btn_PrevIsland");
        lands.Settle(1.5f);
        Assert.Equal(5, CamLevelSelection._camLSscript!._cameraNumber);
        Assert.Equal(289.5f, GameObject.Find("LandRig")!.transform.eulerAngles.Y, 1);
        lands.TapModel("Lands/Level_5");
        lands.Settle(0.5f);
        Assert.Equal(SceneNames.SharkLevelSelection, lands.Host.ActiveScene);

        // The hidden arrows' names still wrap around when another entry sends them.
        ClickEventManager.CheckGUIClick("Btn_NextIsland", null);
        lands.Settle(1.5f);
        Assert.Equal(1, CamLevelSelection._camLSscript!._cameraNumber);
        lands.Tap("LandCanvas/TapToContinue/Btn_PlayLand");
        lands.Until("land 1 through the loading screen", () => lands.Host.ActiveScene == SceneNames.Level1, 2f);
        Assert.Equal(SceneNames.Level1, StaticVariables._loadScene);
    }

    /// <summary>
    /// The stored count is held between 1 and 5: land 1 is open even with 0 stored, and 9 opens no
    /// more than the five lands there are.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(9, 5)]
    public void The_locks_of_the_open_lands_are_hidden_whatever_the_stored_count(int stored, int open)
    {
        using var lands = Lands(0, opened: stored);
        lands.Settle(0.2f);
        for (int land = 1; land <= CamLevelSelection.LandCount; land++)
            Assert.True(lands.Shown($"Lands/Level_{land}/Island/Lock") == land > open, $"the lock of land {land}");
    }
}
