/*
 * Forwards each call to the store of whichever world is current at that moment, since the store is
 * looked up anew every time. Save asks that store to persist what was set.
 */
namespace Reefbite.Engine;

/// <summary>The current world's store, as game code uses it.</summary>
public static class Prefs
{
    private static IKeyValueStore Store => World.Current.Store;

    public static bool HasKey(string key) => Store.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void Save() => Store.Flush();
}
