/*
 * Checks that instantiating a prefab gives independent objects, though they are copied from one
 * shared template. Prefab files are written to a temporary content folder, loaded through Assets
 * and instantiated, and then one copy is changed while the other is inspected. The static
 * Journal.Lines records life-cycle calls, so it is cleared before the calls of interest. A second
 * test covers references that lead out of the prefab to an object in the live world.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Keeps what it has seen in a dictionary of its own, as game behaviours do.</summary>
internal sealed class SightingLog : Behaviour
{
    /// <summary>
    /// Scene data never sets this dictionary, so a copy that shared the reference would show up as
    /// one fish knowing another's sightings.
    /// </summary>
    public Dictionary<string, int> Seen = new();
    public List<int> Marks = new() { 1 };
}

/// <summary>Prefab instances copied from a template built once per world.</summary>
public class PrefabTemplateTests
{
    /// <summary>
    /// Marks must end up as 4 and 5, without the 1 from the field initialiser. The target path
    /// starts at the prefab's own root name.
    /// </summary>
    private const string School = """
        { "name": "Fish", "tag": "Food", "children": [ { "name": "Fin" } ], "components": [
            { "type": "Journal" },
            { "type": "SightingLog", "Marks": [4, 5] },
            { "type": "SceneProbe", "target": "Fish/Fin", "title": "fish" },
            { "type": "Animator", "states": [ { "name": "Swim", "speed": 1 } ] } ] }
        """;

    [Fact]
    public void Instances_are_separate_copies_and_the_template_is_never_seen_called_or_unloaded()
    {
        using var content = new ContentFixture("S", "T").Scene("S", "[]").Scene("T", "[]")
            .Write("prefabs/Fish.prefab.json", School)
            .Write("prefabs/Hidden.prefab.json", """{ "name": "Hidden", "active": false, "components": [ { "type": "Journal" } ] }""");
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("S");
        Journal.Lines.Clear();
        var prefab = Assets.Load<Prefab>("Fish")!;

        var first = GameObject.Instantiate(prefab, new Vector3(1, 0, 0), Quaternion.Identity);
        var second = GameObject.Instantiate(prefab, new Vector3(2, 0, 0), Quaternion.Identity);
        // Exactly two pairs of calls are expected: a third would mean that the template had been
        // woken as well.
        Assert.Equal(new[] { "Fish.create", "Fish.enable", "Fish.create", "Fish.enable" }, Journal.Lines);
        Assert.Equal("Fish", second.name);
        Assert.Equal(2f, second.transform.position.X);
        // Both fish have a child called Fin, so the second probe must point at its own and not at
        // the first one found by path.
        Assert.Same(second.transform.Find("Fin")!.gameObject, second.GetComponent<SceneProbe>()!.target);
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("Food").Length);
        // The template shares the name Fish, so a count of 2 shows that it is not listed among the
        // world's objects.
        Assert.Equal(2, world.World.AllObjects.Count(o => o.name == "Fish"));

        first.GetComponent<Animator>()!.states[0].speed = 3f;
        Assert.Equal(1f, second.GetComponent<Animator>()!.states[0].speed);
        first.GetComponent<SightingLog>()!.Seen["shark"] = 1;
        first.GetComponent<SightingLog>()!.Marks.Add(6);
        Assert.Empty(second.GetComponent<SightingLog>()!.Seen);
        Assert.Equal(new[] { 4, 5 }, second.GetComponent<SightingLog>()!.Marks);

        // Changing scene clears the earlier fish but must leave the template usable. The speed is
        // again 1 and not the 3 set on the first instance.
        world.World.Scenes.LoadNow("T");
        var after = GameObject.Instantiate(prefab);
        Assert.Same(after, GameObject.Find("Fish"));
        Assert.Equal(1f, after.GetComponent<Animator>()!.states[0].speed);

        var hidden = GameObject.Instantiate(Assets.Load<Prefab>("Hidden")!);
        // The inactive state comes from the file, and the instance can still be switched on later.
        Assert.False(hidden.activeSelf);
        hidden.SetActive(true);
        Assert.True(hidden.activeInHierarchy);
    }

    [Fact]
    public void A_prefab_reaching_a_live_object_outside_itself_finds_the_one_there_now()
    {
        using var content = new ContentFixture("S").Scene("S", "[]")
            .Write("prefabs/Gunman.prefab.json", """
                { "name": "Gunman", "components": [ { "type": "SceneProbe", "target": "Shark" } ] }
                """);
        using var world = new TestWorld(contentFolder: content.Folder);
        var prefab = Assets.Load<Prefab>("Gunman")!;
        var firstShark = new GameObject("Shark");
        Assert.Same(firstShark, GameObject.Instantiate(prefab).GetComponent<SceneProbe>()!.target);

        GameObject.Destroy(firstShark);
        world.Step();
        var secondShark = new GameObject("Shark");
        // The path has to be looked up again for each instance; a target remembered from the first
        // one would still be the destroyed Shark.
        Assert.Same(secondShark, GameObject.Instantiate(prefab).GetComponent<SceneProbe>()!.target);
    }
}
