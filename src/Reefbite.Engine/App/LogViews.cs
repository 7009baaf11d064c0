namespace Reefbite.Engine;

/// <summary>The texts of the log's held entries as a list; enumerating takes a copy, so another thread's line cannot disturb it.</summary>
internal sealed class LogLineView(LogBook log) : IReadOnlyList<string>
{
    public int Count => log.Count;
    public string this[int index] => log[index].Text;

    public IEnumerator<string> GetEnumerator()
    {
        var entries = log.Entries;
        for (int i = 0; i < entries.Count; i++) yield return entries[i].Text;
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Every written line, each repeat again, over the log's held entries; enumerating copies the entries first.</summary>
internal sealed class WrittenLineView(LogBook log) : IReadOnlyList<string>
{
    public int Count => log.WrittenLineCount;
    public string this[int index] => log.WrittenLine(index);

    public IEnumerator<string> GetEnumerator()
    {
        var entries = log.Entries;
        for (int i = 0; i < entries.Count; i++)
            for (int r = 0; r <= entries[i].Repeats; r++) yield return entries[i].Text;
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
