/*
 * Checks how scene and prefab JSON becomes live objects, and how scenes replace one another. Most
 * tests write their content through ContentFixture, open a TestWorld on that folder, and then load
 * a scene or instantiate a prefab and look up the results by path. SceneProbe supplies a field for
 * each kind of value under test, and TapCounter receives event calls. LoadNow switches at once,
 * while requests made through Scenes take effect when the world steps.
 */
namespace Reefbite.Engine.Tests;

public enum Mood { Calm, Hungry }

/// <summary>
/// The JSON in these tests sets the fields by name, so renaming one breaks the scene strings, the
/// expected error texts and the prefab tests that use this type.
/// </summary>
public sealed class SceneProbe : Behaviour
{
    public int count;
    public float speed;
    public string title = "";
    public Mood mood;
    public Vector3 offset;
    public Color tint;
    public GameObject? target;
    public Transform? pivot;
    public SceneProbe? partner;
    public List<GameObject> group = new();
    public Texture? icon;
    public SceneEvent onTap = new();
    public Prefab? spawn;
}

public class SceneTests
{
    /// <summary>
    /// Keeper comes after the button that refers to it, so references can only be resolved once all
    /// the objects have been created. Paths start at a root object's name, as in Canvas/Btn_Play.
    /// </summary>
    private const string Menu = """
        [ { "name": "Canvas", "children": [ { "name": "Btn_Play", "tag": "Respawn", "position": [1, 2, 3],
              "components": [ { "type": "SceneProbe", "count": 3, "speed": 1.5, "title": "Play", "mood": "Hungry",
                  "offset": [0, 1, 0], "tint": "#FF000080", "target": "Keeper", "pivot": "Canvas",
                  "partner": "Canvas/Btn_Play", "group": ["Keeper", "Canvas"], "icon": "dot",
                  "onTap": [ { "target": "Keeper", "method": "Tapped", "arg": 7 } ] } ] } ] },
          { "name": "Keeper", "components": [ { "type": "TapCounter" } ] } ]
        """;

    public sealed class TapCounter : Behaviour
    {
        public readonly List<int> Taps = new();
        /// <summary>
        /// The method is private and has no caller in code: the onTap binding reaches it by its
        /// name and passes the 7 from the JSON.
        /// </summary>
        private void Tapped(int value) => Taps.Add(value);
    }

    [Fact]
    public void A_scene_file_sets_fields_references_assets_and_bindings()
    {
        using var content = new ContentFixture("Menu").Scene("Menu", Menu).Texture("dot", 2, 2, Color.White);
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("Menu");

        var probe = GameObject.Find("Canvas/Btn_Play")!.GetComponent<SceneProbe>()!;
        var keeper = GameObject.Find("Keeper")!;
        Assert.Equal((3, 1.5f, "Play", Mood.Hungry), (probe.count, probe.speed, probe.title, probe.mood));
        Assert.Equal(new Vector3(0, 1, 0), probe.offset);
        // The alpha byte 80 is 128 of 255, about 0.502, which equals 0.5 at two decimals.
        Assert.Equal(0.5f, probe.tint.a, 2);
        Assert.Equal("Respawn", probe.tag);
        Assert.Equal(new Vector3(1, 2, 3), probe.transform.localPosition);
        Assert.Same(keeper, probe.target);
        Assert.Same(GameObject.Find("Canvas")!.transform, probe.pivot);
        // A path may lead back to the very object that holds the component.
        Assert.Same(probe, probe.partner);
        Assert.Equal(new[] { keeper, GameObject.Find("Canvas") }, probe.group);
        Assert.Equal(2, probe.icon!.width);

        probe.onTap.Invoke();
        Assert.Equal(new[] { 7 }, keeper.GetComponent<TapCounter>()!.Taps);
        Assert.Contains("Scene loaded: Menu", world.World.Log.Entries.Select(e => e.Text));
    }

