using Reefbite.ArtGen;

// Writes every generated asset into the content folder: `dotnet run --project tools/Reefbite.ArtGen [-- CONTENT]`.
string content = args.Length > 0 ? Path.GetFullPath(args[0]) : ContentFolder.Find();
string manifest = Generator.ManifestPath(content);
// Files of the last run go first, so a renamed asset leaves nothing behind; files made by hand stay.
if (File.Exists(manifest))
    foreach (string file in File.ReadAllLines(manifest).Where(line => line.Length > 0))
    {
        string path = Path.Combine(content, file);
        if (ContentRegistry.IsSafeName(file) && File.Exists(path)) File.Delete(path);
    }
var output = Generator.Run(content, Path.Combine(content, "fonts"));
Directory.CreateDirectory(Path.GetDirectoryName(manifest)!);
File.WriteAllLines(manifest, output.Written.Order(StringComparer.Ordinal));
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
