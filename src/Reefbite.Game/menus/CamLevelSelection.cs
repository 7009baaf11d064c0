namespace Reefbite.Game;

/// <summary>
/// The land choice: turns the camera rig from land to land, shows the lock backdrop with the price of a
/// closed land and plays an open land through the loading screen. Land n is open while the key "z" holds n or
/// more; land 1 always is.
/// </summary>
public sealed class CamLevelSelection : Behaviour
{
    public const int LandCount = 5;
    public const string PickPrefix = "Level_";
    private const float PickReach = 500f;

    private static readonly float[] Yaws = [0f, 73f, 145f, 217.5f, 289.5f];
    private static readonly int[] Prices = [0, 10000, 25000, 35000, 45000];

    public static CamLevelSelection? _camLSscript;
    public static GameObject? LockMyBg_Static;

    public int _cameraNumber;
    public UIparent? _levelSelectUI;
    public GameObject?[] lock_123 = [];
    public GameObject? LockMyBg;
    public GameObject? next;
    public GameObject? preve;
    public GameObject? txt_Talptocontinue;
    public Text? txt_CostOfLevel;
    public string lvl_found = PickPrefix + 1;

    public GameObject? _camLvl1, _camLvl2, _camLvl3, _camLvl4, _camLvl5, _lock, btn_nextLvl, btn_prevLvl;

    /// <summary>The coins land <paramref name="land"/> costs, or 0 for land 1 and numbers outside 1 to 5.</summary>
    public static int PriceOf(int land) => land is >= 2 and <= LandCount ? Prices[land - 1] : 0;

    public static bool IsOpen(int land) => land == 1 || Prefs.GetInt(SharkGameEnum._islandUnlocked) >= land;

    protected override void OnStart()
    {
        Show(preve, false);
        CheckLandLockStatus();
        Time.Scale = 1f;
        _cameraNumber = 1;
        _camLSscript = this;
        LockMyBg_Static = LockMyBg;
        if (_levelSelectUI.Exists()) _levelSelectUI.MoveInGUI();
        Show(LockMyBg, false);
        Show(txt_Talptocontinue, true);
    }

    protected override void OnFrame()
    {
        if (!Input.GetMouseButtonUp(0) || Camera.main is not { } camera) return;
        var ray = camera.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, PickReach) || StaticVariables.popUpEnabled) return;
        string name = hit.collider.gameObject.name;
        if (PlayIfOpen(name, hidesBackdrop: false)) Log.Info("Land picked: " + name);
    }

    public void ChangeLevelView()
    {
        Show(next, true);
        Show(preve, true);
        int n = _cameraNumber;
        if (n == 1)
        {
            Show(preve, false);
            TurnTo(1);
            Show(LockMyBg, false);
            Show(txt_Talptocontinue, true);
            lvl_found = PickPrefix + 1;
            return;
        }
        if (n is < 2 or > LandCount) return;
        if (n == LandCount) Show(next, false);
        TurnTo(n);
        lvl_found = PickPrefix + n;
        Invoke(nameof(LockCheck), 1f);
    }

    private void TurnTo(int land) => Tween.RotateTo(gameObject,
        Tween.Args("y", Yaws[land - 1], "time", 1f, "delay", 0f, "easeType", Ease.InOutSine));

    public void LockCheck()
    {
        int n = _cameraNumber;
        if (n is < 2 or > LandCount) return;
        bool closed = !IsOpen(n);
        Show(LockMyBg, closed);
        Show(txt_Talptocontinue, !closed);
        if (closed && txt_CostOfLevel.Exists()) txt_CostOfLevel.text = PriceOf(n).ToString();
    }

    /// <summary>
    /// Hides the locks of the open lands; land 1 is open before anything is bought, and the list may be
    /// shorter or longer than "z".
    /// </summary>
    public void CheckLandLockStatus()
    {
        int open = Math.Min(Math.Max(Prefs.GetInt(SharkGameEnum._islandUnlocked), 1), lock_123.Length);
        for (int i = 0; i < open; i++) Show(lock_123[i], false);
    }

    public void LevelSelect_v(string Level_v)
    {
        if (StaticVariables.popUpEnabled) return;
        if (PlayIfOpen(Level_v, hidesBackdrop: true)) Log.Info("Land chosen: " + Level_v);
    }

    public void GotoPlaymode() => LevelSelect_v(lvl_found);

    private bool PlayIfOpen(string pickName, bool hidesBackdrop)
    {
        if (!pickName.StartsWith(PickPrefix, StringComparison.Ordinal) ||
            !int.TryParse(pickName.AsSpan(PickPrefix.Length), out int land) ||
            pickName != PickPrefix + land || land is < 1 or > LandCount || !IsOpen(land))
            return false;
        StaticVariables._levelSelected = land;
        StaticVariables._loadScene = SceneNames.Level(land);
        if (hidesBackdrop && land == LandCount) Show(LockMyBg, false);
        Scenes.Load(SceneNames.LoadingScene);
        return true;
    }

    private static void Show(GameObject? target, bool shown)
    {
        if (target.Exists()) target.SetActive(shown);
    }
}
