namespace Reefbite.Game;

/// <summary>The values of <see cref="StaticVariables._goToMenu"/>: the mode chosen, or where the menu opens.</summary>
public static class MenuRoutes
{
    public const string LevelSelection = "LevelSelection";
    public const string UnderWaterScene = "UnderWaterScene";
    public const string SharkSelection = "SharkSelection";
    public const string Home = "Home";
}
