using System.Text;

namespace Reefbite.Game;

/// <summary>
/// Writes the few binary-serialization records the game record needs, in the layout the classic binary
/// formatter produces: header, library, classes with member types, a string array, message end.
/// </summary>
internal sealed class NrbfRecordWriter(Stream output) : IDisposable
{
    public const string StringListTypeName =
        "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private readonly BinaryWriter _out = new(output, new UTF8Encoding(false), leaveOpen: true);

    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        BinaryObjectString = 6,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySingleString = 17,
    }

    public enum BinaryType : byte { Primitive = 0, String = 1, SystemClass = 3, StringArray = 6 }

    public enum PrimitiveType : byte { Boolean = 1, Int32 = 8 }

    /// <summary>One member's declared type: a primitive, or a system class by name, or a string array.</summary>
    public readonly record struct Member(string Name, BinaryType Type, PrimitiveType Primitive = 0, string? ClassName = null);

    public void Header(int rootId)
    {
        Record(RecordType.SerializedStreamHeader);
        _out.Write(rootId);
        _out.Write(-1);
        _out.Write(1);
        _out.Write(0);
    }

    public void Library(int libraryId, string name)
    {
        Record(RecordType.BinaryLibrary);
        _out.Write(libraryId);
        _out.Write(name);
    }

    /// <summary>Starts a class of the given library; its member values follow in member order.</summary>
    public void Class(int objectId, string name, int libraryId, params Member[] members)
    {
        Record(RecordType.ClassWithMembersAndTypes);
        ClassInfo(objectId, name, members);
        _out.Write(libraryId);
    }

    /// <summary>Starts a class of the system library; its member values follow in member order.</summary>
    public void SystemClass(int objectId, string name, params Member[] members)
    {
        Record(RecordType.SystemClassWithMembersAndTypes);
        ClassInfo(objectId, name, members);
    }

    public void Boolean(bool value) => _out.Write(value);
    public void Int32(int value) => _out.Write(value);

    public void Reference(int objectId)
    {
        Record(RecordType.MemberReference);
        _out.Write(objectId);
    }

    public void Null() => Record(RecordType.ObjectNull);

    public void StringArray(int objectId, IReadOnlyList<string?> items, ref int nextId)
    {
        Record(RecordType.ArraySingleString);
        _out.Write(objectId);
        _out.Write(items.Count);
        foreach (string? item in items)
        {
            if (item == null)
            {
                Null();
                continue;
            }
            Record(RecordType.BinaryObjectString);
            _out.Write(nextId++);
            _out.Write(item);
        }
    }

    public void End() => Record(RecordType.MessageEnd);

    public void Dispose() => _out.Dispose();

    private void ClassInfo(int objectId, string name, Member[] members)
    {
        _out.Write(objectId);
        _out.Write(name);
        _out.Write(members.Length);
        foreach (var member in members) _out.Write(member.Name);
        foreach (var member in members) _out.Write((byte)member.Type);
        foreach (var member in members)
        {
            if (member.Type == BinaryType.Primitive) _out.Write((byte)member.Primitive);
            else if (member.Type == BinaryType.SystemClass) _out.Write(member.ClassName ?? "");
        }
    }

    private void Record(RecordType type) => _out.Write((byte)type);
}
