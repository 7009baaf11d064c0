/*
 * Runs the main menu by starting tweens: a button method sends pages out, brings one in and
 * adjusts the title, bubbles and extra buttons to match. OnEnable counts the app start, OnCreate
 * hides pop-ups and bubbles, and OnStart opens the menu page or the carousel, depending on
 * StaticVariables._goToMenu. Finished tweens call back by method name on this object, where
 * TitlePosiReset and SetSharkPosi return the title and the shark models to their waiting places.
 * The static _sharkNumber and _surface carry the shark in view and the surface mode between these
 * calls.
 */
namespace Reefbite.Game;

/// <summary>
/// The main menu: its pages (menu, settings, store, mode choice, carousel, shark display, shark info panels),
/// the title and bubbles that move with them, the coin balance and the app-start count. The carousel and
/// shark buying are the other half of the class.
/// </summary>
public sealed partial class MenuManager : Behaviour
{
    // Where the title waits: thrown far left on leaving the menu page, then put far right to come in again.
    private const float TitleHome = 0.2f;
    private const float TitleGone = -20.64811f;
    private const float TitleWaiting = 3.710352f;
    /// <summary>
    /// The x positions of the preview shark: SharkDisplay puts it at the first at once, then slides
    /// it to the second in one second.
    /// </summary>
    private const float PreviewStart = -53.02177f;
    private const float PreviewStage = -4.425316f;

    /// <summary>
    /// Set by the first menu to be enabled and cleared on disable, so callers must test it with
    /// Exists before use, as the shark card's buy button does.
    /// </summary>
    public static MenuManager? _menuMgr;
    /// <summary>
    /// Counts from 1. It stays 0 until OnStart sets it, and the shark card reads that 0 as its cue
    /// to show half-filled bars.
    /// </summary>
    public static int _sharkNumber = 0;
    public static bool _surface = false;
    public static bool _underSea = false;
    public static Text? txt_SignIn_Static;
    public static string videosKey = StoredKeys.VideosWatched;
    public static int selectedVideoType = 0;

    public GameObject? _bubblePanel;
    public GameObject? _underWaterShark;
    public GameObject? _prevBtn;
    public GameObject? _nextBtn;
    public GameObject?[] _skarkPlayer = new GameObject?[SharkCatalogue.Count];
    public UIparent? _settingsPage, _playGame, _storePage, _menuPage, _sharkDisplay, _sharkSelection;
    public UIparent? _shark1, _shark2, _shark3, _shark4, _shark5;
    public bool _buttonPressed;
    public GuiText? _cashText;
    public GuiText? _shark2Price, _shark3Price, _shark4Price, _shark5Price;
    public GuiTexture? _sharkBougt;
    public GuiTexture? _notEnoughMoney;
    public GuiTexture? buy1, buy2, buy3, buy4;
    public GuiTexture? _shark2Bubble, _shark3Bubble, _shark4Bubble, _shark5Bubble;
    public GuiTexture? _lock;
    public GuiTexture? _menuTitle;
    public GuiTexture? _menuBubble;
    public GameObject? Panel_BuyShark2;
    public GameObject? SocialBtnObj;
    public GameObject? Rate_popUp;
    public Text? txt_SignIn;
    public GameObject? Btn_VideoInStore;
    public GameObject? Btn_Video;
    public GameObject? MoreGamesIconObj;
    public Text? Text_5Video;

    /// <summary>
    /// Starts at a value no real balance should have, so the first ShowCash writes the text even
    /// when the balance is 0.
    /// </summary>
    private int _shownCash = int.MinValue;

    protected override void OnEnable()
    {
        if (!_menuMgr.Exists()) _menuMgr = this;
        // The flag is static and outlives this object, so coming back to the menu in the same run
        // does not count as another start.
        if (StaticVariables.sv_gameStarted) return;
        StaticVariables.sv_gameStarted = true;
        string opens = SharkGameEnum._noOfOpen;
        // A missing key stores 1; a stored 4 becomes 5.
        Prefs.SetInt(opens, Prefs.HasKey(opens) ? Prefs.GetInt(opens) + 1 : 1);
    }

