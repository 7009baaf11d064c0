namespace Reefbite.Game;

/// <summary>
/// The older screens' timed loading screen: a four-frame loader whose transparency pulses, and one second after
/// it starts an immediate load of the scene in <see cref="LevelToGo"/>. It puts the game back to normal speed
/// first, so the wait also runs when a paused level sent the player here, and it never waits for ever: a name
/// the build lacks opens the older menu, and so does a load that left the player here a second later.
/// </summary>
public sealed class Loading : Behaviour
{
    private const float LoadDelay = 1f, FrameInterval = 0.4f, PulseSpeed = 0.5f;
    private const float HighestAlpha = 1f, LowestAlpha = 0.2f;

    /// <summary>The scene opened one second after the loading screen starts.</summary>
    public static string LevelToGo = "";

    public GuiTexture? BG, Loader;
    public Texture?[] LoaderImg = Array.Empty<Texture?>();
    private int LoaderIndex;
    public Color LoaderColor = Color.White;
    public float alpha;
    public bool increment;

    /// <summary>A level is on its way; set by the screens that open one, cleared when the load starts.</summary>
    public static bool intoGame;

    public GuiText? TaskText, taskTitle;

    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        if (taskTitle.Exists()) taskTitle.text = "";
        LoaderIndex = 1;
        alpha = 0.5f;
        InvokeRepeating(nameof(UpdateLoader), 0f, FrameInterval);
        GuiTextureSizer(BG, 1280, 800);
        GuiTextureSizer(Loader, 260.5f, 27.5f);
        if (TaskText.Exists()) TaskText.text = "";
        Invoke(nameof(GoToLevel), LoadDelay);
    }

    protected override void OnFrame()
    {
        if (Loader.Exists()) Loader.color = LoaderColor.WithAlpha(alpha);
        LoaderColor = LoaderColor.WithAlpha(alpha);
        alpha += (increment ? PulseSpeed : -PulseSpeed) * Time.Delta;
        if (alpha > HighestAlpha) increment = false;
        if (alpha < LowestAlpha) increment = true;
    }

    /// <summary>Shows frames 1, 2, 3, 0, 1 ... of <see cref="LoaderImg"/>, one each 0.4 s.</summary>
    private void UpdateLoader()
    {
        LoaderIndex = LoaderIndex + 1 > 4 ? 1 : LoaderIndex + 1;
        int frame = LoaderIndex - 1;
        if (Loader.Exists() && frame < LoaderImg.Length && LoaderImg[frame] is { } picture) Loader.texture = picture;
    }

    private void GoToLevel()
    {
        intoGame = false;
        LegacySceneLoads.Load(LevelToGo);
        // A load that succeeds ends this screen and this call with it.
        Invoke(nameof(LeaveForTheMenu), LoadDelay);
    }

    private void LeaveForTheMenu()
    {
        Log.Error($"Scene '{LevelToGo}' did not open; opening '{SceneNames.Menu}' instead.");
        Scenes.Load(SceneNames.Menu);
    }

    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
