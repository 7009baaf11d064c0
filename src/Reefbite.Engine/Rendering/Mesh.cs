namespace Reefbite.Engine;

/// <summary>
/// Triangle geometry in object space: positions, normals, texture coordinates and indices (three per triangle,
/// clockwise seen from the front). The backend uploads a mesh once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Vector2[] uv = Array.Empty<Vector2>();
    public Color[] colors = Array.Empty<Color>();
    public int[] triangles = Array.Empty<int>();

    public int Version { get; private set; }

    /// <summary>The box around the vertices, in object space.</summary>
    public (Vector3 Center, Vector3 Size) bounds { get; private set; }

    /// <summary>Call after changing the arrays: recomputes the bounds and asks the backend to upload again.</summary>
    public void MarkChanged()
    {
        Version++;
        if (vertices.Length == 0)
        {
            bounds = (Vector3.Zero, Vector3.Zero);
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = ((min + max) / 2f, max - min);
    }
}
