/*
 * Checks the enter, stay and exit calls that objects get when their colliders touch, for triggers
 * and solids, with and without bodies. ContactLog turns each call into a line, and the tests
 * compare the number and order of lines after running physics steps. Ball and Wall make colliders
 * without bodies, so each test adds a Rigidbody where the case needs one. SweepThrough moves an
 * object by setting its position, while other tests let speed or gravity move it. TriggerProbe
 * hands over the collider itself, and StepCounter shows whether physics steps ran.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Writes every contact call it receives, with the other object's name.</summary>
internal sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Kept in the order the calls arrive, which the tests rely on to find the first and last
    /// contact.
    /// </summary>
    public readonly List<string> Lines = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("trigger enter " + other.name);
    protected internal override void OnTriggerStay(Collider other) => Lines.Add("trigger stay " + other.name);
    protected internal override void OnTriggerExit(Collider other) => Lines.Add("trigger exit " + other.name);
    /// <summary>
    /// Collision lines name the Collision's gameObject, whereas the trigger lines name the collider
    /// they are given, which can sit on a child.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision c) => Lines.Add("collision enter " + c.gameObject.name);
    protected internal override void OnCollisionStay(Collision c) => Lines.Add("collision stay " + c.gameObject.name);
    protected internal override void OnCollisionExit(Collision c) => Lines.Add("collision exit " + c.gameObject.name);

    /// <summary>
    /// Compares the whole line, so kind, phase and name must all match.
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);
}

public class PhysicsContactTests
{
    private const float Step = 0.02f;

    private static GameObject Ball(string name, Vector3 position, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().isTrigger = trigger;
        return go;
    }

    private static GameObject Wall(string name, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.localScale = new Vector3(1f, 4f, 4f);
        go.AddComponent<BoxCollider>().isTrigger = trigger;
        return go;
    }

    /// <summary>A ball moved by code from x = -3 through a wall at the origin to x = +3, one physics step a frame.</summary>
    private static void SweepThrough(TestWorld world, GameObject mover)
    {
        // Thirty-one positions 0.2 apart: i = 0 is x = -3, i = 15 is the wall's centre and i = 30
        // is x = 3. Setting the position again each frame undoes any push the wall gave.
        for (int i = 0; i <= 30; i++)
        {
            mover.transform.position = new Vector3(-3f + i * 0.2f, 0f, 0f);
            world.Step(1, Step);
        }
    }

    [Theory]
    [InlineData(true, false, false, "trigger")]   // a trigger wall, a plain ball moved by code
    [InlineData(true, true, false, "trigger")]    // trigger against trigger, no bodies at all
    [InlineData(false, true, false, "trigger")]   // a trigger ball through a solid wall
    [InlineData(false, false, true, "collision")] // a moving body through a solid wall that has a kinematic body
    public void Scripted_pass_enters_once_stays_every_step_and_exits_once(bool wallTrigger, bool ballTrigger, bool ballBody, string kind)
    {
        using var world = new TestWorld();
        var wall = Wall("Wall", wallTrigger);
        var log = wall.AddComponent<ContactLog>();
        var ball = Ball("Ball", new Vector3(-3f, 0f, 0f), ballTrigger);
        var ballLog = ball.AddComponent<ContactLog>();
        if (ballBody)
        {
            var body = ball.AddComponent<Rigidbody>();
            body.useGravity = false;
        }
        // The body on the wall is kinematic, so the ball cannot shove it aside during the pass.
        if (kind == "collision") wall.AddComponent<Rigidbody>().isKinematic = true;

        SweepThrough(world, ball);

        Assert.Equal(1, log.Count($"{kind} enter Ball"));
        Assert.Equal(1, log.Count($"{kind} exit Ball"));
        // The ball's centre is within the wall's half width at five positions, from x = -0.4 to
        // 0.4. One may be the enter, which leaves more than the three stays asked for.
        Assert.True(log.Count($"{kind} stay Ball") >= 3);
        int enter = log.Lines.IndexOf($"{kind} enter Ball"), exit = log.Lines.IndexOf($"{kind} exit Ball");
        // Between enter and exit there may be nothing but stays, so a contact that broke and
        // formed again would fail here.
        Assert.All(log.Lines.Skip(enter + 1).Take(exit - enter - 1), l => Assert.Equal($"{kind} stay Ball", l));
        // Both sides must get the same number of calls, whichever of them has the trigger or the
        // body.
        Assert.Equal(log.Lines.Count, ballLog.Lines.Count);
        Assert.Equal(1, ballLog.Count($"{kind} enter Wall"));
    }

    [Fact]
    public void A_move_seen_first_by_a_ray_cast_still_counts_as_a_move_in_the_next_step()
    {
        using var world = new TestWorld();
        var log = Wall("Zone", true).AddComponent<ContactLog>();
        var ball = Ball("Ball", new Vector3(-5f, 0f, 0f), false);
        world.Step(2, Step);
        ball.transform.position = Vector3.Zero;
        // The ray passes through the ball's new place, so the cast is the first to notice the
        // move. It must not use the move up, or the next step would miss the contact.
        Physics.Raycast(new Vector3(0f, 10f, 0f), Vectors.Down, out _, 20f);
        world.Step(1, Step);
        Assert.Equal(new[] { "trigger enter Ball" }, log.Lines);
    }

    [Fact]
    public void Two_solids_without_a_moving_body_report_nothing()
    {
        using var world = new TestWorld();
        var log = Wall("Wall", false).AddComponent<ContactLog>();
        // Both colliders are solid and neither has a body, so even a full pass through the wall
        // stays silent.
        SweepThrough(world, Ball("Ball", new Vector3(-3f, 0f, 0f), false));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void Ending_an_object_mid_contact_tells_the_partner_once_and_a_return_enters_again(string how)
    {
        using var world = new TestWorld();
        var zone = Wall("Zone", true);
        var log = zone.AddComponent<ContactLog>();
        var ball = Ball("Ball", Vector3.Zero, false);
        var ballLog = ball.AddComponent<ContactLog>();
        // The ball starts inside the zone, so the first step enters and the contact is well under
        // way when it is cut off.
        world.Step(3, Step);
        Assert.Equal(1, log.Count("trigger enter Ball"));

        switch (how)
        {
            case "deactivate": ball.SetActive(false); break;
            case "destroy": GameObject.Destroy(ball); break;
            default: ball.GetComponent<Collider>()!.enabled = false; break;
        }
        // A destroy happens at the end of the frame, so that frame's step still sees the ball.
        world.Step(1, Step);
        // Counted after one more frame, because a ball being destroyed may still hear that frame's
        // step.
        int ballLinesBefore = ballLog.Lines.Count;
        world.Step(4, Step);

        Assert.Equal(1, log.Count("trigger exit Ball"));
        Assert.Equal("trigger exit Ball", log.Lines[^1]);
        // A deactivated or destroyed ball must hear nothing more. With just the collider disabled
        // its log is still active, so that case is left out.
        if (how != "disable collider") Assert.Equal(ballLinesBefore, ballLog.Lines.Count);

        if (how == "destroy") return;
        if (how == "deactivate") ball.SetActive(true);
        else ball.GetComponent<Collider>()!.enabled = true;
        world.Step(2, Step);
        // The return has to count as a new contact with its own enter, not as the old one going
        // on.
        Assert.Equal(2, log.Count("trigger enter Ball"));
    }

    [Fact]
    public void A_body_dropped_on_a_floor_comes_to_rest_on_it_and_keeps_the_contact()
    {
        using var world = new TestWorld();
        var floor = new GameObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.transform.localScale = new Vector3(10f, 1f, 10f);
        floor.AddComponent<BoxCollider>();
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0f, 3f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        var log = crate.AddComponent<ContactLog>();

        // Three seconds, while the fall of 2.5 units takes about 0.7, so most of the time the
        // crate lies on the floor.
        world.Step(150, Step);

        // The floor's top is at y = 0 and the crate is one unit high, so it rests with its centre
        // near 0.5; the range allows for sinking in slightly.
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.52f);
        Assert.InRange(body.velocity.Y, -0.3f, 0.01f);
        Assert.Equal(1, log.Count("collision enter Floor"));
        // Small movements at rest must not break the contact: one enter, then stays up to the last
        // step.
        Assert.Equal(0, log.Count("collision exit Floor"));
        Assert.Equal("collision stay Floor", log.Lines[^1]);
    }

    [Fact]
    public void Contacts_reach_the_body_object_of_a_child_collider_with_name_tag_and_body()
    {
        using var world = new TestWorld();
        var shark = new GameObject("Shark");
        shark.AddComponent<Rigidbody>().useGravity = false;
        // The log sits on the parent, which has the body but no collider of its own. The touching
        // collider belongs to the child Mouth.
        var log = shark.AddComponent<ContactLog>();
        var mouth = new GameObject("Mouth");
        mouth.transform.SetParent(shark.transform);
        mouth.AddComponent<SphereCollider>().isTrigger = true;
        var fish = Ball("Fish", new Vector3(0.5f, 0f, 0f), true);
        fish.tag = "SmallFish";
        Collider? seen = null;
        var probe = fish.AddComponent<TriggerProbe>();
        probe.Seen = c => seen = c;

        world.Step(1, Step);

        Assert.Equal(1, log.Count("trigger enter Fish"));
        Assert.NotNull(seen);
        // The fish is given the collider that touched it, the child's, and reaches the shark
        // through attachedRigidbody.
        Assert.Equal("Mouth", seen!.name);
        Assert.Same(shark.GetComponent<Rigidbody>(), seen.attachedRigidbody);
    }

    [Fact]
    public void Time_scale_zero_stops_bodies_steps_and_contacts()
    {
        using var world = new TestWorld();
        var zone = Wall("Zone", true);
        var log = zone.AddComponent<ContactLog>();
        var ball = Ball("Ball", new Vector3(-2f, 0f, 0f), false);
        var body = ball.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(5f, 0f, 0f);
        var steps = ball.AddComponent<StepCounter>();

        Time.Scale = 0f;
        // At 5 units a second, one second of running time would carry the ball from -2 to 3, right
        // through the zone.
        world.Step(60, 1f / 60f);
        Assert.Equal(new Vector3(-2f, 0f, 0f), ball.transform.position);
        Assert.Equal(0, steps.Steps);
        Assert.Empty(log.Lines);

        Time.Scale = 1f;
        world.Step(30, 1f / 60f);
        // Half a second at the speed set before the pause leads to about x = 0.5, so the body kept
        // its velocity while time stood still.
        Assert.True(ball.transform.position.X > -0.5f);
        Assert.Equal(1, log.Count("trigger enter Ball"));
    }
}

internal sealed class TriggerProbe : Behaviour
{
    /// <summary>
    /// May stay null, in which case the trigger calls are ignored.
    /// </summary>
    public Action<Collider>? Seen;
    protected internal override void OnTriggerEnter(Collider other) => Seen?.Invoke(other);
}

internal sealed class StepCounter : Behaviour
{
    /// <summary>
    /// Goes up once per physics step rather than once per frame, so 0 after 60 frames proves that
    /// no step ran.
    /// </summary>
    public int Steps;
    protected internal override void OnPhysicsStep() => Steps++;
}
