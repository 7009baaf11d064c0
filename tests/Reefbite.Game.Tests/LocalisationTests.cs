/*
 * Checks the text table, the choice of language and the pages that change it. TextReader turns
 * tab-separated rows into one dictionary per language, and LanguageHandler looks texts up in the
 * one at currentLanguageIndex. A fresh data folder for each test makes each menu start a first
 * start, unless the test changes the language itself. Label texts are read back from the menu to
 * show that a change reaches the screen as well as the index.
 */
using Reefbite.Game.Localization;

namespace Reefbite.Game.Tests;

/// <summary>The language table, the display language chosen from the system language, and the language page.</summary>
public sealed class LocalisationTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Names are trimmed and put in upper case, so " english " becomes ENGLISH. Reading stops for
    /// good at a bad row: in the third table row B lacks its French cell, so neither B nor the
    /// complete row C is read. A repeated key keeps its first value, and a spare cell does no harm.
    /// </summary>
    public static TheoryData<string, string[], string> Tables => new()
    {
        // table text, language names read, "key=value" of language 0 for every key read
        { "Key\t english \tSpanish\nHi\tHello\tHola\n", ["ENGLISH", "SPANISH"], "Hi=Hello" },
        { "Key\tEnglish\nA\tone\nB\ttwo", ["ENGLISH"], "A=one,B=two" },
        { "Key\tEnglish\tFrench\nA\tone\tun\nB\ttwo\nC\tthree\ttrois\n", ["ENGLISH", "FRENCH"], "A=one" },
        { "Key\tEnglish\nA\tone\nA\tagain\nB\ttwo\n", ["ENGLISH"], "A=one" },
        { "Key\tEnglish\nA\tone\n\nB\ttwo\n", ["ENGLISH"], "A=one" },
        { "Key\tEnglish\nA\tone\tspare cell\n", ["ENGLISH"], "A=one" },
    };

    [Theory, MemberData(nameof(Tables))]
    public void The_table_reads_up_to_its_first_short_empty_or_repeated_row(string table, string[] names, string entries)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = _data.Path });
        // Splitting a table that ends in a line break gives a last empty line, which ends the
        // reading like any empty row.
        Localization.TextReader.Read(table.Split('\n'));
        Assert.Equal(names, Localization.TextReader.allLanguages.Select(l => l.name));
        Assert.Equal(names.Length, Localization.TextReader.numberOfLanguages);
        var first = Localization.TextReader.allLanguages[0].keyValuePair;
        Assert.Equal(entries, string.Join(",", first.Select(pair => pair.Key + "=" + pair.Value)));
    }

    /// <summary>
    /// The number is the language's column, counted from 0. An unknown system language stores no
    /// index at all and shows the first column.
    /// </summary>
    [Theory]
    [InlineData("Spanish", 1, "Internet no disponible", "CLASIFICACIÓN")]
    [InlineData("Portuguese", 4, "Internet indisponível", "CLASSIFICAÇÃO")]
    [InlineData("Klingon", null, "Internet Not Available", "LEADERBOARD")]
    public void The_first_start_takes_the_system_language_or_else_the_first_column(string system, int? stored,
        string lookedUp, string menuLabel)
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, server: null, system);
        Assert.Equal(stored.HasValue, Prefs.HasKey(GameConstants_Morvane.LANGUAGE_INDEX));
        if (stored is { } index) Assert.Equal(index, LanguageHandler.currentLanguageIndex);
        Assert.Equal(lookedUp, LanguageHandler.GetCurrentLanguageText("Internet Not Available"));
        // A label of the menu, localised after the menu scene loaded.
        Assert.Equal(menuLabel, GameObject.Find("ServiceButtons/Btn_Leaderboard/Label")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Lookups_never_fail_an_index_outside_the_table_reads_the_first_language_and_no_table_shows_the_key()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, server: null, "French");
        // The index is set directly, past any check, so the lookup itself must cope with 42 and
        // later with -3.
        LanguageHandler.currentLanguageIndex = 42;
        Assert.Equal("Internet Not Available", LanguageHandler.GetCurrentLanguageText("Internet Not Available"));
        // A key missing from a loaded table gives an empty text, whereas with no languages loaded
        // the key itself comes back.
        Assert.Equal("", LanguageHandler.GetCurrentLanguageText("no such key"));
        LanguageHandler.currentLanguageIndex = -3;
        LanguageHandler.Instance!.UpdateLanguageText();
        Assert.Equal("LEADERBOARD", GameObject.Find("ServiceButtons/Btn_Leaderboard/Label")!.GetComponent<Text>()!.text);

        Localization.TextReader.allLanguages = new List<Language>();
        Assert.Equal("Thank You for Your Feedback", LanguageHandler.GetCurrentLanguageText("Thank You for Your Feedback"));
    }

    [Fact]
    public void The_language_page_stores_a_loaded_column_refreshes_the_texts_and_takes_one_back_key_entry()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, server: null);
        var pages = MorvaneLibHandler_Morvane.Instance!.StackManager!.pages;
        menu.Click("ServiceButtons/Btn_Language");
        var page = GameObject.Find("ServiceButtons/LanguagePage")!;
        // Shows the page a second time. It must still have one entry on the stack, or one press of
        // the back key would not clear it.
        page.SetActive(false);
        page.SetActive(true);
        Assert.Single(pages);

        // The button named 2 selects column 2, French, and the menu label changes without a scene
        // load.
        menu.Click("ServiceButtons/LanguagePage/Board/Buttons/2");
        Assert.Equal(2, LanguageHandler.currentLanguageIndex);
        Assert.Equal("CLASSEMENT", GameObject.Find("ServiceButtons/Btn_Leaderboard/Label")!.GetComponent<Text>()!.text);

        // Index 9 is refused and the earlier choice of 2 stays.
        page.GetComponent<LanguageSelection>()!.OnLanguageSelect(9);
        Assert.Equal(2, LanguageHandler.currentLanguageIndex);

        menu.Host.PressKey("Escape");
        Assert.False(page.activeSelf);
        Assert.Empty(pages);
    }

    [Fact]
    public void The_drop_down_chooses_by_caption()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, server: null);
        var dropDown = new GameObject("Languages").AddComponent<Dropdown>();
        dropDown.AddOptions(["English", "Spanish", "French"]);
        var handler = dropDown.gameObject.AddComponent<SelectLanguageHandler>();
        handler.dropDownListMultiLanguage = dropDown;
        // Sets the value without raising the change event, so the language can only change through
        // the SelectLanguage call below. The caption "French" must match the table's FRENCH
        // despite the letter case.
        dropDown.SetValueWithoutNotify(2);
        handler.SelectLanguage();
        Assert.Equal(2, LanguageHandler.currentLanguageIndex);
    }

    [Fact]
    public void The_settings_page_drop_down_offers_every_language_and_choosing_one_changes_the_texts()
    {
        using var menu = ServicesHarness.ToMenu(_data.Path, server: null);
        menu.Click("MenuCanvas/Btn_Settings");
        menu.Host.RunFor(2f);
        menu.Click("SettingsCanvas/LanguageChoice/Languages");
        var rows = menu.Host.World.System<UiSystem>().OpenDropdownRows();
        // The rows must match the table's languages in order as well as in name.
        Assert.Equal(Localization.TextReader.allLanguages.Select(l => l.name), rows.Select(r => r.Text));

        // The open rows are reached by their screen position, so the choice goes through a real
        // tap and the drop-down's own event.
        var french = rows.Single(r => r.Text == "FRENCH").ScreenRect.center;
        menu.Host.Tap(french.X, french.Y);
        Assert.Equal(2, LanguageHandler.currentLanguageIndex);
        Assert.Equal("Internet non disponible", LanguageHandler.GetCurrentLanguageText("Internet Not Available"));
        Assert.Equal("FRENCH", GameObject.Find("SettingsCanvas/LanguageChoice/Languages/Caption")!.GetComponent<Text>()!.text);
    }
}
