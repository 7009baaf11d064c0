namespace Reefbite.Desktop;

/// <summary>
/// An engine mesh as flat GPU arrays: winding reversed for GL (see <see cref="CameraMatrices"/>), missing
/// normals, texture coordinates and colours filled in, and triangles with indices out of range dropped.
/// raylib indexes with 16 bits, so a mesh of more vertices is expanded into unindexed triangles.
/// </summary>
public sealed class MeshData
{
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    public required float[] Positions { get; init; }
    public required float[] Normals { get; init; }
    public required float[] TexCoords { get; init; }
    public required byte[] Colors { get; init; }

    /// <summary>Null when the triangles are unindexed (every three vertices one triangle).</summary>
    public ushort[]? Indices { get; init; }

    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices != null ? Indices.Length / 3 : VertexCount / 3;

    public static MeshData From(Mesh mesh)
    {
        var triangles = ValidTriangles(mesh);
        int count = mesh.vertices.Length;
        if (count <= MaxIndexedVertices)
        {
            var indices = new ushort[triangles.Count];
            for (int i = 0; i < triangles.Count; i++) indices[i] = (ushort)triangles[i];
            return Build(mesh, count, v => v, indices);
        }
        return Build(mesh, triangles.Count, v => triangles[v], null);
    }

    // Each triangle (a, b, c) becomes (a, c, b).
    private static List<int> ValidTriangles(Mesh mesh)
    {
        int[] source = mesh.triangles;
        int count = mesh.vertices.Length;
        var result = new List<int>(source.Length);
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            int a = source[t], b = source[t + 1], c = source[t + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count) continue;
            result.Add(a);
            result.Add(c);
            result.Add(b);
        }
        return result;
    }

    private static MeshData Build(Mesh mesh, int vertexCount, Func<int, int> sourceOf, ushort[]? indices)
    {
        var positions = new float[vertexCount * 3];
        var normals = new float[vertexCount * 3];
        var texCoords = new float[vertexCount * 2];
        var colors = new byte[vertexCount * 4];
        bool hasNormals = mesh.normals.Length == mesh.vertices.Length;
        bool hasUv = mesh.uv.Length == mesh.vertices.Length;
        bool hasColors = mesh.colors.Length == mesh.vertices.Length;
        for (int v = 0; v < vertexCount; v++)
        {
            int s = sourceOf(v);
            Put(positions, v, mesh.vertices[s]);
            Put(normals, v, hasNormals ? mesh.normals[s] : Vectors.Up);
            Vector2 uv = hasUv ? mesh.uv[s] : Vector2.Zero;
            texCoords[v * 2] = uv.X;
            texCoords[v * 2 + 1] = uv.Y;
            Color color = hasColors ? mesh.colors[s] : Color.White;
            colors[v * 4] = Color.ToByte(color.r);
            colors[v * 4 + 1] = Color.ToByte(color.g);
            colors[v * 4 + 2] = Color.ToByte(color.b);
            colors[v * 4 + 3] = Color.ToByte(color.a);
        }
        return new MeshData { Positions = positions, Normals = normals, TexCoords = texCoords, Colors = colors, Indices = indices };
    }

    private static void Put(float[] target, int vertex, Vector3 value)
    {
        target[vertex * 3] = value.X;
        target[vertex * 3 + 1] = value.Y;
        target[vertex * 3 + 2] = value.Z;
    }
}
