namespace Reefbite.Engine;

/// <summary>Whole-file writes that either happen completely or not at all, and keeping damaged files aside.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Moves a file that cannot be read to a new name beside it ("NAME.damaged-TIME", with a number added when
    /// that is taken), so its bytes are kept; returns the new path.
    /// </summary>
    public static string MoveAside(string path)
    {
        string stem = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff");
        for (int attempt = 0; ; attempt++)
        {
            string aside = attempt == 0 ? stem : $"{stem}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(path) && File.Exists(aside) && attempt < 1000)
            {
                // Another writer took the name first.
            }
        }
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
