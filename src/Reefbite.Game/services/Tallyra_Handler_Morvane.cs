using Reefbite.Platform;

namespace Reefbite.Game;

/// <summary>Sends page events to game analytics as design events; it initialises the SDK at start.</summary>
public sealed class Tallyra_Handler_Morvane : Behaviour
{
    public static Tallyra_Handler_Morvane? Instance;

    protected override void OnCreate() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    protected override void OnStart() => GameAnalytics.Initialize();

    public void TrackCustomEvent(string page) => GameAnalytics.NewDesignEvent(page);

    public void TrackCustomEvent(string page, int levelNo) => GameAnalytics.NewDesignEvent(page, levelNo);
}
