namespace Reefbite.Engine;

/// <summary>Finds the game's content folder: next to the program, else in a parent folder (a source checkout).</summary>
public static class ContentLocator
{
    public static string? Find(string? startFolder = null)
    {
        for (var folder = new DirectoryInfo(startFolder ?? AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "scenes", "scenes.json"))) return candidate;
        }
        return null;
    }
}
