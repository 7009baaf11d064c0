/*
 * Turns a button's name into an action by passing it down a chain of switches that stops at the
 * first match. Either overload of CheckGUIClick tries MenuPageRow first, then its own switch, then
 * CanvasPlayRow or TexturePlayRow, then SharedRow and last PlayRow, where an unknown name ends
 * without effect. A name the two entries treat differently therefore has to be matched before
 * SharedRow. The actions share state through StaticVariables and through the static objects that
 * OnStart publishes.
 */
namespace Reefbite.Game;

/// <summary>
/// The buttons of the shark scenes, by object name: canvas buttons bind <see cref="FingTheClick"/> with their
/// own name, texture buttons reach the texture entry. A row whose menu, camera or play object is not in the
/// loaded scene is skipped. At start the component publishes its scene's menu canvases.
/// </summary>
public sealed partial class ClickEventManager : Behaviour
{
    /// <summary>
    /// These stay null until OnStart has run. As statics they outlive the scene and keep the
    /// objects of the component that started last, so readers have to check them before use.
    /// </summary>
    public static GameObject? _menuCanvas;
    public static GameObject? __settingsCanvas;
    public static GameObject? _selectThemCnvs;
    public static GameObject? _selectSharkCnvs;
    public static GameObject? _storePop;
    public static GameObject? nextShrk;
    public static GameObject? PrevShrk;
    public static GameObject? _menuUI2Static;
    public static Text? SharkName_Static;

    public GameObject? _menu123;
    public GameObject? _settings123;
    public GameObject? _selectTheme;
    public GameObject? _selectShark;
    public GameObject? _StorePopUp123;
    public GameObject? _Btn_nextShrk;
    public GameObject? _Btn_prevShrk;
    public GameObject? _menuUI2;
    public Text? SharkName;

    protected override void OnStart()
    {
        // Copied without a check: a field left unset publishes null over whatever an earlier scene
        // had put there.
        _menuCanvas = _menu123;
        __settingsCanvas = _settings123;
        _selectThemCnvs = _selectTheme;
        _selectSharkCnvs = _selectShark;
        _storePop = _StorePopUp123;
        nextShrk = _Btn_nextShrk;
        PrevShrk = _Btn_prevShrk;
        _menuUI2Static = _menuUI2;
        SharkName_Static = SharkName;
    }

    public void FingTheClick(string Value) => CheckGUIClick(Value);

    /// <summary>The canvas entry; names are matched exactly.</summary>
    public static void CheckGUIClick(string? clickedGUI)
    {
        if (clickedGUI == null) return;
        Log.Info(clickedGUI);
        if (MenuPageRow(clickedGUI, switchCanvases: true)) return;
        switch (clickedGUI)
        {
            case "Btn_NextShark": NextSharkOnCard(); break;
            case "Btn_PrevShark": PrevSharkOnCard(); break;
            case "Free500": FreeCoins(logged: true); break;
            case "Free500_Watch": FreeCoins(logged: false); break;
            case "Btn_Rete_Us": RateUs(logged: true); break;
            case "Btn_StarRate": RateUs(logged: false); break;
            case "MoreGames_B": MoreGames(); break;
            case "Btn_Close_UndrWater": CloseUnderwaterPause(); break;
            // The canvas entry also hides the level-complete panel published by Levelcompleatenew;
            // the texture entry passes false and leaves it alone.
            case "Btn_NextLevel": NextLevel(hidePanel: true); break;
            default:
                if (!CanvasPlayRow(clickedGUI)) SharedRow(clickedGUI);
                break;
        }
    }

    /// <summary>The texture entry, for screen-space texture buttons; <paramref name="_obj"/> is not used.</summary>
    public static void CheckGUIClick(string? clickedGUI, GameObject? _obj)
    {
        // CheckClick returns null when a finger lifts over no clickable texture, so such a touch
        // ends here.
        if (clickedGUI == null) return;
        Log.Info(clickedGUI);
        if (MenuPageRow(clickedGUI, switchCanvases: false)) return;
        switch (clickedGUI)
        {
            case "Btn_NextShark": NextSharkOfStore(); break;
            case "Btn_PrevShark": PrevSharkOfStore(); break;
            case "Btn_RateYesMenu": MenuRateYes(); break;
            case "Btn_RateNoMenu": MenuRateNo(); break;
            case "Btn_NextLevel": NextLevel(hidePanel: false); break;
            // These names are logged above and go no further; without this row they would pass on
            // to the shared rows.
            case "Btn_Twt" or "Btn_fbmsg" or "Btn_WhatsApp" or "Btn_MoreGames": break;
            default:
                if (!TexturePlayRow(clickedGUI)) SharedRow(clickedGUI);
                break;
        }
    }

    // The menu's page buttons, in both entries: only the canvas entry switches the canvases too.
    private static bool MenuPageRow(string name, bool switchCanvases)
    {
        switch (name)
        {
            case "Btn_Play": Play(switchCanvases); break;
            case "Btn_Settings": Settings(switchCanvases); break;
            case "Btn_Store": Store(switchCanvases); break;
            case "Btn_HomeMenu": HomeMenu(switchCanvases); break;
            case "Btn_BackMenuTheme": BackMenuTheme(switchCanvases); break;
            case "Btn_Surface": ChooseMode(MenuRoutes.LevelSelection, 1, switchCanvases); break;
            case "Btn_UnderWater": ChooseMode(MenuRoutes.UnderWaterScene, 2, switchCanvases); break;
            case "Btn_BackTheme": BackTheme(switchCanvases); break;
            default: return false;
        }
        return true;
    }

    // Rows both entries share.
    private static void SharedRow(string name)
    {
        switch (name)
        {
            case "Btn_SharkSelection": BackToSharkSelection(); break;
            case "Btn_Home": Home(); break;
            // False leaves _retryMission as it is and does not clear it; NextLevel resets the
            // flag.
            case "Btn_Retry": Retry(retryMission: false); break;
            case "Btn_RetryLevel": Retry(retryMission: true); break;
            case "CameraChange": ChangeCameraAngle(); break;
            case "Btn_NextIsland": TurnIsland(+1); break;
            case "Btn_PrevIsland": TurnIsland(-1); break;
            case "Btn_buy2": Buy(2); break;
            case "Btn_buy3": Buy(3); break;
            case "Btn_buy4": Buy(4); break;
            case "Btn_buy5": Buy(5); break;
            case "Btn_Pause": PauseUnderwater(); break;
            case "Btn_Close": CloseUnderwaterPause(); break;
            default: PlayRow(name); break;
        }
    }

    private static void GoThroughLoading(string scene)
    {
        // The name has to be stored before the load, because LoadingScript reads _loadScene in its
        // OnStart and falls back to the main menu when the name is not in the build.
        StaticVariables._loadScene = scene;
        Scenes.Load(SceneNames.LoadingScene);
    }

    /// <summary>
    /// Statics survive the reload, which is how _retryMission and the replay counters reach the
    /// restarted level. With ReplaysPerLand at 2, a counter at 0 allows two reloads, and the third
    /// press of the next-level button moves on.
    /// </summary>
    private static void Reload() => Scenes.Load(Scenes.ActiveIndex);
}
