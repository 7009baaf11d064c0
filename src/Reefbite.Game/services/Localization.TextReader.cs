namespace Reefbite.Game.Localization;

/// <summary>
/// Reads the language table, a tab-separated text asset, when the first scene is built, and keeps its object
/// for the whole run. Row 0 names the languages (its first cell is ignored); every later row is a key and its
/// text in each language. Loading stops for good at the first row that lacks a cell or repeats a key.
/// </summary>
public sealed class TextReader : Behaviour
{
    public static List<Language> allLanguages = new();
    public static int numberOfLanguages;

    public string resourceFileName = "MultiLanguageData";

    private TextAsset? multiLanguageTextAsset;
    private string? allLangCombinedText;
    private string[]? splitTextsIntoLines;

    private static void ResetStatics() => allLanguages = new List<Language>();

    protected override void OnCreate()
    {
        GameObject.Keep(gameObject);
        multiLanguageTextAsset = Assets.Load<TextAsset>(resourceFileName);
        if (multiLanguageTextAsset == null)
        {
            Log.Error($"The language table '{resourceFileName}' is missing; texts show their keys.");
            return;
        }
        allLangCombinedText = multiLanguageTextAsset.text;
        splitTextsIntoLines = allLangCombinedText.Split('\n');
        Read(splitTextsIntoLines);
    }

    /// <summary>Reads the rows into <see cref="allLanguages"/>; a table read before is replaced.</summary>
    internal static void Read(string[] rows)
    {
        allLanguages = new List<Language>();
        string[] header = rows[0].Split('\t');
        numberOfLanguages = header.Length - 1;
        for (int j = 1; j < header.Length; j++) allLanguages.Add(new Language(header[j].ToUpperInvariant().Trim()));
        for (int row = 1; row < rows.Length; row++)
            if (!AddRow(rows[row].Split('\t'))) return;
    }

    private static bool AddRow(string[] cells)
    {
        if (cells.Length < numberOfLanguages + 1) return false;
        string key = cells[0];
        foreach (var language in allLanguages)
            if (language.HasKey(key)) return false;
        for (int j = 0; j < numberOfLanguages; j++) allLanguages[j].SetKeyValue(key, cells[j + 1]);
        return true;
    }
}
