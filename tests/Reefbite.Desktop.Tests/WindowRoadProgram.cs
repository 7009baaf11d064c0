using Raylib_cs;
using Reefbite.Game;
using NVector2 = System.Numerics.Vector2;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--window-road NAME --out DIR --data DIR), the test assembly plays a road of the game in a
/// 1280x800 window with every key and click fed through the window's input source, and saves a picture after
/// each step as DIR/NN-step.png. A step that is not reached in time ends the program with its name.
/// </summary>
public static class WindowRoadProgram
{
    public const int Width = 1280, Height = 800;
    private const double GameSecondsPerStep = 20;

    // Reached is asked with the game seconds since the step began.
    private sealed record Step(string Name, Action<ScriptedWindowInput> Act, Func<double, bool> Reached, float Hold = 0.5f);

    public static readonly IReadOnlyDictionary<string, string[]> Roads = new Dictionary<string, string[]>
    {
        ["first-start"] = ["tutorial-help", "task", "swim", "leap", "exit-dialog", "second-start-menu"],
        ["rounds"] = ["menu", "modes", "carousel", "lands", "land1-help", "land1-swim", "land1-play", "land1-paused", "back-home",
                      "underwater", "underwater-swim"],
    };

    private static IEnumerable<Step> StepsOf(string road, Action restart) => road switch
    {
        "first-start" =>
        [
            new("tutorial-help", _ => { }, _ => Scenes.ActiveName == SceneNames.IntroScene && Shown(Controller.myScript?.HelpOk)),
            new("task", i => ClickTexture(i, Controller.myScript?.HelpOk), t => t > 2.5, 0f),
            new("swim", i => { ClickTexture(i, Controller.myScript?.TaskPatch); i.Hold(KeyboardKey.Up, true); }, t => t > 2),
            new("leap", i => i.Tap(KeyboardKey.Space), t => Controller.myScript is { Jumping: true } || t > 1, 0.3f),
            new("exit-dialog", i => { i.Hold(KeyboardKey.Up, false); i.Tap(KeyboardKey.Escape); },
                _ => World.Current.GetSystem<OverlayLayer>() is { Visible.Count: > 0 }),
            new("second-start-menu", _ => restart(), t => Scenes.ActiveName == SceneNames.SharkMenuFinal && t > 2),
        ],
        _ =>
        [
            new("menu", _ => { }, t => Scenes.ActiveName == SceneNames.SharkMenuFinal && t > 2),
            new("modes", i => Click(i, "MenuCanvas/Btn_Play"), t => t > 1.5, 1.5f),
            new("carousel", i => Click(i, "ThemeCanvas/Btn_Surface"), t => t > 1.5, 1.5f),
            new("lands", i => ClickModel(i, "SharkModels/Surface_1"), _ => Scenes.ActiveName == SceneNames.SharkLevelSelection, 1.5f),
            new("land1-help", i => ClickModel(i, "Lands/Level_1"), _ => Scenes.ActiveName == SceneNames.Level1 && Shown(Controller.myScript?.HelpOk)),
            new("land1-swim", i => { ClickTexture(i, Controller.myScript?.HelpOk); i.Hold(KeyboardKey.Up, true); }, t => t > 2.5),
            new("land1-play", i => { ClickTexture(i, Controller.myScript?.TaskPatch); i.Tap(KeyboardKey.Space); }, t => t > 2),
            new("land1-paused", i => { i.Hold(KeyboardKey.Up, false); Click(i, "Canvas/InGameHud/Btn_PauseSurface"); },
                _ => GameObject.Find("Canvas/PausePop").Exists(), 1f),
            new("back-home", i => Click(i, "Canvas/PausePop/Board/Btn_Home"), _ => Scenes.ActiveName == SceneNames.SharkMenuFinal, 2f),
            new("underwater", i => { Click(i, "MenuCanvas/Btn_Play"); Later(i, "ThemeCanvas/Btn_UnderWater", 1.5f); Later(i, "SharkModels/Surface_1", 3f, model: true); },
                _ => Scenes.ActiveName == SceneNames.UnderWaterScene && Time.SinceSceneLoad > 2f),
            new("underwater-swim", DragJoystick, t => t > 1.5),
        ],
    };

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
            PublisherAddresses.Use("http://127.0.0.1:9");
            if (road != "first-start") ReturningPlayer();
            world.Scenes.LoadNow(world.Scenes.List.Names[0]);
        }
        try
        {
            Start();
            int number = 0;
            foreach (var step in StepsOf(road, Start))
            {
                step.Act(input);
                double began = world!.Time.Real;
                while (!step.Reached(world!.Time.Real - began))
                {
                    if (world!.Time.Real - began > GameSecondsPerStep)
                    {
                        Console.Error.WriteLine($"step '{step.Name}' of '{road}' not reached; the game is in {Scenes.ActiveName}.");
                        return 1;
                    }
                    Frame(clock, session!, input);
                }
                for (int frame = 0; frame < step.Hold * 60; frame++) Frame(clock, session!, input);
                string file = Path.Combine(folder, $"{++number:00}-{step.Name}.png");
                clock.Advance(1 / 60.0);
                session!.RunFrame(() => ScreenCapture.SavePng(ScreenCapture.Take(), file));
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

    private static readonly List<(double At, string Path, bool Model)> Pending = new();

    private static void ResetStatics() => Pending.Clear();

    // A click a little later, once the page it belongs to has come in.
    private static void Later(ScriptedWindowInput input, string path, float seconds, bool model = false) =>
        Pending.Add((World.Current.Time.Real + seconds, path, model));

    private static void Frame(ManualClock clock, DesktopSession session, ScriptedWindowInput input)
    {
        for (int i = Pending.Count - 1; i >= 0; i--)
        {
            if (World.Current.Time.Real < Pending[i].At) continue;
            var (_, path, model) = Pending[i];
            Pending.RemoveAt(i);
            if (model) ClickModel(input, path);
            else Click(input, path);
        }
        clock.Advance(1 / 60.0);
        session.RunFrame(null);
    }

    // Engine points have their origin bottom left; the window's mouse has it top left.
    private static NVector2 WindowPoint(Vector2 engine) => new(engine.X, World.Current.Screen.Height - engine.Y);

    private static void Click(ScriptedWindowInput input, string path)
    {
        var target = GameObject.Find(path) ?? throw new InvalidOperationException($"'{path}' is not on screen in {Scenes.ActiveName}");
        Rect area = target.GetComponent<RectTransform>() is { } rect ? rect.GetScreenRect() : target.GetComponent<GuiTexture>()!.GetScreenRect();
        input.Click(WindowPoint(area.center));
    }

    private static bool Shown(GuiTexture? texture) => texture != null && texture.gameObject.activeInHierarchy;

    private static void ClickTexture(ScriptedWindowInput input, GuiTexture? texture)
    {
        if (Shown(texture)) input.Click(WindowPoint(texture!.GetScreenRect().center));
    }

    private static void ClickModel(ScriptedWindowInput input, string path)
    {
        var model = GameObject.Find(path) ?? throw new InvalidOperationException($"'{path}' is not in {Scenes.ActiveName}");
        var (min, max) = model.GetComponent<Collider>()!.bounds;
        Vector3 screen = Camera.main!.WorldToScreenPoint((min + max) / 2f);
        input.Click(WindowPoint(new Vector2(screen.X, screen.Y)));
    }

    // The mouse held on the joystick's knob, then pulled up and to the right.
    private static void DragJoystick(ScriptedWindowInput input)
    {
        var knob = GameObject.Find("HialethBar/Joystick")?.GetComponent<GuiTexture>();
        if (knob == null) return;
        var rest = knob.GetScreenRect().center;
        input.MoveMouse(WindowPoint(rest));
        input.HoldButton(true);
        input.MoveMouse(WindowPoint(rest + new Vector2(60f, 30f)));
    }
}
