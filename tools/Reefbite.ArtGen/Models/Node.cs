/*
 * Holds a prefab in memory as a tree of nodes and turns it into JSON. Builders start from Part or
 * a bare Node, chain With and Add, and call ToJson on the root, which recurses through the
 * children. Json rounds the numbers on the way out.
 */
using System.Text.Json.Nodes;

namespace Reefbite.ArtGen;

/// <summary>An object of a prefab as the generator builds it: a transform, components and children.</summary>
public sealed class Node(string name)
{
    public string Name = name;
    public string? Tag;
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 Scale = Vector3.One;
    public readonly List<JsonObject> Components = new();
    public readonly List<Node> Children = new();

    /// <summary>Instances of other prefabs among the children, written after the parts.</summary>
    public readonly List<JsonObject> Instances = new();

    /// <summary>
    /// Returns the child, whereas At and With return the node itself, so a chain after Add
    /// continues on the child.
    /// </summary>
    public Node Add(Node child) { Children.Add(child); return child; }

    public Node At(Vector3 position, Vector3? rotation = null)
    {
        Position = position;
        Rotation = rotation ?? Vector3.Zero;
        return this;
    }

    /// <summary>A part drawn with a mesh and a material.</summary>
    public static Node Part(string name, string mesh, string material, Vector3 position, Vector3? rotation = null)
    {
        var node = new Node(name).At(position, rotation);
        node.Components.Add(new JsonObject { ["type"] = "MeshFilter", ["mesh"] = mesh });
        node.Components.Add(new JsonObject { ["type"] = "MeshRenderer", ["sharedMaterial"] = material });
        return node;
    }

    public Node With(JsonObject component) { Components.Add(component); return this; }

    /// <summary>
    /// Follows names separated by slashes, starting at this node's children, not at its own name.
    /// The first of several equal names wins, a missing step gives null, and Instances are not
    /// searched.
    /// </summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (string part in path.Split('/'))
        {
            current = current?.Children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>
    /// Values equal to the defaults are left out, so a plain node yields just its name.
    /// </summary>
    public JsonObject ToJson()
    {
        var o = new JsonObject { ["name"] = Name };
        if (Tag != null) o["tag"] = Tag;
        if (Position != Vector3.Zero) o["position"] = Json.Vec(Position);
        if (Rotation != Vector3.Zero) o["rotation"] = Json.Vec(Rotation);
        if (Scale != Vector3.One) o["scale"] = Json.Vec(Scale);
        // A JsonNode can have one parent only; cloning lets ToJson run repeatedly and lets a
        // component be shared.
        if (Components.Count > 0) o["components"] = new JsonArray(Components.Select(c => (JsonNode)c.DeepClone()).ToArray());
        if (Children.Count + Instances.Count > 0)
            o["children"] = new JsonArray(Children.Select(c => (JsonNode)c.ToJson()).Concat(Instances.Select(i => i.DeepClone())).ToArray());
        return o;
    }
}

public static class Json
{
    /// <summary>
    /// The comparison also catches negative zero: -0.0004 rounds to -0 and comes back as plain 0.
    /// </summary>
    public static float R(float v) => MathF.Round(v, 3) is var r && r == 0 ? 0 : r;
    public static JsonArray Vec(Vector3 v) => new(R(v.X), R(v.Y), R(v.Z));
    public static JsonArray Vec(Vector2 v) => new(R(v.X), R(v.Y));
}
