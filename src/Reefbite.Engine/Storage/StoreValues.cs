/*
 * Holds ints and texts in two dictionaries and keeps a key in at most one of them: each setter
 * removes the key from the other. The setters report changes, which lets a caller skip needless
 * writes.
 */
namespace Reefbite.Engine;

/// <summary>The values of a store: each key holds an int or a text, like the phone's store.</summary>
public sealed class StoreValues
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, string> _strings = new();

    public IReadOnlyDictionary<string, int> Ints => _ints;
    public IReadOnlyDictionary<string, string> Strings => _strings;

    public void Clear()
    {
        _ints.Clear();
        _strings.Clear();
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => _ints.TryGetValue(key, out int value) ? value : defaultValue;

    public string GetString(string key, string defaultValue) =>
        _strings.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Returns whether the stored value changed.</summary>
    public bool SetInt(string key, int value)
    {
        // The single | makes both calls run, so old is always assigned. A new key set to 0 counts
        // as changed because the lookup fails, and so does replacing text "5" with 5.
        bool changed = _strings.Remove(key) | !_ints.TryGetValue(key, out int old) || old != value;
        _ints[key] = value;
        return changed;
    }

    public bool SetString(string key, string value)
    {
        bool changed = _ints.Remove(key) | !_strings.TryGetValue(key, out var old) || old != value;
        _strings[key] = value;
        return changed;
    }
}
