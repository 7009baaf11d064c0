namespace Reefbite.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>A line of the log; <see cref="Repeats"/> counts how many times the same line came again right after it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public int Repeats { get; init; }

    public override string ToString()
    {
        string line = Level == LogLevel.Info ? Text : $"{Level}: {Text}";
        return Repeats > 0 ? $"{line} {RepeatNote(Repeats)}" : line;
    }

    internal static string RepeatNote(int repeats) => $"(repeated {repeats} times)";
}

/// <summary>
/// The world's log: free-text lines, plain, warning or error. A line identical to the one before is counted on
/// that entry instead of being stored again; sinks (console, file) hear a line once, and one
/// "(repeated N times)" line when its run of repeats ends. Memory keeps the last <see cref="Capacity"/> entries;
/// sinks hear everything. Workers (downloads) may log too, so the entries are guarded.
/// </summary>
public sealed class LogBook
{
    public const int DefaultCapacity = 10_000;

    private readonly LogEntry[] _ring;
    // The number, counting every repeat, of each held entry's first line: the written lines' view is found from it.
    private readonly long[] _firstLine;
    private readonly object _lock = new();
    private long _linesWritten;
    private long _stored;
    private int _first;
    private int _count;
    private bool _hasLast;

    public LogBook(int capacity = DefaultCapacity)
    {
        _ring = new LogEntry[Math.Max(1, capacity)];
        _firstLine = new long[_ring.Length];
        Lines = new LogLineView(this);
        WrittenLines = new WrittenLineView(this);
    }

    public event Action<LogEntry>? Written;

    public int Capacity => _ring.Length;

    /// <summary>How many entries memory holds now.</summary>
    public int Count
    {
        get { lock (_lock) return _count; }
    }

    /// <summary>An entry held in memory, oldest first; cheap to call every frame.</summary>
    public LogEntry this[int index]
    {
        get
        {
            lock (_lock)
            {
                if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
                return _ring[(_first + index) % _ring.Length];
            }
        }
    }

    /// <summary>A copy of the entries held in memory, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_lock)
            {
                var copy = new LogEntry[_count];
                for (int i = 0; i < _count; i++) copy[i] = _ring[(_first + i) % _ring.Length];
                return copy;
            }
        }
    }

    /// <summary>The texts of the entries held in memory: a live view, read (and walked) without copying.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>
    /// The lines as they were written, each repeat again, over the entries held in memory: a live view, read
    /// and walked without copying (an index finds its entry by a binary search).
    /// </summary>
    public IReadOnlyList<string> WrittenLines { get; }

    internal int WrittenLineCount
    {
        get
        {
            lock (_lock) return _count == 0 ? 0 : (int)Math.Min(int.MaxValue, _linesWritten - _firstLine[_first]);
        }
    }

    internal string WrittenLine(int index)
    {
        lock (_lock)
        {
            if (index < 0 || _count == 0 || _firstLine[_first] + index >= _linesWritten)
                throw new ArgumentOutOfRangeException(nameof(index));
            long line = _firstLine[_first] + index;
            int low = 0, high = _count - 1;
            while (low < high)
            {
                int mid = (low + high + 1) >> 1;
                if (_firstLine[(_first + mid) % _ring.Length] <= line) low = mid;
                else high = mid - 1;
            }
            return _ring[(_first + low) % _ring.Length].Text;
        }
    }

    /// <summary>
    /// The held entry with the given number (counting every entry ever stored), or the oldest held one when that
    /// entry has already left memory; false past the newest. Lets a view walk the entries without copying them.
    /// </summary>
    internal bool TryGetStored(ref long number, out LogEntry entry)
    {
        lock (_lock)
        {
            long oldest = _stored - _count;
            if (number < oldest) number = oldest;
            if (number >= _stored)
            {
                entry = default;
                return false;
            }
            entry = _ring[(_first + (int)(number - oldest)) % _ring.Length];
            return true;
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Tells the sinks how often the last line repeated, if it did; the host calls it as the world ends.</summary>
    public void EndRepeats()
    {
        LogEntry? note;
        lock (_lock) note = TakeRepeatNote();
        if (note is { } line) Written?.Invoke(line);
    }

    private void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        LogEntry? note;
        lock (_lock)
        {
            if (_hasLast && IsLast(entry))
            {
                ref var last = ref _ring[(_first + _count - 1) % _ring.Length];
                last = last with { Repeats = last.Repeats + 1 };
                _linesWritten++;
                return;
            }
            note = TakeRepeatNote();
            Store(entry);
        }
        if (note is { } line) Written?.Invoke(line);
        Written?.Invoke(entry);
    }

    private bool IsLast(in LogEntry entry)
    {
        var last = _ring[(_first + _count - 1) % _ring.Length];
        return last.Level == entry.Level && last.Text == entry.Text;
    }

    /// <summary>The sinks' line for the run of repeats that ends now, if any; the stored entry keeps its count.</summary>
    private LogEntry? TakeRepeatNote()
    {
        if (!_hasLast) return null;
        var last = _ring[(_first + _count - 1) % _ring.Length];
        if (last.Repeats == 0) return null;
        _hasLast = false;
        return new LogEntry(last.Level, LogEntry.RepeatNote(last.Repeats));
    }

    private void Store(in LogEntry entry)
    {
        int slot;
        if (_count == _ring.Length)
        {
            slot = _first;
            _first = (_first + 1) % _ring.Length;
        }
        else slot = (_first + _count++) % _ring.Length;
        _ring[slot] = entry;
        _firstLine[slot] = _linesWritten++;
        _stored++;
        _hasLast = true;
    }
}

/// <summary>The current world's log, as game code writes to it.</summary>
public static class Log
{
    public static void Info(string text) => World.Current.Log.Info(text);
    public static void Warning(string text) => World.Current.Log.Warning(text);
    public static void Error(string text) => World.Current.Log.Error(text);
}
