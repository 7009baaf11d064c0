/*
 * OnStart notes where each texture of both pages rests, sizes them and schedules the first fly-in.
 * After that OnFrame drives the screen: it handles a press, then glides the camera toward the
 * anchor that MenuShowing selects. Changing page sends the textures of the page being left back to
 * their noted positions at once and brings the other page in one second later through Invoke. Both
 * pages and both directions end in Fly, so they share one duration and delay.
 */
namespace Reefbite.Game;

/// <summary>
/// The older main menu: a main page and a settings page of screen-space textures that spring in from their
/// scene positions and back again, while the camera glides toward each page's anchor. Play opens the chooser.
/// </summary>
public sealed class MenuHandler : Behaviour
{
    private const string MainPage = "Main";
    private const string SettingsPage = "Settings";
    private const double FlyTime = 1.9, FlyDelay = 0.1;

    public GuiTexture? Title, Play, Settings, MGamesMenu, ShareMenu, LBoardMenu, AchMenu;
    /// <summary>
    /// Destinations of the main page, one for each texture field above, with both components
    /// between 0 and 1. The PrePos fields hold the way back.
    /// </summary>
    private readonly Vector2 TitlePos = new(0.195f, 0.4f), PlayPos = new(0.44f, 0.25f), SettingsPos = new(0.33f, 0.07f),
        MGamesMenuPos = new(0.8f, 0.07f), ShareMenuPos = new(0.13f, 0.07f), LBoardMenuPos = new(0.05f, 0.88f),
        AchMenuPos = new(0.88f, 0.88f);
    /// <summary>
    /// Filled once by RecordRestPositions. DeTweenMainMenu flies to these values, so they must be
    /// set before the page can be dismissed.
    /// </summary>
    private Vector2 TitlePrePos, PlayPrePos, SettingsPrePos, MGamesMenuPrePos, ShareMenuuPrePos, LBoardMenuPrePos, AchMenuPrePos;

    public GuiTexture? HomeSet, SoundSet, MGamesSet, LogoSet, SetTitle;
    private readonly Vector2 HomeSetPos = new(0.05f, 0.8f), SoundSetPos = new(0.2f, 0.05f), MGamesSetPos = new(0.74f, 0.05f),
        LogoSetPos = new(0.17f, 0.2f), SetTitlePos = new(0.3158f, 0.8554f);
    private Vector2 HomeSetPrePos, SoundSetPrePos, MGamesSetPrePos, LogoSetPrePos, SetTitlePrePos;

    public GameObject? MyCamera;
    public Transform? CamPosSet, CamPosMain;
    /// <summary>
    /// Holds MainPage or SettingsPage once OnStart has run. OnFrame compares it with just those
    /// two, so another value gives the camera a null anchor; a new page needs its own case there.
    /// </summary>
    private string MenuShowing = "";

    /// <summary>Main-page showings in this run of the game; nothing reads it.</summary>
    public static int showedtimes;

    /// <summary>
    /// Size of the page on which the widths and heights in OnStart are measured; GuiTextureSizer
    /// passes it along with each of them.
    /// </summary>
    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    protected override void OnStart()
    {
        MenuShowing = MainPage;
        // Has to come before the first flight. Read later, the positions would be those of
        // textures already moved, and the pages would no longer return to where the scene put
        // them.
        RecordRestPositions();
        GuiTextureSizer(Play, 124, 124);
        GuiTextureSizer(Title, 867, 486);
        GuiTextureSizer(Settings, 84, 84);
        GuiTextureSizer(MGamesMenu, 84, 84);
        GuiTextureSizer(ShareMenu, 84, 84);
        GuiTextureSizer(LBoardMenu, 60, 60);
        GuiTextureSizer(AchMenu, 60, 60);
        GuiTextureSizer(HomeSet, 84, 84);
        GuiTextureSizer(LogoSet, 842, 433);
        GuiTextureSizer(SoundSet, 84, 83);
        GuiTextureSizer(MGamesSet, 84, 83);
        GuiTextureSizer(SetTitle, 433, 91);
        // Invoke takes the method's name as a string; nameof keeps that string right when the
        // method is renamed.
        Invoke(nameof(TweenMainMenu), 0.5f);
    }

    protected override void OnFrame()
    {
        InputActions();
        // Read after InputActions, so a press that changes the page turns the camera in the same
        // frame, a second before the new textures set off.
        Transform? anchor = MenuShowing == SettingsPage ? CamPosSet : MenuShowing == MainPage ? CamPosMain : null;
        if (MyCamera.Exists()) LegacyDesignPage.Glide(MyCamera.transform, anchor, Time.Delta);
    }

