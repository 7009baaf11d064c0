/*
 * Guards the art content by loading it as the game would. For data files, DataFiles yields the
 * JSON, Walk descends the object tree, CheckFields uses reflection to find members that hold
 * assets, and Check tries to load each name. Misses are gathered in one list, so a single run
 * reports them together. The other tests instantiate prefabs to inspect their parts, clips and
 * tags, or run the generator into a temporary folder and compare bytes. The loading goes through
 * the current world, so a host must be alive while it happens.
 */
using System.Reflection;
using System.Text.Json;
using Reefbite.ArtGen;

namespace Reefbite.Game.Tests;

/// <summary>
/// The generated art as the game uses it: every asset that scene, prefab and material data names exists, the
/// names the game's code loads exist with what its code looks for on them, every clip moves parts that exist,
/// and the generator writes the committed files again byte for byte.
/// </summary>
public class ArtContentTests
{
    private static string Content => ContentLocator.Find() ?? throw new DirectoryNotFoundException("no content folder");

    [Fact]
    public void Every_asset_named_by_scene_prefab_or_material_data_exists()
    {
        // Nothing here reads the variable, but Check loads through World.Current, so the host must
        // live until the walk ends.
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        var missing = new List<string>();
        foreach (var (file, folder) in DataFiles())
        {
            // By default the parser throws on comments and trailing commas; the data files may use
            // both.
            using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            string where = Path.GetRelativePath(Content, file);
            // A material file is one flat record of Material's own members, while scenes and
            // prefabs are trees of objects with components.
            if (folder == "materials") CheckFields(typeof(Material), document.RootElement, where, missing);
            else Walk(document.RootElement, where, missing);
        }
        Assert.True(missing.Count == 0, "missing assets:\n" + string.Join("\n", missing));
    }

    private static IEnumerable<(string File, string Folder)> DataFiles()
    {
        foreach (string folder in new[] { "scenes", "prefabs", "materials" })
        {
            string path = Path.Combine(Content, folder);
            if (!Directory.Exists(path)) continue;
            // Any file name ending in "scenes.json" is left out, and subfolders are not searched.
            foreach (string file in Directory.GetFiles(path, "*.json").Where(f => !f.EndsWith("scenes.json"))) yield return (file, folder);
        }
    }

