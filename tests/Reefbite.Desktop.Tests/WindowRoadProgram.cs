using Raylib_cs;
using Reefbite.Game;
using NVector2 = System.Numerics.Vector2;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--window-road NAME --out DIR --data DIR), the test assembly plays a road of the game in a
/// 1280x800 window with every key and click fed through the window's input source, and saves a picture after
/// each step as DIR/NN-step.png. A step that is not reached in time ends the program with its name.
/// <para>
/// Frames between pictures run the whole game on the window's input but are drawn and shown only now and then
/// (and for the last few frames before each picture): presenting a frame under the test display's software
/// renderer costs some 25 ms, the game's own frame about one, and nobody looks at those frames.
/// </para>
/// </summary>
public static class WindowRoadProgram
{
    public const int Width = 1280, Height = 800;
    private const double GameSecondsPerStep = 30;
    private const int DrawEvery = 30, DrawnBeforePicture = 3;

    // Act runs once when the step begins, Steer before every frame of it; Reached is asked with the game
    // seconds since the step began, for at most Within of them.
    private sealed record Step(string Name, Action<ScriptedWindowInput> Act, Func<double, bool> Reached, float Hold = 0.5f,
        Action<ScriptedWindowInput>? Steer = null, double Within = GameSecondsPerStep);

    public static readonly IReadOnlyDictionary<string, string[]> Roads = new Dictionary<string, string[]>
    {
        ["first-start"] = ["tutorial-help", "task", "swim", "leap", "tutorial-won", "menu-after-tutorial", "exit-dialog", "second-start-menu"],
        ["rounds"] = ["menu", "modes", "carousel", "lands", "land1-help", "land1-task", "land1-play", "land1-paused",
                      "land1-resumed", "land1-won", "home-from-land1",
                      "modes-again", "carousel-again", "underwater", "underwater-swim", "underwater-paused", "underwater-resumed", "underwater-eating",
                      "revive-offer", "result-board", "home-from-underwater"],
    };

    private static IEnumerable<Step> StepsOf(string road, Action restart) => road switch
    {
        "first-start" =>
        [
            new("tutorial-help", _ => { }, _ => Scenes.ActiveName == SceneNames.IntroScene && HelpHolds()),
            new("task", i => ClickTexture(i, Controller.myScript?.HelpOk), _ => TaskShown(), 0.3f),
            new("swim", i => i.Hold(KeyboardKey.Up, true), t => t > 1.5),
            new("leap", i => i.Tap(KeyboardKey.Space), t => Controller.myScript is { Jumping: true } || t > 1, 0.3f),
            new("tutorial-won", _ => { }, _ => Shown("Canvas/LevelComplete/Board/Btn_Home"), 1.5f, HuntPeople),
            new("menu-after-tutorial", i => { RoadHands.Off(i); Click(i, "Canvas/LevelComplete/Board/Btn_Home"); },
                _ => Scenes.ActiveName == SceneNames.SharkMenuFinal && Settled("MenuCanvas/Btn_Play"), 1f),
            new("exit-dialog", i => i.Tap(KeyboardKey.Escape), _ => World.Current.GetSystem<OverlayLayer>() is { Visible.Count: > 0 }),
            new("second-start-menu", _ => restart(), t => Scenes.ActiveName == SceneNames.SharkMenuFinal && t > 2),
        ],
        _ => [.. SurfaceRound(), .. UnderwaterRound()],
    };

    // Menu, surface, the first shark, land 1: the help, a pause and back, then the shark hunts until the land is won.
    private static IEnumerable<Step> SurfaceRound() =>
    [
        new("menu", _ => { }, _ => Scenes.ActiveName == SceneNames.SharkMenuFinal && Settled("MenuCanvas/Btn_Play"), 1f),
        new("modes", i => Click(i, "MenuCanvas/Btn_Play"), _ => Settled("ThemeCanvas/Btn_Surface")),
        new("carousel", i => Click(i, "ThemeCanvas/Btn_Surface"), _ => Settled("SharkSelectCanvas/Btn_NextShark"), 1f),
        new("lands", i => ClickModel(i, "SharkModels/Surface_1"), _ => Scenes.ActiveName == SceneNames.SharkLevelSelection, 1.5f),
        new("land1-help", i => ClickModel(i, "Lands/Level_1"), _ => Scenes.ActiveName == SceneNames.Level1 && HelpHolds()),
        new("land1-task", i => { ClickTexture(i, Controller.myScript?.HelpOk); i.Hold(KeyboardKey.Up, true); }, _ => TaskShown(), 0.3f),
        new("land1-play", i => i.Tap(KeyboardKey.Space), t => t > 1.5),
        new("land1-paused", i => { i.Hold(KeyboardKey.Up, false); Click(i, "Canvas/InGameHud/Btn_PauseSurface"); },
            _ => Shown("Canvas/PausePop") && Time.Scale == 0f, 1f),
        new("land1-resumed", i => Click(i, "Canvas/PausePop/Board/Btn_Close_pause"), _ => !Shown("Canvas/PausePop") && Time.Scale == 1f),
        new("land1-won", _ => { }, _ => Shown("Canvas/LevelComplete/Board/Btn_Home"), 1.5f, HuntPeople),
        new("home-from-land1", i => { RoadHands.Off(i); Click(i, "Canvas/LevelComplete/Board/Btn_Home"); },
            _ => Scenes.ActiveName == SceneNames.SharkMenuFinal && Settled("MenuCanvas/Btn_Play"), 1f),
    ];

