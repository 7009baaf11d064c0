namespace Reefbite.Game.Localization;

/// <summary>One language of the language table: its upper-cased name and its texts by key.</summary>
public sealed class Language
{
    public string name;
    public Dictionary<string, string> keyValuePair = new(StringComparer.Ordinal);

    public Language(string name) => this.name = name;

    public string ValueOfKey(string key) => keyValuePair.GetValueOrDefault(key ?? "") ?? "";

    public void SetKeyValue(string key, string value) => keyValuePair.Add(key, value);

    public bool HasKey(string key) => keyValuePair.ContainsKey(key);
}
