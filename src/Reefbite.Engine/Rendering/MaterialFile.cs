/*
 * Builds a new Material from its JSON file: Load finds the path, parses the text and lets
 * SceneValues fill the fields. JSON, member and I/O errors come out as a FormatException that
 * names the path.
 */
using System.Text.Json;

namespace Reefbite.Engine;

/// <summary>
/// Reads content/materials/NAME.material.json: the material's fields by name, as in scene data
/// (<c>{"color": "#FFAA00FF", "mainTexture": "shark_skin", "mainTextureScale": [2, 1]}</c>).
/// </summary>
internal static class MaterialFile
{
    public static Material? Load(ContentRegistry content, string name)
    {
        string? path = content.FindFile("materials", name, ".material.json");
        // No file is an ordinary null result, unlike a file that cannot be read, which throws.
        if (path == null) return null;
        var material = new Material { name = name };
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("expected a JSON object");
            new SceneValues(content).Fill(material, document.RootElement,
                _ => throw new FormatException("a material cannot refer to scene objects"));
        }
        catch (Exception error) when (error is JsonException or SceneValues.MemberException or IOException)
        {
            // A bad value also names its field, as in " (field color)".
            string member = error is SceneValues.MemberException m ? $" (field {m.Member})" : "";
            throw new FormatException($"material file {path}{member}: {error.Message}");
        }
        return material;
    }
}
