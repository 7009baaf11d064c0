using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--every-screen SCENE --size WxH --out DIR --data DIR), the test assembly opens one scene of
/// the game in a window of that size, saves the scene as it settles, then opens each of
/// its hidden panels in turn (pause pages, revive pop-ups, level ends, quit, store, settings, daily bonus) and
/// saves each one; in the menu also the exit dialog and the rate request. One window process for all of it
/// (a window resized after it opened keeps drawing its panels at the first size under Xvfb, so each size gets its own).
/// </summary>
public static class EveryScreenProgram
{
    public static readonly (int Width, int Height)[] Sizes = { (1280, 800), (1920, 1080) };
    private const int SettleFrames = 100, PanelFrames = 30;

    // Hidden objects that are pieces of a screen rather than screens of their own.
    private static readonly HashSet<string> NotPanels = new() { "Btn_Video", "WinText", "LockBg", "Dragan_play2", "Dragan_play3" };

    public static int Run(string scene, string sizeText, string folder, string data)
    {
        string[] parts = sizeText.Split('x');
        int width = int.Parse(parts[0]), height = int.Parse(parts[1]);
        var clock = new ManualClock();
        var log = new LogBook();
        log.Written += entry => Console.WriteLine(entry.ToString());
        using var world = GameWorld.Create(new WorldOptions
        {
            Clock = clock, ContentFolder = ContentLocator.Find(), Store = new FileStore(data, log),
            App = new AppInfo { DataFolder = data }, ScreenWidth = width, ScreenHeight = height,
        }, log);
        using var session = new DesktopSession(world, new WindowOptions
        {
            Width = width, Height = height, Title = "every screen " + scene, Audio = false, TargetFps = 0,
        });
        world.MakeCurrent();
        ArriveAsAPlayer();
        // The first scene starts the services every later scene leans on (the platform bridge, the adverts).
        world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        Frames(clock, session, 30);
        Directory.CreateDirectory(folder);
        {
            world.Scenes.LoadNow(scene);
            string size = sizeText;
            var panels = HiddenPanels(world);
            Frames(clock, session, SettleFrames);
            Shoot(clock, session, Path.Combine(folder, $"{scene}-{size}.png"));
            foreach (var panel in panels)
            {
                if (!panel.Exists()) continue;
                panel.SetActive(true);
                Frames(clock, session, PanelFrames);
                Shoot(clock, session, Path.Combine(folder, $"{scene}-{panel.name}-{size}.png"));
                panel.SetActive(false);
            }
            // The first land's help picture is made of screen-space pictures and texts, not a canvas page.
            if (world.AllObjects.FirstOrDefault(go => go.name == "HelpObj" && !go.activeSelf) is { } help)
            {
                // Sized as the shark sizes it when a first visit opens it.
                if (Controller.myScript is { } shark && shark.Exists())
                {
                    shark.GuiTextureSizer(shark.HelpPop);
                    shark.GuiTextureSizer(shark.HelpOk);
                }
                help.SetActive(true);
                Frames(clock, session, PanelFrames);
                Shoot(clock, session, Path.Combine(folder, $"{scene}-{help.name}-{size}.png"));
                help.SetActive(false);
            }
            if (scene == SceneNames.SharkMenuFinal) ShootDialogs(world, clock, session, folder, size);
        }
        return 0;
    }

    // Coins to show, today's bonus taken (its own panel is opened on purpose), the help seen, a level played.
    private static void ArriveAsAPlayer()
    {
        Prefs.SetInt(SharkGameEnum._inGameCash, 12500);
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 1);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DateTime.Now.ToBinary().ToString());
        Prefs.SetInt(StoredKeys.Level, 2);
        Prefs.SetInt(StoredKeys.LevelScore, 300);
        Prefs.SetInt(StoredKeys.TotalScore, 1500);
        Controller._helpShown = "Shown";
        StaticVariables._sharkSelected = 1;
        StaticVariables._loadScene = SceneNames.SharkLevelSelection;
    }

    private static List<GameObject> HiddenPanels(World world) =>
        world.AllObjects.Where(go => !go.activeSelf && !NotPanels.Contains(go.name) &&
                                     IsOnACanvas(go)).ToList();

    private static bool IsOnACanvas(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.name.Contains("Canvas", StringComparison.OrdinalIgnoreCase) ||
                t.gameObject.name.Contains("Canvase", StringComparison.OrdinalIgnoreCase) ||
                t.gameObject.name == "RevivePopUps") return true;
        return false;
    }

    // The two dialogs the game asks of the platform: leaving, and rating it.
    private static void ShootDialogs(World world, ManualClock clock, DesktopSession session, string folder, string size)
    {
        var overlays = world.GetSystem<OverlayLayer>();
        var bridge = MorvaneLibHandler_Morvane.Instance;
        if (overlays == null || !bridge.Exists()) return;
        bridge.ShowAlertDialog("Do you want to exit?", "Yes", "No", NativeDialogType.EXITPAGE);
        Frames(clock, session, PanelFrames);
        Shoot(clock, session, Path.Combine(folder, $"{SceneNames.SharkMenuFinal}-exit-dialog-{size}.png"));
        overlays.Close(overlays.TopModal);
        bridge.ShowAlertDialog("Please Rate this game", "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
        Frames(clock, session, PanelFrames);
        Shoot(clock, session, Path.Combine(folder, $"{SceneNames.SharkMenuFinal}-rate-{size}.png"));
        overlays.Close(overlays.TopModal);
    }

    private static void Frames(ManualClock clock, DesktopSession session, int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            clock.Advance(1 / 60.0);
            session.RunFrame(null);
        }
    }

    private static void Shoot(ManualClock clock, DesktopSession session, string file)
    {
        clock.Advance(1 / 60.0);
        session.RunFrame(() => ScreenCapture.SavePng(ScreenCapture.Take(), file));
    }
}
