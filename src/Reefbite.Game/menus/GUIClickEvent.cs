namespace Reefbite.Game;

/// <summary>
/// The screen-space texture buttons of a shark scene: sizes every texture and text for the screen from the
/// 1280 by 800 design page, shows a press effect and sound while a finger is down on a button, and on release
/// hands the name of the top-most button under the finger to the dispatcher's texture entry.
/// Its parent holds the children "SelectionEffect" (the highlight) and "AudioEffect" (the press sound).
/// </summary>
public sealed class GUIClickEvent : Behaviour
{
    public const string BackgroundTag = "BG";
    public const string BloodTag = "Blood";
    public const string KeepSizeTag = "NotUi";
    public const string Board = "BOARD";
    private const float ClickableAlpha = 0.1f;
    private const float PressedShrink = -0.02f;

    public GameObject? _bubbleEffect;
    public bool forMobile;
    public GuiTexture[] _textures = [];
    public List<GuiTexture>? _tempTexture;
    public bool manualButtonAdd;
    public bool popupEffect;
    public Font? _newFont;

    private GuiText[] _textGui = [];
    private GuiTexture? _selectedTexture;
    private AudioSource? _audioSource;
    private bool checkZVal;
    private readonly float GUIPageWidth = 1280f;
    private readonly float GUIPageHeight = 800f;
    private GameObject? _selected;
    private GameObject? _ref;

    protected override void OnEnable()
    {
        checkZVal = true;
        if (!manualButtonAdd) _textures = GameObject.FindObjectsOfType<GuiTexture>();
        var siblings = transform.parent;
        _selectedTexture = Sibling(siblings, "SelectionEffect")?.GetComponent<GuiTexture>();
        _audioSource = Sibling(siblings, "AudioEffect")?.GetComponent<AudioSource>();
        _textGui = GameObject.FindObjectsOfType<GuiText>();
    }

    protected override void OnDisable() => _textures = [];

    protected override void OnStart()
    {
        forMobile = checkZVal;
        SetGUITextures();
        MenuTweens.SetEnabled(_selectedTexture, false);
        SetGuiTextSize();
    }

