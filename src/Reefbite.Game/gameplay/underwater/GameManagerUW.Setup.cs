namespace Reefbite.Game;

/// <summary>The round's set-up: joystick size, sounds by tag, the chosen shark's skin, the bar's maximum and speed.</summary>
public sealed partial class GameManagerUW
{
    private const string WinMusicTag = "WinMusic";
    private const string EatingTag = "Eating";
    private const string MineSoundTag = "UnderWaterMine";

    private float GUIPageWidth;
    private float GUIPageHeight;
    private GameObject? _mainCamera;

    public GameManagerUW()
    {
        GUIPageWidth = 1280f;
        GUIPageHeight = 800f;
    }

    protected override void OnStart()
    {
        GuiTextureSizer(_joystick);
        _winMusic = SoundTagged(WinMusicTag);
        _eatingSound = SoundTagged(EatingTag);
        _BombSound = SoundTagged(MineSoundTag);
        SetText(_cashDisplay, " ");
        SetText(Toatl_Lc, " ");
        DressShark(StaticVariables._sharkSelected);
        _healthBarValue = BarHeight;
        calledDead = false;
        _hungerSpeed = BarHeight / 100f * 10f;
        StaticVariables._sharkDead = false;
        StaticVariables._levelScore = 0;
        SetShown(_pausePage, false);
        _mainCamera = Camera.main?.gameObject;
        if (PluginManager.Instance.Exists()) PluginManager.Instance.SetReachedPage(AnalyticsHandler_Morvane.Page.Game_Page);
        Log.Info("calling add in INGAME");
    }

    private GameObject? MainCameraObject()
    {
        if (!_mainCamera.Exists()) _mainCamera = Camera.main?.gameObject;
        return _mainCamera;
    }

    // Sounds are found by tag; a scene without one plays nothing there.
    private static AudioSource? SoundTagged(string tag) => GameObject.FindWithTag(tag)?.GetComponent<AudioSource>();

    private void GuiTextureSizer(GuiTexture? texture)
    {
        if (!texture.Exists() || texture.texture == null) return;
        texture.pixelInset = new Rect(0f, 0f,
            texture.texture.width / GUIPageWidth * Screen.width,
            texture.texture.height / GUIPageHeight * Screen.height);
    }

    /// <summary>
    /// Sharks 1-5 wear their own texture on the body; 6-15 the fifth. The body model of the shark's family gets
    /// the shark's material on every part that wears the family's skin. Any other number changes nothing.
    /// </summary>
    private void DressShark(int shark)
    {
        GameObject? model = shark switch
        {
            >= 1 and <= 5 => _DraGon_matChange,
            >= 6 and <= 10 => _Dragon_MatChange2,
            >= 11 and <= 15 => _Dragon_MatChange3,
            _ => null,
        };
        if (model == null) return;
        if (shark == 3) Log.Info("Entered 3rd Texture");
        var skin = SkinOf(model);
        int textureIndex = shark <= 5 ? shark - 1 : 4;
        var body = _sharkBody.Exists() ? _sharkBody.GetComponent<Renderer>() : null;
        if (body.Exists() && textureIndex < _sharkTextures.Length) body.material.mainTexture = _sharkTextures[textureIndex];
        if (shark - 1 < _materialsDrgn.Length && _materialsDrgn[shark - 1] is { } material && skin != null)
            ReplaceSkin(model, skin, material);
    }

    // The skin is the material of the model's first renderer (its body).
    private static string? SkinOf(GameObject model) =>
        model.Exists() ? model.GetComponentInChildren<Renderer>(includeInactive: true)?.sharedMaterial?.name : null;

    private static void ReplaceSkin(GameObject model, string skin, Material material)
    {
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (renderer.sharedMaterial?.name == skin) renderer.material = material;
    }
}
