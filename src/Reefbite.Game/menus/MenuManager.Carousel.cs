/*
 * Moves the shark carousel one step and keeps its locks, purchases and video unlock in line with
 * the stored keys. The caller changes _sharkNumber first; ChangeShark then brings in that shark's
 * model and panel and sends the previous ones away according to the step. Ownership is read
 * through SharkCatalogue, and both BuyShark and watchSuccess grant it by writing 1 under the
 * shark's key. The lock, the store decorations and the video label are redrawn from those stored
 * values, so a key has to be written before its display is refreshed.
 */
namespace Reefbite.Game;

/// <summary>What <see cref="MenuManager.ChangeShark"/> is told about the step that led to it.</summary>
public static class CarouselStep
{
    public const int Previous = 0;
    public const int Next = 1;
    public const int Entry = 2;
}

/// <summary>Places along x of the carousel's models.</summary>
internal static class Stage
{
    public const float Spot = -7.5f;
    public const float Left = 200f;
    public const float Removed = 100f;
    public const float Neighbours = -53.02177f;
    public const float All = -63.02177f;
}

public sealed partial class MenuManager
{
    public const string NotEnoughMoney = "Not Enough Money.";
    /// <summary>
    /// Starting value of a countdown kept under videosKey, not a running total of videos seen.
    /// </summary>
    private const int VideosForShark2 = 5;

    /// <summary>Shows <see cref="_sharkNumber"/>, already stepped by the caller; see <see cref="CarouselStep"/>.</summary>
    public void ChangeShark(int _nextButton)
    {
        int n = _sharkNumber;
        // Checked now and again after one second, when the model's move has run its time. The
        // later call reads _sharkNumber afresh, so after a quick second step it judges the newer
        // shark.
        CheckLockUI();
        SetArrow(_prevBtn, ClickEventManager.PrevShrk, n >= 2);
        SetArrow(_nextBtn, ClickEventManager.nextShrk, n <= 14);
        // A number outside the catalogue still updates lock and arrows, but no model or panel
        // moves.
        if (!SharkCatalogue.IsShark(n)) return;
        MenuTweens.MoveX(ModelOf(n), Stage.Spot, 1f);
        Invoke(nameof(CheckLockUI), 1f);
        ArrivePanels(n);
        // On entry no shark was on show before, so nothing has to leave.
        if (_nextButton == CarouselStep.Entry) return;
        if (_nextButton == CarouselStep.Next) LeaveAfterNext(n);
        else LeaveAfterPrevious(n);
    }

    private static void SetArrow(GameObject? arrow, GameObject? dispatcherArrow, bool shown)
    {
        MenuTweens.SetShown(arrow, shown);
        MenuTweens.SetShown(dispatcherArrow, shown);
    }

    private void ArrivePanels(int n)
    {
        // Panels of direct neighbours are mostly left to the two Leave methods. For shark 3 only
        // panels 1 and 5 go out here; panel 2 leaves after a next step and panel 4 after a
        // previous one.
        switch (n)
        {
            case 1:
                MenuTweens.In(_shark1);
                foreach (var panel in new[] { _shark2, _shark3, _shark4, _shark5 }) MenuTweens.Out(panel);
                break;
            case 2:
                MenuTweens.In(_shark2);
                MenuTweens.Out(_shark4);
                MenuTweens.Out(_shark5);
                break;
            case 3:
                MenuTweens.Out(_shark1);
                MenuTweens.In(_shark3);
                MenuTweens.Out(_shark5);
                break;
            case 4:
                MenuTweens.Out(_shark1);
                MenuTweens.Out(_shark2);
                MenuTweens.In(_shark4);
                break;
            default:
                MenuTweens.Out(_shark1);
                MenuTweens.Out(_shark2);
                MenuTweens.Out(_shark3);
                MenuTweens.MoveX(Panel_BuyShark2, 200f, 1f, local: true);
                MenuTweens.In(_shark5);
                break;
        }
    }

    // After the next arrow the shark before leaves; sharks 5 to 15 share one panel, and from 6 on the
    // panel of shark 4 is sent out again (it is already out; the move is harmless).
    private void LeaveAfterNext(int n)
    {
        if (n < 2) return;
        // Arriving at shark 6, for example, sends model 5 away, while the panel shared by both
        // stays in place.
        SendAway(n - 1);
        MenuTweens.Out(n switch { 2 => _shark1, 3 => _shark2, 4 => _shark3, _ => _shark4 });
    }

    private void LeaveAfterPrevious(int n)
    {
        if (n == 1)
        {
            // Only model 2 is handled here, since ArrivePanels has already sent out the other
            // panels for shark 1.
            if (!_buttonPressed) return;
            Log.Info("Shark 1 out");
            SendAway(2);
            return;
        }
        // The last shark has no successor that could be leaving.
        if (n >= SharkCatalogue.Count) return;
        SendAway(n + 1);
        // From shark 5 on there is no panel to send out: the shark that leaves uses the same panel
        // as the one arriving.
        var panel = n switch { 2 => _shark3, 3 => _shark4, 4 => _shark5, _ => null };
        MenuTweens.Out(panel);
    }

