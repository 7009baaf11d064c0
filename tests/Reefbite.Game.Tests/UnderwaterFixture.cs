namespace Reefbite.Game.Tests;

/// <summary>
/// The real "UnderWaterScene" in a host, loaded directly (no hub) or over a started game, with names for the
/// objects the round tests look at and a tap on a canvas button by its path.
/// </summary>
internal sealed class UnderwaterRound
{
    public UnderwaterRound(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameManagerUW Round => GameManagerUW._gameMgrUW ?? throw new InvalidOperationException("no round manager");
    public SharkController Shark => Find("Shark").GetComponent<SharkController>()!;
    public float Bar => Round.BarHeight;
    public float BarMaximum => Round._healthBarValue;
    public GameObject TimePopUp => Find("RevivePopUps/PopUp_TimeVideo", includeInactive: true);
    public GameObject Result => Find("LevelComPleat_canvas", includeInactive: true);
    public int Coins => Prefs.GetInt(SharkGameEnum._inGameCash);

    public string ResultText(string name) => Find("LevelComPleat_canvas/ResultPanel/" + name, true).GetComponent<Text>()!.text;

    public static GameObject Find(string path, bool includeInactive = false)
    {
        string[] parts = path.Split('/', 2);
        foreach (var root in World.Current.AllObjects)
        {
            if (root.transform.parent != null || root.name != parts[0] || (!includeInactive && !root.activeInHierarchy)) continue;
            if (parts.Length == 1) return root;
            if (root.transform.Find(parts[1]) is { } found) return found.gameObject;
        }
        throw new InvalidOperationException($"no object at '{path}'");
    }

    /// <summary>Taps the middle of a canvas button, as a player's finger would.</summary>
    public void TapButton(string path)
    {
        var button = Find(path);
        var centre = button.GetComponent<RectTransform>()!.GetScreenRect().center;
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Puts the shark (and its follow target, so it stays) at a point.</summary>
    public void PlaceShark(Vector3 at)
    {
        Find("Shark").transform.position = at;
        Find("SharkFollow").transform.position = at;
    }

    public void RunUntilOffer() => Host.Until("the revive offer", () => TimePopUp.activeSelf, 60f);

    public static UnderwaterRound Load(PlayHarness harness) => new(harness.Host);
}
