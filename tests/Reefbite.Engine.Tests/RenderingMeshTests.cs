/*
 * Checks the built-in meshes, the way box colliders take their size from a mesh, and material
 * files. The mesh tests load by name through Assets, and MeshNames feeds them from
 * ProceduralMeshes.Names, so a name added there is tested without a change here. The material test
 * writes its own files and covers a good, a missing and a malformed one.
 */
namespace Reefbite.Engine.Tests;

public class RenderingMeshTests
{
    public static TheoryData<string> MeshNames => new(ProceduralMeshes.Names);

    [Theory]
    [MemberData(nameof(MeshNames))]
    public void Every_mesh_by_name_is_well_formed_and_faces_outward(string name)
    {
        using var world = new TestWorld();
        var mesh = Assets.Load<Mesh>(name);
        Assert.NotNull(mesh);
        Assert.Equal(mesh!.vertices.Length, mesh.normals.Length);
        Assert.Equal(mesh.vertices.Length, mesh.uv.Length);
        Assert.True(mesh.triangles.Length > 0 && mesh.triangles.Length % 3 == 0);
        // An index outside the vertex array would make the lookups below throw, so the range is
        // checked first.
        Assert.All(mesh.triangles, i => Assert.InRange(i, 0, mesh.vertices.Length - 1));
        Assert.True(mesh.Version > 0, "bounds computed");
        // Clockwise seen from the front: the triangle's own normal agrees with the vertex normals.
        int inward = 0, counted = 0;
        for (int t = 0; t < mesh.triangles.Length; t += 3)
        {
            Vector3 a = mesh.vertices[mesh.triangles[t]], b = mesh.vertices[mesh.triangles[t + 1]], c = mesh.vertices[mesh.triangles[t + 2]];
            // The length of this cross product is twice the triangle's area, and its direction
            // follows the order of the corners. Swapping two corners flips it.
            Vector3 face = Vector3.Cross(b - a, c - a);
            // A triangle squeezed to a line or a point has no usable direction, so it is left out
            // of the count.
            if (face.LengthSquared() < 1e-12f) continue;
            // The sum is not normalised because only the sign of the dot product is used.
            Vector3 n = mesh.normals[mesh.triangles[t]] + mesh.normals[mesh.triangles[t + 1]] + mesh.normals[mesh.triangles[t + 2]];
            counted++;
            if (Vector3.Dot(face, n) <= 0f) inward++;
        }
        // Without this, a mesh made only of degenerate triangles would pass with nothing compared.
        Assert.True(counted > 0);
        Assert.Equal(0, inward);
    }

    [Theory]
    [InlineData("Cube", 1f, 1f, 1f)]
    [InlineData("Sphere", 1f, 1f, 1f)]
    [InlineData("Capsule", 1f, 2f, 1f)]
    [InlineData("Cylinder", 1f, 2f, 1f)]
    [InlineData("Plane", 10f, 0f, 10f)]
    [InlineData("Quad", 1f, 1f, 0f)]
    public void Primitives_have_the_usual_sizes_about_their_centre(string name, float x, float y, float z)
    {
        using var world = new TestWorld();
        // Bounds are in the mesh's own space. A flat shape has zero extent on one axis: Y for
        // Plane, Z for Quad.
        var (center, size) = Assets.Load<Mesh>(name)!.bounds;
        Assert.Equal(0f, center.Length(), 3);
        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
    }

    [Fact]
    public void A_box_trigger_added_at_run_time_wraps_the_mesh_and_a_given_size_is_kept()
    {
        using var world = new TestWorld();
        var person = new GameObject("Person");
        // The scale must not leak into box.size, which stays in local units and equals the mesh
        // size. It shows only in box.bounds, where a top between 3.5 and 3.7 means about 1.75 to
        // 1.85 before doubling.
        person.transform.localScale = new Vector3(2f, 2f, 2f);
        person.AddComponent<MeshFilter>().mesh = Assets.Load<Mesh>("Person");
        var box = person.AddComponent<BoxCollider>();
        box.isTrigger = true;
        var (center, size) = person.GetComponent<MeshFilter>()!.mesh!.bounds;
        Assert.Equal(size, box.size);
        Assert.Equal(center, box.center);
        Assert.InRange(box.bounds.Max.Y, 3.5f, 3.7f);

        var plain = new GameObject("Plain");
        plain.AddComponent<MeshFilter>().mesh = Assets.Load<Mesh>("Plane");
        var copy = GameObject.Instantiate(person);
        Assert.Equal(size, copy.GetComponent<BoxCollider>()!.size);
        // With no mesh to wrap, the collider falls back to a unit cube.
        Assert.Equal(Vector3.One, new GameObject("Bare").AddComponent<BoxCollider>().size);
    }

    [Fact]
    public void A_material_file_gives_colour_texture_and_scale_and_a_bad_one_names_the_file_and_field()
    {
        using var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Folder, "materials"));
        content.Texture("skin", 2, 2, Color.Red)
            .Write("materials/SharkSkin.material.json", """{"color": "#336699FF", "mainTexture": "skin", "mainTextureScale": [2, 1]}""")
            .Write("materials/Broken.material.json", """{"color": 12}""");
        using var world = new TestWorld(contentFolder: content.Folder);

        var material = Assets.Load<Material>("SharkSkin")!;
        Assert.Equal("#336699FF", material.color.ToHex());
        Assert.Equal("skin", material.mainTexture!.name);
        Assert.Equal(new Vector2(2f, 1f), material.mainTextureScale);
        // A missing file yields null, whereas a file that exists but cannot be read throws, so
        // callers can tell the two apart.
        Assert.Null(Assets.Load<Material>("Missing"));
        var error = Assert.Throws<FormatException>(() => Assets.Load<Material>("Broken"));
        Assert.Contains("Broken.material.json", error.Message);
        Assert.Contains("color", error.Message);
    }
}
