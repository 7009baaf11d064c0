namespace Reefbite.Game;

/// <summary>
/// The player's shark on the beach: steering by touch drags, arrows and the "Vertical" axis, the leap attack,
/// health (drained on land and by bullets), points for knocking props about, the health revive, the help
/// picture of the first land and the kill-task banner. People count their own kills when the leap carries the
/// shark's "Player" shapes into them. The object carries its own clip player ("Jump", "Slow Swim", "deathcrok"),
/// a rigid body and the shapes that touch water, ground and props.
/// </summary>
public sealed partial class Controller : Behaviour
{
    private static readonly Color Yellow = new(1f, 0.9215686f, 0.0156863f, 1f);
    private static readonly Vector3 ScorePopHome = new(0.5f, 0.4f, 0f);

    public static Controller? myScript;
    public static float Health = 100f;
    public static bool StillInWater;
    public static Color ScorePopColor = Yellow;

    /// <summary>"Shown" once the help picture has been scheduled in this process.</summary>
    public static string _helpShown = "NotShown";

    public float MoveSpeed = 8f;
    public Vector3 MoveDir;
    public GuiText? ScorePop;
    public GuiText? TaskText;
    public bool onGround;
    public bool inWater;
    public bool Jumping;
    public GuiTexture? HealthBar;
    public GuiTexture? HealthBarFrame;
    public GuiTexture? HealthCroc;
    public GuiTexture? CounterIcon;
    public GuiTexture? TimerIcon;
    public GuiTexture? ScoreIcon;
    public GuiTexture? HelpPop;
    public GuiTexture? HelpOk;
    public GuiTexture? TaskPatch;
    public GuiTexture? AttackButtn;
    public GameObject? SharkBody;
    public GameObject? HelpObj;
    public GameObject? _levelFail;
    public AudioSource? _swimSound;
    public float f;
    public float ystartPosi;
    public bool moveForWard_v;
    public bool moveBackWard_v;
    public bool Is_OnlyOnce;

    /// <summary>The shark models' root: the shown model's clip player holds "Take 001" and "Dragon1_Idle".</summary>
    public GameObject? PlayerObj_anim;

    public float buildTexPageWidth = DesignPage.Width;
    public float GUIPageWidth = DesignPage.Width;
    public float buildTexPageHeight = DesignPage.Height;
    public float GUIPageHeight = DesignPage.Height;

    [NonSerialized] private Animation? _ownClips;
    [NonSerialized] private Animation? _modelClips;
    [NonSerialized] private Rigidbody? _body;
    [NonSerialized] private TweenArgs? _scorePopRise;

    protected override void OnCreate() => myScript = this;

    protected override void OnStart()
    {
        _ownClips = GetComponent<Animation>();
        _body = GetComponent<Rigidbody>();
        _swimSound = SurfaceScene.FindByTag("SwimShark")?.GetComponent<AudioSource>();
        Input.multiTouchEnabled = true;
        MakeWaterSurfaceTrigger();

        ScorePop = GameObject.Find("ScorePop")?.GetComponent<GuiText>() ?? ScorePop;
        ScorePopColor = Yellow;
        TaskPatch = GameObject.Find("TaskPatch")?.GetComponent<GuiTexture>() ?? TaskPatch;
        TaskText = GameObject.Find("TaskText")?.GetComponent<GuiText>() ?? TaskText;
        SharkBody = GameObject.Find("Armature") ?? SharkBody;
        SizeHud();
        PlaceTaskText();

        if (HelpObj.Exists()) HelpObj.SetActive(false);
        ScheduleHelpOrTask();

        Health = 100f;
        // The fill is drawn from the health at once, not only from the first change on.
        SizeHealthBar();
        Prefs.SetInt(StoredKeys.LevelScore, 0);
        Jumping = false;
        AttackButtn = GameObject.Find("AttackButn")?.GetComponent<GuiTexture>() ?? AttackButtn;
        GuiTextureSizer(AttackButtn, 122f, 122f);
        MoveSpeed = 8f;
    }

    private void MakeWaterSurfaceTrigger()
    {
        var water = GameObject.Find("water_plane_top");
        if (!water.Exists()) return;
        water.tag = SurfaceTags.WaterTop;
        var trigger = water.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
    }

    private void SizeHud()
    {
        HealthBar = GameObject.Find("HealthBarFill")?.GetComponent<GuiTexture>() ?? HealthBar;
        GuiTextureSizer(HealthBar);
        GuiTextureSizer(GameObject.Find("HealthBarFrame")?.GetComponent<GuiTexture>() ?? HealthBarFrame);
        GuiTextureSizer(GameObject.Find("HealthCroc")?.GetComponent<GuiTexture>() ?? HealthCroc, 113f, 38f);
        GuiTextureSizer(GameObject.Find("CounterIcon")?.GetComponent<GuiTexture>() ?? CounterIcon);
        GuiTextureSizer(GameObject.Find("TimerIcon")?.GetComponent<GuiTexture>() ?? TimerIcon);
        GuiTextureSizer(GameObject.Find("ScoreIcon")?.GetComponent<GuiTexture>() ?? ScoreIcon);
        GuiTextureSizer(TaskPatch, 700f, 95f);
        if (TaskPatch.Exists()) TaskPatch.enabled = false;
        if (TaskText.Exists()) TaskText.text = "";
    }

    private void PlaceTaskText()
    {
        if (TaskText.Exists() && TaskPatch.Exists())
        {
            TaskText.transform.position = TaskPatch.transform.position + new Vector3(0.1f, 0.03f, 10f);
            TaskText.fontSize = Screen.width / 30;
        }
        if (ScorePop.Exists()) ScorePop.fontSize = (int)MathF.Round(Screen.width * 0.035f);
    }

    private void ScheduleHelpOrTask()
    {
        bool helpLevel = StaticVariables._currentLevel == 1 || Scenes.ActiveName == SceneNames.IntroScene;
        if (helpLevel && _helpShown == "NotShown")
        {
            _helpShown = "Shown";
            if (HelpPop.Exists()) GuiTextureSizer(HelpPop);
            if (HelpOk.Exists()) GuiTextureSizer(HelpOk);
            if (HelpObj.Exists())
            {
                HelpObj.SetActive(false);
                Invoke(nameof(WaitForHelp), 1f);
            }
        }
        Invoke(nameof(PauseforTask), 2f);
    }

    /// <summary>Sized by its own picture; a texture without one keeps its inset.</summary>
    public void GuiTextureSizer(GuiTexture? texture) => DesignPage.SizeByPicture(texture);

    public void GuiTextureSizer(GuiTexture? texture, float textureWidth, float textureHeight) =>
        DesignPage.Size(texture, textureWidth, textureHeight);

    /// <summary>The health bar follows the raw health, below zero too.</summary>
    internal void SizeHealthBar() => GuiTextureSizer(HealthBar, 46f, Health * 2.12f);
}
