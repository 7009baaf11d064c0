/*
 * Checks that keyframe curves pose the named parts of a model, through both the Animation player
 * and the Animator. Most tests load a small scene written as JSON, step the world by a fixed frame
 * and compare part transforms with values worked out from the keys. Others build clips in code to
 * look at curve sampling, missing part paths and allocation. Weights during a fade grow linearly
 * with time, and the expected blends are computed from that. The model builder at the end makes
 * many players that share two clips.
 */
namespace Reefbite.Engine.Tests;

/// <summary>Clips whose keyframe curves move a model's parts, as scene data writes them.</summary>
public class ClipCurveTests
{
    /// <summary>
    /// Twenty frames make a second, so key times and fade lengths used here fall on whole frames.
    /// </summary>
    private const float Frame = 0.05f;

    /// <summary>A fish of a body, a tail with a fin below it, and a clip player with a swim, a turn and a dash.</summary>
    private const string Fish = """
        [ { "name": "Fish", "components": [
              { "type": "Animation", "clip": "Swim", "clips": [
                  { "name": "Swim", "length": 1, "wrapMode": "Loop", "curves": [
                      { "path": "Tail/Fin", "property": "rotation", "interpolation": "Linear",
                        "keys": [[0, 0, -20, 0], [0.5, 0, 20, 0], [1, 0, -20, 0]] },
                      { "path": "Tail", "property": "position", "interpolation": "Linear",
                        "keys": [[0, 0, 0, -1], [1, 0, 2, -1]] } ] },
                  { "name": "Turn", "length": 1, "wrapMode": "ClampForever", "curves": [
                      { "path": "Tail/Fin", "property": "quaternion", "interpolation": "Linear",
                        "keys": [[0, 0, 0.7071068, 0, 0.7071068], [1, 0, 0.7071068, 0, 0.7071068]] },
                      { "path": "Tail", "property": "position", "keys": [[0, 0, 4, -1]] } ] },
                  { "name": "Dash", "length": 2, "rootMotion": [0, 0, 3] } ] } ],
            "children": [ { "name": "Tail", "position": [0, 0, -1], "scale": [2, 2, 2],
                            "children": [ { "name": "Fin" } ] } ] } ]
        """;

    /// <summary>
    /// The caller owns both results. Tests nest the using blocks with the content outside, so the
    /// world is disposed before the folder is deleted.
    /// </summary>
    private static (TestWorld World, ContentFixture Content) LoadFish(string objects = Fish)
    {
        var content = new ContentFixture("Reef").Scene("Reef", objects);
        var world = new TestWorld(contentFolder: content.Folder);
        world.World.Scenes.LoadNow("Reef");
        return (world, content);
    }

    /// <summary>
    /// The path is relative to the Fish object and uses slashes between levels, as the curves do.
    /// </summary>
    private static Transform Part(string path) => GameObject.Find("Fish")!.transform.Find(path)!;

    /// <summary>
    /// Euler angles may come back as 340 for -20, so the difference from zero gives a signed angle
    /// that can be compared directly.
    /// </summary>
    private static float Yaw(Transform t) => Maths.DeltaAngle(0f, t.localEulerAngles.Y);

    [Fact]
    public void A_looping_clip_moves_its_parts_through_the_keys_and_leaves_unkeyed_channels_alone()
    {
        var (world, content) = LoadFish();
        using (content)
        using (world)
        {
            world.Step(5, Frame);   // 0.25 s: halfway between the first two keys
            Assert.Equal(0f, Yaw(Part("Tail/Fin")), 2);
            // The tail's y runs from 0 to 2 over one second, so at 0.25 s it is 0.5.
            Assert.Equal(new Vector3(0, 0.5f, -1), Part("Tail").localPosition);
            // No curve keys the scale, so the value from the scene must survive the pose.
            Assert.Equal(new Vector3(2, 2, 2), Part("Tail").localScale);

            world.Step(5, Frame);   // 0.5 s
            Assert.Equal(20f, Yaw(Part("Tail/Fin")), 2);
            world.Step(15, Frame);  // 1.25 s: the loop starts again
            // 25 frames in all make 1.25 s, which wraps to 0.25 s and so repeats the values of the
            // first check.
            Assert.Equal(0f, Yaw(Part("Tail/Fin")), 2);
            Assert.Equal(0.5f, Part("Tail").localPosition.Y, 3);
        }
    }

