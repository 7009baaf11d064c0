using System.Text.Json.Nodes;

namespace Reefbite.ArtGen;

/// <summary>An animation clip with keyframe curves on parts, in the engine's clip format.</summary>
public sealed class Clip(string name, float length, string wrapMode)
{
    private readonly List<JsonObject> _curves = new();
    public string Name { get; } = name;

    /// <summary>A curve of one property of the part at <paramref name="path"/>, keys as (time, value).</summary>
    public Clip Curve(string path, string property, params (float Time, Vector3 Value)[] keys)
    {
        var array = new JsonArray();
        foreach (var (t, v) in keys) array.Add(new JsonArray(Json.R(t), Json.R(v.X), Json.R(v.Y), Json.R(v.Z)));
        _curves.Add(new JsonObject
        {
            ["path"] = path, ["property"] = property, ["interpolation"] = "Smooth", ["keys"] = array,
        });
        return this;
    }

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["name"] = Name, ["length"] = Json.R(length), ["wrapMode"] = wrapMode };
        o["curves"] = new JsonArray(_curves.Select(c => (JsonNode)c.DeepClone()).ToArray());
        return o;
    }

    public static JsonObject Player(string defaultClip, IEnumerable<Clip> clips) => new()
    {
        ["type"] = "Animation", ["clip"] = defaultClip, ["playAutomatically"] = true,
        ["clips"] = new JsonArray(clips.Select(c => (JsonNode)c.ToJson()).ToArray()),
    };
}
