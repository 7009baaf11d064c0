/*
 * Covers camera projection and the rig that follows a target. The camera tests turn world points
 * into pixels, viewport fractions, rays and depths, and check them against known positions or by
 * going back the other way. The rig tests use a subclass that records follow steps instead of
 * moving, so they can count the steps, see their length and tell whether they ran inside a physics
 * step. Screen figures assume the test world's 1280 by 800 screen with its origin at the bottom
 * left.
 */
namespace Reefbite.Engine.Tests;

public class CameraTests
{
    /// <summary>A 1280 by 800 screen, the main camera at the origin looking along +z.</summary>
    private static Camera MainCamera(bool orthographic = false)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        return camera;
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_on_an_object_tagged_MainCamera()
    {
        using var world = new TestWorld();
        // Enabled but untagged, so it must not count as the main camera.
        new GameObject("Other").AddComponent<Camera>();
        Assert.Null(Camera.main);
        var main = MainCamera();
        Assert.Same(main, Camera.main);
        // The tag stays in place; disabling the component is enough to drop it from the lookup.
        main.enabled = false;
        Assert.Null(Camera.main);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_to_screen_is_left_handed_from_the_bottom_left_and_rays_go_back_through_the_point(bool orthographic)
    {
        using var world = new TestWorld();
        var camera = MainCamera(orthographic);
        camera.transform.position = new Vector3(1f, 2f, -3f);
        camera.transform.rotation = Rotations.Euler(10f, 20f, 0f);

        // A point straight ahead must land in the middle of the screen, 640 by 400, whatever the
        // position and rotation, with Z giving its distance of 10 along the view.
        Vector3 ahead = camera.transform.position + camera.transform.forward * 10f;
        Vector3 centre = camera.WorldToScreenPoint(ahead);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(400f, centre.Y, 2);
        Assert.Equal(10f, centre.Z, 3);

        Vector3 rightUp = ahead + camera.transform.right * 1f + camera.transform.up * 1f;
        Vector3 screen = camera.WorldToScreenPoint(rightUp);
        Assert.True(screen.X > 640f && screen.Y > 400f, $"right and up of the centre: {screen}");

        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The dot product gives how far along the ray the point nearest to rightUp lies, which
        // holds for a direction of unit length. If the ray passes through the point, the two
        // coincide.
        Vector3 along = ray.GetPoint(Vector3.Dot(rightUp - ray.origin, ray.direction));
        Assert.True(Vector3.Distance(along, rightUp) < 1e-3f, $"ray misses the point by {Vector3.Distance(along, rightUp)}");
    }

    [Fact]
    public void Screen_to_viewport_uses_the_camera_rectangle_and_a_tap_ray_picks_the_model_under_it()
    {
        using var world = new TestWorld();
        var camera = MainCamera();
        // 320 / 1280 = 0.25 and 400 / 800 = 0.5, while the depth of 7 passes through unchanged.
        Assert.Equal(new Vector3(0.25f, 0.5f, 7f), camera.ScreenToViewportPoint(new Vector3(320f, 400f, 7f)));
        // The camera now covers the right half, which begins at pixel 640, so that pixel becomes
        // viewport 0.
        camera.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        Assert.Equal(0f, camera.ScreenToViewportPoint(new Vector3(640f, 0f, 0f)).X, 4);

        // Back to the whole screen, so the pick below works with the full 1280 pixels of width.
        camera.rect = new Rect(0f, 0f, 1f, 1f);
        var model = new GameObject("Surface_3");
        model.transform.position = new Vector3(4f, -1f, 20f);
        model.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        Vector3 tap = camera.WorldToScreenPoint(model.transform.position);
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(tap.X, tap.Y)), out var hit, 1000f));
        Assert.Equal("Surface_3", hit.transform.name);
        // This pixel is near the top left corner, while the box sits right of and below the
        // centre, so the ray must miss it.
        Assert.False(Physics.Raycast(camera.ScreenPointToRay(new Vector2(10f, 790f)), out _, 1000f));
    }

    [Fact]
    public void The_projection_maps_the_near_and_far_planes_to_depth_zero_and_one()
    {
        using var world = new TestWorld();
        var camera = MainCamera();
        // Vectors are rows here, so the view matrix comes first and the projection second. With
        // the camera unrotated at the origin, world z equals depth in front of it.
        var m = camera.ViewMatrix * camera.ProjectionMatrix;
        Vector4 near = Vector4.Transform(new Vector4(0f, 0f, camera.nearClipPlane, 1f), m);
        Vector4 far = Vector4.Transform(new Vector4(0f, 0f, camera.farClipPlane, 1f), m);
        // Depth is only meaningful after dividing by W, which a perspective projection makes
        // differ from 1.
        Assert.Equal(0f, near.Z / near.W, 4);
        Assert.Equal(1f, far.Z / far.W, 4);
    }
}

