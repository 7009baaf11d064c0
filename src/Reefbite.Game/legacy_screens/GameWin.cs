/*
 * Pays the level once in OnStart, then has LevelEndBoard size and fly in the shared pieces through
 * this screen's own sizer. LevelPayment.Pay comes first and also sets the time scale back to 1.
 * From then on each frame only tests Home, which leaves for the older menu.
 */
namespace Reefbite.Game;

/// <summary>The older level-won screen: pays the level at start, flies its board in and offers the way home.</summary>
public sealed class GameWin : Behaviour
{
    private const double FlyTime = 1.9, FlyDelay = 0.1;

    private int CurrentLevel, NextLevel;
    public GuiTexture? Title, Board, MGames, Share, LBoard, Achieve, Home;
    public GuiText? ScoreText, TotalScore, BonusScore;
    private int Bonus;

    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    protected override void OnStart()
    {
        var paid = LevelPayment.Pay();
        (CurrentLevel, NextLevel, Bonus) = (paid.CurrentLevel, paid.NextLevel, paid.Bonus);
        LevelEndBoard.Size(GuiTextureSizer, Board, Title, LBoard, Achieve, MGames, Share, Home);
        LevelEndBoard.FlyIn(Board, Title, Home, MGames, Share, FlyTime, FlyDelay, boardDelay: FlyDelay);
        // LevelEndBoard.FlyIn places only five pieces, so these two are sent to the board's foot
        // here, at the same height of 0.2 as Home.
        Fly(LBoard, 0.5f, 0.2f);
        Fly(Achieve, 0.35f, 0.2f);
    }

    protected override void OnFrame() => InputActions();

    private void InputActions()
    {
        if (!LegacyDesignPage.Pressed(Home)) return;
        NextLevel--;
        LegacySceneLoads.Load(SceneNames.Menu);
    }

    private static void Fly(GuiTexture? element, float x, float y) =>
        LegacyDesignPage.FlyIn(element, new Vector2(x, y), FlyTime, FlyDelay);

    /// <summary>
    /// An 844 by 433 board on a 1920 by 1200 screen becomes 1266 by 649.5.
    /// </summary>
    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
