namespace Reefbite.Engine;

/// <summary>The persistent store of small int and text values. A set is seen at once; <see cref="Flush"/> persists.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>Writes pending changes, if any. Cheap when nothing changed.</summary>
    void Flush();
}
