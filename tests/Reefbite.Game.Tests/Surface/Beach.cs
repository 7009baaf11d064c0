namespace Reefbite.Game.Tests.Surface;

/// <summary>
/// A surface land opened directly, as after a visit earlier in the process (no help picture) unless the test
/// wants the help: the shark, the people and the screen pieces a player touches, by name.
/// </summary>
internal sealed class Beach : IDisposable
{
    private readonly PlayHarness _play;

    public Beach(string scene = SceneNames.Level1, bool withHelp = false, Action? setup = null)
    {
        _play = new PlayHarness(scene, () =>
        {
            if (!withHelp) Controller._helpShown = "Shown";
            setup?.Invoke();
        });
        Host.Step();
    }

    public HeadlessHost Host => _play.Host;
    public Controller Shark => Controller.myScript!;
    public GameManager Level => GameManager._gameManagerScript!;
    public TimeManager Countdown => TimeManager.instance!;
    public int Score => Prefs.GetInt(StoredKeys.LevelScore);
    public int Coins => Prefs.GetInt(SharkGameEnum._inGameCash);

    public GameObject[] People =>
        GameObject.FindGameObjectsWithTag("EnemyMale").Concat(GameObject.FindGameObjectsWithTag("EnemyFeMale")).ToArray();

    public bool Shown(string path) => Host.World.Find(path) is { activeInHierarchy: true };

    public void Until(string what, Func<bool> condition, float maxSeconds = 30f) => _play.Until(what, condition, maxSeconds);

    /// <summary>The leap lands on a person: they stand where the shark is.</summary>
    public void LandOn(GameObject person) => Catch(person);

    /// <summary>A person held still where the shark of the loaded land is, as a leap landing on them.</summary>
    public static void Catch(GameObject person)
    {
        Tween.Stop(person);
        foreach (var mover in person.GetComponents<Behaviour>())
            if (mover is Walk or WalkingCharacter or RunnerScript or CharAnimationManager) mover.enabled = false;
        person.transform.position = Controller.myScript!.transform.position;
    }

    /// <summary>The shark lies on the sand of the beach.</summary>
    public void BeachTheShark()
    {
        Shark.transform.position = new Vector3(-40f, 0.2f, 20f);
        Host.Until("the shark on the sand", () => Shark.onGround, 2f);
    }

    public void TapCentre(GuiTexture texture)
    {
        var centre = texture.GetScreenRect().center;
        Host.Tap(centre.X, centre.Y);
    }

    public void Dispose() => _play.Dispose();
}
