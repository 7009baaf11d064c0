namespace Reefbite.Platform;

/// <summary>
/// The apps "installed" beside the game: a text file in the data folder with one app id per line (blank lines
/// ignored). No file means no other app is installed. The file is read at each question, so a test or a
/// player may change it while the game runs.
/// </summary>
public sealed class InstalledApps(string dataFolder)
{
    public const string FileName = "installed_apps.txt";

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public bool Contains(string? appId)
    {
        if (string.IsNullOrWhiteSpace(appId)) return false;
        foreach (string line in ReadLines())
            if (string.Equals(line.Trim(), appId.Trim(), StringComparison.Ordinal)) return true;
        return false;
    }

    private IEnumerable<string> ReadLines()
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllLines(FilePath) : Array.Empty<string>();
        }
        catch (IOException)
        {
            return Array.Empty<string>();
        }
        catch (UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }
}