    // Menu, under water: the joystick, a pause and back, fish eaten, mines hit until the bar is empty, the revive
    // refused, the result board, home.
    private static IEnumerable<Step> UnderwaterRound() =>
    [
        new("modes-again", i => Click(i, "MenuCanvas/Btn_Play"), _ => Settled("ThemeCanvas/Btn_UnderWater"), 0.2f),
        new("carousel-again", i => Click(i, "ThemeCanvas/Btn_UnderWater"), _ => Settled("SharkSelectCanvas/Btn_NextShark"), 1f),
        new("underwater", i => { _coinsBeforeTheRound = Prefs.GetInt(SharkGameEnum._inGameCash); ClickModel(i, "SharkModels/Surface_1"); }, _ => Scenes.ActiveName == SceneNames.UnderWaterScene && Time.SinceSceneLoad > 1.5f),
        new("underwater-swim", DragJoystick, t => t > 1.5),
        new("underwater-paused", i => Click(i, "Canvse_PlayArea/Btn_Pause"), _ => Shown("Canvase_Pauses/PausePanel") && Time.Scale == 0f),
        new("underwater-resumed", i => Click(i, "Canvase_Pauses/PausePanel/Btn_Close_UndrWater"),
            _ => Shown("Canvse_PlayArea/Btn_Pause") && Time.Scale == 1f),
        // Fish up to the first coin band (500), so the result board pays coins.
        new("underwater-eating", _ => { }, _ => StaticVariables._levelScore >= 500, 0.3f, EatFish, Within: 120),
        new("revive-offer", _ => { }, _ => Shown(ReviveOffer), 0.8f, HitMinesUntilTheOffer),
        new("result-board", i => Click(i, ReviveOffer + "/Btn_NoThanks"), _ => Shown("LevelComPleat_canvas/ResultPanel/Btn_Home") && BoardShowsTheBand(), 1.8f),
        new("home-from-underwater", i => Click(i, "LevelComPleat_canvas/ResultPanel/Btn_Home"),
            _ => Scenes.ActiveName == SceneNames.SharkMenuFinal && Settled("MenuCanvas/Btn_Play") && RoundWasPaid(), 1f),
    ];

