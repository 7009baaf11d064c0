/*
 * Passes gets and sets to a StoreValues object, so keys behave as in the file-backed store and
 * null text is likewise kept as empty; Flush has nothing to persist.
 */
namespace Reefbite.Engine;

/// <summary>A store that lives only as long as the process: for tests.</summary>
public sealed class MemoryStore : IKeyValueStore
{
    private readonly StoreValues _values = new();

    public bool HasKey(string key) => _values.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => _values.SetInt(key, value);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    public void SetString(string key, string value) => _values.SetString(key, value ?? "");
    public void Flush() { }
}
