using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--surface-screen NAME --out FILE --data DIR), the test assembly opens the first land
/// straight away in a 1280x800 window, plays it the way a player would until the screen NAME is reached and
/// saves it as a PNG: the shark in the air over the beach, the help picture, the level-complete panel, and
/// each of the five lands in play ("land1" to "land5", opened the same way).
/// </summary>
public static class SurfaceScreenProgram
{
    public const int Width = 1280, Height = 800;
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(60);

    private sealed record Screen(bool WithHelp, Action<World> Act, Func<World, bool> Reached, string Scene = SceneNames.Level1);

    // Each land a few seconds into play, the task banner gone.
    private static Screen Land(int number) =>
        new(false, _ => { }, _ => World.Current.Time.SinceSceneLoad > 3.5f, SceneNames.Level(number));

    private static readonly IReadOnlyDictionary<string, Screen> Screens = new Dictionary<string, Screen>
    {
        ["leap"] = new(false, SwimToShoreAndLeap, _ => Controller.myScript.Exists() && Controller.myScript.Jumping &&
                                                       Controller.myScript.transform.position.Y > 1.6f),
        ["help"] = new(true, _ => { }, _ => GameObject.Find("HelpObj").Exists() && World.Current.Time.Real > 1.5f),
        ["complete"] = new(false, CatchEveryone, _ => Levelcompleatenew.LevelCmpl_PopStatic.Exists() &&
                                                     Levelcompleatenew.LevelCmpl_PopStatic.activeInHierarchy &&
                                                     GameObject.Find("Canvas/LevelComplete/Board/Btn_DoubleReward") is { } video &&
                                                     video.transform.localScale.X >= 1f),
        ["land1"] = Land(1), ["land2"] = Land(2), ["land3"] = Land(3), ["land4"] = Land(4), ["land5"] = Land(5),
    };

    public static int Run(string name, string output, string data)
    {
        var screen = Screens[name];
        using var run = WindowRun.OfGame("surface " + name, Width, Height, data);
        var world = run.World;
        // The help shows once a process; a screen without it starts as a second visit to the land.
        if (!screen.WithHelp) Controller._helpShown = "Shown";
        world.Scenes.LoadNow(screen.Scene);
        if (!run.PlayUntil(name, () => screen.Reached(world), () => screen.Act(world), RealLimit)) return 1;
        run.Frame(saveTo: output);
        return 0;
    }

    // The window reads the real keyboard every frame, so the held Up arrow and the Space press are played
    // through the operations those keys call: swim toward the beach, then leap near the shore.
    private static void SwimToShoreAndLeap(World world)
    {
        var shark = Controller.myScript;
        if (!shark.Exists() || world.Time.SinceSceneLoad < 0.5f) return;
        shark.MoveForward();
        shark.transform.Translate(Vectors.Forward * 5f * (1f / 60f));
        if (shark.transform.position.Z <= -5f || shark.Jumping) return;
        shark.Jumping = true;
        shark.Jump();
    }

    // The player's leaps land on everyone in turn: each person comes to the shark.
    private static void CatchEveryone(World world)
    {
        if (!Controller.myScript.Exists() || world.Time.SinceSceneLoad < 2.5f || GameManager.LevelCompleted) return;
        foreach (var person in GameObject.FindGameObjectsWithTag("EnemyMale"))
        {
            person.transform.position = Controller.myScript.transform.position;
            return;
        }
    }
}