    protected override void OnDisable()
    {
        if (_menuMgr.Exists()) _menuMgr = null;
    }

    protected override void OnCreate()
    {
        // Zero-time fades make both pop-ups transparent from the start. Their completion runs
        // PopUpClose, whose own fades name no completion, so the chain ends there.
        MenuTweens.Fade(_notEnoughMoney, 0f, 0f, complete: nameof(PopUpClose), completeTarget: gameObject);
        MenuTweens.Fade(_sharkBougt, 0f, 0f, complete: nameof(PopUpClose), completeTarget: gameObject);
        MenuTweens.Fade(_menuBubble, 0f, 0f);
        MenuTweens.Scale(_bubblePanel, 0f, 0f);
    }

    protected override void OnStart()
    {
        StaticVariables._presentKillTask = 1;
        ShowCash();
        // ReturnToCarousel changes _goToMenu itself, so the route must be tested before it is
        // called.
        if (StaticVariables._goToMenu == MenuRoutes.SharkSelection) ReturnToCarousel();
        else MenuUI();
        _buttonPressed = false;
        _underSea = false;
        _sharkNumber = 1;
        // Play may have left time slowed or stopped, and the scale would carry over into the menu.
        Time.Scale = 1f;
        if (Prefs.GetInt(SharkGameEnum._noOfOpen) % 2 == 0 && Prefs.GetString(SharkGameEnum._ratedGame) != "true")
            Invoke(nameof(RateGameNow), 2f);
        CheckForVideoAvailablity();
        if (PluginManager.Instance.Exists())
        {
            PluginManager.Instance.RequestRewardedVideoAd();
            PluginManager.Instance.SetReachedPage(AnalyticsHandler_Morvane.Page.Menu_Page);
        }
    }

    protected override void OnFrame() => ShowCash();

    // The player left play by the shark-selection button: the menu opens on the carousel, surface mode.
    private void ReturnToCarousel()
    {
        MenuTweens.Scale(_bubblePanel, 0f, 0f);
        SharkSelection();
        // A tap on a model loads a scene only for the LevelSelection and UnderWaterScene routes.
        // Left at SharkSelection, the route would match neither and the tap would open nothing.
        StaticVariables._goToMenu = MenuRoutes.LevelSelection;
        MenuTweens.SetShown(ClickEventManager._menuCanvas, false);
        MenuTweens.SetShown(ClickEventManager._menuUI2Static, false);
        MenuTweens.SetShown(ClickEventManager._selectThemCnvs, false);
        MenuTweens.SetShown(ClickEventManager._selectSharkCnvs, true);
    }

    private void ShowCash()
    {
        int cash = Prefs.GetInt(SharkGameEnum._inGameCash);
        // Called every frame, so the text is rewritten only when the balance differs. While the
        // text is missing, _shownCash keeps its old value, and the balance is written once the
        // text appears.
        if (cash == _shownCash || !_cashText.Exists()) return;
        _shownCash = cash;
        _cashText.text = cash.ToString();
    }

    public void MenuUI()
    {
        Invoke(nameof(SharkOff), 1f);
        MenuTweens.SetEnabled(_notEnoughMoney, true);
        MenuTweens.SetEnabled(_sharkBougt, true);
        MenuTweens.SetEnabled(_menuBubble, true);
        if (_bubblePanel.Exists() && _bubblePanel.GetComponent<Renderer>() is { } renderer) renderer.enabled = true;
        if (_bubblePanel.Exists() && _bubblePanel.GetComponent<GuiTexture>() is { } panel) panel.enabled = true;
        Time.Scale = 1f;
        MenuTweens.Scale(_bubblePanel, 0f, 0f);
        // The bubble waits 0.8 seconds and then fades to half opacity over one second, so it
        // appears while the title is settling.
        MenuTweens.Fade(_menuBubble, 0.5f, 1f, 0.8f);
        MenuTweens.MoveX(_menuTitle?.gameObject, TitleHome, 1f);
        MenuTweens.In(_menuPage);
        MenuTweens.Out(_settingsPage);
        MenuTweens.Out(_playGame);
        MenuTweens.Out(_storePage);
        MenuTweens.Scale(Btn_VideoInStore, 0f, 0.2f);
        MenuTweens.Scale(SocialBtnObj, 1f, 0.25f, 0.5f);
    }

