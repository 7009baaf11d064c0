/*
 * Ends one object, contact or delayed call and starts another right after it, then checks that the
 * second shows nothing of the first. Each test owns a TestWorld and moves it on with Step, because
 * destroys, contact calls and delayed calls are carried out as frames run. The order of ending,
 * stepping and creating is therefore part of what is tested. The Shot text feeds the clone test,
 * Bullet builds the moving side of the contact test, and Caller records the delayed calls with
 * their times.
 */
namespace Reefbite.Engine.Tests;

/// <summary>
/// What the engine keeps from one short-lived object for the next (a clone's copy map, the finder's lists
/// of a name, a contact of a destroyed collider) must never show the old object in the new one's life.
/// </summary>
public class ObjectReuseTests
{
    /// <summary>
    /// The probe's target is a path inside the prefab, so in a clone it has to lead to that clone's
    /// own Tip. The other values (brass, 3, [1, 2, 3], 7) are the baseline the second clone is
    /// compared with.
    /// </summary>
    private const string Shot = """
        { "name": "Shot", "tag": "Bullet", "children": [ { "name": "Tip", "position": [0, 0, 0.5] } ],
          "components": [
            { "type": "SceneProbe", "target": "Shot/Tip", "title": "brass", "speed": 3, "offset": [1, 2, 3] },
            { "type": "SightingLog", "Marks": [7] } ] }
        """;

    // A prefab's first clones copy field by field; one cloned often gets a compiled copier: both must agree.
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_clone_made_after_one_was_destroyed_has_its_own_tree_fields_and_place_in_the_finders(int shotsBefore)
    {
        using var content = new ContentFixture("S").Scene("S", "[]").Write("prefabs/Shot.prefab.json", Shot);
        using var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("S");
        var prefab = Assets.Load<Prefab>("Shot")!;
        // No frame runs inside the loop, so with 40 all the clones are waiting to be destroyed at
        // once and the Step below ends them together.
        for (int i = 0; i < shotsBefore; i++) GameObject.Destroy(GameObject.Instantiate(prefab));
        world.Step();

        var first = GameObject.Instantiate(prefab, new Vector3(5, 0, 0), Quaternion.Identity);
        var firstProbe = first.GetComponent<SceneProbe>()!;
        // One change of each kind, a number, a string, a list's contents and a tag, so that state
        // shared with the prefab or the next clone would show in the checks below.
        firstProbe.speed = 99f;
        firstProbe.title = "spent";
        first.GetComponent<SightingLog>()!.Marks.Add(8);
        first.tag = "Spent";
        GameObject.Destroy(first);
        world.Step();

        var second = GameObject.Instantiate(prefab, new Vector3(-5, 0, 0), Quaternion.Identity);
        var probe = second.GetComponent<SceneProbe>()!;

        Assert.NotSame(first, second);
        Assert.False(first.Exists());
        Assert.Same(second.transform.Find("Tip")!.gameObject, probe.target);
        Assert.Equal((3f, "brass", new Vector3(1, 2, 3)), (probe.speed, probe.title, probe.offset));
        Assert.Equal(new[] { 7 }, second.GetComponent<SightingLog>()!.Marks);
        Assert.Equal(("Shot", "Bullet"), (second.name, second.tag));
        Assert.Equal(-5f, second.transform.position.X);
        // Both clones carry this name, so finding the second shows that the destroyed one has left
        // the name lists.
        Assert.Same(second, GameObject.Find("Shot"));
        Assert.Equal(new[] { second }, GameObject.FindGameObjectsWithTag("Bullet"));
        Assert.Empty(GameObject.FindGameObjectsWithTag("Spent"));
        Assert.Same(second.transform.Find("Tip")!.gameObject, GameObject.Find("Tip"));
    }

    [Fact]
    public void A_contact_ended_by_a_destroyed_body_tells_its_exit_and_a_new_body_enters_afresh()
    {
        using var world = new TestWorld();
        var wall = new GameObject("Wall");
        wall.transform.localScale = new Vector3(1f, 4f, 4f);
        wall.AddComponent<BoxCollider>().isTrigger = false;
        wall.AddComponent<Rigidbody>().isKinematic = true;
        var log = wall.AddComponent<ContactLog>();

        var first = Bullet("First");
        // The box reaches x = 0.5 and the bullet's centre is at 0.6, so the two touch from the
        // first step without any speed.
        world.Step(3, 0.02f);
        GameObject.Destroy(first);
        world.Step(1, 0.02f);
        // The next shot arrives as the last one goes: its contact is made in the step that tells the exit.
        Bullet("Second");
        world.Step(3, 0.02f);

        Assert.Equal(1, log.Count("collision exit First"));
        Assert.Equal(1, log.Count("collision enter Second"));
        Assert.Equal("collision enter Second", log.Lines.First(l => l.EndsWith("Second")));
        // Once Second has been heard, no line about First may follow, so the exit has to come
        // before the new enter.
        Assert.DoesNotContain(log.Lines.SkipWhile(l => !l.EndsWith("Second")), l => l.EndsWith("First"));
    }

    internal sealed class Caller : Behaviour
    {
        public readonly List<string> Heard = new();
        /// <summary>
        /// Invoke finds these methods by the name in its string, so renaming one breaks the calls
        /// without a compile error.
        /// </summary>
        private void Ping() => Heard.Add($"{name} ping {Time.SinceStart:0.0}");
        private void Pong() => Heard.Add($"{name} pong {Time.SinceStart:0.0}");
    }

    [Fact]
    public void A_delayed_call_scheduled_after_others_ended_runs_once_for_its_own_owner_only()
    {
        using var world = new TestWorld();
        var gunman = new GameObject("gunman").AddComponent<Caller>();
        var other = new GameObject("other").AddComponent<Caller>();
        gunman.Invoke("Ping", 0.1f);
        gunman.InvokeRepeating("Pong", 0.1f, 0.1f);
        world.Step(3, 0.1f);
        gunman.CancelInvoke();
        world.Step(1, 0.1f);
        // Four frames have passed (0.4 s). What the gunman heard before the cancel is dropped, so
        // a later line can come only from a call that outlived it.
        gunman.Heard.Clear();

        // Scheduled at 0.4 s, the calls fall due at 0.55 and 0.65 and run in the frames at 0.6 and
        // 0.7. Delays that end between frames keep rounding from moving a call to its neighbour.
        other.Invoke("Ping", 0.15f);
        other.Invoke("Pong", 0.25f);
        Assert.False(gunman.IsInvoking());
        Assert.True(other.IsInvoking("Ping") && other.IsInvoking("Pong"));
        world.Step(5, 0.1f);

        Assert.Empty(gunman.Heard);
        Assert.Equal(new[] { "other ping 0.6", "other pong 0.7" }, other.Heard);
        Assert.False(other.IsInvoking());
    }

    private static GameObject Bullet(string name)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0.6f, 0f, 0f);
        go.AddComponent<SphereCollider>();
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        return go;
    }
}
