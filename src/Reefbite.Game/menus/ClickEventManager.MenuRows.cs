/*
 * Most handlers here follow one path: Menu fetches the menu manager or ends the action, AimCamera
 * picks the camera's next anchor, the manager changes its own state, and Show switches the
 * canvases. With switchCanvases false a handler stops before that last step. The shark arrows
 * share the static MenuManager._sharkNumber and move it through Step. The handlers that leave for
 * another scene, turn the lands or call the plugin manager don't need the menu manager.
 */
namespace Reefbite.Game;

/// <summary>The rows of the main menu and the land choice; the texture entry switches no canvases.</summary>
public sealed partial class ClickEventManager
{
    /// <summary>
    /// Names the camera's stopping places for AimCamera. Settings uses Store as well, and the shark
    /// selection uses Initial.
    /// </summary>
    private enum Anchor { Initial, Store, Theme }

    /// <summary>
    /// Without a menu manager nothing happens at all: the camera keeps its target and the canvases
    /// stay as they are, so the screen can't end up half switched.
    /// </summary>
    private static void Play(bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        AimCamera(Anchor.Theme);
        menu.PlayButton();
        if (!switchCanvases) return;
        Show(_menuCanvas, false);
        Show(_menuUI2Static, false);
        Show(_selectThemCnvs, true);
    }

    private static void Settings(bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        AimCamera(Anchor.Store);
        menu.SettingsButton();
        if (!switchCanvases) return;
        Show(__settingsCanvas, true);
        Show(FreeCashPopUpEanbel.sharkSelect_obj_Static, false);
        Show(_menuCanvas, false);
        Show(_menuUI2Static, false);
    }

    private static void Store(bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        if (switchCanvases) Log.Info("Store button");
        AimCamera(Anchor.Store);
        menu.StoreButton();
        if (!switchCanvases) return;
        // Reached on the canvas path alone; the texture entry leaves the theme chosen earlier in
        // place.
        StaticVariables.SelectedTheme = 0;
        Show(_menuCanvas, false);
        Show(_menuUI2Static, false);
        Show(_storePop, true);
    }

    private static void HomeMenu(bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        AimCamera(Anchor.Initial);
        // Records the main page as the route, which BackMenuTheme doesn't do although it returns
        // to the same page.
        StaticVariables._goToMenu = MenuRoutes.Home;
        menu.MenuUI();
        if (!switchCanvases) return;
        Show(__settingsCanvas, false);
        Show(_storePop, false);
        Show(_menuCanvas, true);
        Show(_menuUI2Static, true);
    }

    private static void BackMenuTheme(bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        AimCamera(Anchor.Initial);
        menu.MenuUI();
        if (!switchCanvases) return;
        Show(_selectThemCnvs, false);
        Show(_menuCanvas, true);
        Show(_menuUI2Static, true);
    }

    /// <summary>
    /// The route and theme are stored before the manager is called, so whatever it reads of them is
    /// the new choice. Keep that order when adding steps.
    /// </summary>
    private static void ChooseMode(string route, int theme, bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        AimCamera(Anchor.Initial);
        StaticVariables._goToMenu = route;
        StaticVariables.SelectedTheme = theme;
        menu.SharkSelection();
        menu.SharkCheck();
        if (!switchCanvases) return;
        Show(_selectThemCnvs, false);
        Show(_selectSharkCnvs, true);
        Show(FreeCashPopUpEanbel.sharkSelect_obj_Static, true);
    }

    /// <summary>
    /// Reverses the canvas changes of ChooseMode, but leaves the stored route and theme until
    /// another mode is chosen.
    /// </summary>
    private static void BackTheme(bool switchCanvases)
    {
        if (!Menu(out var menu)) return;
        AimCamera(Anchor.Theme);
        menu.BackToTheme();
        if (!switchCanvases) return;
        Show(_selectSharkCnvs, false);
        Show(_selectThemCnvs, true);
        Show(FreeCashPopUpEanbel.sharkSelect_obj_Static, false);
    }

    // The canvas arrows step through all fifteen sharks and refresh the card, moved or not; the shark
    // number never leaves 1 to 15.
    private static void NextSharkOnCard()
    {
        if (!Menu(out var menu)) return;
        StaticVariables._nextButtonTap = true;
        menu._buttonPressed = true;
        // Lets 14 step to 15 and leaves 15 where it is. The refresh below stands outside the
        // condition, so the card is redrawn at the end of the row too.
        if (MenuManager._sharkNumber <= SharkCatalogue.Count - 1) Step(menu, +1);
        SharkSlectUpgrade.Refresh(MenuManager._sharkNumber);
        Log.Info("SharkNumber: " + MenuManager._sharkNumber);
    }

