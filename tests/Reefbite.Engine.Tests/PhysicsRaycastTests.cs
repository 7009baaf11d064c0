/*
 * Checks what a ray cast down the Z axis reports. Row lays three targets on that line and a sphere
 * beside it, and the tests then cast from the origin along it. Since the targets are one unit
 * thick, the near face of the first lies at 5 - 0.5 = 4.5, the figure the distance checks rest on.
 * Each test opens its TestWorld before it creates any objects.
 */
namespace Reefbite.Engine.Tests;

public class PhysicsRaycastTests
{
    /// <summary>Unit cubes at z = 5, 10 and 15 on the ray's line, and a sphere off to the side.</summary>
    private static void Row(string shape)
    {
        // The nearest target is created neither first nor last, so a cast that returned whichever
        // collider was added first or last would fail.
        foreach (int z in new[] { 15, 5, 10 })
        {
            var go = new GameObject("Target" + z) { tag = "Ground" };
            go.transform.position = new Vector3(0f, 0f, z);
            if (shape == "box") go.AddComponent<BoxCollider>();
            else if (shape == "sphere") go.AddComponent<SphereCollider>().radius = 0.5f;
            else
            {
                // The quarter turn about X lays the capsule's long axis along the ray, so the
                // height of 1 puts its tip at 4.5, like the other shapes.
                go.transform.rotation = Rotations.Euler(90f, 0f, 0f);
                go.AddComponent<CapsuleCollider>().height = 1f;
            }
        }
        var aside = new GameObject("Aside");
        aside.transform.position = new Vector3(3f, 0f, 2f);
        aside.AddComponent<SphereCollider>();
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void The_nearest_hit_comes_back_with_object_name_tag_point_and_distance(string shape)
    {
        using var world = new TestWorld();
        Row(shape);
        Assert.True(Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit, 100f));
        Assert.Equal("Target5", hit.gameObject.name);
        Assert.Equal("Ground", hit.transform.tag);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(4.5f, hit.point.Z, 3);
        Assert.Equal(-1f, hit.normal.Z, 3);
    }

    /// <summary>
    /// The near face is at 4.5, so 4.49 falls just short, while 4.5 itself must count: the limit is
    /// inclusive.
    /// </summary>
    [Theory]
    [InlineData(4.49f, false)]
    [InlineData(4.5f, true)]
    [InlineData(1000f, true)]
    public void A_hit_beyond_the_maximum_distance_is_no_hit(float maxDistance, bool hits)
    {
        using var world = new TestWorld();
        Row("box");
        Assert.Equal(hits, Physics.Raycast(new Ray(Vector3.Zero, Vectors.Forward), out _, maxDistance));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_out_of_it_and_triggers_can_be_skipped()
    {
        using var world = new TestWorld();
        Row("box");
        var own = new GameObject("OwnBody");
        // The ray starts at the centre of this sphere, which must not be reported as the hit.
        own.AddComponent<SphereCollider>().radius = 1f;
        var fog = new GameObject("FogTrigger");
        fog.transform.position = new Vector3(0f, 0f, 3f);
        fog.AddComponent<BoxCollider>().isTrigger = true;

        Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit, 100f);
        Assert.Equal("FogTrigger", hit.gameObject.name);
        // With triggers counted, the fog's face at 2.5 comes before Target5's at 4.5; with them
        // skipped, the same ray reaches Target5.
        Physics.queriesHitTriggers = false;
        Physics.Raycast(Vector3.Zero, Vectors.Forward, out hit, 100f);
        Assert.Equal("Target5", hit.gameObject.name);
    }

    [Fact]
    public void A_collider_moved_by_code_is_hit_where_it_now_is_without_a_physics_step()
    {
        using var world = new TestWorld();
        var go = new GameObject("Mover");
        go.AddComponent<BoxCollider>();
        world.Step(1, 0.02f);
        go.transform.position = new Vector3(0f, 0f, 20f);
        Assert.True(Physics.Raycast(Vector3.Zero, Vectors.Forward, out var hit, 100f));
        // The face is at 20 - 0.5 = 19.5. No step runs after the move, so the query itself has to
        // pick up the new position.
        Assert.Equal(19.5f, hit.distance, 3);
    }
}