    [Fact]
    public void A_cross_fade_blends_positions_and_rotations_by_weight()
    {
        var (world, content) = LoadFish();
        using (content)
        using (world)
        {
            var player = GameObject.Find("Fish")!.GetComponent<Animation>()!;
            world.Step(10, Frame);  // Swim at 0.5 s: fin at +20 degrees, tail at y 1
            // The fade lasts four frames, so two of them bring both clips to a weight of 0.5.
            player.CrossFade("Turn", 0.2f);
            world.Step(2, Frame);   // half way: Swim at 0.6 s (fin 12, tail 1.2), Turn held at fin 90, tail 4

            Assert.Equal(0.5f, player["Turn"]!.weight, 3);
            // Swim gives 2 * 0.6 = 1.2 and Turn's single key holds 4, so the mean is 2.6.
            Assert.Equal((1.2f + 4f) / 2f, Part("Tail").localPosition.Y, 3);
            // Swim's fin is at 20 - 40 * (0.1 / 0.5) = 12 degrees. Both rotations are about y, so
            // blending them halfway equals averaging the angles, here 51.
            Assert.Equal((12f + 90f) / 2f, Yaw(Part("Tail/Fin")), 1);
            // Two more frames end the fade and the other two show that Turn alone then holds the
            // pose.
            world.Step(4, Frame);
            Assert.Equal(90f, Yaw(Part("Tail/Fin")), 1);
            Assert.Equal(4f, Part("Tail").localPosition.Y, 3);
        }
    }

    [Fact]
    public void Root_motion_moves_the_object_along_its_own_axes_by_speed_and_weight()
    {
        var (world, content) = LoadFish();
        using (content)
        using (world)
        {
            var fish = GameObject.Find("Fish")!;
            // Root motion is given along the object's own z, so after this turn it must show up on
            // world x and leave z at 0.
            fish.transform.rotation = Rotations.Euler(0, 90, 0);  // facing +x
            var player = fish.GetComponent<Animation>()!;
            player.Play("Dash");
            player["Dash"]!.speed = 2f;
            world.Step(10, Frame);  // half a second at 3 units a second, twice as fast
            // 0.5 s * 3 units * speed 2 = 3.
            Assert.Equal(3f, fish.transform.position.X, 3);
            Assert.Equal(0f, fish.transform.position.Z, 3);

            // One frame into a one-second fade gives Swim 0.05 and leaves Dash 0.95. Swim has no
            // root motion, so only the dash moves the object.
            player.CrossFade("Swim", 1f);
            world.Step(1, Frame);   // the dash plays at weight 0.95 for this frame
            // The frame adds 3 * 2 * 0.05 * 0.95 = 0.285, making 3.285.
            Assert.Equal(3f + 3f * 2f * Frame * 0.95f, fish.transform.position.X, 3);
        }
    }

    [Fact]
    public void An_animator_state_plays_its_clip_and_blends_into_the_next_over_the_transition()
    {
        const string objects = """
            [ { "name": "Fish", "components": [
                  { "type": "Animator", "defaultState": "Idle",
                    "parameters": [ { "name": "Go", "type": "Trigger" } ],
                    "transitions": [ { "from": "Idle", "to": "Swim", "duration": 0.2,
                                       "conditions": [ { "parameter": "Go" } ] } ],
                    "states": [
                      { "name": "Idle", "clip": { "name": "Idle", "length": 2, "curves": [
                          { "path": "Tail", "property": "scale", "keys": [[0, 1, 1, 1]] } ] } },
                      { "name": "Swim", "clip": { "name": "Swim", "length": 0.5, "rootMotion": [0, 0, 1], "curves": [
                          { "path": "Tail", "property": "scale", "interpolation": "Linear",
                            "keys": [[0, 3, 3, 3], [0.5, 3, 3, 3]] } ] } } ] } ],
                "children": [ { "name": "Tail", "scale": [2, 2, 2] } ] } ]
            """;
        var (world, content) = LoadFish(objects);
        using (content)
        using (world)
        {
            var animator = GameObject.Find("Fish")!.GetComponent<Animator>()!;
            world.Step(1, Frame);
            // The idle clip keys the scale at 1, which overrides the 2 set in the scene.
            Assert.Equal(Vector3.One, Part("Tail").localScale);
            // The state reports the length of its clip, so this also shows which state is current:
            // 2 for Idle, 0.5 for Swim.
            Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).length);

