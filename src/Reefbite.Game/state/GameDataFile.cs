using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Member = Reefbite.Game.NrbfRecordWriter.Member;
using BinaryType = Reefbite.Game.NrbfRecordWriter.BinaryType;
using PrimitiveType = Reefbite.Game.NrbfRecordWriter.PrimitiveType;

namespace Reefbite.Game;

/// <summary>
/// The record file's bytes: one binary-serialized class "GameData" with its four members in field order, the
/// list as a serialized list of texts. Reading only inspects the records; it never creates types named by the
/// file, so a file from any library (or a hostile one) is just data.
/// </summary>
public static class GameDataFile
{
    public const string LibraryName = "Reefbite.Game";

    private const int RecordId = 1;
    private const int LibraryId = 2;
    private const int ListId = 3;
    private const int ItemsId = 4;

    public static byte[] Write(GameData record)
    {
        using var bytes = new MemoryStream();
        using (var writer = new NrbfRecordWriter(bytes))
        {
            writer.Header(RecordId);
            writer.Library(LibraryId, LibraryName);
            writer.Class(RecordId, nameof(GameData), LibraryId,
                new Member(nameof(GameData.isPromoCodeApplied), BinaryType.Primitive, PrimitiveType.Boolean),
                new Member(nameof(GameData.isRated), BinaryType.Primitive, PrimitiveType.Boolean),
                new Member(nameof(GameData.miniMoregames), BinaryType.SystemClass, ClassName: NrbfRecordWriter.StringListTypeName),
                new Member(nameof(GameData.miniMoregamesVersion), BinaryType.Primitive, PrimitiveType.Int32));
            writer.Boolean(record.isPromoCodeApplied);
            writer.Boolean(record.isRated);
            if (record.miniMoregames == null) writer.Null();
            else writer.Reference(ListId);
            writer.Int32(record.miniMoregamesVersion);
            if (record.miniMoregames != null) WriteList(writer, record.miniMoregames);
            writer.End();
        }
        return bytes.ToArray();
    }

    /// <summary>The record the bytes hold, or null when they are not a readable game record.</summary>
    public static GameData? TryRead(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream) is not ClassRecord root || root.TypeName.FullName != nameof(GameData))
                return null;
            return new GameData
            {
                isPromoCodeApplied = root.GetBoolean(nameof(GameData.isPromoCodeApplied)),
                isRated = root.GetBoolean(nameof(GameData.isRated)),
                miniMoregames = ReadList(root.GetClassRecord(nameof(GameData.miniMoregames)))!,
                miniMoregamesVersion = root.GetInt32(nameof(GameData.miniMoregamesVersion)),
            };
        }
        catch (Exception failure) when (IsUnreadable(failure))
        {
            return null;
        }
    }

    private static void WriteList(NrbfRecordWriter writer, List<string> list)
    {
        writer.SystemClass(ListId, NrbfRecordWriter.StringListTypeName,
            new Member("_items", BinaryType.StringArray),
            new Member("_size", BinaryType.Primitive, PrimitiveType.Int32),
            new Member("_version", BinaryType.Primitive, PrimitiveType.Int32));
        writer.Reference(ItemsId);
        writer.Int32(list.Count);
        writer.Int32(0);
        int nextId = ItemsId + 1;
        writer.StringArray(ItemsId, list, ref nextId);
    }

    // A list of texts as any writer stores it: a backing array of which the first _size entries are used.
    private static List<string>? ReadList(ClassRecord? list)
    {
        if (list == null) return null;
        if (list.GetArrayRecord("_items") is not SZArrayRecord<string> items)
            throw new SerializationException("the list's items are not texts");
        int size = list.GetInt32("_size");
        string?[] array = items.GetArray();
        if (size < 0 || size > array.Length) throw new SerializationException("the list's size is out of range");
        return new List<string>(array.Take(size)!);
    }

    // Whatever the decoder or the member lookups throw on bad bytes; anything else is a fault of ours.
    private static bool IsUnreadable(Exception failure) =>
        failure is SerializationException or EndOfStreamException or IOException or InvalidCastException
            or KeyNotFoundException or NotSupportedException or ArgumentException or FormatException
            or OverflowException or InvalidOperationException or System.Text.DecoderFallbackException;
}
