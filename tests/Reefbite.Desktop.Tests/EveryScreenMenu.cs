using Reefbite.Game;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The main menu's pages, opened for the every-screen pictures as the player opens them: by pressing the
/// buttons on the way (through their bindings, so the dispatcher slides the pages in and out as in the game),
/// and closed again the same way so the next page starts from the menu.
/// </summary>
internal static class EveryScreenMenu
{
    private sealed record Page(string Panel, Action<EveryScreenCamera> Open, Action<EveryScreenCamera> Close, float Seconds);

    private const float Slide = 2f;

    // Each page with the presses that open and close it; the daily bonus opens by itself in the game, a
    // short while after the menu does, and pops its days in one by one.
    private static readonly Page[] Pages =
    [
        new("ThemeCanvas", c => Press(c, "MenuCanvas/Btn_Play"), c => Press(c, "ThemeCanvas/Btn_BackMenuTheme"), Slide),
        new("SharkSelectCanvas", c => Press(c, "MenuCanvas/Btn_Play", "ThemeCanvas/Btn_Surface"),
            c => Press(c, "SharkSelectCanvas/Btn_BackTheme", "ThemeCanvas/Btn_BackMenuTheme"), Slide),
        new("SettingsCanvas", c => Press(c, "MenuCanvas/Btn_Settings"), c => Press(c, "SettingsCanvas/Btn_HomeMenu"), Slide),
        new("StoreCanvas", c => Press(c, "MenuCanvas/Btn_Store"), c => Press(c, "StoreCanvas/Btn_HomeMenu"), Slide),
        new("Popup", _ => OpenDailyBonus(), c => Press(c, "DailyBonusCanvas/Popup/Board/Btn_Claim"), 4f),
        new("RatePopUp", c => Press(c, "ServiceButtons/Btn_RateUs"), c => Press(c, "ServiceButtons/RatePopUp/Board/Btn_Close"), 1f),
        new("LanguagePage", c => Press(c, "ServiceButtons/Btn_Language"),
            c => Press(c, "ServiceButtons/LanguagePage/Board/Btn_CloseLanguage"), 1f),
        new("FollowUs", c => Press(c, "ServiceButtons/Btn_FollowUs"), c => Press(c, "ServiceButtons/FollowUs/Board/Btn_Close"), 1f),
    ];

    public static IEnumerable<string> PanelNames => Pages.Select(page => page.Panel);

    public static void ShootPages(EveryScreenCamera camera)
    {
        int coins = Prefs.GetInt(SharkGameEnum._inGameCash);
        foreach (var page in Pages)
        {
            page.Open(camera);
            camera.Seconds(page.Seconds);
            camera.Shoot(page.Panel);
            page.Close(camera);
            camera.Seconds(Slide);
            // The claim pays the bonus; the later pages show the same balance as the first.
            Prefs.SetInt(SharkGameEnum._inGameCash, coins);
        }
        ShootDropdown(camera);
    }

    // The language drop-down of the settings page, open, as the player sees it after tapping it.
    private static void ShootDropdown(EveryScreenCamera camera)
    {
        Press(camera, "MenuCanvas/Btn_Settings");
        camera.Seconds(Slide);
        var dropdown = GameObject.Find("SettingsCanvas/LanguageChoice/Languages")?.GetComponent<Dropdown>();
        if (dropdown.Exists())
        {
            dropdown.Show();
            camera.Frames(10);
            camera.Shoot("language-dropdown");
            dropdown.Hide();
        }
        Press(camera, "SettingsCanvas/Btn_HomeMenu");
        camera.Seconds(Slide);
    }

    // As on the third day in a row: yesterday's bonus was claimed, so the bonus decides on day 3 and unlocks
    // the days before it.
    private static void OpenDailyBonus()
    {
        var bonus = DailyBonusManager.myScript;
        if (!bonus.Exists()) return;
        Prefs.SetInt(DailyBonusManager.PreviousBonusC, 2);
        Prefs.SetString(DailyBonusManager.BonusTaken, "true");
        Prefs.SetString(DailyBonusManager.LastDayTime, DateTime.Now.AddDays(-1.1).ToBinary().ToString());
        bonus.Invoke("CheckDailyBonus", 0f);
    }

    // Presses one button after the other, the next once the last one's pages have slid.
    private static void Press(EveryScreenCamera camera, params string[] paths)
    {
        for (int i = 0; i < paths.Length; i++)
        {
            string path = paths[i];
            if (i > 0) camera.Seconds(Slide);
            var button = GameObject.Find(path)?.GetComponent<Button>();
            if (button.Exists()) button.onClick.Invoke();
            else Console.Error.WriteLine($"Every screen: no button '{path}' to press.");
        }
    }
}