    public static int Run(string road, string folder, string data)
    {
        Directory.CreateDirectory(folder);
        var input = new ScriptedWindowInput();
        var clock = new ManualClock();
        var log = new LogBook();
        log.Written += entry => Console.WriteLine(entry.ToString());
        World? world = null;
        DesktopSession? session = null;
        void Start()
        {
            session?.Dispose();
            world?.Dispose();
            world = GameWorld.Create(new WorldOptions
            {
                Clock = clock, ContentFolder = ContentLocator.Find(), Store = new FileStore(data, log),
                App = new AppInfo { DataFolder = data }, ScreenWidth = Width, ScreenHeight = Height,
            }, log);
            session = new DesktopSession(world, new WindowOptions
            {
                Width = Width, Height = Height, Title = "road " + road, Audio = false, TargetFps = 0, Input = input,
            });
            world.MakeCurrent();
            LastSeen.Clear();
            _hunt = new RoadHands.FishHunt();
            PublisherAddresses.Use("http://127.0.0.1:9");
            if (road != "first-start") ReturningPlayer();
            world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        try
        {
            Start();
            int number = 0;
            foreach (var step in StepsOf(road, Start))
            {
                step.Act(input);
                double began = world!.Time.Real;
                int frames = 0;
                while (input.Busy || !step.Reached(world!.Time.Real - began))
                {
                    if (world!.Time.Real - began > step.Within)
                    {
                        Console.Error.WriteLine($"step '{step.Name}' of '{road}' not reached; the game is in {Scenes.ActiveName}.");
                        return 1;
                    }
                    step.Steer?.Invoke(input);
                    Frame(clock, session!, ++frames % DrawEvery == 0);
                }
                int hold = (int)(step.Hold * 60);
                for (int frame = 0; frame < hold; frame++)
                {
                    step.Steer?.Invoke(input);
                    Frame(clock, session!, frame >= hold - DrawnBeforePicture || frame % DrawEvery == 0);
                }
                string file = Path.Combine(folder, $"{++number:00}-{step.Name}.png");
                clock.Advance(1 / 60.0);
                session!.RunFrame(() => ScreenCapture.SavePng(ScreenCapture.Take(), file));
                Console.WriteLine($"road step {step.Name}: {world.Time.Real - began:0.0} game s, {watch.Elapsed.TotalSeconds:0.0} s in");
            }
            return 0;
        }
        finally
        {
            session?.Dispose();
            world?.Dispose();
        }
    }

    // The tutorial played on an earlier start and today's bonus claimed, so the start opens the bare menu.
    private static void ReturningPlayer()
    {
        Prefs.SetString("IsTotorial", "Done");
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 1);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DateTime.Now.ToBinary().ToString());
    }

    // Where each watched object stood when last asked about (see Settled); each start of the game forgets it.
    private static readonly Dictionary<string, Vector2> LastSeen = new();

    private static void Frame(ManualClock clock, DesktopSession session, bool draw)
    {
        clock.Advance(1 / 60.0);
        if (draw) session.RunFrame();
        else session.RunFrameUnseen();
    }

    /// <summary>The object is on screen and stood still since the last time it was asked about.</summary>
    private static bool Settled(string path, bool model = false)
    {
        var target = GameObject.Find(path);
        if (target is not { activeInHierarchy: true })
        {
            LastSeen.Remove(path);
            return false;
        }
        Vector2 at = model ? ModelPoint(target) : AreaOf(target).center;
        bool still = LastSeen.TryGetValue(path, out var before) && Vector2.Distance(before, at) < 0.5f;
        LastSeen[path] = at;
        return still;
    }

    // Engine points have their origin bottom left; the window's mouse has it top left.
    private static NVector2 WindowPoint(Vector2 engine) => new(engine.X, World.Current.Screen.Height - engine.Y);

    private static Rect AreaOf(GameObject target) =>
        target.GetComponent<RectTransform>() is { } rect ? rect.GetScreenRect() : target.GetComponent<GuiTexture>()!.GetScreenRect();

    private static void Click(ScriptedWindowInput input, string path)
    {
        var target = GameObject.Find(path) ?? throw new InvalidOperationException($"'{path}' is not on screen in {Scenes.ActiveName}");
        input.Click(WindowPoint(AreaOf(target).center));
    }

    // The help picture is up and holds the beach still (the land shows it a second after it opens).
    private static bool HelpHolds() => Time.Scale == 0f && Shown(Controller.myScript?.HelpPop) && Shown(Controller.myScript?.HelpOk);

    // The kill task's banner across the top, shown for a second once the land is running.
    private static bool TaskShown() => Controller.myScript?.TaskPatch is { enabled: true } patch && Shown(patch);

    private static bool Shown(GuiTexture? texture) => texture != null && texture.gameObject.activeInHierarchy;

    private static bool Shown(string path) => GameObject.Find(path) is { activeInHierarchy: true };

    private static void ClickTexture(ScriptedWindowInput input, GuiTexture? texture)
    {
        if (Shown(texture)) input.Click(WindowPoint(texture!.GetScreenRect().center));
    }

    private static Vector2 ModelPoint(GameObject model)
    {
        var (min, max) = model.GetComponent<Collider>()!.bounds;
        Vector3 screen = Camera.main!.WorldToScreenPoint((min + max) / 2f);
        return new Vector2(screen.X, screen.Y);
    }

    private static void ClickModel(ScriptedWindowInput input, string path)
    {
        var model = GameObject.Find(path) ?? throw new InvalidOperationException($"'{path}' is not in {Scenes.ActiveName}");
        input.Click(WindowPoint(ModelPoint(model)));
    }

    // The mouse pressed on the joystick's knob, then pulled up and to the right.
    private static void DragJoystick(ScriptedWindowInput input)
    {
        var knob = GameObject.Find("HialethBar/Joystick")?.GetComponent<GuiTexture>();
        if (knob == null) return;
        var rest = knob.GetScreenRect().center;
        input.Drag(WindowPoint(rest), WindowPoint(rest + new Vector2(60f, 30f)));
    }

    private static void HuntPeople(ScriptedWindowInput input) => RoadHands.HuntPeople(input);
    private static RoadHands.FishHunt _hunt = new();

    private static void EatFish(ScriptedWindowInput input) => RoadHands.SwimTo(input, _hunt.Target());
    private const string ReviveOffer = "RevivePopUps/PopUp_TimeVideo";

    private static int _coinsBeforeTheRound;

    private static bool RoundWasPaid() =>
        Prefs.GetInt(SharkGameEnum._inGameCash) == _coinsBeforeTheRound + UnderwaterCoinBands.CoinsFor(StaticVariables._levelScore);

    // The result board's coins are those of the round's score band.
    private static bool BoardShowsTheBand() =>
        GameObject.Find("LevelComPleat_canvas/ResultPanel/Toatl_Lc")?.GetComponent<Text>()?.text ==
        UnderwaterCoinBands.CoinsFor(StaticVariables._levelScore).ToString();

    // Mine after mine until the bar is empty; the hands leave the keys when the offer comes up.
    private static void HitMinesUntilTheOffer(ScriptedWindowInput input)
    {
        if (Shown(ReviveOffer)) RoadHands.Off(input);
        else RoadHands.SwimTo(input, RoadHands.NearestMine());
    }
}
