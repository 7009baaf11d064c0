namespace Reefbite.Desktop.Tests;

/// <summary>Small meshes in the engine's own convention: triangles clockwise seen from the front.</summary>
public static class TestMeshes
{
    /// <summary>A unit quad in the xy plane facing -z (towards a camera looking along +z), uv 0..1 from the bottom left.</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh
        {
            name = "test-quad",
            vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            normals = [Vectors.Back, Vectors.Back, Vectors.Back, Vectors.Back],
            uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A unit cube: each face is the quad turned to face outwards.</summary>
    public static Mesh Cube()
    {
        var quad = Quad();
        Quaternion[] faces =
        [
            Quaternion.Identity, Rotations.Euler(0, 180, 0), Rotations.Euler(0, 90, 0), Rotations.Euler(0, -90, 0),
            Rotations.Euler(90, 0, 0), Rotations.Euler(-90, 0, 0),
        ];
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var face in faces)
        {
            int first = vertices.Count;
            foreach (var v in quad.vertices) vertices.Add(Vector3.Transform(v + new Vector3(0, 0, -0.5f), face));
            foreach (var n in quad.normals) normals.Add(Vector3.Transform(n, face));
            uv.AddRange(quad.uv);
            foreach (int t in quad.triangles) triangles.Add(first + t);
        }
        var cube = new Mesh { name = "test-cube", vertices = [.. vertices], normals = [.. normals], uv = [.. uv], triangles = [.. triangles] };
        cube.MarkChanged();
        return cube;
    }
}
