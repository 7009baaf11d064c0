namespace Reefbite.Game.Tests.Roads;

/// <summary>One underwater round as a player plays it from the menu, by taps, back to the menu.</summary>
internal static class UnderwaterRoundRoad
{
    /// <summary>
    /// From the menu (its first page or the carousel) into a round with shark 1, idle until the revive offer, a
    /// catch worth <paramref name="catchScore"/>, the refusal, the result, home. Returns the coins the result shows.
    /// </summary>
    public static int PlayOneRound(MenuScreen menu, int catchScore)
    {
        menu.Settle(1f);
        if (menu.Shown("MenuCanvas/Btn_Play"))
        {
            menu.Tap("MenuCanvas/Btn_Play");
            menu.Settle();
        }
        if (menu.Shown("ThemeCanvas/Btn_UnderWater"))
        {
            menu.Tap("ThemeCanvas/Btn_UnderWater");
            menu.Settle();
        }
        menu.TapModel("SharkModels/Surface_1");
        menu.Until("the underwater round", () => menu.Host.ActiveScene == SceneNames.UnderWaterScene && GameManagerUW._gameMgrUW.Exists());
        menu.Host.Step();

        var round = new UnderwaterRound(menu.Host);
        round.RunUntilOffer();
        StaticVariables._levelScore = catchScore;
        round.TapButton("RevivePopUps/PopUp_TimeVideo/Btn_NoThanks");
        menu.Host.Until("the round's result", () => round.Result.activeSelf, 5f);
        menu.Host.RunFor(1.5f);
        int shown = int.Parse(round.ResultText("Toatl_Lc"));

        round.TapButton("LevelComPleat_canvas/ResultPanel/Btn_Home");
        menu.Until("the menu again", () => menu.Host.ActiveScene == SceneNames.SharkMenuFinal);
        return shown;
    }
}
