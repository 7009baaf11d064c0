/*
 * Checks the geometry of transforms and the plain number helpers against values worked out by
 * hand. The transform tests open a TestWorld first, because a new GameObject joins the current
 * world without being given one, and they compare vectors through Near. The tests of Maths,
 * Vectors and GameRandom need no world.
 */
namespace Reefbite.Engine.Tests;

public class TransformAndMathsTests
{
    /// <summary>
    /// Allows 0.001 per comparison, since angles pass through rotations and come back with rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vectors.Approximately(expected, actual, 1e-3f), $"expected {expected}, got {actual}");

    /// <summary>
    /// The row with 350 and 300 fails if angles read back signed, as -10 and -60. The all-zero row
    /// fails if zero comes back as 360.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 10)]
    [InlineData(350, 45, 300)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        using var world = new TestWorld();
        var t = new GameObject().transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.eulerAngles);
    }

    [Fact]
    public void Yaw_turns_forward_towards_right_and_rotations_compose_child_after_parent()
    {
        using var world = new TestWorld();
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(1, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        Near(Vectors.Right, parent.forward);
        // Yaw 90 turns the child's local offset (0, 0, 2) into (2, 0, 0), and the parent stands at
        // x 1, which gives x 3.
        Near(new Vector3(3, 0, 0), child.position);
        // Pitch is applied inside the parent's space: forward tips to down, and the parent's yaw
        // leaves down alone. In the other order forward would first yaw to +X, and a turn about X
        // would keep it there.
        child.localEulerAngles = new Vector3(90, 0, 0);
        Near(Vectors.Down, child.forward);
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.position));
        Near(new Vector3(0, 0, 1), child.InverseTransformDirection(child.forward));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_not_to()
    {
        using var world = new TestWorld();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.position = b.position = new Vector3(12, 0, 0);
        // The default keeps the world position, so the local one becomes (12 - 10) / 2 = 1. The
        // other object keeps 12 as its local value and lands at 10 + 12 * 2 = 34.
        a.SetParent(parent);
        b.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(12, 0, 0), a.position);
        Near(new Vector3(1, 0, 0), a.localPosition);
        Near(new Vector3(34, 0, 0), b.position);
        Assert.Equal(new[] { a, b }, parent.Children);
        // The second object is already a child of the first, so this would close a loop in the
        // hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    [Fact]
    public void LookAt_Translate_and_Rotate_work_in_their_spaces()
    {
        using var world = new TestWorld();
        var t = new GameObject().transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(Vectors.Back, t.forward);
        // Without a space argument the move follows the object's own axes. It faces backwards, so
        // one step forward gives z -1, and the same step in world space returns it to zero.
        t.Translate(0, 0, 1);
        Near(new Vector3(0, 0, -1), t.position);
        t.Translate(0, 0, 1, Space.World);
        Near(Vector3.Zero, t.position);
        t.Rotate(0, 90, 0);
        Near(Vectors.Left, t.forward);
    }

    /// <summary>
    /// Negative input wraps upwards, -10 + 360 = 350, and a zero length yields 0 instead of NaN.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(0f, 0f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, Maths.Repeat(t, length), 3);

    /// <summary>
    /// From 10 to 350 is +340 the long way, hence -20. An exact half turn keeps its positive sign.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Maths.DeltaAngle(from, to), 3);

    [Fact]
    public void Interpolation_helpers_clamp_and_arrive()
    {
        // Factor 2 is clamped to 1. Further down, an empty range (3 to 3) gives 0 rather than a
        // division by zero, and a step of 5 over a gap of 1 stops on the target.
        Assert.Equal(10f, Maths.Lerp(0, 10, 2));
        Assert.Equal(0.25f, Maths.InverseLerp(0, 8, 2));
        Assert.Equal(0f, Maths.InverseLerp(3, 3, 5));
        Assert.Equal(3f, Maths.MoveTowards(2, 3, 5));
        Near(new Vector3(0, 0, 1), Vectors.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 1));
        float value = 0, velocity = 0;
        // The velocity must be carried from call to call by ref. 600 steps of 1/60 s make 10 s,
        // far beyond the 0.3 s smoothing time.
        for (int i = 0; i < 600; i++) value = Maths.SmoothDamp(value, 5, ref velocity, 0.3f, 1 / 60f);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void Random_ranges_exclude_int_maximum_include_float_maximum_and_tolerate_empty_ranges()
    {
        var random = new GameRandom(7);
        var ints = Enumerable.Range(0, 500).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.InRange(random.Range(1f, 2f), 1f, 2f));
        // With a maximum at or below the minimum, the minimum is returned: 5 for (5, 5) and 4 for
        // (4, 1).
        Assert.Equal((5, 4f), (random.Range(5, 5), random.Range(4f, 1f)));
        Assert.Equal(new GameRandom(3).Range(0, 1000), new GameRandom(3).Range(0, 1000));
    }
}
