/*
 * Pins down names and start values that saved data and several scenes depend on, and checks two
 * small components in inline scenes. The start-value tests compare a hand-written table with the
 * fields of StaticVariables, read by reflection after a new host has reset them. A second test
 * compares the names on both sides, so a field added to or removed from the class must be matched
 * in the table.
 */
using System.Reflection;

namespace Reefbite.Game.Tests;

/// <summary>Key names, start values of the cross-scene state, and the two tiny scene components.</summary>
public class StateTablesTests
{
    [Fact]
    public void The_shark_keys_name_sharks_two_to_fifteen_by_index_and_the_other_keys_are_fixed()
    {
        Assert.Equal(14, SharkGameEnum._sharkBought.Length);
        // The index is the shark's number minus 2: shark2 sits at 0 and shark15 at 13, which makes
        // the 14 entries.
        for (int shark = 2; shark <= 15; shark++) Assert.Equal("shark" + shark, SharkGameEnum._sharkBought[shark - 2]);
        // These strings are preference keys, so changing one would leave values already saved
        // under the old name unread.
        Assert.Equal(new[] { "a", "z", "1", "niate" },
            new[] { SharkGameEnum._inGameCash, SharkGameEnum._islandUnlocked, SharkGameEnum._noOfOpen, SharkGameEnum._ratedGame });
    }

    public static TheoryData<string, object?> StartValues() => new()
    {
        { "_levelScore", 0 }, { "_sharkDead", false }, { "_sharkSelected", 0 }, { "_currentLevel", 0 },
        { "_nextLevel", 0 }, { "_levelToLoad", null }, { "_levelSelected", 0 }, { "_goToMenu", null },
        { "_cumFrom", null }, { "_nextButtonTap", false }, { "_loadScene", null }, { "_selectedCamAngle", 0 },
        { "_presentKillTask", 1 }, { "_retryMission", false }, { "_lvl1played", 0 }, { "_lvl2played", 0 },
        { "_lvl3played", 0 }, { "_lvl4played", 0 }, { "_lvl5played", 0 }, { "_limitInc", 2 },
        { "sv_showShark", 0 }, { "sv_gameStarted", false }, { "sv_noRate", false }, { "popUpEnabled", false },
        { "SelectedTheme", 0 },
    };

    [Theory, MemberData(nameof(StartValues))]
    public void Cross_scene_state_starts_at_its_start_value(string field, object? start)
    {
        Assert.True(FreshStartValues.Value.TryGetValue(field, out var value), field);
        Assert.Equal(start, value.Value);
        // A null start value carries no type of its own, so such a row stands for a string field.
        Assert.Equal(start?.GetType() ?? typeof(string), value.Type);
    }

    // Every field is first set away from its start value; a new world must bring each one back.
    private static readonly Lazy<Dictionary<string, (object? Value, Type Type)>> FreshStartValues = new(() =>
    {
        var fields = typeof(StaticVariables).GetFields(BindingFlags.Public | BindingFlags.Static);
        // This has to come before the host is created, since creating it is what resets the
        // fields. The surrounding Lazy does the work once for all rows of the table.
        foreach (var field in fields) field.SetValue(null, Scrambled(field.FieldType));
        using var host = new HeadlessHost();
        return fields.ToDictionary(f => f.Name, f => (f.GetValue(null), f.FieldType));
    });

    /// <summary>
    /// Each result differs from the start values in the table: the numbers there are 0, 1 or 2, the
    /// flags false and the strings null. A field of another type would be given a string, and
    /// SetValue would throw.
    /// </summary>
    private static object Scrambled(Type type) =>
        type == typeof(int) ? 99 : type == typeof(bool) ? true : "scrambled";

    [Fact]
    public void Cross_scene_state_has_no_fields_beyond_its_table()
    {
        var declared = typeof(StaticVariables).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name);
        Assert.Equal(StartValues().Select(row => (string)row[0]).Order(), declared.Order());
    }

    [Fact]
    public void The_record_path_lies_in_the_data_folder_of_the_running_app()
    {
        using var host = new HeadlessHost();
        Assert.Equal(host.DataFolder + "/GameData.dat", GameConstants_Morvane.LocalGameDataPath);
        Assert.EndsWith("/time.php", GameConstants_Morvane.DATE_TIME_URL);
        // The host was given no folder of its own choosing by the test, so the one it uses is
        // removed here.
        Directory.Delete(host.DataFolder, recursive: true);
    }

    [Fact]
    public void The_tutorial_marks_itself_seen_and_a_kept_object_survives_the_next_scene()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.AddInline("Tutorial", """
            { "name": "Tutorial", "objects": [
              { "name": "Intro", "components": [ { "type": "IntroDone" } ] },
              { "name": "Services", "components": [ { "type": "DontDestroy" } ] } ] }
            """);
        host.World.Scenes.AddInline("Menu", """{ "name": "Menu", "objects": [] }""");

        host.LoadScene("Tutorial");
        host.Step();
        Assert.Equal("Done", Prefs.GetString("IsTotorial"));

        host.LoadScene("Menu");
        // The Menu scene is empty, so whatever is found now was carried over from Tutorial. Intro,
        // which has no DontDestroy, shows that the change of scene does clear ordinary objects.
        Assert.True(GameObject.Find("Services").Exists());
        Assert.False(GameObject.Find("Intro").Exists());
    }
}
