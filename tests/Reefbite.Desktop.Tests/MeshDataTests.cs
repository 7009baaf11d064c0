/*
 * Checks how MeshData.From turns a Mesh into flat arrays for GL: winding, invalid triangles,
 * default attributes and the unindexed fallback for big meshes.
 */
namespace Reefbite.Desktop.Tests;

public sealed class MeshDataTests
{
    private static Mesh Triangle(int[] triangles, int extraVertices = 0)
    {
        var vertices = new List<Vector3> { new(0, 0, 0), new(0, 1, 0), new(1, 0, 0) };
        // Extras start at index 3, so n of them make n + 3 vertices, and index n exists.
        for (int i = 0; i < extraVertices; i++) vertices.Add(new Vector3(i, 0, 0));
        return new Mesh { vertices = [.. vertices], triangles = triangles };
    }

    [Fact]
    public void Winding_is_reversed_for_gl()
    {
        var data = MeshData.From(Triangle([0, 1, 2]));
        Assert.Equal(new ushort[] { 0, 2, 1 }, data.Indices);
    }

    /// <summary>
    /// With three vertices, index 3 is one past the end; two indices make no triangle; in the last
    /// case only 0, 1, 2 survives.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 3 }, 0)]
    [InlineData(new[] { 0, -1, 2 }, 0)]
    [InlineData(new[] { 0, 1 }, 0)]
    [InlineData(new[] { 0, 1, 2, 2, 1, 7 }, 1)]
    public void Triangles_with_missing_vertices_are_dropped(int[] triangles, int kept)
    {
        var data = MeshData.From(Triangle(triangles));
        Assert.Equal(kept, data.TriangleCount);
    }

    [Fact]
    public void Missing_normals_texture_coordinates_and_colours_are_filled()
    {
        var data = MeshData.From(Triangle([0, 1, 2]));
        // Defaults per vertex: an upward normal, (0, 0) coordinates and opaque white.
        Assert.Equal(new float[] { 0, 1, 0, 0, 1, 0, 0, 1, 0 }, data.Normals);
        Assert.Equal(new float[6], data.TexCoords);
        Assert.All(data.Colors, b => Assert.Equal(255, b));
    }

    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_is_drawn_unindexed_with_the_same_triangles()
    {
        var mesh = Triangle([0, 1, 2, 0, MeshData.MaxIndexedVertices, 2], extraVertices: MeshData.MaxIndexedVertices);
        var data = MeshData.From(mesh);
        Assert.Null(data.Indices);
        Assert.Equal(2, data.TriangleCount);
        // Unindexed, each triangle carries its own three corners: 2 x 3, however many vertices the
        // mesh has.
        Assert.Equal(6, data.VertexCount);
        // Second triangle (0, last, 2) reversed: 0, 2, last.
        var last = mesh.vertices[MeshData.MaxIndexedVertices];
        // Skips the first triangle's nine floats.
        Assert.Equal(new[] { 0f, 0, 0, 1, 0, 0, last.X, last.Y, last.Z }, data.Positions[9..]);
    }
}
