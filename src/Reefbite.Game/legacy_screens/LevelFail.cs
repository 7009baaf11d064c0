/*
 * Sizes and flies in its own set of pieces at start, without LevelEndBoard, since its title size
 * and most resting places differ. OnFrame then tests both buttons only in the frame a press
 * begins. Both leave through LegacySceneLoads, which picks another scene when the build lacks the
 * name.
 */
namespace Reefbite.Game;

/// <summary>
/// The older level-failed screen: Retry reloads the level named by the stored "Level", Home opens the live
/// menu. It pays nothing and leaves the time scale as it found it.
/// </summary>
public sealed class LevelFail : Behaviour
{
    private const double FlyTime = 0.1, FlyDelay = 0.1;

    public GuiTexture? Title, Board, RetryButton, Home, Mgames;

    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    protected override void OnStart()
    {
        GuiTextureSizer(Board, 844, 433);
        GuiTextureSizer(Title, 491, 95);
        GuiTextureSizer(RetryButton, 126, 124.5f);
        GuiTextureSizer(Mgames, 84, 83);
        GuiTextureSizer(Home, 84, 83);
        Fly(Board, 0.2f, 0.2f);
        Fly(Title, 0.32f, 0.8f);
        Fly(Mgames, 0.75f, 0.32f);
        Fly(Home, 0.25f, 0.32f);
        // Retry sets off at 0.4 s, after the other pieces have landed at 0.2 s.
        Fly(RetryButton, 0.48f, 0.35f, 0.4);
        Invoke(nameof(LevelFailAd), 0.35f);
    }

    protected override void OnFrame() => InputActions();

    private void InputActions()
    {
        if (!LegacyDesignPage.PressBegan) return;
        // The stored level is read at the press and left unchanged, so a win after the retry is
        // paid under the same level number.
        if (LegacyDesignPage.PointerOn(RetryButton)) LegacySceneLoads.Load(SceneNames.Level(Prefs.GetInt(StoredKeys.Level)));
        if (LegacyDesignPage.PointerOn(Home)) LegacySceneLoads.Load(LegacySceneLoads.SharkMenu);
    }

    private void LevelFailAd() => Log.Info(" add in Level Fail");

    private static void Fly(GuiTexture? element, float x, float y, double delay = FlyDelay) =>
        LegacyDesignPage.FlyIn(element, new Vector2(x, y), FlyTime, delay);

    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
