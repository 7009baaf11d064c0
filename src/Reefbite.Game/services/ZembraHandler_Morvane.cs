namespace Reefbite.Game;

/// <summary>The crash-report service's facade. This build sends it nothing: the event tables are built and dropped.</summary>
public sealed class ZembraHandler_Morvane : Behaviour
{
    public static ZembraHandler_Morvane? Instance;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public void TrackCustomEvent(string page) => _ = new Dictionary<string, string>();

    public void TrackCustomEvent(string page, int levelNo) =>
        _ = new Dictionary<string, string> { [page] = levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture) };
}