/// <summary>A rig that records each follow step's time and where it ran.</summary>
internal sealed class RecordingRig : CameraRig
{
    public readonly List<(float Dt, bool InStep)> Follows = new();
    /// <summary>
    /// Replaces the follow movement with a record of it, taking the physics flag at the moment of
    /// the call.
    /// </summary>
    protected override void FollowTarget(float deltaTime) => Follows.Add((deltaTime, World.Current.Time.InPhysicsStep));
}

public class CameraRigTests
{
    [Fact]
    public void A_rig_that_finds_no_target_says_so_once_not_every_frame()
    {
        using var world = new TestWorld();
        new GameObject("Rig").AddComponent<RecordingRig>();
        world.Step(60, 1f / 60f);
        // Sixty frames without a target leave a single entry, so the search may repeat but the
        // message may not.
        Assert.Single(world.World.Log.Entries, e => e.Text == "Camera target: none");
    }

    [Fact]
    public void Without_a_target_the_rig_takes_CamLookAt_and_logs_what_it_had()
    {
        using var world = new TestWorld();
        var look = new GameObject("CamLookAt");
        var rig = new GameObject("Rig").AddComponent<RecordingRig>();
        world.Step(1, 1f / 60f);
        Assert.Same(look.transform, rig.target);
        // The log names the target held before the switch, which was none, and not the one just
        // found.
        Assert.Contains(world.World.Log.Entries, e => e.Text == "Camera target: none");

        // An inactive target counts as lost, and the search by name must pass it over in favour of
        // the active object with the same name.
        look.SetActive(false);
        var other = new GameObject("CamLookAt");
        world.Step(1, 1f / 60f);
        Assert.Same(other.transform, rig.target);
    }

    [Theory]
    [InlineData(RigUpdate.LateFrame, false, false)]
    [InlineData(RigUpdate.PhysicsStep, false, true)]
    [InlineData(RigUpdate.Automatic, false, false)]
    [InlineData(RigUpdate.Automatic, true, true)]
    public void The_follow_step_runs_in_the_step_its_update_mode_picks(RigUpdate mode, bool movingBody, bool inPhysics)
    {
        using var world = new TestWorld();
        var target = new GameObject("Target");
        // Having a Rigidbody on the target is what turns Automatic to the physics step. Gravity is
        // off so the body doesn't fall.
        if (movingBody) target.AddComponent<Rigidbody>().useGravity = false;
        var rig = new GameObject("Rig").AddComponent<RecordingRig>();
        rig.target = target.transform;
        rig.updateType = mode;

        // Ten frames of 0.04 s hold twenty physics steps of 0.02 s. Less the two in the first
        // frame that leaves 18, against 10 late-frame steps.
        world.Step(10, 0.04f);

        // Two steps a frame; the first frame's steps come before the rig has started.
        Assert.Equal(inPhysics ? 18 : 10, rig.Follows.Count);
        Assert.All(rig.Follows, f => Assert.Equal(inPhysics, f.InStep));
        Assert.All(rig.Follows, f => Assert.Equal(inPhysics ? 0.02f : 0.04f, f.Dt, 4));
    }
}