    private void SendAway(int shark) =>
        MenuTweens.MoveX(ModelOf(shark), Stage.Left, 1f, nameof(TitlePosiReset), gameObject);

    /// <summary>
    /// Shark numbers start at 1 and the array at 0, so shark 5 is element 4. A number without a
    /// model gives null.
    /// </summary>
    private GameObject? ModelOf(int shark) =>
        shark >= 1 && shark <= _skarkPlayer.Length ? _skarkPlayer[shark - 1] : null;

    public void CheckLockUI()
    {
        int n = _sharkNumber;
        // Shark 1 is shown unlocked without asking the catalogue, and BuyShark refuses to sell it.
        if (n == 1) MenuTweens.SetEnabled(_lock, false);
        else if (n == 2)
        {
            bool owned = SharkCatalogue.IsOwned(2);
            MenuTweens.SetEnabled(_lock, !owned);
            // Only hides the panel; nothing in this method shows it again.
            if (owned) MenuTweens.SetShown(Panel_BuyShark2, false);
        }
        else if (SharkCatalogue.IsShark(n)) MenuTweens.SetEnabled(_lock, !SharkCatalogue.IsOwned(n));
    }

    /// <summary>
    /// Buys shark <paramref name="sharkbuy"/> for coins. Coins equal to the price are enough; a shark already
    /// owned costs nothing again.
    /// </summary>
    public void BuyShark(int sharkbuy)
    {
        if (sharkbuy < 2 || sharkbuy > SharkCatalogue.Count) return;
        Log.Info("Select Shark " + sharkbuy);
        if (SharkCatalogue.IsOwned(sharkbuy)) return;
        int coins = Prefs.GetInt(SharkGameEnum._inGameCash);
        int price = SharkCatalogue.PriceOf(sharkbuy);
        // With 500 coins and a price of 500 the purchase goes through and leaves 0.
        if (coins < price)
        {
            if (PluginManager.Instance.Exists()) PluginManager.Instance.ShowToast(NotEnoughMoney);
            return;
        }
        Prefs.SetInt(SharkGameEnum._inGameCash, coins - price);
        Prefs.SetInt(SharkCatalogue.KeyOf(sharkbuy), 1);
        ShowBoughtBanner();
        MenuTweens.SetEnabled(_lock, false);
        // Reads the balance back from the store, so the display gets the amount after payment.
        SharkSlectUpgrade.ShowOwned(Prefs.GetInt(SharkGameEnum._inGameCash));
    }

    private void ShowBoughtBanner() =>
        MenuTweens.Fade(_sharkBougt, 1f, 0.5f, complete: nameof(PopUpClose), completeTarget: gameObject);

    /// <summary>Hides the price, buy button and decoration of each owned shark of the four-shark store.</summary>
    public void SharkCheck()
    {
        // The buy buttons are numbered one below their shark: buy1 belongs to shark 2 and buy4 to
        // shark 5.
        HideIfOwned(2, _shark2Price, buy1, _shark2Bubble);
        HideIfOwned(3, _shark3Price, buy2, _shark3Bubble);
        HideIfOwned(4, _shark4Price, buy3, _shark4Bubble);
        HideIfOwned(5, _shark5Price, buy4, _shark5Bubble);
    }

    private static void HideIfOwned(int shark, GuiText? price, GuiTexture? buy, GuiTexture? decoration)
    {
        if (!SharkCatalogue.IsOwned(shark)) return;
        if (price.Exists()) price.text = "";
        MenuTweens.SetEnabled(buy, false);
        MenuTweens.SetEnabled(decoration, false);
    }

    public void CheckForVideoAvailablity()
    {
        // Seeded only when the key is missing, so reopening the menu keeps the progress made.
        if (!Prefs.HasKey(videosKey)) Prefs.SetInt(videosKey, VideosForShark2);
        SetVideoCount();
    }

    public void SetVideoCount()
    {
        // At zero or below the label keeps its last text.
        if (Prefs.GetInt(videosKey) <= 0 || !Text_5Video.Exists()) return;
        Text_5Video.text = "Watch " + Prefs.GetInt(videosKey, VideosForShark2) + " Videos to\nUnlock the Shark";
    }

    /// <summary>
    /// Counts one finished video toward shark 2; reached from the reward of a finished video only, so a
    /// button cannot hand the shark out.
    /// </summary>
    public string watchSuccess()
    {
        Log.Info("watchSuccess::");
        // A missing key counts as 5, so the first video stores 4 and the fifth stores 0, which
        // unlocks the shark.
        int left = Prefs.GetInt(videosKey, VideosForShark2) - 1;
        Prefs.SetInt(videosKey, left);
        // Has to follow the write, because SetVideoCount reads the count from the store.
        SetVideoCount();
        Log.Info("Videos To watch:: " + left);
        // Further videos take the count below zero and merely write the same ownership value
        // again.
        if (left <= 0)
        {
            Prefs.SetInt(SharkCatalogue.KeyOf(2), 1);
            ShowBoughtBanner();
            MenuTweens.SetEnabled(_lock, false);
            CheckLockUI();
        }
        return left.ToString();
    }
}
