/*
 * Buys sharks through the menu's buttons and checks the coins, the stored ownership key and what
 * the card or store page then shows. Preferences are filled in while the menu scene is being
 * opened, so the pages first appear with the wanted coins and owned sharks. Tests that need toasts
 * or videos wrap an AdvertStart in a MenuScreen; the others let MenuScreen open the scene itself.
 * Some steps call the menu's code directly, to reach it where the button is hidden or disabled.
 */
namespace Reefbite.Game.Tests;

/// <summary>Buying sharks in the carousel and the store, the card that shows them, and the five-video shark.</summary>
public class SharkBuyingTests
{
    private const string Card = "SharkSelectCanvas/Card/";

    /// <summary>
    /// 5000 is exactly the price and leaves 0; 4999 is one coin short, so nothing is taken and the
    /// shark stays locked.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, true)]
    [InlineData(4999, 4999, false)]
    public void Shark_2_costs_exactly_its_price_and_a_shortfall_only_says_so(int coins, int left, bool bought)
    {
        using var game = new AdvertStart(online: false);
        game.OpenScene(SceneNames.SharkMenuFinal, () =>
        {
            MenuScreen.BonusTakenToday();
            Prefs.SetInt(SharkGameEnum._inGameCash, coins);
        });
        var menu = new MenuScreen(game.Host);
        menu.OpenCarousel("Btn_Surface");
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        Assert.Equal("$ 5000", menu.Text(Card + "Price"));

        menu.Tap(Card + "Btn_Buy");
        menu.Settle(0.5f);

        Assert.Equal(left, game.Coins);
        Assert.Equal(bought, Prefs.HasKey(SharkCatalogue.KeyOf(2)));
        Assert.Equal(bought ? SharkSlectUpgrade.Unlocked : "$ 5000", menu.Text(Card + "Price"));
        // After a purchase the button goes dead and the lock picture disappears; after a refusal
        // both stay as they were, so the player can try again.
        Assert.Equal(!bought, GameObject.Find(Card + "Btn_Buy")!.GetComponent<Button>()!.interactable);
        Assert.Equal(!bought, GameObject.Find("SharkSelectionPage/SharkLock")!.GetComponent<GuiTexture>()!.enabled);
        // The shortfall message must come exactly once for the one tap, and not at all when the
        // purchase succeeds.
        Assert.Equal(bought ? 0 : 1, game.Toasts.Count(t => t == MenuManager.NotEnoughMoney));
    }

