namespace Reefbite.Engine;

/// <summary>
/// The texts of the log's held entries as a list. Walking it reads entry by entry, never a copy of the whole
/// log; a line another thread adds meanwhile is seen, and entries that leave memory meanwhile are skipped.
/// </summary>
internal sealed class LogLineView(LogBook log) : IReadOnlyList<string>
{
    public int Count => log.Count;
    public string this[int index] => log[index].Text;

    public IEnumerator<string> GetEnumerator()
    {
        for (long number = 0; log.TryGetStored(ref number, out var entry); number++) yield return entry.Text;
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>Every written line, each repeat again, over the log's held entries; walked as <see cref="LogLineView"/> is.</summary>
internal sealed class WrittenLineView(LogBook log) : IReadOnlyList<string>
{
    public int Count => log.WrittenLineCount;
    public string this[int index] => log.WrittenLine(index);

    public IEnumerator<string> GetEnumerator()
    {
        for (long number = 0; log.TryGetStored(ref number, out var entry); number++)
            for (int r = 0; r <= entry.Repeats; r++) yield return entry.Text;
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
