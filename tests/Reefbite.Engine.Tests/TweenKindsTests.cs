/*
 * Starts table tweens through the static Tween calls, steps the world and compares the object's
 * pose or alpha with hand-worked values. Where several methods share one test, the theory passes a
 * method name and Run looks it up in the Methods table. Most checks look at the end of a run, but
 * some look half way, where methods that end alike still differ. The path tests cover paths made
 * in code, paths loaded from scene data and a name that does not exist.
 */
namespace Reefbite.Engine.Tests;

/// <summary>What each kind of table tween does to its object. Frames of 0.25 s keep the sums exact.</summary>
public class TweenKindsTests
{
    private const float Quarter = 0.25f;

    internal sealed class Glow : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    /// <summary>
    /// The position is set before a tween starts, as that is the pose the tween starts from or
    /// returns to.
    /// </summary>
    private static GameObject At(Vector3 position, string name = "thing")
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go;
    }

    [Theory]
    [InlineData("MoveFrom", "y", -100f, -100f, 5f)]
    [InlineData("ScaleFrom", "x", 0.25f, 0.25f, 1f)]
    [InlineData("RotateFrom", "y", 90f, 90f, 0f)]
    [InlineData("FadeFrom", "a", 0f, 0f, 1f)]
    public void A_from_tween_jumps_to_its_start_inside_the_call_and_returns(string method, string key, float from,
        float atOnce, float atEnd)
    {
        using var world = new TestWorld();
        var go = At(new Vector3(0, 5, 0));
        var glow = go.AddComponent<Glow>();
        var args = Tween.Args(key, from, "time", 1, "delay", 0.5);
        // The last arm catches FadeFrom, and would also catch any new method name, reading alpha
        // for it.
        Func<float> read = method switch
        {
            "MoveFrom" => () => go.transform.position.Y,
            "ScaleFrom" => () => go.transform.localScale.X,
            "RotateFrom" => () => go.transform.eulerAngles.Y,
            _ => () => glow.Alpha,
        };
        Run(method, go, args);
        // No frame has run yet and the delay is still ahead, so the jump has to happen in the call
        // itself. Otherwise the object would show at its resting place until the delay ended.
        Assert.Equal(atOnce, read(), 3);
        // Six frames are 1.5 s: 0.5 s of delay and 1 s of movement.
        world.Step(6, Quarter);
        Assert.Equal(atEnd, read(), 3);
    }

    [Fact]
    public void A_fade_drives_every_fadeable_of_the_object_and_its_children_from_their_own_alpha()
    {
        using var world = new TestWorld();
        var parent = new GameObject("panel");
        var child = new GameObject("label");
        child.transform.SetParent(parent.transform);
        var own = parent.AddComponent<Glow>();
        var childGlow = child.AddComponent<Glow>();
        childGlow.Alpha = 0.8f;
        // The child is switched off on purpose: a fade has to reach inactive children as well.
        child.SetActive(false);

        Tween.FadeTo(parent, Tween.Args("alpha", 0.5, "time", 1, "easetype", Ease.Linear));
        world.Step(2, Quarter);
        // Each alpha covers half of its own distance: 1 to 0.5 gives 0.75, and 0.8 to 0.5 gives
        // 0.65. With one shared start the two would be equal.
        Assert.Equal((0.75f, 0.65f), (own.Alpha, childGlow.Alpha));
        world.Step(2, Quarter);
        Assert.Equal((0.5f, 0.5f), (own.Alpha, childGlow.Alpha));
    }

    [Theory]
    [InlineData("MoveBy", 2f, 0f)]
    [InlineData("MoveAdd", 0f, 2f)]
    public void Move_by_goes_along_the_objects_own_axes_and_move_add_along_the_worlds(string method, float x, float z)
    {
        using var world = new TestWorld();
        var go = At(Vector3.Zero);
        // With this yaw the object's own z axis points along world x, so the same z of 2 ends at
        // (2, 0, 0) for MoveBy and at (0, 0, 2) for MoveAdd.
        go.transform.eulerAngles = new Vector3(0, 90, 0);
        var args = Tween.Args("z", 2, "time", 0.5);
        Run(method, go, args);
        world.Step(2, Quarter);
        Assert.True(Vectors.Approximately(new Vector3(x, 0, z), go.transform.position, 1e-4f), $"{go.transform.position}");
    }

    [Theory]
    [InlineData("RotateBy", 180f)]
    [InlineData("RotateAdd", 180f)]
    [InlineData("RotateTo", 0f)]
    public void Rotate_by_and_add_turn_the_whole_way_while_rotate_to_takes_the_short_way(string method, float halfway)
    {
        using var world = new TestWorld();
        var go = At(Vector3.Zero);
        var args = Tween.Args("y", 360, "time", 1, "easetype", Ease.Linear);
        Run(method, go, args);
        // Stops half way because at the end 360 reads as 0 for the three methods alike. By and add
        // are then at 180, so their amounts are degrees. For RotateTo, 360 is the same heading as
        // 0 and there is nothing to turn.
        world.Step(2, Quarter);
        Assert.Equal(halfway, go.transform.eulerAngles.Y, 2);
    }

    [Theory]
    [InlineData("ScaleTo", 3f, 3f)]
    [InlineData("ScaleBy", 3f, 6f)]
    [InlineData("ScaleAdd", 3f, 5f)]
    public void Scale_to_sets_by_multiplies_and_add_adds_on_the_named_axes(string method, float x, float expected)
    {
        using var world = new TestWorld();
        var go = At(Vector3.Zero);
        // Starting from 2, the amount 3 gives 3 when set, 2 * 3 = 6 when multiplied and 2 + 3 = 5
        // when added. The axes that the table leaves out must keep their 2.
        go.transform.localScale = new Vector3(2, 2, 2);
        var args = Tween.Args("x", x, "time", 0.5);
        Run(method, go, args);
        world.Step(2, Quarter);
        Assert.Equal(new Vector3(expected, 2, 2), go.transform.localScale);
    }

    [Fact]
    public void A_look_tween_turns_the_object_to_face_its_target()
    {
        using var world = new TestWorld();
        var go = At(new Vector3(0, 0, 0));
        var target = At(new Vector3(10, 0, 0), "target");
        // The target is given as a transform here. In-out sine is exactly 0.5 at half time, so the
        // first frame shows 45 of the 90 degrees.
        Tween.LookTo(go, Tween.Args("looktarget", target.transform, "time", 0.5, "easetype", Ease.InOutSine));
        world.Step(1, Quarter);
        Assert.Equal(45f, go.transform.eulerAngles.Y, 2);
        world.Step(1, Quarter);
        Assert.True(Vectors.Approximately(Vectors.Right, go.transform.forward, 1e-4f), $"{go.transform.forward}");
    }

    public static TheoryData<string> Jiggles() =>
        new() { "PunchPosition", "PunchRotation", "PunchScale", "ShakePosition", "ShakeRotation", "ShakeScale" };

    [Theory]
    [MemberData(nameof(Jiggles))]
    public void Punches_and_shakes_move_the_object_and_bring_it_back_while_it_moves_on(string method)
    {
        using var world = new TestWorld();
        var go = At(Vector3.Zero);
        // A plain move runs beneath the jiggle. The jiggle therefore has to lay its offset over
        // the current pose: writing absolute positions would hold the object back, and it would
        // miss z 4.
        Tween.MoveTo(go, Tween.Args("z", 4, "time", 1, "easetype", Ease.Linear));
        Run(method, go, Tween.Args("amount", new Vector3(1, 1, 0), "time", 1));
        var rest = (Position: new Vector3(0, 0, 1), Rotation: Quaternion.Identity, Scale: Vector3.One);
        world.Step(1, Quarter);
        // After a quarter of the run the move alone would have the object at z 1 with its rotation
        // and scale untouched, so any difference comes from the jiggle.
        Assert.False(IsAt(go, rest), $"{method} did nothing");
        world.Step(3, Quarter);
        rest.Position = new Vector3(0, 0, 4);
        Assert.True(IsAt(go, rest), $"{method} left {go.transform.position} {go.transform.eulerAngles} {go.transform.localScale}");
    }

    [Fact]
    public void A_shake_cut_short_by_a_new_one_leaves_no_offset_behind()
    {
        using var world = new TestWorld();
        var go = At(new Vector3(3, 0, 0));
        Tween.ShakePosition(go, Tween.Args("x", 1, "y", 1, "time", 1));
        world.Step(1, Quarter);
        // The first shake is stopped in mid-swing, and its offset has to be taken off before the
        // new one notes its resting place. The new shake uses only x, so an offset left over in y
        // would stay visible to the end.
        Tween.ShakePosition(go, Tween.Args("x", 0.5, "time", 0.5));
        world.Step(3, Quarter);
        Assert.True(Vectors.Approximately(new Vector3(3, 0, 0), go.transform.position, 1e-4f), $"{go.transform.position}");
    }

    [Fact]
    public void A_path_tween_follows_a_scene_path_found_by_name()
    {
        using var world = new TestWorld();
        var path = new GameObject("MenuCamIn").AddComponent<TweenPath>();
        path.pathName = "MenuCamIn";
        path.nodes = new List<Vector3> { new(0, 0, 10), new(10, 0, 10) };
        var camera = At(Vector3.Zero, "camera");
        // The name is found despite its different case. The camera's own position comes first in
        // the path, so the straight legs measure 10 + 10 = 20 units, about 4 s at speed 5.
        Tween.MoveTo(camera, Tween.Args("path", "menucamin", "speed", 5, "easetype", Ease.Linear));
        world.Step(8, Quarter);
        Assert.True(Vector3.Distance(camera.transform.position, new Vector3(0, 0, 10)) < 1f,
            $"half way along it should be near the middle point, not at {camera.transform.position}");
        // Brings the total to 4.5 s, which leaves room for a travelled curve somewhat longer than
        // the straight legs.
        world.Step(10, Quarter);
        Assert.True(Vectors.Approximately(new Vector3(10, 0, 10), camera.transform.position, 1e-3f), $"{camera.transform.position}");
    }

    [Fact]
    public void A_path_placed_in_scene_data_takes_its_points_from_objects()
    {
        using var world = new TestWorld();
        world.World.Scenes.AddInline("Paths", """
            { "name": "Paths", "objects": [
              { "name": "A", "position": [0, 5, 0] }, { "name": "B", "position": [5, 5, 0] },
              { "name": "Path", "components": [ { "type": "TweenPath", "pathName": "Fly", "nodeObjects": ["A", "B"] } ] },
              { "name": "Bird" } ] }
            """);
        // Loads at once, so the objects can be looked up without stepping a frame.
        world.World.Scenes.LoadNow("Paths");
        var bird = GameObject.Find("Bird")!;
        // The points are the positions of the named objects, in the order in which nodeObjects
        // lists them.
        Assert.Equal(new[] { new Vector3(0, 5, 0), new Vector3(5, 5, 0) }, TweenPath.GetPath("Fly"));
        Tween.MoveTo(bird, Tween.Args("path", "Fly", "time", 1));
        world.Step(4, Quarter);
        Assert.True(Vectors.Approximately(new Vector3(5, 5, 0), bird.transform.position, 1e-3f));
    }

    [Fact]
    public void A_missing_path_is_logged_and_the_object_stays()
    {
        using var world = new TestWorld();
        var go = At(new Vector3(1, 2, 3));
        // The world is strict by default, yet a missing path throws nothing: the name goes to the
        // log and the tween leaves the object alone.
        Tween.MoveTo(go, Tween.Args("path", "Nowhere", "time", 0.25));
        world.Step(2, Quarter);
        Assert.Equal(new Vector3(1, 2, 3), go.transform.position);
        Assert.Contains(world.World.Log.Entries, e => e.Text.Contains("'Nowhere'"));
    }

    /// <summary>
    /// Attribute arguments must be constants, so theories pass a name and this table supplies the
    /// delegate. A method used in a new row has to be added here, or Run fails with a missing key.
    /// </summary>
    private static readonly Dictionary<string, Action<GameObject, TweenArgs>> Methods = new()
    {
        ["MoveFrom"] = Tween.MoveFrom, ["MoveBy"] = Tween.MoveBy, ["MoveAdd"] = Tween.MoveAdd,
        ["RotateTo"] = Tween.RotateTo, ["RotateFrom"] = Tween.RotateFrom, ["RotateBy"] = Tween.RotateBy,
        ["RotateAdd"] = Tween.RotateAdd, ["ScaleTo"] = Tween.ScaleTo, ["ScaleFrom"] = Tween.ScaleFrom,
        ["ScaleBy"] = Tween.ScaleBy, ["ScaleAdd"] = Tween.ScaleAdd, ["FadeFrom"] = Tween.FadeFrom,
        ["PunchPosition"] = Tween.PunchPosition, ["PunchRotation"] = Tween.PunchRotation,
        ["PunchScale"] = Tween.PunchScale, ["ShakePosition"] = Tween.ShakePosition,
        ["ShakeRotation"] = Tween.ShakeRotation, ["ShakeScale"] = Tween.ShakeScale,
    };

    private static void Run(string method, GameObject go, TweenArgs args) => Methods[method](go, args);

    /// <summary>
    /// One misplaced part is enough for false, so the same check serves the position, rotation and
    /// scale jiggles. Rotations are compared by the angle between them, not by their components.
    /// </summary>
    private static bool IsAt(GameObject go, (Vector3 Position, Quaternion Rotation, Vector3 Scale) rest) =>
        Vectors.Approximately(rest.Position, go.transform.position, 1e-3f) &&
        Rotations.Angle(rest.Rotation, go.transform.rotation) < 0.05f &&
        Vectors.Approximately(rest.Scale, go.transform.localScale, 1e-3f);
}
