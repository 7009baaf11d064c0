using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--every-screen SCENE --size WxH --out DIR --data DIR [--server URL]), the test assembly
/// opens one scene of the game in a window of that size and saves the scene as it settles (a scene that moves
/// on by itself, as the loading screens do, as it was on its last frame), then opens each of its hidden panels
/// in turn (pause pages, revive pop-ups, level ends, quit) and saves each one. The main menu's pages are opened
/// by their buttons, as the player opens them (<see cref="EveryScreenMenu"/>); in the menu also the exit
/// dialog and the rate request. "Adverts" (with the publisher server) pictures the adverts and the game-services
/// screens (<see cref="EveryScreenAdverts"/>). One window process for all of it (a window resized after it
/// opened keeps drawing its panels at the first size under Xvfb, so each size gets its own).
/// </summary>
public static class EveryScreenProgram
{
    public static readonly (int Width, int Height)[] Sizes = { (1280, 800), (1920, 1080) };
    public const string Adverts = EveryScreenAdverts.Name;
    private const int SettleFrames = 100, PanelFrames = 30;

    // Hidden objects that are pieces of a screen rather than screens of their own.
    private static readonly HashSet<string> NotPanels = new() { "Btn_Video", "WinText", "LockBg", "Dragan_play2", "Dragan_play3" };

    // Pages the game shows only online, with what it downloaded; "Adverts" pictures them on their own road.
    private static readonly HashSet<string> OnlinePages = new() { "IconFrame", "SliderMenuAd", "ExitPanel" };

    // The older screens' second pages, opened by a press on the texture button that leads to them.
    private static readonly Dictionary<string, string> OlderPages = new()
    {
        [SceneNames.Menu] = "Settings", [SceneNames.SharkSelection] = "Next", [SceneNames.LevelSelection] = "Next",
    };

    public static int Run(string scene, string sizeText, string folder, string data, string? server = null)
    {
        string[] parts = sizeText.Split('x');
        int width = int.Parse(parts[0]), height = int.Parse(parts[1]);
        var reachability = server != null ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        using var run = WindowRun.OfGame("every screen " + scene, width, height, data, reachability: reachability);
        var world = run.World;
        world.MakeCurrent();
        Directory.CreateDirectory(folder);
        var camera = new EveryScreenCamera(run, folder, scene, sizeText);
        if (scene == Adverts)
        {
            BonusTakenToday();
            world.Scenes.LoadNow(world.Scenes.List.Names[0]);
            PublisherAddresses.Use(server ?? "http://127.0.0.1:9");
            return EveryScreenAdverts.Run(world, camera);
        }
        ArriveAsAPlayer();
        // The first scene starts the services every later scene leans on (the platform bridge, the adverts).
        world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        camera.Frames(30);
        ShootScene(world, camera, scene);
        return 0;
    }

    private static void ShootScene(World world, EveryScreenCamera camera, string scene)
    {
        world.Scenes.LoadNow(scene);
        var panels = HiddenPanels(world, scene);
        if (!Settle(camera, scene)) return;
        foreach (var panel in panels)
        {
            if (!panel.Exists()) continue;
            panel.SetActive(true);
            camera.Frames(PanelFrames);
            camera.Shoot(panel.name);
            panel.SetActive(false);
        }
        ShootHelpPicture(world, camera);
        if (OlderPages.TryGetValue(scene, out string? button) && camera.TapTexture(world, button))
        {
            camera.Seconds(3f);
            camera.Shoot(button);
        }
        if (scene != SceneNames.SharkMenuFinal) return;
        EveryScreenMenu.ShootPages(camera);
        ShootDialogs(world, camera);
    }

    // The first land's help picture is made of screen-space pictures and texts, not a canvas page.
    private static void ShootHelpPicture(World world, EveryScreenCamera camera)
    {
        if (world.AllObjects.FirstOrDefault(go => go.name == "HelpObj" && !go.activeSelf) is not { } help) return;
        // Sized as the shark sizes it when a first visit opens it.
        if (Controller.myScript is { } shark && shark.Exists())
        {
            shark.GuiTextureSizer(shark.HelpPop);
            shark.GuiTextureSizer(shark.HelpOk);
        }
        help.SetActive(true);
        camera.Frames(PanelFrames);
        camera.Shoot(help.name);
        help.SetActive(false);
    }

    // Shoots the scene once it settles; false when it moved on to another scene before (its panels went with it).
    private static bool Settle(EveryScreenCamera camera, string scene)
    {
        var last = camera.KeepFrame();
        for (int frame = 1; frame < SettleFrames; frame++)
        {
            var next = camera.KeepFrame();
            if (Scenes.ActiveName != scene)
            {
                camera.Save(last, null);
                return false;
            }
            last = next;
        }
        camera.Shoot(null);
        return true;
    }

    // Coins to show, today's bonus taken (its own panel is opened on purpose), the help seen, a level played.
    private static void ArriveAsAPlayer()
    {
        BonusTakenToday();
        Prefs.SetInt(StoredKeys.Level, 2);
        Prefs.SetInt(StoredKeys.LevelScore, 300);
        Prefs.SetInt(StoredKeys.TotalScore, 1500);
        Controller._helpShown = "Shown";
        StaticVariables._sharkSelected = 1;
        StaticVariables._loadScene = SceneNames.SharkLevelSelection;
    }

    private static void BonusTakenToday()
    {
        Prefs.SetInt(SharkGameEnum._inGameCash, 12500);
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 1);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DateTime.Now.ToBinary().ToString());
    }

    // A panel is a hidden object on a canvas whose parents all show, so switching it on shows it; the menu's
    // own pages are left to their buttons.
    private static List<GameObject> HiddenPanels(World world, string scene)
    {
        var byButtons = scene == SceneNames.SharkMenuFinal ? EveryScreenMenu.PanelNames.ToHashSet() : [];
        return world.AllObjects.Where(go => !go.activeSelf && !NotPanels.Contains(go.name) && !OnlinePages.Contains(go.name) && !byButtons.Contains(go.name) &&
                                            ParentsShown(go) && IsOnACanvas(go)).ToList();
    }

    private static bool ParentsShown(GameObject go)
    {
        for (var t = go.transform.parent; t != null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    private static bool IsOnACanvas(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() != null || t.gameObject.name == "RevivePopUps") return true;
        return false;
    }

    // The two dialogs the game asks of the platform: leaving, and rating it.
    private static void ShootDialogs(World world, EveryScreenCamera camera)
    {
        var overlays = world.GetSystem<OverlayLayer>();
        var bridge = MorvaneLibHandler_Morvane.Instance;
        if (overlays == null || !bridge.Exists()) return;
        // Offline, the back key in the menu asks whether to leave.
        world.Input.FeedKeyTap(Keys.Escape);
        camera.Frames(PanelFrames);
        camera.Shoot("exit-dialog");
        overlays.Close(overlays.TopModal);
        bridge.ShowAlertDialog("Please Rate this game", "Rate US", "Cancel", NativeDialogType.RATEPOPUP);
        camera.Frames(PanelFrames);
        camera.Shoot("rate");
        overlays.Close(overlays.TopModal);
    }
}
