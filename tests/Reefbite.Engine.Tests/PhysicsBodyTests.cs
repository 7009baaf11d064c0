/*
 * Checks how bodies turn forces, gravity and drag into motion, and how a character controller
 * moves against solid boxes. Bodies change in physics steps, and a frame may hold no such step, so
 * the frame lengths given to Step decide when a force shows. FramePusher adds its force from
 * inside a frame; other tests call AddForce or Move directly between steps. SolidBox and Walker
 * build the scene for the controller tests.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Adds a force from its frame call, once, in the frame given.</summary>
internal sealed class FramePusher : Behaviour
{
    public Vector3 Force;
    public ForceMode Mode;
    /// <summary>
    /// Frames are counted from 1, so the default pushes in the first frame; 0 would never match.
    /// </summary>
    public int AtFrame = 1;
    private int _frames;

    protected internal override void OnFrame()
    {
        // The counter passes AtFrame a single time, so the force is added once. The object needs a
        // Rigidbody by then.
        if (++_frames == AtFrame) GetComponent<Rigidbody>()!.AddForce(Force, Mode);
    }
}

public class PhysicsBodyTests
{
    /// <summary>
    /// A physics step lasts 0.02 s, so Force gives 10 * 0.02 / 2 = 0.1 and Impulse gives 10 / 2 =
    /// 5. VelocityChange adds the 10 as it is, with neither time nor mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f, 2f, 0.1f)]          // 10 N on 2 kg over 0.02 s
    [InlineData(ForceMode.Acceleration, 10f, 2f, 0.2f)]   // mass ignored
    [InlineData(ForceMode.Impulse, 10f, 2f, 5f)]          // 10 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f, 2f, 10f)]
    public void A_force_from_a_frame_call_changes_velocity_in_the_next_step_only(ForceMode mode, float amount, float mass, float expected)
    {
        using var world = new TestWorld();
        var go = new GameObject("Body");
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = mass;
        var pusher = go.AddComponent<FramePusher>();
        pusher.Force = new Vector3(amount, 0f, 0f);
        pusher.Mode = mode;

        // Frames of 0.01 s: the first has no physics step, so the force waits for the second frame's step.
        world.Step(1, 0.01f);
        Assert.Equal(0f, body.velocity.X);
        world.Step(1, 0.01f);
        Assert.Equal(expected, body.velocity.X, 4);
        // Two more physics steps pass. An unchanged velocity shows that the force was used up by
        // the first one.
        world.Step(4, 0.01f);
        Assert.Equal(expected, body.velocity.X, 4);
    }

    [Fact]
    public void Forces_added_over_several_frames_between_steps_add_up()
    {
        using var world = new TestWorld();
        var go = new GameObject("Body");
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        // No step runs between the calls, so all three impulses wait for the same one: 3 * 1 /
        // mass 1 = 3.
        for (int i = 0; i < 3; i++) body.AddForce(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        world.Step(1, 0.02f);
        Assert.Equal(3f, body.velocity.Y, 4);
    }

    [Fact]
    public void Gravity_and_drag_shape_the_fall_and_a_kinematic_body_stays_where_code_puts_it()
    {
        using var world = new TestWorld();
        var falling = new GameObject("Falling").AddComponent<Rigidbody>();
        var dragged = new GameObject("Dragged").AddComponent<Rigidbody>();
        dragged.drag = 5f;
        var held = new GameObject("Held").AddComponent<Rigidbody>();
        held.isKinematic = true;

        // Fifty steps of 0.02 s make one second, so the free fall ends at 9.81 down, having
        // dropped about 4.9 to 5.0 depending on how each step is summed.
        world.Step(50, 0.02f);

        Assert.Equal(-9.81f, falling.velocity.Y, 2);
        Assert.InRange(falling.transform.position.Y, -5.1f, -4.8f);
        // The limit is 9.81 / 5 = 1.96, and after a second at drag 5 the body has nearly reached
        // it.
        Assert.True(dragged.velocity.Y > -2f && dragged.velocity.Y < -1.7f, $"terminal speed near g / drag, was {dragged.velocity.Y}");
        Assert.Equal(Vector3.Zero, held.transform.position);

        held.transform.position = new Vector3(3f, 0f, 0f);
        falling.transform.position = new Vector3(0f, 100f, 0f);
        world.Step(1, 0.02f);
        Assert.Equal(new Vector3(3f, 0f, 0f), held.transform.position);
        // Setting the position keeps the speed: a body still falling at about 10 drops 0.2 in one
        // step, from 100 to 99.8. Starting again from rest it would barely move.
        Assert.InRange(falling.transform.position.Y, 99.7f, 99.9f);
    }

    [Fact]
    public void A_character_controller_falls_onto_the_ground_stays_grounded_and_slides_along_a_wall()
    {
        using var world = new TestWorld();
        // The ground's top lies at y = 0 and the wall's near face at x = 2.5. The walker comes to
        // rest with its centre at y = 1 and x = 2, that is one unit above the ground and half a
        // unit from the wall.
        SolidBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        SolidBox("Wall", new Vector3(3f, 1f, 0f), new Vector3(1f, 2f, 20f));
        var controller = Walker(new Vector3(0f, 3f, 0f));

        float fallSpeed = 0f;
        for (int i = 0; i < 120; i++)
        {
            fallSpeed = controller.isGrounded ? 0f : fallSpeed + 20f / 60f;
            // The extra 0.01 downwards keeps each move pressing on the ground once fallSpeed is 0.
            // Sideways the moves ask for 8 units in 120 frames, far beyond the wall.
            controller.Move(new Vector3(4f / 60f, -fallSpeed / 60f - 0.01f, 0f));
            world.Step(1, 1f / 60f);
        }

        Assert.True(controller.isGrounded);
        Assert.InRange(controller.transform.position.Y, 0.98f, 1.02f);
        Assert.InRange(controller.transform.position.X, 1.95f, 2.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_controller_is_stopped_by_a_wall_moved_into_its_way_before_the_next_step(bool rayCastFirst)
    {
        using var world = new TestWorld();
        var wall = SolidBox("Wall", new Vector3(50f, 1f, 0f), new Vector3(1f, 2f, 20f));
        var controller = Walker(new Vector3(0f, 1f, 0f));
        // Lets the physics world take in the wall at x = 50 first, so that the later change of
        // position is a real move.
        world.Step(2, 1f / 60f);

        // The wall leaves its broad-phase cells between steps; a ray cast may be the first to see it there.
        wall.transform.position = new Vector3(3f, 1f, 0f);
        if (rayCastFirst) Assert.True(Physics.Raycast(new Vector3(3f, 10f, 0f), Vectors.Down, out _, 20f));
        // No step runs after the wall was moved, so Move itself has to notice the new place.
        // Unhindered, the walker would end at x = 2.2.
        controller.Move(new Vector3(2.2f, 0f, 0f));

        Assert.Equal(CollisionFlags.Sides, controller.collisionFlags);
        Assert.InRange(controller.transform.position.X, 1.95f, 2.05f);
    }

    private static GameObject SolidBox(string name, Vector3 position, Vector3 scale)
    {
        var box = new GameObject(name);
        box.transform.position = position;
        box.transform.localScale = scale;
        box.AddComponent<BoxCollider>();
        return box;
    }

    private static CharacterController Walker(Vector3 position)
    {
        var walker = new GameObject("Walker");
        walker.transform.position = position;
        return walker.AddComponent<CharacterController>();
    }
}