    /// <summary>Every object of a scene or prefab tree: its prefab reference and its components' asset fields.</summary>
    private static void Walk(JsonElement node, string where, List<string> missing)
    {
        if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in node.EnumerateArray()) Walk(item, where, missing);
            return;
        }
        if (node.ValueKind != JsonValueKind.Object) return;
        if (node.TryGetProperty("prefab", out var prefab) && prefab.ValueKind == JsonValueKind.String)
            Check(typeof(Prefab), prefab.GetString()!, where, missing);
        // A type name that ComponentTypes does not find is passed over, since this walk judges
        // asset names only.
        if (node.TryGetProperty("components", out var components))
            foreach (var component in components.EnumerateArray())
                if (component.TryGetProperty("type", out var type) && ComponentTypes.Find(type.GetString()!, out _) is { } componentType)
                    CheckFields(componentType, component, where, missing);
        // A scene keeps its roots under "objects" and an object keeps its own under "children";
        // both hold arrays, which the first branch unrolls.
        foreach (string key in new[] { "objects", "children" })
            if (node.TryGetProperty(key, out var children)) Walk(children, where, missing);
    }

    private static void CheckFields(Type type, JsonElement values, string where, List<string> missing)
    {
        foreach (var property in values.EnumerateObject())
        {
            // Names match by exact case, a public field before a public property. A key with no
            // such member, or whose member holds no asset, is skipped.
            var member = (MemberInfo?)type.GetField(property.Name, BindingFlags.Public | BindingFlags.Instance)
                         ?? type.GetProperty(property.Name, BindingFlags.Public | BindingFlags.Instance);
            var memberType = member switch { FieldInfo f => f.FieldType, PropertyInfo p => p.PropertyType, _ => null };
            if (memberType == null) continue;
            var assetType = AssetType(memberType);
            if (assetType == null) continue;
            // A lone value is wrapped in an array so that both forms share the loop; entries that
            // are not strings name no asset and are dropped.
            var names = property.Value.ValueKind == JsonValueKind.Array ? property.Value.EnumerateArray().ToArray() : [property.Value];
            foreach (var name in names.Where(n => n.ValueKind == JsonValueKind.String))
                Check(assetType, name.GetString()!, $"{where} ({type.Name}.{property.Name})", missing);
        }
    }

    /// <summary>
    /// Gives the asset type a member holds, directly or as an element: for an asset type T, the
    /// types T, T[] and List&lt;T&gt; all give T, while int gives null. Of a generic type only the
    /// first argument is looked at.
    /// </summary>
    private static Type? AssetType(Type type)
    {
        if (typeof(Asset).IsAssignableFrom(type)) return type;
        var element = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
        return element != null && typeof(Asset).IsAssignableFrom(element) ? element : null;
    }

    private static void Check(Type type, string name, string where, List<string> missing)
    {
        if (World.Current.Content.Load(type, name) == null) missing.Add($"{where}: no {type.Name} '{name}'");
    }

    /// <summary>Resources the game's code loads by name, and what it looks for on them.</summary>
    public static TheoryData<string, string, string> LoadedByName => new()
    {
        { "audio", "SHARK JUMP", "the leap out of the water" },
        { "audio", "SHARK BACK INTO WATER", "the fall back into the water" },
        { "audio", "HitBox", "a knock on a beach object" },
        { "audio", "GuyScream", "a man's scream" },
        { "audio", "GirlScream", "a woman's scream" },
        { "audio", "BLOOD SPLASH", "the blood splash of a bite" },
        { "audio", "Gun", "a gunman's shot" },
        { "prefab", "Bullet", "a gunman's bullet: a rigid body tagged Bullet" },
    };

    [Theory, MemberData(nameof(LoadedByName))]
    public void The_resources_the_game_loads_by_name_exist(string kind, string name, string what)
    {
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        if (kind == "audio")
        {
            var clip = Assets.Load<AudioClip>(name);
            // Both bounds are exclusive, and a missing clip fails the same assertion because the
            // null test comes first.
            Assert.True(clip != null && clip.length is > 0.05f and < 1.6f, $"{what}: '{name}' missing or not a short sound");
            return;
        }
        // Any kind other than "audio" ends up here and is checked as a bullet, so a row for a
        // different prefab needs a branch of its own.
        var bullet = GameObject.Instantiate(Assets.Load<Prefab>(name) ?? throw new Xunit.Sdk.XunitException($"{what}: no prefab '{name}'"));
        Assert.Equal("Bullet", bullet.tag);
        Assert.NotNull(bullet.GetComponent<Rigidbody>());
        Assert.NotNull(bullet.GetComponent<Collider>());
    }

    /// <summary>Models, the clips the game plays on them by name, and the part the game finds in them (or "").</summary>
    public static TheoryData<string, string, string> ModelsAndClips()
    {
        // Clip names are joined with commas and split again by the test, so a name cannot contain
        // one. The third value is a path from the model's root, with a slash between levels.
        var data = new TheoryData<string, string, string>();
        foreach (string body in new[] { "Dragan_play", "Dragan_play2", "Dragan_play3" }) data.Add(body, "Dragon1_Attack,Dragon1_Move", "Armature");
        for (int n = 1; n <= 15; n++)
        {
            data.Add($"croc{n}", "Take 001,Dragon1_Idle,Jump,Slow Swim,deathcrok", "Armature");
            data.Add($"MenuShark{n}", "Slow Swim,Dragon1_Move", "Armature");
        }
        foreach (string person in new[] { "Man1", "Man2", "Man3", "Woman1", "Woman2", "Woman3" }) data.Add(person, "Walking,Screaming,Idle,ScreamNew", "Hips/Torso/Head");
        data.Add("Gunman", "Shoot,Idle", "Hips/Torso/Arm_R/Rifle/SpawnPoint");
        return data;
    }

    [Theory, MemberData(nameof(ModelsAndClips))]
    public void Models_carry_the_clips_the_game_plays_and_every_curve_moves_a_real_part(string prefab, string clips, string part)
    {
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        var model = GameObject.Instantiate(Assets.Load<Prefab>(prefab) ?? throw new Xunit.Sdk.XunitException($"no prefab '{prefab}'"));
        var player = model.GetComponent<Animation>() ?? throw new Xunit.Sdk.XunitException($"{prefab} has no clip player");
        // The game asks for clips by these exact names, spaces and case included.
        foreach (string clip in clips.Split(','))
            Assert.True(player.clips.Any(c => c.name == clip), $"{prefab} has no clip '{clip}'");
        Assert.NotNull(model.transform.Find(part));
        // An empty path means the curve moves the model itself; any other must lead to a child, or
        // the curve would have nothing to move.
        foreach (var clip in player.clips)
        foreach (var curve in clip.curves)
            Assert.True(curve.path.Length == 0 || model.transform.Find(curve.path) != null, $"{prefab} clip '{clip.name}' moves '{curve.path}', which it does not have");
    }

    [Fact]
    public void Fish_are_tagged_and_drawn_the_way_the_mouth_trigger_tests_them()
    {
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        foreach (string species in new[] { "YellowTang", "BlueChromis", "Clown", "Sardine" })
        {
            var school = GameObject.Instantiate(Assets.Load<Prefab>($"School_{species}")!);
            // The fish must be direct children of the school, as the loop below looks no deeper.
            Assert.Equal(10, school.transform.childCount);
            foreach (var fish in school.transform.Children)
            {
                Assert.Equal("SmallFish", fish.gameObject.tag);
                Assert.NotNull(fish.gameObject.GetComponent<SkinnedMeshRenderer>());
                // The pattern fails for a missing collider as well as for one that is not a
                // trigger.
                Assert.True(fish.gameObject.GetComponent<Collider>() is { isTrigger: true });
            }
        }
    }

    [Fact]
    public void The_generator_writes_the_committed_files_again_byte_for_byte()
    {
        // A fresh name for each run keeps leftovers or a parallel run out of the comparison.
        string folder = Path.Combine(Path.GetTempPath(), "reefbite-art-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = Generator.Run(folder, Path.Combine(Content, "fonts"));
            // Written holds paths relative to the output folder, so each one is looked up in both
            // places. A file absent from the content folder counts as differing, and testing that
            // first avoids reading it.
            var differing = output.Written.Where(file => !File.Exists(Path.Combine(Content, file)) ||
                                                         !File.ReadAllBytes(Path.Combine(Content, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, file)))).ToList();
            Assert.True(differing.Count == 0, "run the generator again; these differ from content/:\n" + string.Join("\n", differing.Take(20)));
            // Compared both ways: with a and b listed but b and c written, the message names a,
            // which is no longer made, and c, which is not yet listed.
            var listed = File.ReadAllLines(Generator.ManifestPath(Content)).Where(line => line.Length > 0).ToHashSet();
            Assert.True(listed.SetEquals(output.Written), "run the generator again; its list of files is out of date: " +
                string.Join(", ", listed.Except(output.Written).Concat(output.Written.Except(listed)).Take(20)));
        }
        finally
        {
            // The generator may throw before it creates the folder; deleting a missing one would
            // throw too and hide the first failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
