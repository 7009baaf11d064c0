namespace Reefbite.Game;

/// <summary>
/// The shark card of the carousel: bite and speed bars, price, buy button and coin total, published so the
/// menu and the dispatcher can fill it. The card's title and the price decoration are published by others.
/// </summary>
public sealed class SharkSlectUpgrade : Behaviour
{
    public const string Free = "FREE";
    public const string Unlocked = "UNLOCKED";

    public static Image? bytFill_Static;
    public static Image? SpeedFill_Static;
    public static Text? txt_costOfShrkStatic;
    public static Text? txt_BuyTxtStatic;
    public static Button? btn_BuyBtnStatic;
    public static Text? txt_TotalStatic;

    public Image? bytFill;
    public Image? SpeedFill;
    public Text? txt_cost;
    public Text? Buy_txt;
    public Button? btn_BuyBtnval;
    public Text? txt_Toal;

    protected override void OnStart()
    {
        bytFill_Static = bytFill;
        SpeedFill_Static = SpeedFill;
        txt_costOfShrkStatic = txt_cost;
        txt_BuyTxtStatic = Buy_txt;
        btn_BuyBtnStatic = btn_BuyBtnval;
        txt_TotalStatic = txt_Toal;
        SetPrice(Free);
        if (MenuManager._sharkNumber == 0) SetBars(0.5f, 0.5f);
        SetTotal(Prefs.GetInt(SharkGameEnum._inGameCash));
        foreach (string key in SharkGameEnum._sharkBought)
        {
            if (Prefs.GetInt(key) != 1) continue;
            SetBuyable(false);
            SetPrice(Unlocked);
        }
    }

    /// <summary>The card's buy button: buys the shark in view.</summary>
    public void BuyShark_123()
    {
        if (MenuManager._menuMgr.Exists()) MenuManager._menuMgr.BuyShark(MenuManager._sharkNumber);
    }

    /// <summary>Fills the card for shark <paramref name="n"/>; a number outside 1 to 15 leaves it as it is.</summary>
    public static void Refresh(int n)
    {
        if (!SharkCatalogue.IsShark(n)) return;
        SetBars(SharkCatalogue.BiteOf(n), SharkCatalogue.SpeedOf(n));
        if (ClickEventManager.SharkName_Static.Exists()) ClickEventManager.SharkName_Static.text = SharkCatalogue.TitleOf(n);
        if (n == 1) ShowPrice(Free, buyable: false);
        else if (SharkCatalogue.IsOwned(n)) ShowPrice(Unlocked, buyable: false);
        else ShowPrice(SharkCatalogue.PriceText(n), buyable: true);
    }

    /// <summary>The card after a purchase: the new total, "UNLOCKED" and no buy button.</summary>
    public static void ShowOwned(int coins)
    {
        SetTotal(coins);
        ShowPrice(Unlocked, buyable: false);
    }

    private static void ShowPrice(string price, bool buyable)
    {
        SetBuyable(buyable);
        MenuTweens.SetShown(FreeCashPopUpEanbel.txt_testDisable_Static, buyable);
        SetPrice(price);
    }

    private static void SetBars(float bite, float speed)
    {
        if (bytFill_Static.Exists()) bytFill_Static.fillAmount = bite;
        if (SpeedFill_Static.Exists()) SpeedFill_Static.fillAmount = speed;
    }

    private static void SetPrice(string price)
    {
        if (txt_costOfShrkStatic.Exists()) txt_costOfShrkStatic.text = price;
    }

    // A button that cannot be pressed is drawn faded, so "FREE" and "UNLOCKED" do not sit over a live "BUY".
    private static void SetBuyable(bool buyable)
    {
        if (!btn_BuyBtnStatic.Exists()) return;
        btn_BuyBtnStatic.interactable = buyable;
        float alpha = buyable ? 1f : 0.35f;
        foreach (var graphic in btn_BuyBtnStatic.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.color = graphic.color.WithAlpha(alpha);
    }

    private static void SetTotal(int coins)
    {
        if (txt_TotalStatic.Exists()) txt_TotalStatic.text = coins.ToString();
    }
}
