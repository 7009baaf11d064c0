/*
 * Turns the content folder into test cases: the scene list and the prefab file names each feed a
 * theory that builds one item in its own strict headless host. Another test checks the reverse
 * direction, that a scene file on disk is also in the list. Test collections run one after
 * another, because the tests share static state such as loaded assets, handler instances and the
 * clock.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Reefbite.Game.Tests;

/// <summary>Every scene and prefab of the game's content builds: a typo in the data fails here, by name.</summary>
public class ContentTests
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in SceneList.Read(ContentLocator.Find()).Names) data.Add(name);
        return data;
    }

    public static TheoryData<string> PrefabNames()
    {
        var data = new TheoryData<string>();
        string folder = Path.Combine(ContentLocator.Find()!, "prefabs");
        // The suffix is cut by its length, so "crab.prefab.json" gives "crab"; removing only the
        // last extension would leave "crab.prefab".
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.prefab.json") : [])
            data.Add(Path.GetFileName(file)[..^".prefab.json".Length]);
        // xUnit fails a theory without data, so a single empty name keeps it valid, and the test
        // returns early on it.
        if (data.Count == 0) data.Add("");
        return data;
    }

    [Theory, MemberData(nameof(SceneNames))]
    public void Every_listed_scene_builds(string scene)
    {
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        host.World.Scenes.LoadNow(scene);
        Assert.Equal(scene, host.ActiveScene);
    }

    [Theory, MemberData(nameof(PrefabNames))]
    public void Every_prefab_builds(string prefab)
    {
        if (prefab.Length == 0) return;
        using var host = new HeadlessHost(new HostOptions { Strict = true });
        var loaded = Assets.Load<Prefab>(prefab) ?? throw new Xunit.Sdk.XunitException($"prefab '{prefab}' missing");
        Assert.True(GameObject.Instantiate(loaded).Exists());
    }

    [Fact]
    public void Every_scene_file_is_listed()
    {
        string folder = Path.Combine(ContentLocator.Find()!, "scenes");
        var listed = SceneList.Read(ContentLocator.Find()).Names;
        foreach (string file in Directory.GetFiles(folder, "*.scene.json"))
            Assert.Contains(Path.GetFileName(file)[..^".scene.json".Length], listed);
    }
}
