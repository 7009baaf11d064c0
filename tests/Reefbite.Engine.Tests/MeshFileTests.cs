/*
 * Sends one small triangle through MeshFile.Write and reads it back, first through Assets.Load
 * from a temporary content folder, then straight from bytes that were damaged on purpose. Triangle
 * supplies the mesh for both tests, and Damage supplies the functions that corrupt it.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Meshes read from content/meshes, and the engine's own meshes for names without a file.</summary>
public class MeshFileTests
{
    private static Mesh Triangle() => new()
    {
        name = "tri", vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        uv = [new(0, 0), new(0, 1), new(1, 0)], colors = [Color.Red, Color.Green, Color.Blue], triangles = [0, 1, 2],
    };

    [Fact]
    public void A_written_mesh_reads_back_whole_from_the_content_folder_and_other_names_stay_procedural()
    {
        using var content = new ContentFixture("S").Scene("S", "[]");
        Directory.CreateDirectory(Path.Combine(content.Folder, "meshes"));
        // The using statement closes the file before Assets.Load reads it; Load is then given the
        // file name without its extension.
        using (var file = File.Create(Path.Combine(content.Folder, "meshes", "tri.mesh"))) MeshFile.Write(Triangle(), file);
        using var world = new TestWorld(contentFolder: content.Folder);

        var mesh = Assets.Load<Mesh>("tri")!;
        Assert.Equal(Triangle().vertices, mesh.vertices);
        Assert.Equal(Triangle().uv, mesh.uv);
        Assert.Equal(new[] { 0, 1, 2 }, mesh.triangles);
        Assert.Equal(Color.Green.ToHex(), mesh.colors[1].ToHex());
        // x and y both run from 0 to 1 while z stays 0, hence (1, 1, 0).
        Assert.Equal(new Vector3(1, 1, 0), mesh.bounds.Size);
        Assert.NotNull(Assets.Load<Mesh>("Cube"));
        Assert.Null(Assets.Load<Mesh>("NoSuchMesh"));
    }

    /// <summary>
    /// Each function receives its own array from ToArray, so it may change the bytes in place. With
    /// 3 vertices the valid indices are 0 to 2, so an index of 9 must be refused.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", bytes => bytes[..^5] },
        { "an index past the vertices", bytes => { bytes[^4] = 9; return bytes; } },
        { "a vertex count beyond the file", bytes => { bytes[7] = 0xFF; bytes[8] = 0xFF; return bytes; } },
        { "not a mesh", _ => "hello"u8.ToArray() },
    };

    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_mesh_file_is_refused_rather_than_read_wrong(string what, Func<byte[], byte[]> damage)
    {
        using var stream = new MemoryStream();
        MeshFile.Write(Triangle(), stream);
        var damaged = damage(stream.ToArray());
        Assert.True(MeshFile.Read(new MemoryStream(damaged), "tri") == null, what);
    }
}
