namespace Reefbite.Platform;

/// <summary>
/// The game-analytics SDK on the desktop: design events with an optional value, kept in
/// "analytics_game.jsonl" once the game has initialised it; events sent before that wait and are kept then.
/// </summary>
public sealed class GameAnalytics : AnalyticsLog
{
    public GameAnalytics() : base("Game analytics", "analytics_game.jsonl") { }

    private static GameAnalytics? Current => World.Current.GetSystem<GameAnalytics>();

    public static void Initialize() => Current?.StartService();

    public static void NewDesignEvent(string name) => Current?.Record(new AnalyticsEvent(name ?? "", null, null));

    public static void NewDesignEvent(string name, float value) =>
        Current?.Record(new AnalyticsEvent(name ?? "", null, value));
}