    /// <summary>
    /// Opens the mode choice. The carousel is sent out as well as the other pages, and the bubble
    /// panel shrinks to nothing, whereas SettingsButton grows it to full size.
    /// </summary>
    public void PlayButton()
    {
        MenuTweens.Scale(_bubblePanel, 0f, 1f);
        MenuTweens.Fade(_menuBubble, 0f, 0.5f);
        ThrowTitleOut();
        MenuTweens.Scale(SocialBtnObj, 0f, 0.25f);
        MenuTweens.Out(_sharkSelection);
        MenuTweens.Out(_menuPage);
        MenuTweens.Out(_settingsPage);
        MenuTweens.In(_playGame);
        MenuTweens.Out(_storePage);
    }

    public void SettingsButton()
    {
        MenuTweens.Fade(_menuBubble, 0f, 0.5f);
        ThrowTitleOut();
        MenuTweens.Out(_menuPage);
        MenuTweens.In(_settingsPage);
        MenuTweens.Out(_playGame);
        MenuTweens.Out(_storePage);
        MenuTweens.Scale(_bubblePanel, 1f, 1f, 0.2f);
    }

    public void StoreButton()
    {
        MenuTweens.Scale(Btn_VideoInStore, 1f, 1f, 0.2f);
        ThrowTitleOut();
        MenuTweens.Fade(_menuBubble, 0f, 0.5f);
        MenuTweens.Out(_menuPage);
        MenuTweens.Out(_settingsPage);
        MenuTweens.Out(_playGame);
        MenuTweens.In(_storePage);
    }

    public void SharkDisplay()
    {
        _underSea = true;
        // Placing comes before the slide so that each visit starts from far left; otherwise a
        // second visit would start where the shark last stopped.
        MenuTweens.Place(_underWaterShark, PreviewStart);
        MenuTweens.Out(_playGame);
        MenuTweens.In(_sharkDisplay);
        MenuTweens.MoveX(_underWaterShark, PreviewStage, 1f);
    }

    public void SharkSelection()
    {
        SharkCheck();
        // Set before ChangeShark so the carousel enters at shark 1, which has no predecessor; that
        // is why the previous button is hidden.
        _sharkNumber = 1;
        MenuTweens.SetShown(_prevBtn, false);
        _surface = true;
        MenuTweens.In(_sharkSelection);
        MenuTweens.Out(_playGame);
        ChangeShark(CarouselStep.Entry);
        Invoke(nameof(SharkOn), 0.2f);
        StaticVariables.sv_showShark++;
        MenuTweens.SetShown(Btn_Video, true);
        MenuTweens.Scale(MoreGamesIconObj, 1f, 0.5f);
    }

    public void BackToTheme()
    {
        Invoke(nameof(SharkOff), 1f);
        MenuTweens.SetEnabled(_lock, false);
        Log.Info("back surface: " + (_surface ? "True" : "False"));
        MenuTweens.Out(_sharkSelection);
        MenuTweens.Out(_sharkDisplay);
        MenuTweens.In(_playGame);
        foreach (var panel in new[] { _shark1, _shark2, _shark3, _shark4, _shark5 }) MenuTweens.Out(panel);
        // Both modes come back through here, and _surface tells whether a carousel model must be
        // cleared away. Clearing the flag keeps a repeated call from sliding the model out again.
        // The slide ends in SetSharkPosi, which parks all fifteen models.
        if (_surface)
        {
            _surface = false;
            if (SharkCatalogue.IsShark(_sharkNumber))
                MenuTweens.MoveX(ModelOf(_sharkNumber), Stage.Removed, 1f, nameof(SetSharkPosi), gameObject);
            // A local move, so 1500 is measured from the panel's parent and not in world space.
            MenuTweens.MoveX(Panel_BuyShark2, 1500f, 1f, local: true);
        }
        MenuTweens.SetShown(Btn_Video, false);
        MenuTweens.Scale(MoreGamesIconObj, 0f, 0.5f);
    }

