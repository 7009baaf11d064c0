using Reefbite.ArtGen;

// Writes every generated asset into the content folder: `dotnet run --project tools/Reefbite.ArtGen [-- CONTENT]`.
string content = args.Length > 0 ? args[0] : ContentFolder.Find();
foreach (string folder in Generator.OwnFolders)
{
    // Start clean, so that a renamed asset leaves nothing behind; hand-made files live elsewhere in content/.
    string path = Path.Combine(content, folder);
    if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
}
var output = Generator.Run(content, Path.Combine(content, "fonts"));
Console.WriteLine($"wrote {output.Files} files into {content}");

internal static class ContentFolder
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Reefbite.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("run the generator inside the repository");
    }
}
