/*
 * Builds a PNG in memory from 8-bit RGBA pixels. Encode writes the signature, then the header, the
 * zlib-compressed rows and the end marker, each framed by WriteChunk with its length and a
 * checksum from a table built once. Nothing is changed after that, so calls share no mutable
 * state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Reefbite.Engine;

/// <summary>Writes RGBA pixels (top row first) as a PNG file: for the art scripts, screenshots and tests.</summary>
public static class PngEncoder
{
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(width, height, rgba));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static byte[] Encode(Texture texture) => Encode(texture.width, texture.height, texture.Pixels);

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // With width 2 a row is 8 bytes, so row 1 starts at byte 8. Pixels too short for width
            // and height make Slice throw; surplus bytes are ignored.
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0);  // no filter
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        return compressed.ToArray();
    }

    /// <summary>
    /// Type and data share one buffer because the checksum covers both but not the length. The
    /// empty IEND chunk thus still takes 12 bytes: length 0, type, checksum.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        Span<byte> typeAndData = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typeAndData[i] = (byte)type[i];
        data.CopyTo(typeAndData[4..]);
        output.Write(typeAndData);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typeAndData));
        output.Write(crc);
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>
    /// CRC-32 taken a byte at a time: the low byte picks a table entry, which is mixed into the
    /// remaining bits. PNG requires the inversion at both start and end.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFF;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight steps, one per bit, low bit first. For n = 128, seven shifts leave 1 and the
            // eighth gives 0xEDB88320, which becomes table[128].
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
