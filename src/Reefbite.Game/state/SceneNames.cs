namespace Reefbite.Game;

/// <summary>The scenes of the build by the names scenes.json lists them under.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string BaseScene = "BaseScene";
    public const string IntroScene = "IntroScene";
    public const string SharkMenuFinal = "SharkMenuFinal";
    public const string LoadingScene = "LoadingScene";
    public const string UnderWaterScene = "UnderWaterScene";
    public const string SharkLevelSelection = "SharkLevelSelection";
    public const string Level1 = "Level1";
    public const string Level2 = "Level2";
    public const string Level3 = "Level3";
    public const string Level4 = "Level4";
    public const string Level5 = "Level5";

    /// <summary>The surface lands are "Level" followed by their number, 1 to 5.</summary>
    public const string LevelPrefix = "Level";

    public static string Level(int number) => LevelPrefix + number;

    // The sample pages of the publisher's services.
    public const string MenuScene = "MenuScene";
    public const string GameScene = "GameScene";

    /// <summary>Not a scene of this build; the web view stays hidden there as in "BaseScene".</summary>
    public const string SampleScene = "SampleScene";

    // The older texture-button screens.
    public const string Menu = "Menu";
    public const string SharkSelection = "SharkSelection";
    public const string LevelSelection = "LevelSelection";
    public const string Loading = "Loading";
    public const string LevelFail = "LevelFail";
    public const string LevelComplete = "LevelComplete";
    public const string GameWin = "GameWin";
}