            animator.SetTrigger("Go");
            world.Step(2, Frame);   // the swim at weights 0.25, then 0.5
            // Halfway from idle's 1 to swim's 3 is 2.
            Assert.Equal(2f, Part("Tail").localScale.X, 3);
            // Each frame adds its own weight times speed 1 times 0.05 s, so the two give 0.0125 +
            // 0.025 = 0.0375.
            Assert.Equal((0.25f + 0.5f) * Frame, GameObject.Find("Fish")!.transform.position.Z, 3);
            // Frames three and four complete the 0.2 s transition, so the swim's scale applies in
            // full.
            world.Step(2, Frame);
            Assert.Equal(3f, Part("Tail").localScale.X, 3);
            Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).length);
        }
    }

    [Fact]
    public void Smooth_keys_pass_through_every_key_and_bend_between_them()
    {
        // No interpolation is set, so this relies on the default being the smooth one. The x
        // values rise from 0 to 1 and fall back to 0 over two seconds.
        var clip = new AnimationClip
        {
            curves = { new ClipCurve { property = "position", keys = { new[] { 0f, 0, 0, 0 }, new[] { 1f, 1, 0, 0 }, new[] { 2f, 0, 0, 0 } } } },
        };
        var keys = clip.curves[0].Compiled;
        Assert.Equal(1f, keys.Sample(1f).X, 5);
        Assert.Equal(0f, keys.Sample(2f).X, 5);
        // A time before the first key holds that key's value and doesn't extend the curve
        // backwards.
        Assert.Equal(0f, keys.Sample(-1f).X, 5);
        float quarter = keys.Sample(0.5f).X;
        Assert.InRange(quarter, 0.55f, 0.95f);   // above the straight line of 0.5: the curve bends toward the peak
        // The keys mirror each other around t = 1, so the curve has to as well.
        Assert.Equal(quarter, keys.Sample(1.5f).X, 5);
    }

    /// <summary>
    /// Pairs a faulty curve with text the load error must contain. A key is its time followed by
    /// the values, so rotation takes four numbers and quaternion five. The other rows cover an
    /// unknown property, an empty key list, key times that go backwards (key 1 at 0 after key 0 at
    /// 1) and an unknown interpolation.
    /// </summary>
    public static TheoryData<string, string> BadCurves => new()
    {
        { """{ "path": "Tail", "property": "rotaton", "keys": [[0, 0, 0, 0]] }""", "rotaton" },
        { """{ "path": "Tail", "property": "rotation", "keys": [[0, 0, 0]] }""", "key 0" },
        { """{ "path": "Tail", "property": "quaternion", "keys": [[0, 0, 0, 0]] }""", "needs 5 numbers" },
        { """{ "path": "Tail", "property": "scale", "keys": [] }""", "no keys" },
        { """{ "path": "Tail", "property": "scale", "keys": [[1, 1, 1, 1], [0, 1, 1, 1]] }""", "key 1" },
        { """{ "path": "Tail", "property": "scale", "interpolation": "Cubic", "keys": [[0, 1, 1, 1]] }""", "Cubic" },
    };

    [Theory]
    [MemberData(nameof(BadCurves))]
    public void A_curve_with_a_mistake_fails_the_load_naming_the_file_and_field(string curve, string problem)
    {
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as they are.
        string objects = $$"""
            [ { "name": "Fish", "components": [ { "type": "Animation", "clips": [
                  { "name": "Swim", "curves": [ {{curve}} ] } ] } ] } ]
            """;
        using var content = new ContentFixture("Reef").Scene("Reef", objects);
        using var world = new TestWorld(contentFolder: content.Folder);
        // The mistake surfaces while the scene loads, before a clip is ever played.
        var error = Assert.Throws<SceneDataException>(() => world.World.Scenes.LoadNow("Reef"));
        Assert.Contains("Reef.scene.json", error.Message);
        Assert.Contains("clips", error.Message);
        // Together the three checks require the message to give the file, the field and the
        // particular mistake.
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void A_part_path_that_is_not_there_is_warned_once_and_the_rest_still_moves()
    {
        using var world = new TestWorld();
        var fish = new GameObject("Fish");
        var tail = new GameObject("Tail");
        tail.transform.SetParent(fish.transform, false);
        var player = fish.AddComponent<Animation>();
        // The missing path comes first in the list, so this also shows that it doesn't stop the
        // curves after it.
        player.clips.Add(new AnimationClip
        {
            name = "Swim", length = 1f, wrapMode = WrapMode.Loop, curves =
            {
                new ClipCurve { path = "Fin", property = "position", keys = { new[] { 0f, 1, 1, 1 } } },
                new ClipCurve { path = "Tail", property = "position", keys = { new[] { 0f, 5, 0, 0 } } },
            },
        });
        player.Play("Swim");
        world.Step(3, Frame);
        // Starting the clip again must not bring the warning back, which the single log entry
        // below confirms.
        player.Stop();
        player.Play("Swim");
        world.Step(3, Frame);

        // A lone key holds its value at any time, so the tail sits at exactly (5, 0, 0) whatever
        // the clip time.
        Assert.Equal(new Vector3(5, 0, 0), tail.transform.localPosition);
        Assert.Single(world.World.Log.Entries, e => e.Text.Contains("'Fin'"));
    }

    [Fact]
    public void Two_hundred_models_of_eight_parts_pose_without_allocating()
    {
        using var world = new TestWorld();
        var players = ClipModels.Build(200, 8);
        // These steps come before the measurement so that one-time work, such as compiling curves
        // and finding parts, isn't counted.
        world.Step(3, Frame);
        // Half of the models blend two clips. The ten-second fade far outlasts the few frames
        // stepped here, so the blending path is still in use while allocation is measured.
        for (int i = 0; i < players.Count; i += 2) players[i].CrossFade("Turn", 10f);
        world.Step(3, Frame);

        var system = world.World.System<AnimationSystem>();
        // The counter covers the current thread only, and calling the system directly keeps
        // allocations made elsewhere in a world step out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) system.AfterUpdates();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a false pass: no allocation would prove little if the parts had not been
        // posed.
        Assert.NotEqual(Quaternion.Identity, players[0].transform.GetChild(0).localRotation);
    }
}

