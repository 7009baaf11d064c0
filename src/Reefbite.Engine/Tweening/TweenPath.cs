namespace Reefbite.Engine;

/// <summary>
/// A named path of points placed in a scene, for move tweens to follow ("path" = its name). Scene data gives
/// <see cref="pathName"/> and either <see cref="nodeObjects"/> (objects whose positions are the points, read
/// when a tween starts) or <see cref="nodes"/> (world points).
/// </summary>
public sealed class TweenPath : Component
{
    public string pathName = "";
    public List<Vector3> nodes = new();
    public List<Transform> nodeObjects = new();

    /// <summary>The points of the path, in order.</summary>
    public Vector3[] Points
    {
        get
        {
            if (nodeObjects.Count == 0) return nodes.ToArray();
            var points = new List<Vector3>(nodeObjects.Count);
            foreach (var node in nodeObjects)
                if (node.Exists()) points.Add(node.position);
            return points.ToArray();
        }
    }

    /// <summary>The active path of that name (case ignored) in the world, or null.</summary>
    public static TweenPath? Find(World world, string name)
    {
        foreach (var path in world.FindObjectsOfType<TweenPath>())
            if (string.Equals(path.pathName, name, StringComparison.OrdinalIgnoreCase)) return path;
        return null;
    }

    /// <summary>The points of the current world's path of that name; empty when there is none.</summary>
    public static Vector3[] GetPath(string name) => Find(World.Current, name)?.Points ?? [];
}
