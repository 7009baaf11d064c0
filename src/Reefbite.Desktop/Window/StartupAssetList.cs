namespace Reefbite.Desktop;

/// <summary>
/// The assets a start loaded up to its first screen, kept in the data folder as one "type name" line each:
/// the next start has them read and decoded on workers while the window opens, so building the first screens
/// finds them ready. A missing, stale or damaged list only means less is ready: the game loads the rest itself.
/// </summary>
internal static class StartupAssetList
{
    public const string FileName = "startup.assets";
    private const int MostEntries = 4096;

    private static Task? _writing;

    public static void Begin(ContentRegistry content, string dataFolder)
    {
        content.StartRecording();
        content.Prefetch(Read(content, Path.Combine(dataFolder, FileName)));
    }

    /// <summary>Stops recording and writes the list on a worker.</summary>
    public static void End(ContentRegistry content, string dataFolder)
    {
        var used = content.StopRecording();
        _writing ??= Task.Run(() => Write(Path.Combine(dataFolder, FileName), used));
    }

    /// <summary>Waits for a list still being written, so quitting right after the first screen keeps it whole.</summary>
    public static void Finish() => _writing?.Wait(TimeSpan.FromSeconds(2));

    internal static IEnumerable<(Type Type, string Name)> Parse(ContentRegistry content, IEnumerable<string> lines)
    {
        foreach (string line in lines.Take(MostEntries))
        {
            int tab = line.IndexOf('\t');
            if (tab <= 0) continue;
            if (content.LoadableAheadType(line[..tab]) is { } type) yield return (type, line[(tab + 1)..]);
        }
    }

    internal static string Format(IEnumerable<(Type Type, string Name)> assets) =>
        string.Concat(assets.Where(a => !a.Name.Contains('\n') && !a.Name.Contains('\r')).Select(a => $"{a.Type.FullName}\t{a.Name}\n"));

    private static (Type, string)[] Read(ContentRegistry content, string path)
    {
        try
        {
            return File.Exists(path) ? Parse(content, File.ReadLines(path)).ToArray() : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static void Write(string path, IEnumerable<(Type, string)> assets)
    {
        try
        {
            AtomicFile.WriteAllText(path, Format(assets));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No list: the next start loads everything itself, as it would without one.
        }
    }
}
