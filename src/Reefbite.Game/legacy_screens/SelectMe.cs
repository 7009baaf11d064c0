/*
 * CurrentnIndex, the number of the crocodile in view, ties the screen together: OnFrame derives
 * the arrows and the viewpoint from it each frame, while CheckCrocStatus sets the lock, price and
 * buy button just when the index or the ownership changes. Ownership and coins are kept in Prefs,
 * so purchases are read back from there and not from fields. A press on HiddenSelector hands over
 * through two static fields, SelectedCroc and Loading.LevelToGo, before the loading scene is
 * opened.
 */
namespace Reefbite.Game;

/// <summary>
/// The crocodile chooser: steps through five crocodiles, sells the locked ones for the older screens' coin
/// total "TotalScore" and opens the level picker, through the timed loading screen, for an owned one. Its own
/// object glides to the viewpoint of the crocodile in view.
/// </summary>
public sealed class SelectMe : Behaviour
{
    private const int FirstCroc = 1, LastCroc = 5;

    public GuiTexture? NextButton, PrevButton, BuyButn, Back, Lock, MoneyPatch, Title, HiddenSelector;
    public Transform? Pos1, Pos2, Pos3, Pos4, Pos5;
    public Transform? Target;
    public GameObject? MyCamera;

    /// <summary>"Croc" followed by the number of the crocodile picked last.</summary>
    public static string? SelectedCroc;

    private int CurrentnIndex;
    public Texture? Select, Buy;
    /// <summary>
    /// Prices of crocodiles 2 to 5, found at the crocodile's number minus 2: number 2 costs
    /// CrocCost[0] = 1200 and number 5 costs CrocCost[3] = 5000. Raising LastCroc needs another
    /// entry here and another viewpoint.
    /// </summary>
    private readonly int[] CrocCost = { 1200, 2000, 3000, 5000 };
    public GuiText? MoneyAvail, PriceLable;

    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    /// <summary>
    /// One stored number per crocodile; anything but 0 counts as owned.
    /// </summary>
    private static string OwnedKey(int croc) => StoredKeys.CrocUStatus + croc;

    protected override void OnStart()
    {
        // Written at each start, so the first crocodile can be picked even with nothing stored
        // yet; the press on HiddenSelector requires a stored value other than 0.
        Prefs.SetInt(OwnedKey(FirstCroc), 1);
        GuiTextureSizer(NextButton, 57, 50);
        GuiTextureSizer(PrevButton, 57, 50);
        GuiTextureSizer(BuyButn, 168, 61);
        GuiTextureSizer(Back, 84, 83);
        GuiTextureSizer(Lock, 113.4f, 135.8f);
        GuiTextureSizer(MoneyPatch, 194, 60);
        GuiTextureSizer(Title, 494, 71);
        GuiTextureSizer(HiddenSelector, 800, 512);
        ShowCoins();
        CurrentnIndex = FirstCroc;
        CheckCrocStatus(CurrentnIndex);
        int fontSize = LegacyDesignPage.FontSizeFor(0.03f);
        if (MoneyAvail.Exists()) MoneyAvail.fontSize = fontSize;
        if (PriceLable.Exists()) PriceLable.fontSize = fontSize;
    }

    protected override void OnFrame()
    {
        ShowCoins();
        InputActions();
        CurrentnIndex = Maths.Clamp(CurrentnIndex, FirstCroc, LastCroc);
        if (NextButton.Exists()) NextButton.enabled = CurrentnIndex != LastCroc;
        if (PrevButton.Exists()) PrevButton.enabled = CurrentnIndex != FirstCroc;
        Target = Viewpoint(CurrentnIndex);
        LegacyDesignPage.Glide(transform, Target, 2f * Time.Delta);
    }

    /// <summary>
    /// The last arm serves 5 and any number outside 1 to 4; OnFrame clamps the index before
    /// calling.
    /// </summary>
    private Transform? Viewpoint(int croc) => croc switch
    {
        1 => Pos1, 2 => Pos2, 3 => Pos3, 4 => Pos4, _ => Pos5,
    };

