namespace Reefbite.Game;

/// <summary>
/// Choices that cross scene loads within one run of the app. Each field starts at its value below when the
/// process starts and nothing resets them as a group.
/// </summary>
public class StaticVariables
{
    public static int _levelScore = 0;
    public static bool _sharkDead = false;
    public static int _sharkSelected = 0;
    public static int _currentLevel = 0;
    public static int _nextLevel = 0;
    public static string? _levelToLoad;
    public static int _levelSelected = 0;

    /// <summary>Route of the menu scene: "LevelSelection", "UnderWaterScene", "SharkSelection" or "Home".</summary>
    public static string? _goToMenu;

    public static string? _cumFrom;

    /// <summary>Tap lock of the carousel's arrow buttons.</summary>
    public static bool _nextButtonTap = false;

    /// <summary>The scene the loading screen opens next.</summary>
    public static string? _loadScene;

    public static int _selectedCamAngle = 0;
    public static int _presentKillTask = 1;
    public static bool _retryMission = false;
    public static int _lvl1played = 0;
    public static int _lvl2played = 0;
    public static int _lvl3played = 0;
    public static int _lvl4played = 0;
    public static int _lvl5played = 0;

    /// <summary>Upper bound of the kill-target draw of the surface levels.</summary>
    public static int _limitInc = 2;

    public static int sv_showShark = 0;

    /// <summary>The app-start counter was already raised in this process.</summary>
    public static bool sv_gameStarted = false;

    public static bool sv_noRate = false;

    /// <summary>A pop-up is open: taps on shark models and lands are ignored.</summary>
    public static bool popUpEnabled = false;

    public static int SelectedTheme = 0;
}