    protected override void OnFrame()
    {
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].phase != TouchPhase.Began) continue;
            SetSelectedTexture(touches[i].position);
            if (Scenes.ActiveName == SceneNames.SharkMenuFinal) SplashBubble();
        }
        for (int i = 0; i < touches.Count; i++)
        {
            if (!touches[i].HasEnded) continue;
            if (_selectedTexture.Exists() && _selectedTexture.enabled) _selectedTexture.enabled = false;
            if (_ref.Exists()) _ref.transform.localScale = new Vector3(0f, 0f, 1f);
            // The dispatcher takes an object beside the name and ignores it; none is ever given.
            ClickEventManager.CheckGUIClick(CheckClick(touches[i].position), null);
        }
    }

    // The menu's bubble splash where the screen is touched, placed in the main camera's viewport fractions.
    private void SplashBubble()
    {
        if (!_bubbleEffect.Exists() || Camera.main is not { } camera) return;
        Vector3 viewport = camera.ScreenToViewportPoint(new Vector3(Input.mousePosition, 0f));
        _bubbleEffect.transform.position = new Vector3(viewport.X, viewport.Y, 5f);
        if (_bubbleEffect.GetComponent<GuiTextureAnimation>() is { } splash) splash.SplashNow();
    }

    private static GameObject? Sibling(Transform? parent, string name)
    {
        if (parent == null) return null;
        foreach (var child in parent.Children)
            if (child.gameObject.name == name) return child.gameObject;
        return null;
    }

    public void SetGUITextures()
    {
        foreach (var texture in _textures) GuiTextureSizer(texture);
    }

    /// <summary>A picture of w by h design pixels covers w/1280 of the screen's width and h/800 of its height.</summary>
    public void GuiTextureSizer(GuiTexture? GUITextureName)
    {
        if (!GUITextureName.Exists() || GUITextureName.texture == null || GUITextureName.CompareTag(KeepSizeTag)) return;
        var screen = gameObject.World.Screen;
        GUITextureName.pixelInset = new Rect(0f, 0f, GUITextureName.texture.width / GUIPageWidth * screen.Width,
            GUITextureName.texture.height / GUIPageHeight * screen.Height);
    }

    /// <summary>
    /// Texts keep their share of the design page's width. A size of 0 or above the page width has no share
    /// to keep and stays as it is.
    /// </summary>
    public void SetGuiTextSize()
    {
        int width = gameObject.World.Screen.Width;
        foreach (var text in _textGui)
        {
            if (!text.Exists()) continue;
            if (text.fontSize > 0 && text.fontSize <= GUIPageWidth)
            {
                int share = (int)GUIPageWidth / text.fontSize;
                text.fontSize = (int)(width / (float)share);
            }
            text.fontStyle = FontStyle.Normal;
            if (_newFont != null) text.font = _newFont;
        }
    }

    public void SetSelectedTexture(Vector2 inputPos)
    {
        foreach (var texture in _textures)
        {
            if (!IsPressCandidate(texture, inputPos)) continue;
            var parent = texture.transform.parent;
            AddGuiButtonsToList(texture);
            if (parent != null || texture.gameObject.activeInHierarchy) PlayPressSound();
        }
        selectedButtonForTexture();
    }

    private static bool IsPressCandidate(GuiTexture texture, Vector2 point)
    {
        if (!texture.Exists() || !texture.HitTest(point) || texture.CompareTag(BackgroundTag) || !texture.enabled ||
            texture.CompareTag(BloodTag) || texture.gameObject.name == Board)
            return false;
        var parent = texture.transform.parent;
        return parent == null || parent.gameObject.activeInHierarchy;
    }

    private void PlayPressSound()
    {
        if (_audioSource.Exists() && !_audioSource.isPlaying) _audioSource.Play();
    }

    public void AddGuiButtonsToList(GuiTexture _tex) => (_tempTexture ??= new List<GuiTexture>()).Add(_tex);

    private void selectedButtonForTexture()
    {
        if (_tempTexture is not { Count: > 0 } candidates) return;
        _selected = TopMost(candidates).gameObject;
        _tempTexture = null;
        if (_selected.name == Board) return;
        if (popupEffect)
        {
            _selected.transform.localScale = new Vector3(PressedShrink, PressedShrink, 1f);
            _ref = _selected;
            return;
        }
        if (!_selectedTexture.Exists() || _selected.GetComponent<GuiTexture>() is not { } pressed) return;
        _selectedTexture.enabled = true;
        _selectedTexture.pixelInset = pressed.pixelInset;
        _selectedTexture.transform.SetParent(_selected.transform, false);
        _selectedTexture.transform.localPosition = new Vector3(0f, 0f, 10f);
    }

    /// <summary>The name of the top-most clickable texture under the point, or null.</summary>
    public string? CheckClick(Vector2 inputPos)
    {
        _tempTexture = null;
        foreach (var texture in _textures)
            if (IsClickCandidate(texture, inputPos)) AddGuiButtonsToList(texture);
        return selectedButton();
    }

    private static bool IsClickCandidate(GuiTexture texture, Vector2 point)
    {
        if (!texture.Exists() || !texture.HitTest(point) || texture.color.a <= ClickableAlpha ||
            texture.CompareTag(BackgroundTag) || !texture.enabled || texture.CompareTag(BloodTag) ||
            !texture.gameObject.activeInHierarchy)
            return false;
        var parent = texture.transform.parent;
        return parent == null || parent.gameObject.activeInHierarchy;
    }

    private string? selectedButton()
    {
        if (_tempTexture is not { Count: > 0 } candidates) return null;
        _selected = TopMost(candidates).gameObject;
        _tempTexture = null;
        return _selected.name;
    }

    // The first of equal z values wins.
    private static GuiTexture TopMost(List<GuiTexture> candidates)
    {
        var top = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
            if (candidates[i].transform.position.Z > top.transform.position.Z) top = candidates[i];
        return top;
    }
}
