/*
 * Checks that JsonRecords writes the public fields of plain classes and reads them back,
 * tolerating what a sender leaves out or adds. Doc and Tile are the sample records, and their
 * field defaults show which values came from the text and which were kept.
 */
namespace Reefbite.Engine.Tests;

public class JsonRecordsTests
{
    /// <summary>
    /// Enums are written by number, so the order of members is part of the saved format: OSTREL is
    /// 1.
    /// </summary>
    public enum Source { MORVANE, OSTREL }

    public sealed class Tile
    {
        public string link = "";
        public int weight = 1;
    }

    public sealed class Doc
    {
        public string version = "1.0";
        public int coins = 50;
        /// <summary>
        /// The default is deliberately not the enum's zero value, so a lost default would show up.
        /// </summary>
        public Source source = Source.OSTREL;
        public List<Tile> tiles = new();
        public string Ignored { get; set; } = "property";
    }

    [Fact]
    public void Public_fields_round_trip_in_order_with_enums_as_numbers()
    {
        var doc = new Doc { version = "2.1", tiles = { new Tile { link = "x" } } };
        string json = JsonRecords.ToJson(doc);
        Assert.Equal("""{"version":"2.1","coins":50,"source":1,"tiles":[{"link":"x","weight":1}]}""", json);
        Assert.True(JsonRecords.TryFromJson<Doc>(json, out var back));
        Assert.Equal(("2.1", "x"), (back!.version, back.tiles[0].link));
    }

    [Fact]
    public void Missing_members_keep_defaults_and_unknown_ones_are_ignored()
    {
        Assert.True(JsonRecords.TryFromJson<Doc>("""{"coins": 7, "extra": {"deep": [1]}, "tiles": [{}]}""", out var doc));
        Assert.Equal((7, "1.0", Source.OSTREL, 1), (doc!.coins, doc.version, doc.source, doc.tiles[0].weight));
    }

    [Fact]
    public void A_list_sent_as_null_keeps_the_record_s_own_list()
    {
        // Null is treated differently by type: the list keeps its own empty instance, while the
        // string really becomes null.
        Assert.True(JsonRecords.TryFromJson<Doc>("""{"tiles": null, "version": null}""", out var doc));
        Assert.NotNull(doc!.tiles);
        Assert.Empty(doc.tiles);
        Assert.Null(doc.version);
    }

    /// <summary>
    /// The text "null" is valid JSON but yields no record, so it counts as a failure like the
    /// broken texts.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"coins\": \"many\"}")]
    [InlineData("<html>offline</html>")]
    [InlineData("{\"coins\": 1")]
    public void A_parse_failure_is_reported_not_thrown(string json)
    {
        Assert.False(JsonRecords.TryFromJson<Doc>(json, out var doc, out var error));
        Assert.Null(doc);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
