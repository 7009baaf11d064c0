namespace Reefbite.Game;

/// <summary>
/// The screen-picture pause screen of a surface land and its head-up display group: the pictures are sized on
/// the design page and hidden at start; the dispatcher hides them and shows the HUD again on resume.
/// </summary>
public sealed class PauseGame : Behaviour
{
    /// <summary>Pictures tagged so keep the inset the scene gave them.</summary>
    public const string KeepSizeTag = "NotUi";

    public static PauseGame? _pauseScript;

    public GuiTexture? PauseHUD;
    public GuiTexture? Resume;
    public GuiTexture? Restart;
    public GuiTexture? HomePause;
    public GuiTexture? PauseBoard;
    public GuiTexture? Btn_MoreGames;
    public GuiTexture? title;
    public GuiTexture? SoundOn;
    public GuiTexture? JumpButton;
    public GameObject? AllHUDObjs;
    public float GUIPageWidth = DesignPage.Width;
    public float GUIPageHeight = DesignPage.Height;

    protected override void OnStart()
    {
        _pauseScript = this;
        PauseHUD = GameObject.Find("Btn_PauseSurface")?.GetComponent<GuiTexture>() ?? PauseHUD;
        JumpButton = GameObject.Find("AttackButn")?.GetComponent<GuiTexture>() ?? JumpButton;
        AllHUDObjs = GameObject.Find("HealthBarObjs") ?? AllHUDObjs;
        foreach (var picture in new[] { PauseHUD, Resume, Restart, HomePause, PauseBoard })
            if (picture.Exists() && picture.tag != KeepSizeTag) DesignPage.SizeByPicture(picture);
        HidePauseScreen();
    }

    public void HidePauseScreen() => ShowPieces(false);

    public void ShowPauseScreen() => ShowPieces(true);

    public void HideHUD()
    {
        if (AllHUDObjs.Exists()) AllHUDObjs.SetActive(false);
    }

    /// <summary>Also after a level end hid the HUD: resuming always brings it back.</summary>
    public void ShowHUD()
    {
        if (AllHUDObjs.Exists()) AllHUDObjs.SetActive(true);
    }

    private void ShowPieces(bool shown)
    {
        foreach (var piece in new[] { Resume, Restart, HomePause, PauseBoard, Btn_MoreGames, title, SoundOn })
            if (piece.Exists()) piece.gameObject.SetActive(shown);
    }
}