    // "type" names the component, so a light's own type comes from "lightType", in a scene and in a prefab override.
    [Fact]
    public void A_components_own_type_is_set_by_its_name_and_type()
    {
        using var content = new ContentFixture("Beach")
            .Write("prefabs/Lantern.prefab.json", """{ "name": "Lantern", "components": [{ "type": "Light", "lightType": "Point", "range": 4 }] }""")
            .Scene("Beach", """
                [ { "name": "Torch", "components": [{ "type": "Light", "lightType": "Point", "range": 6, "color": "#FFA040FF" }] },
                  { "name": "Beam", "components": [{ "type": "Light", "lightType": "Spot", "spotAngle": 40 }] },
                  { "name": "Sun", "components": [{ "type": "Light" }] },
                  { "prefab": "Lantern", "name": "Lamp", "components": [{ "type": "Light", "lightType": "Spot" }] } ]
                """);
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("Beach");

        Light LightOf(string name) => GameObject.Find(name)!.GetComponent<Light>()!;
        Assert.Equal((LightType.Point, 6f), (LightOf("Torch").type, LightOf("Torch").range));
        Assert.Equal((LightType.Spot, 40f), (LightOf("Beam").type, LightOf("Beam").spotAngle));
        // With no lightType given, the light stays Directional.
        Assert.Equal(LightType.Directional, LightOf("Sun").type);
        // The override changes only what it names: the type becomes Spot, while the range of 4
        // still comes from the prefab.
        Assert.Equal((LightType.Spot, 4f), (LightOf("Lamp").type, LightOf("Lamp").range));
        // An override has to change the prefab's own Light; adding a second one would also make
        // the type look right.
        Assert.Single(GameObject.Find("Lamp")!.GetComponents<Light>());
    }

