using Reefbite.Platform;

namespace Reefbite.Game;

/// <summary>Sends page events to the engine's custom-event analytics. It answers only once it has started.</summary>
public sealed class OstrelAnalyticsHandler_Morvane : Behaviour
{
    public static OstrelAnalyticsHandler_Morvane? Instance;

    protected override void OnStart() => Instance = this;
    protected override void OnDestroy() => Published.Clear(ref Instance, this);

    public void TrackEvent(string page) => EngineAnalytics.CustomEvent(page);

    public void TrackEvent(string page, int levelNo) =>
        EngineAnalytics.CustomEvent(page, new Dictionary<string, object> { [page] = levelNo });
}
