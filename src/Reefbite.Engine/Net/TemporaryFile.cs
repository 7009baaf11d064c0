namespace Reefbite.Engine;

/// <summary>Writes a file beside its destination under a unique temporary name, then renames it into place.</summary>
internal static class TemporaryFile
{
    public static async Task<string> WriteIntoPlaceAsync(string path, byte[] bytes, CancellationToken cancel)
    {
        string full = Path.GetFullPath(path);
        // Unique, so two downloads to the same file never write into each other's temporary file.
        string temporary = $"{full}.{Guid.NewGuid():N}.part";
        try
        {
            await using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                await stream.WriteAsync(bytes, cancel);
                await stream.FlushAsync(cancel);
            }
            File.Move(temporary, full, overwrite: true);
            return full;
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }
}