    /// <summary>
    /// Sets _nextButtonTap just as the forward arrow does, but not _buttonPressed. Shark 2 steps to
    /// 1, and 1 stays.
    /// </summary>
    private static void PrevSharkOnCard()
    {
        if (!Menu(out var menu)) return;
        StaticVariables._nextButtonTap = true;
        if (MenuManager._sharkNumber >= 2) Step(menu, -1);
        SharkSlectUpgrade.Refresh(MenuManager._sharkNumber);
        Log.Info("SharkNumber: " + MenuManager._sharkNumber);
    }

    // The texture arrows belong to the older store of five sharks: no card, and no further than shark 5.
    private static void NextSharkOfStore()
    {
        if (!Menu(out var menu)) return;
        StaticVariables._nextButtonTap = true;
        menu._buttonPressed = true;
        // The number is shared with the card arrows and may already be above 5. From 9, say, this
        // arrow does nothing, while the backward one still steps to 8.
        if (MenuManager._sharkNumber <= 4) Step(menu, +1);
    }

    private static void PrevSharkOfStore()
    {
        if (!Menu(out var menu)) return;
        StaticVariables._nextButtonTap = true;
        if (MenuManager._sharkNumber >= 2) Step(menu, -1);
        Log.Info("SharkNumber: " + MenuManager._sharkNumber);
    }

    /// <summary>
    /// The range check is the caller's job. The number moves before ChangeShark runs, so the
    /// manager already sees the new shark; the sign of the step gives the direction.
    /// </summary>
    private static void Step(MenuManager menu, int by)
    {
        MenuManager._sharkNumber += by;
        menu.ChangeShark(by > 0 ? CarouselStep.Next : CarouselStep.Previous);
    }

    /// <summary>
    /// SharkCheck follows whether or not the purchase went through, since no result is tested here.
    /// </summary>
    private static void Buy(int shark)
    {
        if (!Menu(out var menu)) return;
        menu.BuyShark(shark);
        menu.SharkCheck();
    }

    private static void MenuRateYes()
    {
        if (Menu(out var menu)) menu.RateYes();
    }

    private static void MenuRateNo()
    {
        if (Menu(out var menu)) menu.RateNo();
    }

    /// <summary>
    /// Static fields outlast the scene change, so the route set here is still there when the menu
    /// scene loads. Home leaves the route as it was.
    /// </summary>
    private static void BackToSharkSelection()
    {
        StaticVariables._goToMenu = MenuRoutes.SharkSelection;
        GoThroughLoading(SceneNames.SharkMenuFinal);
    }

    private static void Home()
    {
        // The time scale isn't tied to one scene, so it is put back to 1 before leaving; otherwise
        // a paused or slowed game could carry over.
        Time.Scale = 1f;
        GoThroughLoading(SceneNames.SharkMenuFinal);
    }

    private static void TurnIsland(int by)
    {
        var lands = CamLevelSelection._camLSscript;
        if (!lands.Exists()) return;
        int land = lands._cameraNumber + by;
        // Wraps round at both ends: 5 + 1 = 6 becomes 1, and 1 - 1 = 0 becomes 5. The number has
        // to be stored before ChangeLevelView, which reads it to choose the turn and the lock.
        lands._cameraNumber = land > CamLevelSelection.LandCount ? 1 : land < 1 ? CamLevelSelection.LandCount : land;
        lands.ChangeLevelView();
    }

    /// <summary>
    /// The flag affects the log line alone; the video is requested either way, provided a plugin
    /// manager exists.
    /// </summary>
    private static void FreeCoins(bool logged)
    {
        if (logged) Log.Info("Free 500 coins video");
        if (PluginManager.Instance.Exists()) PluginManager.Instance.ShowRewardedVideoAd(RewardType_Morvane.Coins);
    }

    private static void RateUs(bool logged)
    {
        if (PluginManager.Instance.Exists()) PluginManager.Instance.RateUS();
        if (logged) Log.Info("Rate us");
    }

    private static void MoreGames()
    {
        Log.Info("More games");
        if (PluginManager.Instance.Exists()) PluginManager.Instance.MoreGames();
    }

    /// <summary>
    /// When this returns false the out value may be null despite its type, so callers must return
    /// without touching it.
    /// </summary>
    private static bool Menu(out MenuManager menu)
    {
        menu = MenuManager._menuMgr!;
        return MenuManager._menuMgr.Exists();
    }

    /// <summary>
    /// Sets the target and nothing more; CameraEffect.OnFrame does the gliding over the following
    /// frames. In a scene without that camera the rest of the action still runs.
    /// </summary>
    private static void AimCamera(Anchor anchor)
    {
        var camera = CameraEffect._camPathControl;
        if (!camera.Exists()) return;
        camera._targetPosi = anchor switch
        {
            Anchor.Store => camera._storePosi,
            Anchor.Theme => camera._themePosi,
            _ => camera._initialPosi,
        };
    }

    /// <summary>
    /// Skips a canvas that doesn't exist, so a scene holding just some of them doesn't stop a
    /// handler halfway.
    /// </summary>
    private static void Show(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }
}
