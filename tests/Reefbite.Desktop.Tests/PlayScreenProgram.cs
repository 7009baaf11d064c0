using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--play-screen NAME --out FILE --data DIR), the test assembly opens one play scene of the
/// game directly in the window, with the cross-scene state the menu would have set, plays it the way the
/// screen NAME says and saves the last frame as a PNG.
/// </summary>
public static class PlayScreenProgram
{
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(60);

    /// <summary>The design page itself, so screen-space textures show at their designed size.</summary>
    public const int Width = 1280, Height = 800;

    private sealed record Screen(string Scene, Action Setup, Action<World, float> Act, Func<World, bool> Reached);

    private static readonly IReadOnlyDictionary<string, Screen> Screens = new Dictionary<string, Screen>
    {
        // Shark 8 swims up and to the right with the pointer on the joystick's knob, toward the schools.
        ["underwater-play"] = new(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 8,
            HoldJoystick, w => w.Time.SinceSceneLoad > 4.0),
        // The bar runs out under a mine; the player refuses the video; the result board with its coins.
        ["underwater-offer"] = new(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 1,
            EmptyTheBar, _ => GameObject.Find("RevivePopUps/PopUp_TimeVideo") != null),
        ["underwater-result"] = new(SceneNames.UnderWaterScene, () => StaticVariables._sharkSelected = 1,
            EmptyTheBarAndRefuse, w => GameManagerUW._gameMgrUW is { HasEnded: true } && w.Time.SinceSceneLoad > 5.5),
    };

    public static bool Has(string screen) => Screens.ContainsKey(screen);

    public static int Run(string name, string output, string data)
    {
        var screen = Screens[name];
        using var run = WindowRun.OfGame("play " + name, Width, Height, data);
        var world = run.World;
        screen.Setup();
        world.Scenes.LoadNow(screen.Scene);
        if (!run.PlayUntil(name, () => screen.Reached(world), () => screen.Act(world, (float)world.Time.SinceSceneLoad), RealLimit))
            return 1;
        run.FramesThenSave(3, output);
        return 0;
    }

    // A finger on the knob's centre, then a steady pull up and to the right. (A finger, since the window
    // hands the real mouse to the game every frame.)
    private static void HoldJoystick(World world, float played)
    {
        var knob = GameObject.Find("HialethBar/Joystick")?.GetComponent<GuiTexture>();
        if (knob == null || played < 0.2f) return;
        if (played < 0.3f) _knobRest = knob.GetScreenRect().center;
        world.Input.FeedTouch(1, played < 0.3f ? _knobRest : _knobRest + new Vector2(60f, 30f), true);
    }

    private static Vector2 _knobRest;

    private static void EmptyTheBar(World world, float played)
    {
        var round = GameManagerUW._gameMgrUW;
        if (round != null && played > 0.5f && round.BarHeight > 0f) round.WaterMineDamage(round.BarHeight + 1f);
    }

    private static void EmptyTheBarAndRefuse(World world, float played)
    {
        StaticVariables._levelScore = Math.Max(StaticVariables._levelScore, 3450);
        EmptyTheBar(world, played);
        var round = GameManagerUW._gameMgrUW;
        if (round is { IsOfferingRevive: true } && played > 1f) round.Call_LFRejectedVideo();
    }
}