    /// <summary>
    /// The tween runs on the title object but TitlePosiReset belongs to this one, so gameObject is
    /// passed as the completion target.
    /// </summary>
    private void ThrowTitleOut() =>
        MenuTweens.MoveX(_menuTitle?.gameObject, TitleGone, 2f, nameof(TitlePosiReset), gameObject);

    /// <summary>
    /// Runs when the two-second throw ends. The title jumps from far left to the right-hand waiting
    /// place, so the next MenuUI brings it in from the right.
    /// </summary>
    public void TitlePosiReset()
    {
        MenuTweens.Place(_menuTitle?.gameObject, TitleWaiting);
        foreach (int neighbour in ParkedNeighbours(_sharkNumber)) Park(ModelOf(neighbour), Stage.Neighbours);
    }

    public void SetSharkPosi()
    {
        for (int n = 1; n <= SharkCatalogue.Count; n++) Park(ModelOf(n), Stage.All);
    }

    /// <summary>
    /// The models beside the one shown: shark 3 gives 2 and 4, while the end sharks 1 and 5 give
    /// one each. Other numbers give an empty list, and then no model is parked.
    /// </summary>
    private static int[] ParkedNeighbours(int shown) => shown switch
    {
        1 => [2],
        2 => [1, 3],
        3 => [2, 4],
        4 => [5, 3],
        5 => [4],
        _ => [],
    };

    /// <summary>
    /// Only x comes from the caller. Height and depth are copied from the preview shark to keep the
    /// models in line with it, so without that shark nothing is moved.
    /// </summary>
    private void Park(GameObject? model, float x)
    {
        if (!_underWaterShark.Exists()) return;
        Vector3 preview = _underWaterShark.transform.position;
        MenuTweens.Place(model, x, preview.Y, preview.Z);
    }

    /// <summary>
    /// Both pop-ups hold for 0.2 seconds and then fade over 0.5, so they are gone after 0.7
    /// seconds.
    /// </summary>
    public void PopUpClose()
    {
        MenuTweens.Fade(_notEnoughMoney, 0f, 0.5f, 0.2f);
        MenuTweens.Fade(_sharkBougt, 0f, 0.5f, 0.2f);
    }

    public void SharkOff() { }

    public void SharkOn() { }

    public void RateGameNow() { }

    public void RateYes() { }

    public void RateNo() { }

    public void Btn_SingIn_click1() { }

    public void Enabel_RatePop() => MenuTweens.SetShown(Rate_popUp, true);

    public void Dissabel_RatePop() => MenuTweens.SetShown(Rate_popUp, false);

    /// <summary>
    /// A watch-video button of the menu. The unlock purpose asks the hub for a video; only its finished
    /// reward counts toward the shark (<see cref="watchSuccess"/>).
    /// </summary>
    public void WatchVideo(int type)
    {
        // Stored for every type, even when no video is requested below.
        selectedVideoType = type;
        if (type == (int)RewardType_Morvane.Unlock && PluginManager.Instance.Exists())
            PluginManager.Instance.ShowRewardedVideoAd(RewardType_Morvane.Unlock);
    }

    public void UpdatePlayGamesText(bool isSignedIn)
    {
        // The label names what a press will do, not the present state: a signed-in player sees
        // "Sign Out".
        if (txt_SignIn.Exists()) txt_SignIn.text = isSignedIn ? "Sign Out" : "Sign In";
    }
}