    private void RecordRestPositions()
    {
        TitlePrePos = LegacyDesignPage.FlatPosition(Title);
        PlayPrePos = LegacyDesignPage.FlatPosition(Play);
        SettingsPrePos = LegacyDesignPage.FlatPosition(Settings);
        MGamesMenuPrePos = LegacyDesignPage.FlatPosition(MGamesMenu);
        ShareMenuuPrePos = LegacyDesignPage.FlatPosition(ShareMenu);
        LBoardMenuPrePos = LegacyDesignPage.FlatPosition(LBoardMenu);
        AchMenuPrePos = LegacyDesignPage.FlatPosition(AchMenu);
        HomeSetPrePos = LegacyDesignPage.FlatPosition(HomeSet);
        SoundSetPrePos = LegacyDesignPage.FlatPosition(SoundSet);
        MGamesSetPrePos = LegacyDesignPage.FlatPosition(MGamesSet);
        LogoSetPrePos = LegacyDesignPage.FlatPosition(LogoSet);
        SetTitlePrePos = LegacyDesignPage.FlatPosition(SetTitle);
    }

    /// <summary>
    /// The tests are independent and none returns early, so a press that lies on two overlapping
    /// textures runs both branches, in the order written here.
    /// </summary>
    private void InputActions()
    {
        if (!LegacyDesignPage.PressBegan) return;
        if (LegacyDesignPage.PointerOn(Play)) LegacySceneLoads.Load(SceneNames.SharkSelection);
        if (LegacyDesignPage.PointerOn(Settings))
        {
            MenuShowing = SettingsPage;
            DeTweenMainMenu();
            // The wait gives the outgoing textures a head start of one second. The camera doesn't
            // wait, because MenuShowing is already set.
            Invoke(nameof(TweenSettings), 1f);
        }
        if (LegacyDesignPage.PointerOn(HomeSet))
        {
            MenuShowing = MainPage;
            DeTweenSettings();
            Invoke(nameof(TweenMainMenu), 1f);
        }
        if (LegacyDesignPage.PointerOn(LBoardMenu)) Log.Info("At Leadboard");
    }

    /// <summary>
    /// Reached through Invoke, from OnStart and from the press on HomeSet, so the counter rises
    /// when the flight begins and not at the press.
    /// </summary>
    private void TweenMainMenu()
    {
        showedtimes++;
        MainPageTo(PlayPos, SettingsPos, MGamesMenuPos, ShareMenuPos, LBoardMenuPos, AchMenuPos, TitlePos);
    }

    private void DeTweenMainMenu() =>
        MainPageTo(PlayPrePos, SettingsPrePos, MGamesMenuPrePos, ShareMenuuPrePos, LBoardMenuPrePos, AchMenuPrePos, TitlePrePos);

    private void TweenSettings() => SettingsPageTo(HomeSetPos, MGamesSetPos, SoundSetPos, LogoSetPos, SetTitlePos);

    private void DeTweenSettings() =>
        SettingsPageTo(HomeSetPrePos, MGamesSetPrePos, SoundSetPrePos, LogoSetPrePos, SetTitlePrePos);

    /// <summary>
    /// All seven arguments are Vector2, so a swapped pair still compiles and sends textures to each
    /// other's places. Both callers must keep this order, with the title last.
    /// </summary>
    private void MainPageTo(Vector2 play, Vector2 settings, Vector2 moreGames, Vector2 share, Vector2 board,
        Vector2 achievements, Vector2 title)
    {
        Fly(Play, play);
        Fly(Settings, settings);
        Fly(MGamesMenu, moreGames);
        Fly(ShareMenu, share);
        Fly(LBoardMenu, board);
        Fly(AchMenu, achievements);
        Fly(Title, title);
    }

    /// <summary>
    /// The more-games position comes before the sound position here, while the fields above are
    /// declared the other way round.
    /// </summary>
    private void SettingsPageTo(Vector2 home, Vector2 moreGames, Vector2 sound, Vector2 logo, Vector2 title)
    {
        Fly(HomeSet, home);
        Fly(MGamesSet, moreGames);
        Fly(SoundSet, sound);
        Fly(LogoSet, logo);
        Fly(SetTitle, title);
    }

    private static void Fly(GuiTexture? element, Vector2 destination) =>
        LegacyDesignPage.FlyIn(element, destination, FlyTime, FlyDelay);

    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
