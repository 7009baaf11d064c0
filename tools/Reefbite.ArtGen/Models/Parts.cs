/*
 * Builds the JSON for components, materials and prefab instances that the model builders attach to
 * nodes or pass to Output. Every call returns a new object without a parent, so the result can be
 * added to a tree directly. Lengths, masses and vectors go through Json and are rounded to three
 * decimals.
 */
using System.Text.Json.Nodes;

namespace Reefbite.ArtGen;

/// <summary>Components of prefabs as scene data writes them.</summary>
public static class Parts
{
    /// <summary>
    /// Without a centre the sphere sits on the node's origin.
    /// </summary>
    public static JsonObject Sphere(float radius, bool trigger = false, Vector3? center = null) => new()
    {
        ["type"] = "SphereCollider", ["radius"] = Json.R(radius), ["isTrigger"] = trigger, ["center"] = Json.Vec(center ?? Vector3.Zero),
    };

    public static JsonObject Box(Vector3 size, Vector3 center, bool trigger = false) => new()
    {
        ["type"] = "BoxCollider", ["size"] = Json.Vec(size), ["center"] = Json.Vec(center), ["isTrigger"] = trigger,
    };

    /// <summary>
    /// Direction 1 is the Y axis, so the capsule stands upright in the node's space.
    /// </summary>
    public static JsonObject Capsule(float radius, float height, Vector3 center) => new()
    {
        ["type"] = "CapsuleCollider", ["radius"] = Json.R(radius), ["height"] = Json.R(height), ["center"] = Json.Vec(center), ["direction"] = 1,
    };

    public static JsonObject Body(float mass, bool kinematic = false, bool gravity = true) => new()
    {
        ["type"] = "Rigidbody", ["mass"] = Json.R(mass), ["isKinematic"] = kinematic, ["useGravity"] = gravity,
    };

    public static JsonObject Skinned(string mesh, string material) => new()
    {
        ["type"] = "SkinnedMeshRenderer", ["sharedMesh"] = mesh, ["sharedMaterial"] = material,
    };

    /// <summary>A material; <paramref name="repeat"/> tiles its picture, so a scrolled offset wraps round.</summary>
    public static JsonObject Material(string color, string? texture = null, Vector2? scale = null, bool transparent = false, bool unlit = false,
        bool repeat = false)
    {
        // Colour is always written, as hex text passed on unchecked. The other keys appear only
        // when they are given or true, so a reader has to treat a missing key as its default.
        var o = new JsonObject { ["color"] = color };
        if (texture != null) o["mainTexture"] = texture;
        if (scale is { } s) o["mainTextureScale"] = Json.Vec(s);
        if (transparent) o["transparent"] = true;
        if (unlit) o["unlit"] = true;
        if (repeat) o["wrapMode"] = "Repeat";
        return o;
    }

    /// <summary>The game's texture scroll; its offset moves a tenth of the rate per second.</summary>
    public static JsonObject ScrollingUVs(float x, float y) => new()
    {
        ["type"] = "AnimatedUVs", ["uvAnimationRate"] = Json.Vec(new Vector2(x, y)),
    };

    /// <summary>An instance of another prefab inside this one.</summary>
    public static JsonObject Instance(string prefab, string name, Vector3 position, Vector3? rotation = null, float scale = 1f)
    {
        var o = new JsonObject { ["prefab"] = prefab, ["name"] = name, ["position"] = Json.Vec(position) };
        // A rotation that is given is written even when it is zero, unlike in Node.ToJson, which
        // drops it; only null leaves the key out.
        if (rotation is { } r) o["rotation"] = Json.Vec(r);
        // One factor becomes an equal scale on three axes, so 0.45 is written as 0.45 three times;
        // exactly 1 is omitted.
        if (scale != 1f) o["scale"] = Json.Vec(new Vector3(scale));
        return o;
    }
}
