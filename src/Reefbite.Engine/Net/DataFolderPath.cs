namespace Reefbite.Engine;

/// <summary>Keeps "file://" reads inside the app's data folder: nothing above or beside it can be read.</summary>
internal static class DataFolderPath
{
    public static string Resolve(string localPath, string? dataFolder)
    {
        if (string.IsNullOrEmpty(dataFolder)) throw new WebSourceException("The app has no data folder.");
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        string full = Path.GetFullPath(localPath);
        bool inside = full.StartsWith(root + Path.DirectorySeparatorChar, PathComparison);
        if (!inside) throw new WebSourceException($"'{localPath}' is outside the app's data folder.");
        return full;
    }

    private static StringComparison PathComparison =>
        OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
}
