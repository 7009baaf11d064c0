/*
 * Checks that the world's lookups stay correct while objects change: names and tags, cached
 * transform positions, and the lists of live renderers and cameras. Each test builds a small scene
 * in its own TestWorld, changes it step by step and compares the answer after each change.
 * Creation order decides which of several matches comes first, and destroyed objects are checked
 * after a world step.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Finding objects from the name and tag indexes, and transforms that skip subtrees marked already.</summary>
public class ObjectIndexTests
{
    [Fact]
    public void Find_and_find_with_tag_follow_renames_retags_deactivation_and_destroys_in_creation_order()
    {
        using var world = new TestWorld();
        var first = new GameObject("Gunman") { tag = "Enemy" };
        var second = new GameObject("Gunman") { tag = "Enemy" };
        var shark = new GameObject("Shark");

        Assert.Same(first, GameObject.Find("Gunman"));
        // A rename must take effect at once in both directions: the old name now leads to the
        // second object and the new name to the first.
        first.name = "Gunman (dead)";
        Assert.Same(second, GameObject.Find("Gunman"));
        Assert.Same(first, GameObject.Find("Gunman (dead)"));
        first.name = "Gunman";
        Assert.Same(first, GameObject.Find("Gunman"));   // back in its place: it was made first

        first.SetActive(false);
        // Both still carry the tag, but an inactive object is not found, so the search moves on to
        // the second.
        Assert.Same(second, GameObject.FindWithTag("Enemy"));
        second.tag = "Untagged";
        // The first has the tag but is inactive and the second is active but retagged, so nothing
        // matches.
        Assert.Null(GameObject.FindWithTag("Enemy"));
        shark.tag = "Enemy";
        Assert.Same(shark, GameObject.FindWithTag("Enemy"));
        Assert.Equal(new[] { shark }, GameObject.FindGameObjectsWithTag("Enemy"));

        GameObject.Destroy(second);
        world.Step();
        // The second is gone and the first is still inactive, so neither Gunman can be found.
        Assert.Null(GameObject.Find("Gunman"));
        Assert.DoesNotContain(second, world.World.AllObjects);
        first.SetActive(true);
        Assert.Same(first, GameObject.Find("Gunman"));
    }

    [Fact]
    public void A_path_is_found_from_a_root_of_that_name_only_without_allocating()
    {
        using var world = new TestWorld();
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(canvas.transform, false);
        // A second "Canvas" below Panel: a path that starts with this name must still begin at the
        // root object.
        var nested = new GameObject("Canvas");
        nested.transform.SetParent(panel.transform, false);
        var button = new GameObject("Btn_Play");
        button.transform.SetParent(panel.transform, false);

        Assert.Same(button, GameObject.Find("Canvas/Panel/Btn_Play"));
        // Panel exists but has a parent, so it cannot start a path.
        Assert.Null(GameObject.Find("Panel/Btn_Play"));
        Assert.Null(GameObject.Find("Canvas/"));
        Assert.Same(canvas, GameObject.Find("Canvas"));

        // The same path was already looked up above, so one-time costs of the first call fall
        // outside the measurement. The count covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 1000; frame++) GameObject.Find("Canvas/Panel/Btn_Play");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Moving_a_parent_twice_without_reading_between_still_moves_every_part_and_its_collider()
    {
        using var world = new TestWorld();
        var boat = new GameObject("Boat");
        var deck = new GameObject("Deck");
        deck.transform.SetParent(boat.transform, false);
        var mast = new GameObject("Mast");
        mast.transform.SetParent(deck.transform, false);
        mast.transform.localPosition = new Vector3(0, 2, 0);
        mast.AddComponent<SphereCollider>();
        world.Step(1, 0.02f);
        // Reading the position brings the cached transforms up to date, so the moves below start
        // from a clean state.
        Assert.Equal(new Vector3(0, 2, 0), mast.transform.position);

        // The first move marks everything under the boat as out of date. The next two changes hit
        // parts that are marked already, and skipping those must not lose either change.
        boat.transform.position = new Vector3(10, 0, 0);
        deck.transform.localPosition = new Vector3(0, 1, 0);
        boat.transform.position = new Vector3(20, 0, 0);

        // The boat gives x = 20, and the deck's 1 plus the mast's 2 give y = 3.
        Assert.Equal(new Vector3(20, 3, 0), mast.transform.position);
        Assert.True(Physics.Raycast(new Vector3(20, 3, -10), Vectors.Forward, out var hit));
        Assert.Equal("Mast", hit.collider.name);
        boat.transform.position = new Vector3(30, 0, 0);
        // There is no world step after the move, so the collider must have followed the boat to x
        // = 30 by the time of the query.
        Assert.False(Physics.Raycast(new Vector3(20, 3, -10), Vectors.Forward, out _));
    }
}

public class DrawRegistryTests
{
    [Fact]
    public void Drawables_join_when_live_and_leave_when_disabled_deactivated_or_destroyed_kept_in_creation_order()
    {
        using var world = new TestWorld();
        var drawables = world.World.Drawables;
        var first = new GameObject("First").AddComponent<MeshRenderer>();
        var second = new GameObject("Second").AddComponent<MeshRenderer>();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        // Added to an inactive object, so it must stay out of the list until that object is
        // activated.
        var later = hidden.AddComponent<MeshRenderer>();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        Assert.Equal(new Renderer[] { first, second }, drawables.Renderers);
        Assert.Equal(new[] { camera }, drawables.Cameras);

        first.enabled = false;
        hidden.SetActive(true);
        Assert.Equal(new Renderer[] { second, later }, drawables.Renderers);
        first.enabled = true;
        // Enabled last but created first, so it returns to the front and not to the end.
        Assert.Equal(new Renderer[] { first, second, later }, drawables.Renderers);

        second.gameObject.SetActive(false);
        GameObject.Destroy(later.gameObject);
        world.Step();
        // Deactivating the object removes its renderer although the renderer itself stays enabled;
        // the destroyed one is gone after the step.
        Assert.Equal(new Renderer[] { first }, drawables.Renderers);
    }
}
