/*
 * Gives the rest of the generator one way to put textures, meshes, materials, prefabs and sounds
 * on disk. The public writers turn their input into bytes or text and ask PathOf for the target,
 * which makes the directory, records the relative path and raises the count. Program later saves
 * Written as the manifest, from which the next run deletes old files, so a file written without
 * PathOf would never be cleaned up.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Reefbite.ArtGen;

/// <summary>Writes the generated files under content/, and counts what it wrote.</summary>
public sealed class Output(string contentFolder)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string Folder { get; } = contentFolder;
    public int Files { get; private set; }
    public HashSet<string> Written { get; } = new();

    private string PathOf(string relative)
    {
        string path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The path is claimed before the caller writes, so a second asset of the same name stops
        // the run instead of replacing the first.
        if (!Written.Add(relative)) throw new InvalidOperationException($"{relative} is written twice");
        Files++;
        return path;
    }

    public void Png(string name, SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(PathOf($"textures/{name}.png"), data.ToArray());
    }

    public void Mesh(Mesh mesh)
    {
        using var stream = File.Create(PathOf($"meshes/{mesh.name}.mesh"));
        MeshFile.Write(mesh, stream);
    }

    public void Material(string name, JsonObject fields) =>
        File.WriteAllText(PathOf($"materials/{name}.material.json"), fields.ToJsonString(Indented) + "\n");

    public void Prefab(string name, JsonObject root) =>
        File.WriteAllText(PathOf($"prefabs/{name}.prefab.json"), Compact(root.ToJsonString(Indented)) + "\n");

    // Arrays of plain numbers (vectors, keys) stay on one line, so the files stay readable and small.
    private static readonly System.Text.RegularExpressions.Regex NumberArray =
        new(@"\[\s*(-?[0-9.eE+-]+(?:,\s*-?[0-9.eE+-]+)*)\s*\]", System.Text.RegularExpressions.RegexOptions.Compiled);

    /// <summary>
    /// Only arrays holding nothing but numbers match, so in nested arrays just the innermost are
    /// joined: 1, 2 and 3 on three lines become [1, 2, 3].
    /// </summary>
    private static string Compact(string json) =>
        NumberArray.Replace(json, m => "[" + System.Text.RegularExpressions.Regex.Replace(m.Groups[1].Value, @",\s*", ", ") + "]");

    public void Wav(string name, float[] samples, int rate)
    {
        using var writer = new BinaryWriter(File.Create(PathOf($"audio/{name}.wav")));
        int bytes = samples.Length * 2;
        // The RIFF size leaves out its own first 8 bytes: 36 bytes of remaining header plus the
        // samples.
        writer.Write("RIFF"u8); writer.Write(36 + bytes); writer.Write("WAVE"u8);
        writer.Write("fmt "u8); writer.Write(16); writer.Write((short)1); writer.Write((short)1);
        // One channel of 16 bits makes 2 bytes a sample, so 22,050 Hz gives 44,100 bytes a second.
        writer.Write(rate); writer.Write(rate * 2); writer.Write((short)2); writer.Write((short)16);
        writer.Write("data"u8); writer.Write(bytes);
        // Clamping before the cast keeps samples beyond 1 from wrapping round to the opposite
        // sign.
        foreach (float s in samples) writer.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32767f, 32767f));
    }
}