    // The label is refreshed every frame; its text is made again only when the total has changed.
    private int _shownCoins = int.MinValue;

    /// <summary>
    /// The starting value int.MinValue makes the first call write the label even for a total of 0.
    /// While the label is missing the total isn't marked as shown, so a label that turns up later
    /// is still filled.
    /// </summary>
    private void ShowCoins()
    {
        int coins = Prefs.GetInt(StoredKeys.TotalScore);
        if (coins == _shownCoins || !MoneyAvail.Exists()) return;
        _shownCoins = coins;
        MoneyAvail.text = "$" + coins;
    }

    private void CheckCrocStatus(int CurIndex)
    {
        bool owned = Prefs.GetInt(OwnedKey(CurIndex)) != 0;
        // The test against FirstCroc also protects the price lookup below, where crocodile 1 would
        // give index -1. Crocodile 3, not owned, reads CrocCost[1] and shows "Cost :$2000".
        bool forSale = !owned && CurIndex > FirstCroc;
        if (Lock.Exists()) Lock.enabled = forSale;
        SetPrice(forSale ? "Cost :$" + CrocCost[CurIndex - 2] : "");
        if (BuyButn.Exists()) BuyButn.gameObject.SetActive(forSale);
    }

    private void SetPrice(string text)
    {
        if (PriceLable.Exists()) PriceLable.text = text;
    }

    private void InputActions()
    {
        if (!LegacyDesignPage.PressBegan) return;
        if (LegacyDesignPage.PointerOn(NextButton))
        {
            // Bounded here and not just by the clamp in OnFrame, because CheckCrocStatus runs
            // first: at 5 an unbounded step would look up CrocCost[4], past the end of the array.
            CurrentnIndex = Math.Min(CurrentnIndex + 1, LastCroc);
            CheckCrocStatus(CurrentnIndex);
        }
        if (LegacyDesignPage.PointerOn(PrevButton))
        {
            CurrentnIndex = Math.Max(CurrentnIndex - 1, FirstCroc);
            SetPrice("");
            CheckCrocStatus(CurrentnIndex);
        }
        // CheckCrocStatus deactivates the button's object for an owned crocodile, so activeSelf
        // keeps a press on that spot from buying it again.
        if (BuyButn.Exists() && BuyButn.gameObject.activeSelf && LegacyDesignPage.PointerOn(BuyButn)) TryBuy();
        if (LegacyDesignPage.PointerOn(Back)) LegacySceneLoads.Load(SceneNames.Menu);
        if (LegacyDesignPage.PointerOn(HiddenSelector) && Prefs.GetInt(OwnedKey(CurrentnIndex)) != 0)
        {
            SelectedCroc = "Croc" + CurrentnIndex;
            // Set before the load, so the loading screen finds its destination when it starts.
            Loading.LevelToGo = SceneNames.LevelSelection;
            LegacySceneLoads.Load(SceneNames.Loading);
        }
    }

    /// <summary>
    /// A total equal to the price is enough, and too few coins change nothing. With 2500 coins,
    /// crocodile 3 costs 2000 and leaves 500. CheckCrocStatus then removes the lock, price and
    /// button at once, while the coin label follows at the next ShowCoins.
    /// </summary>
    private void TryBuy()
    {
        // The buy button is active only for crocodiles 2 to 5, which have a price.
        if (CurrentnIndex <= FirstCroc) return;
        int price = CrocCost[CurrentnIndex - 2];
        int coins = Prefs.GetInt(StoredKeys.TotalScore);
        if (coins < price) return;
        Prefs.SetInt(StoredKeys.TotalScore, coins - price);
        Prefs.SetInt(OwnedKey(CurrentnIndex), 1);
        CheckCrocStatus(CurrentnIndex);
    }

    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
