/*
 * Checks that code run in a physics step sees the step length as its delta, so that what it adds
 * up matches how far a body has moved.
 */
namespace Reefbite.Engine.Tests;

public class PhysicsTimeTests
{
    /// <summary>Moves itself by its physics-step delta, the way a swimmer driven from its step would.</summary>
    private sealed class StepSwimmer : Behaviour
    {
        public float Seen;
        public int Steps;

        protected internal override void OnPhysicsStep()
        {
            Seen += Time.Delta;
            Steps++;
        }
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    public void Inside_a_physics_step_the_delta_is_the_step_so_code_and_bodies_agree_at_any_time_scale(float scale, int steps)
    {
        using var world = new TestWorld();
        var go = new GameObject("Swimmer");
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = new Vector3(1, 0, 0);
        var swimmer = go.AddComponent<StepSwimmer>();
        world.World.Time.Scale = scale;

        // At scale 1 the second holds 1 / 0.02 = 50 steps; at scale 0.5 only half a second of game
        // time passes, giving 25 steps of the same length.
        world.Step(60, 1f / 60f);   // one second of real time

        Assert.Equal(steps, swimmer.Steps);
        Assert.Equal(steps * 0.02f, swimmer.Seen, 3);
        // The body moves one unit per second, so its X position equals the seconds the swimmer has
        // summed.
        Assert.Equal(swimmer.Seen, body.transform.position.X, 3);
    }
}