    /// <summary>
    /// Each row holds the scene's objects, the place the message must name and a part of the
    /// problem text. The misspelt keys such as cuont and postion are deliberate, as they are the
    /// mistakes to be caught. The last row shows that the type-name form works only where the
    /// component has a type member: Light has one, SceneProbe does not.
    /// </summary>
    public static TheoryData<string, string, string> Mistakes => new()
    {
        { """[{ "name": "A", "components": [{ "type": "NoSuchType" }] }]""", "'A'", "unknown component type 'NoSuchType'" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "cuont": 1 }] }]""", "'A', field 'SceneProbe.cuont'", "no settable member" },
        { """[{ "name": "A", "children": [{ "name": "B", "components": [{ "type": "SceneProbe", "target": "Nowhere" }] }] }]""", "'A/B', field 'SceneProbe.target'", "no object at path 'Nowhere'" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "icon": "missing" }] }]""", "'A', field 'SceneProbe.icon'", "no Texture asset named 'missing'" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "mood": "Angry" }] }]""", "'A', field 'SceneProbe.mood'", "not one of Calm, Hungry" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "count": "three" }] }]""", "'A', field 'SceneProbe.count'", "expected a number" },
        { """[{ "name": "A", "postion": [0, 0, 0] }]""", "'A', field 'postion'", "unknown object key" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "partner": "B" }] }, { "name": "B" }]""", "'A', field 'SceneProbe.partner'", "has no SceneProbe" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "mood": true }] }]""", "'A', field 'SceneProbe.mood'", "not one of Calm, Hungry" },
        { """[{ "name": "A", "components": [5] }]""", "'A', field 'type'", "each component needs a \"type\"" },
        { """[{ "name": "A", "prefab": 5 }]""", "'A', field 'prefab'", "expected a prefab name" },
        { """[{ "name": "A", "components": [{ "type": "Light", "lightType": "Torch" }] }]""", "'A', field 'Light.lightType'", "not one of Directional, Point, Spot" },
        { """[{ "name": "A", "components": [{ "type": "SceneProbe", "sceneProbeType": 1 }] }]""", "'A', field 'SceneProbe.sceneProbeType'", "no settable member" },
    };

    [Theory, MemberData(nameof(Mistakes))]
    public void A_mistake_in_scene_data_names_the_file_object_and_field(string objects, string where, string problem)
    {
        using var content = new ContentFixture("Bad").Scene("Bad", objects);
        using var world = new TestWorld(contentFolder: content.Folder);
        var error = Assert.Throws<SceneDataException>(() => world.World.Scenes.LoadNow("Bad"));
        // The place must follow directly after the file name, so a nested object has to be given
        // by its full path, such as 'A/B'.
        Assert.StartsWith("Bad.scene.json: object " + where, error.Message);
        Assert.Contains(problem, error.Message);
        // A failed load must leave no half-built objects behind, even where the mistake is found
        // only after some were created, as with a reference that leads nowhere.
        Assert.Empty(world.World.AllObjects);
    }

    [Fact]
    public void The_last_request_of_a_frame_wins_kept_objects_survive_and_unknown_names_change_nothing()
    {
        using var content = new ContentFixture("One", "Two", "Three")
            .Scene("One", """[{ "name": "InOne" }]""").Scene("Two", """[{ "name": "InTwo" }]""")
            .Scene("Three", """[{ "name": "InThree" }]""");
        using var world = new TestWorld(contentFolder: content.Folder);
        var scenes = world.World.Scenes;
        scenes.LoadNow("One");
        var kept = new GameObject("PluginManager");
        // Keep exempts this object from the clearing that removes InOne when the scene changes.
        GameObject.Keep(kept);

        Scenes.Load("Two");
        Scenes.Load("Three");
        // An unknown name is logged as an error and dropped, so it does not displace the valid
        // request for Three made just before it.
        Scenes.Load("Nowhere");
        // Nothing switches during the frame that makes the requests, so code still running in it
        // sees the old scene.
        Assert.Equal("One", Scenes.ActiveName);
        world.Step();

        // The index is the place in the list given to ContentFixture, counted from zero, so Three
        // is 2.
        Assert.Equal(("Three", 2), (Scenes.ActiveName, Scenes.ActiveIndex));
        Assert.NotNull(GameObject.Find("InThree"));
        Assert.Null(GameObject.Find("InOne"));
        Assert.True(kept.Exists());
        Assert.Contains(world.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Nowhere"));
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_waits_for_activation()
    {
        using var content = new ContentFixture("One", "Two").Scene("One", "[]").Scene("Two", """[{ "name": "InTwo" }]""");
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("One");
        var operation = Scenes.LoadAsync("Two");
        operation.AllowActivation = false;
        world.Step(3);
        // Progress halts at 0.9 while activation is held back, however many frames pass. Code
        // waiting for 1 would wait until AllowActivation is set.
        Assert.Equal((0.9f, false, "One"), (operation.Progress, operation.IsDone, Scenes.ActiveName));

        operation.AllowActivation = true;
        // One frame after permission is given the switch has happened, and only then is IsDone
        // true.
        world.Step();
        Assert.Equal((1f, true, "Two"), (operation.Progress, operation.IsDone, Scenes.ActiveName));
    }

    [Fact]
    public void Copies_and_prefab_instances_point_inside_themselves()
    {
        using var content = new ContentFixture("S").Scene("S", "[]").Write("prefabs/Fish.prefab.json", """
            { "name": "Fish", "children": [ { "name": "Fin" } ],
              "components": [ { "type": "SceneProbe", "target": "Fish/Fin", "title": "fish" } ] }
            """);
        using var world = new TestWorld(contentFolder: content.Folder);
        var prefab = Assets.Load<Prefab>("Fish")!;
        var first = GameObject.Instantiate(prefab, new Vector3(5, 0, 0), Quaternion.Identity);
        var probe = first.GetComponent<SceneProbe>()!;
        // The path Fish/Fin must resolve within the new instance.
        Assert.Same(first.transform.Find("Fin")!.gameObject, probe.target);
        Assert.Equal(5f, first.transform.position.X);

        probe.count = 9;
        // The probe now refers to itself and, through the list, to an object outside the fish. The
        // copy must redirect the first reference and keep the second.
        probe.partner = probe;
        var outside = new GameObject("Outside");
        probe.group.Add(outside);
        var copy = GameObject.Instantiate(first);
        var copied = copy.GetComponent<SceneProbe>()!;
        Assert.Equal((9, "fish"), (copied.count, copied.title));
        Assert.Same(copy.transform.Find("Fin")!.gameObject, copied.target);
        Assert.Same(copied, copied.partner);
        Assert.Same(outside, copied.group.Single());
        // The lists hold the same object but must be separate, or adding to one group would alter
        // the other.
        Assert.NotSame(probe.group, copied.group);
        // Copying a live object adds (Clone) to its name, unlike instantiating a prefab, which
        // keeps the name from the file.
        Assert.Equal("Fish(Clone)", copy.name);
    }

    [Fact]
    public void A_prefab_that_fails_to_build_leaves_nothing_and_later_objects_still_get_their_calls()
    {
        using var content = new ContentFixture("S").Scene("S", "[]").Write("prefabs/Broken.prefab.json", """
            { "name": "Broken", "children": [ { "name": "Part", "components": [ { "type": "NoSuchType" } ] } ] }
            """);
        using var world = new TestWorld(contentFolder: content.Folder);
        // The lines are static and may still hold entries from other tests, which would spoil the
        // exact comparison at the end.
        Journal.Lines.Clear();

        // The fault sits in the child, so the whole tree has to be abandoned, including the root
        // named Broken.
        Assert.Throws<SceneDataException>(() => GameObject.Instantiate(Assets.Load<Prefab>("Broken")!));
        Assert.Empty(world.World.AllObjects);

        new GameObject("After").AddComponent<Journal>();
        world.Step();
        // The failed build must not leave the world withholding calls: the next object gets all
        // four, in this order, within one frame.
        Assert.Equal(new[] { "After.create", "After.enable", "After.start", "After.frame" }, Journal.Lines);
    }
}
