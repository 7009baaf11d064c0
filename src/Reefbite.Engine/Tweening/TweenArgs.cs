using System.Globalization;

namespace Reefbite.Engine;

/// <summary>
/// A tween's key/value table, as game code writes it:
/// <c>Tween.Args("x", 5, "time", 1.5, "easetype", Ease.InOutSine)</c>.
/// Keys ignore case ("easeType" is "easetype"); numbers may be of any numeric type; a later value of a key
/// replaces an earlier one. The table is read once, when the tween is created.
/// </summary>
public sealed class TweenArgs
{
    private readonly List<KeyValuePair<string, object?>> _entries = new();

    public TweenArgs(params object?[] pairs)
    {
        if (pairs.Length % 2 != 0)
            throw new ArgumentException("A tween table needs a value for every key.", nameof(pairs));
        for (int i = 0; i < pairs.Length; i += 2)
        {
            if (pairs[i] is not string key)
                throw new ArgumentException($"Tween table key {i / 2} is not a text: {pairs[i]}.", nameof(pairs));
            this[key] = pairs[i + 1];
        }
    }

    public int Count => _entries.Count;

    public object? this[string key]
    {
        get => TryGet(key, out var value) ? value : null;
        set
        {
            string normal = Normalize(key);
            int index = IndexOf(normal);
            var entry = new KeyValuePair<string, object?>(normal, value);
            if (index >= 0) _entries[index] = entry;
            else _entries.Add(entry);
        }
    }

    public bool Has(string key) => IndexOf(Normalize(key)) >= 0;

    public bool TryGet(string key, out object? value)
    {
        int index = IndexOf(Normalize(key));
        value = index >= 0 ? _entries[index].Value : null;
        return index >= 0;
    }

    /// <summary>Same keys with equal values, whatever their order and numeric types.</summary>
    public bool SameAs(TweenArgs other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (other.Count != Count) return false;
        foreach (var (key, value) in _entries)
        {
            int index = other.IndexOf(key);
            if (index < 0 || !SameValue(value, other._entries[index].Value)) return false;
        }
        return true;
    }

    internal static bool IsNumber(object? value) => value is int or float or double or long or short or byte or sbyte
        or uint or ulong or ushort or decimal;

    internal static double ToNumber(object value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    private static bool SameValue(object? a, object? b)
    {
        if (IsNumber(a) && IsNumber(b)) return ToNumber(a!) == ToNumber(b!);
        if (a is string textA && b is string textB) return string.Equals(textA, textB, StringComparison.Ordinal);
        return Equals(a, b);
    }

    private int IndexOf(string normalKey)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Key == normalKey) return i;
        return -1;
    }

    private static string Normalize(string key) => key.ToLowerInvariant();

    public override string ToString() => string.Join(", ", _entries.Select(e => $"{e.Key}: {e.Value}"));
}
