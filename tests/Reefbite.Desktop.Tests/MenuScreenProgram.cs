using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Run as a program (--menu-screen NAME --out FILE --size WxH --data DIR), the test assembly opens one menu
/// scene in the window at that size, presses its buttons by name through the dispatcher, lets the pages
/// settle and saves the screen as a PNG. (Taps by screen point are the headless tests' business; here the
/// window's own mouse feeds the input.)
/// </summary>
public static class MenuScreenProgram
{
    private sealed record Screen(string Scene, Action Setup, (string? Press, float Wait)[] Steps);

    private static readonly IReadOnlyDictionary<string, Screen> Screens = new Dictionary<string, Screen>
    {
        ["menu"] = new(SceneNames.SharkMenuFinal, BonusTaken, [(null, 12f)]),
        ["daily-bonus"] = new(SceneNames.SharkMenuFinal, () => Coins(12500), [(null, 6f)]),
        ["carousel"] = new(SceneNames.SharkMenuFinal, BonusTaken,
            [(null, 1f), ("Btn_Play", 1.5f), ("Btn_Surface", 2.5f)]),
        ["carousel-shark2"] = new(SceneNames.SharkMenuFinal, BonusTaken,
            [(null, 1f), ("Btn_Play", 1.5f), ("Btn_Surface", 2f), ("Btn_NextShark", 2.5f)]),
        ["theme"] = new(SceneNames.SharkMenuFinal, BonusTaken, [(null, 1f), ("Btn_Play", 2.5f)]),
        ["store"] = new(SceneNames.SharkMenuFinal, BonusTaken, [(null, 1f), ("Btn_Store", 2.5f)]),
        ["settings"] = new(SceneNames.SharkMenuFinal, BonusTaken, [(null, 1f), ("Btn_Settings", 2.5f)]),
        ["lands"] = new(SceneNames.SharkLevelSelection, () => Coins(12500), [(null, 2f)]),
        ["lands-closed"] = new(SceneNames.SharkLevelSelection, () => Coins(12500), [(null, 1f), ("Btn_NextIsland", 2.5f)]),
        ["loading"] = new(SceneNames.LoadingScene, () => StaticVariables._loadScene = SceneNames.SharkLevelSelection, []),
    };

    private static void Coins(int coins) => Prefs.SetInt(SharkGameEnum._inGameCash, coins);

    // Today's bonus was claimed already, so its pop-up leaves the menu alone.
    private static void BonusTaken()
    {
        Coins(12500);
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 1);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DateTime.Now.ToBinary().ToString());
    }

    public static int Run(string name, string output, string size, string data)
    {
        var screen = Screens[name];
        string[] parts = size.Split('x');
        int width = int.Parse(parts[0]), height = int.Parse(parts[1]);
        using var run = WindowRun.OfGame("menu " + name, width, height, data, strict: true);
        run.World.MakeCurrent();
        screen.Setup();
        run.World.Scenes.LoadNow(screen.Scene);
        foreach (var (press, wait) in screen.Steps)
        {
            if (press != null) ClickEventManager.CheckGUIClick(press);
            for (int frame = 0; frame < wait * 60; frame++) run.Frame();
        }
        run.FramesThenSave(2, output);
        return 0;
    }
}
