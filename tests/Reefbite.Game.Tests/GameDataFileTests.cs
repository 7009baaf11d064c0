/*
 * Checks the binary record format from both sides: GameDataFile.Write against a byte layout
 * spelled out by hand, and GameDataFile.TryRead against streams that the tests build themselves.
 * ClassStream writes header, library and class, lets the caller add the member values, and closes
 * the stream, while WriteList adds the list object those values refer to. This makes it possible
 * to produce files our own writer never would, such as foreign libraries, extra members or wrong
 * sizes. A refused file gives null, not an exception.
 */
using System.Text;

namespace Reefbite.Game.Tests;

/// <summary>The record file's bytes: what our writer produces and what the reader accepts or refuses.</summary>
public class GameDataFileTests
{
    /// <summary>
    /// The rows cover the edges of the format: an empty list, a null list, repeated and empty
    /// texts, non-ASCII text, a negative and the largest version. The texts of 300 and 20,000
    /// characters need length prefixes of two and three bytes, since each prefix byte carries seven
    /// bits.
    /// </summary>
    public static TheoryData<bool, bool, string[]?, int> Records() => new()
    {
        { false, false, new string[0], 0 },
        { true, false, new[] { "com.reef.one" }, 3 },
        { false, true, new[] { "a", "", "a", "ünïcode ✓" }, -12 },
        { true, true, new[] { new string('x', 300), new string('y', 20_000) }, int.MaxValue },
        { false, true, null, 5 },
    };

    [Theory, MemberData(nameof(Records))]
    public void A_written_record_reads_back_the_same(bool promo, bool rated, string[]? games, int version)
    {
        var record = new GameData
        {
            isPromoCodeApplied = promo, isRated = rated,
            miniMoregames = games == null ? null! : games.ToList(), miniMoregamesVersion = version,
        };

        var read = GameDataFile.TryRead(GameDataFile.Write(record));

        Assert.NotNull(read);
        // Comparing the JSON forms checks the field values and list items, where comparing the
        // objects could depend on their identity.
        Assert.Equal(JsonRecords.ToJson(record), JsonRecords.ToJson(read));
    }

