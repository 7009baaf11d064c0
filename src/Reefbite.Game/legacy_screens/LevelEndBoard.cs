namespace Reefbite.Game;

/// <summary>
/// The board both older level-end screens put up: its size and the title's on the design page, the round
/// buttons, and where the pieces they share come to rest: the title above the board, Home, more games and
/// share along its foot. Each screen sizes through its own sizer and adds its own buttons and timing.
/// </summary>
internal static class LevelEndBoard
{
    public static void Size(Action<GuiTexture?, float, float> sizer, GuiTexture? board, GuiTexture? title,
        params GuiTexture?[] roundButtons)
    {
        sizer(board, 844, 433);
        sizer(title, 676, 97);
        foreach (var button in roundButtons) sizer(button, 84, 83);
    }

    public static void FlyIn(GuiTexture? board, GuiTexture? title, GuiTexture? home, GuiTexture? moreGames,
        GuiTexture? share, double time, double delay, double boardDelay)
    {
        LegacyDesignPage.FlyIn(board, new Vector2(0.2f, 0.2f), time, boardDelay);
        LegacyDesignPage.FlyIn(title, new Vector2(0.25f, 0.8f), time, delay);
        LegacyDesignPage.FlyIn(home, new Vector2(0.205f, 0.2f), time, delay);
        LegacyDesignPage.FlyIn(moreGames, new Vector2(0.79f, 0.2f), time, delay);
        LegacyDesignPage.FlyIn(share, new Vector2(0.65f, 0.2f), time, delay);
    }
}
