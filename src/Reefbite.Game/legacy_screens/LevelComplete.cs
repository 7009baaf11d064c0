/*
 * Pays in OnStart, then uses the returned amounts for the labels and the returned level numbers
 * for the buttons. Shared pieces are laid out by LevelEndBoard, the rest by this class's own Fly.
 * After that OnFrame tests the buttons only in the frame a press begins. Next hands its level over
 * through the stored Level and the static fields of Loading, while Replay and Home load their
 * scene directly.
 */
namespace Reefbite.Game;

/// <summary>
/// The older level-complete screen: pays the level at start and shows level score, bonus and the new total;
/// Next opens the following level through the loading screen, Replay reloads the level just played.
/// </summary>
public sealed class LevelComplete : Behaviour
{
    private const double FlyTime = 0.1, FlyDelay = 0.2;

    private int CurrentLevel, NextLevel;
    public GuiTexture? NextButton, Title, Board, MGames, Share, LBoard, Achieve, Home, Replay;
    public GuiText? ScoreText, TotalScore, BonusScore;
    private int Bonus;

    private readonly float buildTexPageWidth = LegacyDesignPage.Width;
    private readonly float buildTexPageHeight = LegacyDesignPage.Height;

    protected override void OnStart()
    {
        // Call this once per start, because each call adds to the stored total again. Level 3
        // gives a NextLevel of 4 and a bonus of 120 or 150.
        var paid = LevelPayment.Pay();
        (CurrentLevel, NextLevel, Bonus) = (paid.CurrentLevel, paid.NextLevel, paid.Bonus);
        ShowAmounts(paid);
        LevelEndBoard.Size(GuiTextureSizer, Board, Title, LBoard, Achieve, MGames, Share, Home, Replay);
        GuiTextureSizer(NextButton, 126, 124.5f);
        FlyIn();
        Invoke(nameof(LevelComAd), 0.8f);
        Invoke(nameof(acchivement), 1f);
    }

    private void ShowAmounts(LevelPayment paid)
    {
        // The size follows the screen width: 1280 pixels give 53.76, rounded to 54.
        int fontSize = LegacyDesignPage.FontSizeFor(0.042f);
        SetText(ScoreText, "Level Score  : " + paid.LevelScore, fontSize);
        SetText(TotalScore, "Total Score   : " + paid.Total, fontSize);
        SetText(BonusScore, "Bonus           : " + paid.Bonus, fontSize);
    }

    private static void SetText(GuiText? label, string text, int fontSize)
    {
        if (!label.Exists()) return;
        label.text = text;
        label.fontSize = fontSize;
    }

    private void FlyIn()
    {
        // The board leaves at 0.1 s and lands at 0.2 s, just as the pieces with the default delay
        // set off; Next follows at 0.4 s.
        LevelEndBoard.FlyIn(Board, Title, Home, MGames, Share, FlyTime, FlyDelay, boardDelay: 0.1);
        Fly(Replay, 0.35f, 0.2f);
        Fly(NextButton, 0.48f, 0.2f, 0.4);
        Fly(ScoreText, 0.3f, 0.65f);
        Fly(TotalScore, 0.3f, 0.43f);
        Fly(BonusScore, 0.3f, 0.54f);
        Fly(LBoard, 0.05f, 0.82f);
        Fly(Achieve, 0.89f, 0.82f);
    }

    protected override void OnFrame() => InputActions();

    private void InputActions()
    {
        if (!LegacyDesignPage.PressBegan) return;
        if (LegacyDesignPage.PointerOn(NextButton))
        {
            Loading.intoGame = true;
            // Stored before the scene changes, because LevelPayment.Pay and the fail screen's
            // Retry read the level number from here.
            Prefs.SetInt(StoredKeys.Level, NextLevel);
            Loading.LevelToGo = SceneNames.Level(NextLevel);
            LegacySceneLoads.Load(SceneNames.Loading);
        }
        if (LegacyDesignPage.PointerOn(Replay))
        {
            // Steps back to the level just paid: after level 3, NextLevel goes from 4 to 3. The
            // stored Level was not advanced, so it still matches.
            NextLevel--;
            LegacySceneLoads.Load(SceneNames.Level(NextLevel));
        }
        if (LegacyDesignPage.PointerOn(Home))
        {
            NextLevel--;
            LegacySceneLoads.Load(LegacySceneLoads.SharkMenu);
        }
        if (LegacyDesignPage.PointerOn(LBoard)) Log.Info("At Leadboard");
    }

    private void LevelComAd() => Log.Info(" add in Level complete");

    private void acchivement() { }

    private static void Fly(Component? element, float x, float y, double delay = FlyDelay) =>
        LegacyDesignPage.FlyIn(element, new Vector2(x, y), FlyTime, delay);

    private void GuiTextureSizer(GuiTexture? texture, float width, float height) =>
        LegacyDesignPage.Size(texture, width, height, buildTexPageWidth, buildTexPageHeight);
}
