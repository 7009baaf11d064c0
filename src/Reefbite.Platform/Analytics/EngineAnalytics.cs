namespace Reefbite.Platform;

/// <summary>
/// The engine's custom-event analytics service on the desktop: it starts with the first frame of the world,
/// as the engine's service does once the app runs, and keeps every event in "analytics_engine.jsonl".
/// </summary>
public sealed class EngineAnalytics : AnalyticsLog
{
    public EngineAnalytics() : base("Engine analytics", "analytics_engine.jsonl") { }

    /// <summary>A named event with optional data entries.</summary>
    public static void CustomEvent(string name, IDictionary<string, object>? data = null) =>
        World.Current.GetSystem<EngineAnalytics>()?.Send(name, data);

    public void Send(string name, IDictionary<string, object>? data) =>
        Record(new AnalyticsEvent(name ?? "", data == null ? null : new Dictionary<string, object>(data), null));

    protected override void BeforeFrame() => StartService();
}
