namespace Reefbite.Engine;

/// <summary>
/// Reads and writes content/meshes/NAME.mesh, the models the art generator builds: a little-endian binary of
/// "RBMESH1", the vertex and index counts, then positions, normals, texture coordinates (3, 3 and 2 floats a
/// vertex), colours (4 bytes a vertex) and the indices. A name without a file is one of the engine's own
/// procedural meshes.
/// </summary>
public static class MeshFile
{
    private const string Magic = "RBMESH1";

    internal static Mesh? Load(ContentRegistry content, string name)
    {
        string? path = content.FindFile("meshes", name, ".mesh");
        if (path == null) return ProceduralMeshes.Create(name);
        using var stream = File.OpenRead(path);
        return Read(stream, name) ?? throw new FormatException($"mesh file {path}: not a mesh of this engine");
    }

    /// <summary>The mesh in a stream, or null when the stream holds no whole mesh.</summary>
    public static Mesh? Read(Stream stream, string name)
    {
        try
        {
            using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
            if (new string(reader.ReadChars(Magic.Length)) != Magic) return null;
            int vertexCount = reader.ReadInt32(), indexCount = reader.ReadInt32();
            // A vertex takes 36 bytes and an index 4: counts beyond what the stream holds are damage.
            long left = stream.Length - stream.Position;
            if (vertexCount < 0 || indexCount < 0 || indexCount % 3 != 0 || vertexCount * 36L + indexCount * 4L > left) return null;
            var mesh = new Mesh
            {
                name = name, vertices = new Vector3[vertexCount], normals = new Vector3[vertexCount],
                uv = new Vector2[vertexCount], colors = new Color[vertexCount], triangles = new int[indexCount],
            };
            for (int i = 0; i < vertexCount; i++) mesh.vertices[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            for (int i = 0; i < vertexCount; i++) mesh.normals[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            for (int i = 0; i < vertexCount; i++) mesh.uv[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            for (int i = 0; i < vertexCount; i++)
                mesh.colors[i] = new Color(reader.ReadByte() / 255f, reader.ReadByte() / 255f, reader.ReadByte() / 255f, reader.ReadByte() / 255f);
            for (int i = 0; i < indexCount; i++)
            {
                int index = reader.ReadInt32();
                if ((uint)index >= (uint)vertexCount) return null;
                mesh.triangles[i] = index;
            }
            mesh.MarkChanged();
            return mesh;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    public static void Write(Mesh mesh, Stream stream)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write(Magic.ToCharArray());
        writer.Write(mesh.vertices.Length);
        writer.Write(mesh.triangles.Length);
        foreach (var v in mesh.vertices) { writer.Write(v.X); writer.Write(v.Y); writer.Write(v.Z); }
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var n = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY;
            writer.Write(n.X); writer.Write(n.Y); writer.Write(n.Z);
        }
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var t = i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero;
            writer.Write(t.X); writer.Write(t.Y);
        }
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var c = i < mesh.colors.Length ? mesh.colors[i] : Color.White;
            writer.Write(Color.ToByte(c.r)); writer.Write(Color.ToByte(c.g)); writer.Write(Color.ToByte(c.b)); writer.Write(Color.ToByte(c.a));
        }
        foreach (int index in mesh.triangles) writer.Write(index);
    }
}
