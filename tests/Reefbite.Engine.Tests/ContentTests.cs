/*
 * Builds small wave files in memory and checks the length in seconds that AudioClip.ReadWavLength
 * gets from them. Chunk makes a header with a zeroed body, Format puts a byte rate into one, and
 * Wave joins chunks behind a RIFF header. The rows of Waves pass through a temporary file, since
 * the reader takes a path.
 */
using System.Text;

namespace Reefbite.Engine.Tests;

public class ContentTests
{
    private const int ByteRate = 8000;

    /// <summary>
    /// The declared size is independent of the real body length, so a row can claim 0xFFFFFFF8
    /// bytes and hold none.
    /// </summary>
    private static byte[] Chunk(string id, uint size, int bodyLength)
    {
        var bytes = new List<byte>(Encoding.ASCII.GetBytes(id));
        bytes.AddRange(BitConverter.GetBytes(size));
        bytes.AddRange(new byte[bodyLength]);
        return bytes.ToArray();
    }

    private static byte[] Format()
    {
        var chunk = Chunk("fmt ", 16, 16);
        // Skips the 8-byte chunk header, then 8 bytes of the format body. At 8000 bytes a second,
        // 4000 data bytes last 0.5 s and 2000 last 0.25 s.
        BitConverter.GetBytes(ByteRate).CopyTo(chunk, 8 + 8);
        return chunk;
    }

    private static byte[] Wave(params byte[][] chunks)
    {
        byte[] body = chunks.SelectMany(c => c).ToArray();
        // The RIFF size counts the four letters of WAVE and the chunks, but not the 8 bytes before
        // them.
        return Encoding.ASCII.GetBytes("RIFF").Concat(BitConverter.GetBytes(4 + body.Length))
            .Concat(Encoding.ASCII.GetBytes("WAVE")).Concat(body).ToArray();
    }

    public static TheoryData<string, byte[], float> Waves => new()
    {
        { "format then data", Wave(Format(), Chunk("data", 4000, 4000)), 0.5f },
        { "a list chunk is skipped", Wave(Chunk("LIST", 6, 6), Format(), Chunk("data", 2000, 2000)), 0.25f },
        { "data before any format", Wave(Chunk("data", 2000, 2000), Format()), 0f },
        // A size past 2 GB read as a signed number would step back onto the same chunk for ever.
        { "a chunk size past 2 GB", Wave(Format(), Chunk("junk", 0xFFFFFFF8, 0), Chunk("data", 4000, 4000)), 0f },
        { "a format chunk too short", Wave(Chunk("fmt ", 4, 4), Chunk("data", 4000, 4000)), 0f },
        { "not a wave", Encoding.ASCII.GetBytes("OggS and more"), 0f },
    };

    [Theory, MemberData(nameof(Waves))]
    public void A_wave_file_length_comes_from_its_header(string why, byte[] file, float seconds)
    {
        string path = Path.Combine(Path.GetTempPath(), $"reefbite-{Guid.NewGuid():N}.wav");
        File.WriteAllBytes(path, file);
        try
        {
            Assert.True(Math.Abs(seconds - AudioClip.ReadWavLength(path)) < 1e-4f, why);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
