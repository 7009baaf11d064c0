/*
 * Checks that the shortcuts for finding nearby colliders do not change results: ray casts are
 * compared with a plain loop over all colliders, and fast bodies must meet walls they would jump
 * over in one step. It also covers which body a collider belongs to as bodies are added, destroyed
 * and disabled above it. Nearest is the slow reference for the ray casts. Bullet and ThinWall set
 * up the shots, which fly along x towards a wall at the origin and are judged by ContactLog lines.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Ray casts through the broad phase, fast bodies swept through thin colliders, bodies coming and going.</summary>
public class PhysicsBroadPhaseTests
{
    [Fact]
    public void A_ray_cast_through_the_broad_phase_finds_the_same_nearest_hit_as_testing_every_collider()
    {
        using var world = new TestWorld();
        // The fixed seed gives the same scene and rays on each run, so the ray number in a failure
        // message can be looked up again.
        var random = new Random(7);
        var colliders = new List<Collider>();
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("c" + i);
            go.transform.position = new Vector3(random.Next(-60, 60), random.Next(-20, 20), random.Next(-60, 60));
            go.transform.rotation = Rotations.Euler(random.Next(360), random.Next(360), 0);
            Collider c = (i % 3) switch
            {
                0 => go.AddComponent<BoxCollider>(),
                1 => go.AddComponent<SphereCollider>(),
                _ => go.AddComponent<CapsuleCollider>(),
            };
            // The scale is set after the collider was added, so its size has to follow the
            // transform. Sizes run from 0.2 to 3.2.
            go.transform.localScale = new Vector3(0.2f + (float)random.NextDouble() * 3f);
            colliders.Add(c);
        }
        var floor = new GameObject("floor");
        // One very large collider among small ones spans the whole area and stops many of the rays
        // that point down.
        floor.transform.localScale = new Vector3(500, 1, 500);
        floor.transform.position = new Vector3(0, -30, 0);
        colliders.Add(floor.AddComponent<BoxCollider>());
        world.Step(1, 0.02f);
        colliders[5].transform.position = new Vector3(0, 0, 0);   // moved by code since the step

        for (int i = 0; i < 500; i++)
        {
            var origin = new Vector3(random.Next(-80, 80), random.Next(-25, 25), random.Next(-80, 80));
            var direction = new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f);
            // Even rays have no limit and odd ones end at 40, so hits beyond the range must be
            // left out too.
            float maxDistance = i % 2 == 0 ? float.PositiveInfinity : 40f;
            var ray = new Ray(origin, direction);
            bool expected = Nearest(colliders, ray, maxDistance, out var best);
            bool found = Physics.Raycast(ray, out var hit, maxDistance);
            Assert.True(expected == found, $"ray {i}: expected {(expected ? best!.name : "no hit")}, found {(found ? hit.collider.name : "no hit")}");
            if (found) Assert.Equal(best!.name, hit.collider.name);
        }
    }

    private static bool Nearest(List<Collider> colliders, Ray ray, float maxDistance, out Collider? best)
    {
        best = null;
        // The best distance so far becomes the limit for the next collider, so the search narrows
        // with each hit. On equal distances the later collider wins.
        float bestDistance = maxDistance;
        foreach (var c in colliders)
            if (c.Raycast(ray, out var hit, bestDistance) && hit.distance <= bestDistance)
                (best, bestDistance) = (c, hit.distance);
        return best != null;
    }

    private static (GameObject Bullet, ContactLog Heard) Bullet(float speed, bool trigger)
    {
        var bullet = new GameObject("Bullet");
        bullet.transform.position = new Vector3(-5, 0, 0);
        bullet.transform.localScale = new Vector3(0.1f);
        bullet.AddComponent<SphereCollider>().isTrigger = trigger;
        var body = bullet.AddComponent<Rigidbody>();
        body.useGravity = false;
        // No gravity and a given speed make the path a straight line along x from -5, so the place
        // after each step can be worked out from the speed.
        body.velocity = new Vector3(speed, 0, 0);
        return (bullet, bullet.AddComponent<ContactLog>());
    }

    private static GameObject ThinWall(bool trigger)
    {
        var wall = new GameObject("Wall");
        // The wall is 0.05 thick, far less than the bullets travel in one step. It has no body of
        // its own.
        wall.transform.localScale = new Vector3(0.05f, 4, 4);
        wall.AddComponent<BoxCollider>().isTrigger = trigger;
        return wall;
    }

    /// <summary>
    /// At 0.02 s a step these speeds cover 0.8 and 8 units. The faster bullet would go from x = -5
    /// to 3 in its first step.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(400f)]
    public void A_fast_small_body_is_stopped_by_a_thin_wall_instead_of_passing_through(float speed)
    {
        using var world = new TestWorld();
        ThinWall(trigger: false);
        var (bullet, heard) = Bullet(speed, trigger: false);

        world.Step(30, 0.02f);

        Assert.Contains("collision enter Wall", heard.Lines);
        // The enter line alone would not prove a stop; the bullet must also still be on its own
        // side after 30 steps.
        Assert.True(bullet.transform.position.X < 0f, $"the bullet went through to {bullet.transform.position.X}");
    }

    [Theory]
    [InlineData(false, true)]   // a solid bullet through a trigger wall
    [InlineData(true, false)]   // a trigger bullet through a solid wall
    public void A_fast_body_passing_a_thin_trigger_is_heard_entering_and_leaving_it(bool bulletTrigger, bool wallTrigger)
    {
        using var world = new TestWorld();
        var wall = ThinWall(wallTrigger);
        var wallHeard = wall.AddComponent<ContactLog>();
        var (bullet, heard) = Bullet(100f, bulletTrigger);

        // At 2 units a step the bullet stands at -3, -1, 1 and so on. It overlaps the wall at none
        // of these, so enter and exit must come from the path between them.
        world.Step(30, 0.02f);

        Assert.Equal(1, heard.Count("trigger enter Wall"));
        Assert.Equal(1, heard.Count("trigger exit Wall"));
        Assert.Equal(1, wallHeard.Count("trigger enter Bullet"));
        // Thirty free steps lead from -5 to 55, so being past 40 shows that the bullet was not
        // held up.
        Assert.True(bullet.transform.position.X > 40f, "a trigger does not stop the bullet");
    }

    [Fact]
    public void A_body_added_or_removed_above_colliders_becomes_or_stops_being_theirs()
    {
        using var world = new TestWorld();
        var boat = new GameObject("Boat");
        var hull = new GameObject("Hull");
        hull.transform.SetParent(boat.transform, false);
        var hullCollider = hull.AddComponent<BoxCollider>();
        var mast = new GameObject("Mast");
        mast.transform.SetParent(hull.transform, false);
        var mastCollider = mast.AddComponent<SphereCollider>();
        var mastBody = mast.AddComponent<Rigidbody>();
        var other = new GameObject("Other").AddComponent<BoxCollider>();

        // The body is added last and above colliders that already exist. The hull has to pick it
        // up, while the mast keeps the nearer body on its own object.
        var boatBody = boat.AddComponent<Rigidbody>();
        Assert.Same(boatBody, hullCollider.Body);
        Assert.Same(mastBody, mastCollider.Body);
        Assert.Null(other.Body);

        // Destroys the component and leaves the Mast object alive. After the frame its collider
        // falls back to the next body up the tree, the boat's.
        GameObject.Destroy(mastBody);
        world.Step(1, 0.02f);
        Assert.Same(boatBody, mastCollider.Body);
        // No step follows, so disabling a body has to release its colliders at once.
        boatBody.enabled = false;
        Assert.Null(hullCollider.Body);
        Assert.Null(mastCollider.Body);
    }
}