    [Fact]
    public void The_file_has_the_binary_serialization_layout_of_the_record()
    {
        var record = new GameData { isRated = true, miniMoregames = { "a.b" }, miniMoregamesVersion = 7 };
        // The name is 127 bytes long, the most that the single length byte written by Text can
        // express.
        const string list =
            "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
        // Integers are little-endian, so "07000000" is 7. Objects are linked by id: the record is
        // 1, its library 2, the list 3, the list's array 4 and its only string 5.
        byte[] expected = Bytes(
            "00 01000000 FFFFFFFF 01000000 00000000",                          // header: root 1, version 1.0
            "0C 02000000", Text("Reefbite.Game"),                               // library 2
            "05 01000000", Text("GameData"), "04000000",                        // class with members and types, id 1
            Text("isPromoCodeApplied"), Text("isRated"), Text("miniMoregames"), Text("miniMoregamesVersion"),
            "00 00 03 00",                                                      // primitive, primitive, system class, primitive
            "01 01", Text(list), "08",                                          // boolean, boolean, the list's type, int32
            "02000000",                                                         // in library 2
            "00 01 09 03000000 07000000",                                       // false, true, reference to 3, 7
            "04 03000000", Text(list), "03000000",                              // system class with members and types, id 3
            Text("_items"), Text("_size"), Text("_version"),
            "06 00 00 08 08",                                                   // string array, int32, int32
            "09 04000000 01000000 00000000",                                    // reference to 4, size 1, version 0
            "11 04000000 01000000",                                             // string array 4 of length 1
            "06 05000000", Text("a.b"),                                         // string 5
            "0B");                                                              // message end

        // Both sides are turned into hex so that a mismatch can be compared with the layout above.
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(GameDataFile.Write(record)));
    }

    [Theory]
    [InlineData("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("x")]
    public void A_record_from_any_library_is_read(string library)
    {
        // The values must follow the order of RecordMembers, because the stream stores them
        // without names. Reference(3) stands in the list's place, and the list itself follows as
        // object 3.
        byte[] file = ClassStream(library, "GameData", RecordMembers, writer =>
        {
            writer.Boolean(true);
            writer.Boolean(false);
            writer.Reference(3);
            writer.Int32(9);
            WriteList(writer, 3, size: 2, "one", "two");
        });

        var read = GameDataFile.TryRead(file);

        Assert.NotNull(read);
        Assert.True(read.isPromoCodeApplied);
        Assert.Equal(new[] { "one", "two" }, read.miniMoregames);
        Assert.Equal(9, read.miniMoregamesVersion);
    }

    [Fact]
    public void Members_the_record_does_not_have_are_ignored_and_unused_list_slots_dropped()
    {
        // The unknown member is added last, so its value, 77, must also be written last, after the
        // version.
        byte[] file = ClassStream("Old", "GameData", RecordMembers.Append(Int("extraCounter")).ToArray(), writer =>
        {
            writer.Boolean(false);
            writer.Boolean(true);
            writer.Reference(3);
            writer.Int32(4);
            writer.Int32(77);
            WriteList(writer, 3, size: 2, "p", "q", null, null);   // a grown list: capacity 4, two used
        });

        var read = GameDataFile.TryRead(file);

        Assert.NotNull(read);
        Assert.True(read.isRated);
        Assert.Equal(new[] { "p", "q" }, read.miniMoregames);
    }

    /// <summary>
    /// The first column names the case in a failure message. The rows are also used by the
    /// handler's tests, so a new row is checked there too. The truncated file loses the end mark,
    /// the text "abc" with its length byte, and the last byte of the string's id.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles() => new()
    {
        { "empty", Array.Empty<byte>() },
        { "one byte", new byte[] { 0 } },
        { "text", Encoding.UTF8.GetBytes("{\"isRated\":true}") },
        { "truncated", GameDataFile.Write(new GameData { miniMoregames = { "abc" } })[..^6] },
        { "another class", ClassStream("Reefbite.Game", "Settings", RecordMembers, writer =>
        {
            // These values would form a valid record, null list included, so the class name alone
            // makes the reader refuse the file.
            writer.Boolean(true);
            writer.Boolean(true);
            writer.Null();
            writer.Int32(1);
        }) },
        { "a member missing", ClassStream("Reefbite.Game", "GameData", RecordMembers[..2], writer =>
        {
            // Only the two flags are declared and written; the list and the version are missing
            // from the class, not just from the data.
            writer.Boolean(true);
            writer.Boolean(true);
        }) },
        { "a member of another type", ClassStream("Reefbite.Game", "GameData",
            new[] { Int("isPromoCodeApplied"), RecordMembers[1], RecordMembers[2], RecordMembers[3] }, writer =>
        {
            // The first member is declared and written as an integer, so the stream is consistent
            // in itself but does not fit the record's boolean.
            writer.Int32(1);
            writer.Boolean(true);
            writer.Null();
            writer.Int32(1);
        }) },
        { "list size beyond its items", ClassStream("Reefbite.Game", "GameData", RecordMembers, writer =>
        {
            writer.Boolean(true);
            writer.Boolean(true);
            writer.Reference(3);
            writer.Int32(1);
            // The list claims three items while its array holds one, so trusting the size would
            // read past the array.
            WriteList(writer, 3, size: 3, "only");
        }) },
    };

    [Theory, MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_gives_no_record(string kind, byte[] file)
    {
        Assert.True(GameDataFile.TryRead(file) == null, kind);
    }

    /// <summary>
    /// Describes the record's fields in stream order. Callers write their values in this order, and
    /// the bad cases are made by cutting, extending or replacing entries.
    /// </summary>
    internal static readonly NrbfRecordWriter.Member[] RecordMembers =
    {
        new("isPromoCodeApplied", NrbfRecordWriter.BinaryType.Primitive, NrbfRecordWriter.PrimitiveType.Boolean),
        new("isRated", NrbfRecordWriter.BinaryType.Primitive, NrbfRecordWriter.PrimitiveType.Boolean),
        new("miniMoregames", NrbfRecordWriter.BinaryType.SystemClass, ClassName: NrbfRecordWriter.StringListTypeName),
        Int("miniMoregamesVersion"),
    };

    private static readonly NrbfRecordWriter.Member[] ListMembers =
        { new("_items", NrbfRecordWriter.BinaryType.StringArray), Int("_size"), Int("_version") };

    private static NrbfRecordWriter.Member Int(string name) =>
        new(name, NrbfRecordWriter.BinaryType.Primitive, NrbfRecordWriter.PrimitiveType.Int32);

    /// <summary>
    /// Uses up ids from the given one: with id 3 the list is 3, its array 4 and the strings start
    /// at 5. The size is separate from the number of items, so that a grown or an inconsistent list
    /// can be written.
    /// </summary>
    private static void WriteList(NrbfRecordWriter writer, int id, int size, params string?[] items)
    {
        writer.SystemClass(id, NrbfRecordWriter.StringListTypeName, ListMembers);
        writer.Reference(id + 1);
        writer.Int32(size);
        writer.Int32(0);
        int next = id + 2;
        writer.StringArray(id + 1, items, ref next);
    }

    /// <summary>A stream of one class record of the given library: its member values, then the objects they refer to.</summary>
    private static byte[] ClassStream(string library, string className, NrbfRecordWriter.Member[] members,
        Action<NrbfRecordWriter> values) => Stream(writer =>
    {
        // The header names object 1 as the root, and library 2 is declared before the class that
        // refers to it. The caller's own objects must therefore start at id 3.
        writer.Header(1);
        writer.Library(2, library);
        writer.Class(1, className, 2, members);
        values(writer);
        writer.End();
    });

    internal static byte[] Stream(Action<NrbfRecordWriter> write)
    {
        using var bytes = new MemoryStream();
        // The writer is disposed before the bytes are taken, so nothing it still holds is lost;
        // ToArray works even when the stream has been closed.
        using (var writer = new NrbfRecordWriter(bytes)) write(writer);
        return bytes.ToArray();
    }

    // A short length-prefixed text as hex: one length byte, then UTF-8.
    private static string Text(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        // From 128 bytes on, the prefix would need a second byte, which this helper does not
        // write.
        Assert.True(utf8.Length < 128);
        return ((byte)utf8.Length).ToString("X2") + Convert.ToHexString(utf8);
    }

    /// <summary>
    /// Spaces only group the hex for reading and are removed before conversion.
    /// </summary>
    private static byte[] Bytes(params string[] hex) => Convert.FromHexString(string.Concat(hex).Replace(" ", ""));
}