    [Fact]
    public void The_arrows_keep_the_carousel_between_shark_1_and_15_and_the_card_follows_each_step()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => MenuRoadTests.Own(7));
        menu.OpenCarousel("Btn_Surface");
        Assert.False(menu.Shown("SharkSelectCanvas/Btn_PrevShark"));
        // A press of the hidden arrow (from the texture entry or a late canvas event) never goes below shark 1.
        ClickEventManager.CheckGUIClick("Btn_PrevShark");
        Assert.Equal(1, MenuManager._sharkNumber);

        var titles = new List<string?>();
        var prices = new List<string?>();
        // Fourteen taps lead from shark 1 to 15, and the card is read after each one.
        for (int shark = 2; shark <= 15; shark++)
        {
            menu.Tap("SharkSelectCanvas/Btn_NextShark");
            titles.Add(menu.Text(Card + "SharkName"));
            prices.Add(menu.Text(Card + "Price"));
        }
        Assert.Equal(15, MenuManager._sharkNumber);
        Assert.False(menu.Shown("SharkSelectCanvas/Btn_NextShark"));
        // The lists start at shark 2, so shark n sits at index n - 2: shark 6 is entry 4.
        Assert.Equal("OCTOPUS DRAGON SHARKS", titles[6 - 2]);
        Assert.Equal("TORTOISE DRAGON SHARKS", titles[11 - 2]);
        // Shark 7 was made owned in the setup, so its card shows the unlocked text where a price
        // would be.
        Assert.Equal(SharkSlectUpgrade.Unlocked, prices[7 - 2]);
        Assert.Equal("$ 120000", prices[15 - 2]);
        Assert.Equal(1f, GameObject.Find(Card + "BiteFill")!.GetComponent<Image>()!.fillAmount);

        // The forward arrow is hidden by now, so the press goes through the handler directly and
        // must not move past 15.
        ClickEventManager.CheckGUIClick("Btn_NextShark");
        Assert.Equal(15, MenuManager._sharkNumber);
        Assert.Equal("SharkNumber: 15", menu.Host.Log[^1]);
    }

    [Fact]
    public void The_coin_beside_the_price_shows_only_while_the_card_shows_a_price()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => MenuRoadTests.Own(3));
        menu.OpenCarousel("Btn_Surface");
        var seen = new List<(string? Price, bool Coin)>();
        // Records price text and coin as a pair from the same moment, so the final comparison
        // checks them together and in order.
        void Look() => seen.Add((menu.Text(Card + "Price"), menu.Shown(Card + "PriceCoin")));

        Look();
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        Look();
        menu.Tap("SharkSelectCanvas/Btn_NextShark");
        Look();
        // Two steps back, from shark 3 to shark 1; shark 2 in between is not recorded a second
        // time.
        menu.Tap("SharkSelectCanvas/Btn_PrevShark");
        menu.Tap("SharkSelectCanvas/Btn_PrevShark");
        Look();

        // An owned shark makes the first card say "UNLOCKED"; the arrows' refresh says "FREE" for shark 1.
        string? unlocked = SharkSlectUpgrade.Unlocked, free = SharkSlectUpgrade.Free;
        Assert.Equal(new (string?, bool)[] { (unlocked, false), ("$ 5000", true), (unlocked, false), (free, false) }, seen);
    }

    [Fact]
    public void A_store_buy_button_buys_its_shark_once_and_an_owned_shark_costs_nothing_again()
    {
        using var menu = new MenuScreen(SceneNames.SharkMenuFinal, () => Prefs.SetInt(SharkGameEnum._inGameCash, 12000));
        menu.Settle(1f);
        menu.Tap("MenuCanvas/Btn_Store");
        menu.Settle();

        menu.Tap("StorePage/Btn_buy3");
        // 12000 less 10000 for shark 3 leaves 2000, too little for a second purchase at that
        // price.
        Assert.Equal(2000, menu.Coins);
        Assert.Equal(1, Prefs.GetInt(SharkCatalogue.KeyOf(3)));
        Assert.Equal("", GameObject.Find("StorePage/Shark3Price")!.GetComponent<GuiText>()!.text);
        Assert.False(GameObject.Find("StorePage/Btn_buy3")!.GetComponent<GuiTexture>()!.enabled);

        menu.Tap("StorePage/Btn_buy3");
        // Goes past the button, whose texture is now disabled, so the purchase method itself must
        // leave the coins of an owner alone.
        MenuManager._menuMgr!.BuyShark(3);
        Assert.Equal(2000, menu.Coins);
    }

    [Fact]
    public void Only_a_finished_video_counts_toward_the_shark_of_five_videos()
    {
        using var game = new AdvertStart();
        game.OpenScene(SceneNames.SharkMenuFinal, () =>
        {
            MenuScreen.BonusTakenToday();
            // The stored number counts down the videos still to watch: 1 here gives the text
            // "Watch 1 Videos", and one finished video brings it to 0 and unlocks the shark.
            Prefs.SetInt(StoredKeys.VideosWatched, 1);
        });
        game.VideoReady();
        var menu = new MenuScreen(game.Host);
        menu.OpenCarousel("Btn_Surface");
        const string watch = "SharkSelectCanvas/VideoRail/Panel_BuyShark2/Btn_WatchToUnlock";
        Assert.Equal("Watch 1 Videos to\nUnlock the Shark", menu.Text("SharkSelectCanvas/VideoRail/Panel_BuyShark2/Text_5Video"));

        menu.Tap(watch);
        // One second is too short for the video to finish, so this close is an early one: the
        // count stays at 1 and no shark is stored.
        game.RunFor(1f);
        Assert.True(game.Network.Close());
        // The first video has been used up, so another is made ready before the second tap.
        game.VideoReady();
        Assert.False(Prefs.HasKey(SharkCatalogue.KeyOf(2)));
        Assert.Equal(1, Prefs.GetInt(StoredKeys.VideosWatched));

        // From here the network script completes the video without the test ending the countdown
        // or closing it, so the reward can be awaited directly.
        game.Script.InstantWatch = true;
        menu.Tap(watch);
        game.Host.Until("shark 2 unlocked by the video", () => Prefs.GetInt(SharkCatalogue.KeyOf(2)) == 1, 5f);
        Assert.Equal(0, Prefs.GetInt(StoredKeys.VideosWatched));
    }
}
