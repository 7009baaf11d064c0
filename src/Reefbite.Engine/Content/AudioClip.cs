namespace Reefbite.Engine;

/// <summary>A sound file of the content folder. The engine knows its name, file and length; the backend plays it.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string filePath, float length)
    {
        FilePath = filePath;
        this.length = length;
    }

    public string FilePath { get; }
    public float length { get; }

    /// <summary>Reads the length of a PCM WAV file from its header; other formats report 0.</summary>
    public static float ReadWavLength(string path)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (new string(reader.ReadChars(4)) != "RIFF") return 0f;
            reader.ReadInt32();
            if (new string(reader.ReadChars(4)) != "WAVE") return 0f;
            int byteRate = 0;
            while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
            {
                string chunk = new(reader.ReadChars(4));
                // Chunk sizes are unsigned, so every step moves forward.
                long size = reader.ReadUInt32();
                long next = reader.BaseStream.Position + size;
                if (chunk == "data") return byteRate > 0 ? (float)size / byteRate : 0f;
                if (chunk == "fmt " && size >= 12)
                {
                    reader.ReadBytes(8);
                    byteRate = reader.ReadInt32();
                }
                reader.BaseStream.Seek(next, SeekOrigin.Begin);
            }
        }
        catch (Exception error) when (error is IOException or EndOfStreamException or ArgumentException)
        {
        }
        return 0f;
    }
}
