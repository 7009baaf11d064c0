/*
 * Keeps the game's values in memory and mirrors them to disk. The constructor loads the file once;
 * after that, gets and sets touch only the StoreValues object, and a set that changes something
 * raises a dirty flag. Flush writes out the full set of values when the flag is up, so changes
 * made after the last Flush are lost when the process ends.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reefbite.Engine;

/// <summary>
/// The store kept in a JSON file ("prefs.json"): {"ints": {...}, "strings": {...}}. Writes are batched:
/// <see cref="Flush"/> writes a temporary file and renames it over the old one, so a crash never leaves a
/// half-written store. A file that cannot be read is moved aside, never deleted.
/// </summary>
public sealed class FileStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    private readonly StoreValues _values = new();
    private readonly string _path;
    private bool _dirty;

    public FileStore(string dataFolder, LogBook? log = null)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        Load(log);
    }

    public string FilePath => _path;

    public bool HasKey(string key) => _values.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);
    /// <summary>
    /// The |= keeps the flag up when a later set changes nothing; storing an equal value does not
    /// raise it.
    /// </summary>
    public void SetInt(string key, int value) => _dirty |= _values.SetInt(key, value);
    public void SetString(string key, string value) => _dirty |= _values.SetString(key, value ?? "");

    public void Flush()
    {
        if (!_dirty) return;
        var document = new JsonObject
        {
            ["ints"] = new JsonObject(_values.Ints.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["strings"] = new JsonObject(_values.Strings.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        AtomicFile.WriteAllText(_path, document.ToJsonString());
        // Cleared only once the write has returned, so if it throws, the next Flush tries again.
        _dirty = false;
    }

    private void Load(LogBook? log)
    {
        if (!File.Exists(_path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(_path))?.AsObject()
                       ?? throw new JsonException("the file holds no object");
            foreach (var (key, value) in root["ints"]?.AsObject() ?? new JsonObject())
                _values.SetInt(key, value!.GetValue<int>());
            // Strings load after ints, so a key present in both sections ends up as text.
            foreach (var (key, value) in root["strings"]?.AsObject() ?? new JsonObject())
                _values.SetString(key, value!.GetValue<string>());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException
                                          or IOException or NullReferenceException)
        {
            string aside = AtomicFile.MoveAside(_path);
            // Drops whatever was read before the failure, such as ints loaded ahead of a bad
            // string, so the store is empty and not half filled.
            _values.Clear();
            log?.Error($"The store file could not be read ({error.Message}); it was moved to {aside} and " +
                       "the game starts with an empty store.");
        }
    }
}