/// <summary>Models of a root and a chain of parts, each played by a swim clip keying every part, and a turn.</summary>
internal static class ClipModels
{
    /// <summary>
    /// Needs a live world, since it creates game objects. The root counts as one of the parts, so
    /// parts = 8 gives a chain of seven below it, Part0 to Part6. The two clips are made once and
    /// shared by the models.
    /// </summary>
    public static List<Animation> Build(int models, int parts)
    {
        var swim = new AnimationClip { name = "Swim", length = 1f, wrapMode = WrapMode.Loop, rootMotion = new Vector3(0, 0, 1) };
        var turn = new AnimationClip { name = "Turn", length = 1f, wrapMode = WrapMode.Loop };
        string path = "";
        for (int p = 0; p < parts - 1; p++)
        {
            // Builds the path one level deeper each time: Part0, then Part0/Part1, then
            // Part0/Part1/Part2. It has to match the nesting made further down or the curves would
            // find nothing.
            path = p == 0 ? "Part0" : path + "/Part" + p;
            swim.curves.Add(new ClipCurve { path = path, property = "rotation", keys = { new[] { 0f, 0, -20, 0 }, new[] { 0.5f, 0, 20, 0 }, new[] { 1f, 0, -20, 0 } } });
            swim.curves.Add(new ClipCurve { path = path, property = "position", interpolation = CurveInterpolation.Linear, keys = { new[] { 0f, 0, 0, -1 }, new[] { 1f, 0, 0.2f, -1 } } });
            // Turns from no rotation to half a turn about y, so it poses parts differently from
            // the swim it fades with.
            turn.curves.Add(new ClipCurve { path = path, property = "quaternion", keys = { new[] { 0f, 0, 0, 0, 1 }, new[] { 1f, 0, 1, 0, 0 } } });
        }
        var players = new List<Animation>();
        for (int m = 0; m < models; m++)
        {
            var root = new GameObject("Model" + m);
            var parent = root.transform;
            for (int p = 0; p < parts - 1; p++)
            {
                var part = new GameObject("Part" + p);
                part.transform.SetParent(parent, false);
                // The next part hangs below this one, which makes a chain rather than a row of
                // siblings.
                parent = part.transform;
            }
            var player = root.AddComponent<Animation>();
            player.clip = "Swim";
            player.clips.Add(swim);
            player.clips.Add(turn);
            player.Play("Swim");
            players.Add(player);
        }
        return players;
    }
}
