/*
 * Checks materials given in three ways: by the name of a material file, written out as an object
 * in the scene, or written with only a texture. The tests write content into a ContentFixture,
 * open a TestWorld on its folder and load the scene or material, which is when mistakes surface. A
 * material's wrapMode may be unset; MainTextureWrap is the mode that results once the texture's
 * own is taken into account.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Materials from material files and written out in scene data, and how they wrap their texture.</summary>
public class MaterialDataTests
{
    /// <summary>
    /// Foam and Sand share one texture but only Foam asks for Repeat, so a setting that leaked into
    /// the texture would show on Sand.
    /// </summary>
    private const string Beach = """
        [ { "name": "Sea", "components": [ { "type": "MeshRenderer", "sharedMaterial": "Water" } ] },
          { "name": "Foam", "components": [ { "type": "MeshRenderer",
              "sharedMaterial": { "mainTexture": "foam", "wrapMode": "Repeat", "mainTextureScale": [4, 2], "unlit": true } } ] },
          { "name": "Sand", "components": [ { "type": "MeshRenderer", "sharedMaterial": { "mainTexture": "foam" } } ] } ]
        """;

    [Fact]
    public void Wrap_mode_comes_from_a_material_file_or_a_material_written_in_the_scene()
    {
        using var content = new ContentFixture("Beach").Scene("Beach", Beach).Texture("foam", 2, 2, Color.White)
            .Write("materials/Water.material.json", """{ "mainTexture": "foam", "wrapMode": "Repeat", "mainTextureOffset": [0.5, 0] }""");
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("Beach");

        Material MaterialOf(string name) => GameObject.Find(name)!.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // The scene holds just the name "Water"; the values come from
        // materials/Water.material.json.
        var water = MaterialOf("Sea");
        Assert.Equal((TextureWrapMode.Repeat, TextureWrapMode.Repeat), (water.wrapMode, water.MainTextureWrap));
        Assert.Equal(new Vector2(0.5f, 0), water.mainTextureOffset);
        var foam = MaterialOf("Foam");
        Assert.Equal((TextureWrapMode.Repeat, new Vector2(4, 2), true), (foam.MainTextureWrap, foam.mainTextureScale, foam.unlit));
        Assert.Equal(2, foam.mainTexture!.width);
        // Unset, the texture's own wrap mode holds, and the shared texture itself is left as it was.
        var sand = MaterialOf("Sand");
        Assert.Null(sand.wrapMode);
        Assert.Equal(TextureWrapMode.Clamp, sand.MainTextureWrap);
        // Changing the texture after loading must show through at once, so an unset mode is looked
        // up on reading and not copied when the material is made.
        sand.mainTexture!.Repeat = true;
        Assert.Equal(TextureWrapMode.Repeat, sand.MainTextureWrap);
        Assert.Equal(TextureWrapMode.Repeat, sand.mainTexture.wrapMode);
    }

    /// <summary>
    /// The rows hold the material's JSON, the field the message must name and the problem it must
    /// state: a value outside the enum, a missing asset and an unknown member.
    /// </summary>
    public static TheoryData<string, string, string> Mistakes => new()
    {
        { """{ "wrapMode": "Mirror" }""", "field 'MeshRenderer.sharedMaterial.wrapMode'", "not one of Clamp, Repeat" },
        { """{ "mainTexture": "nothing" }""", "field 'MeshRenderer.sharedMaterial.mainTexture'", "no Texture asset named 'nothing'" },
        { """{ "colour": "#FFFFFFFF" }""", "field 'MeshRenderer.sharedMaterial.colour'", "no settable member" },
    };

    [Theory, MemberData(nameof(Mistakes))]
    public void A_mistake_in_a_material_written_in_the_scene_names_its_field(string material, string where, string problem)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as text.
        using var content = new ContentFixture("Bad").Scene("Bad",
            $$"""[{ "name": "A", "components": [{ "type": "MeshRenderer", "sharedMaterial": {{material}} }] }]""");
        using var world = new TestWorld(contentFolder: content.Folder);
        var error = Assert.Throws<SceneDataException>(() => world.World.Scenes.LoadNow("Bad"));
        // The start of the message is compared in full, so file, object and field must come in
        // this order.
        Assert.StartsWith("Bad.scene.json: object 'A', " + where, error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_bad_wrap_mode_in_a_material_file_names_the_file_and_field()
    {
        using var content = new ContentFixture().Write("materials/Water.material.json", """{ "wrapMode": "Tile" }""");
        using var world = new TestWorld(contentFolder: content.Folder);
        // The world opens without complaint and the bad file fails only when it is loaded. Any
        // exception type will do, as only the message is checked.
        var error = Assert.ThrowsAny<Exception>(() => world.World.Content.Load<Material>("Water"));
        Assert.Contains("Water.material.json (field wrapMode)", error.Message);
    }
}
