/*
 * Checks the view and projection matrices that CameraMatrices.For builds from an engine camera, by
 * projecting known world points and comparing pixels, clip depth and finiteness. Each test places
 * a camera with CameraAt, asks for matrices at a given aspect ratio and works on the result. The
 * cameras live in the world held by the fixture, which must be current before CameraAt runs
 * because a GameObject is created without naming a world.
 */
namespace Reefbite.Desktop.Tests;

/// <summary>Where world points land through an engine camera, for a 640x400 screen (pixels from the bottom left).</summary>
public sealed class CameraMatricesTests : IDisposable
{
    private const float W = 640, H = 400;
    /// <summary>
    /// Half the view height at distance 10 is 10 * 0.57735 = 5.77 units and covers 200 pixels, so
    /// one unit is about 34.64 pixels. This holds only for a 60 degree vertical field of view,
    /// which CameraAt leaves at the camera's default.
    /// </summary>
    private const float PixelsPerUnitAt10 = 200 / (10 * 0.57735f);
    private readonly World _world = new World(new WorldOptions { ScreenWidth = (int)W, ScreenHeight = (int)H }).MakeCurrent();

    public void Dispose() => _world.Dispose();

    private static Camera CameraAt(Vector3 position, float yaw, bool orthographic = false, float near = 0.3f, float far = 1000f)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.rotation = Rotations.Euler(0, yaw, 0);
        camera.orthographic = orthographic;
        camera.nearClipPlane = near;
        camera.farClipPlane = far;
        return camera;
    }

    /// <summary>
    /// Offsets are measured 10 units in front of the camera, where the scale applies: x = 2 lands
    /// at 320 + 69.28 = 389.28. At yaw 90 the camera's right is -z, so z = 2 lands at 250.72.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float, float> Points => new()
    {
        // name, camera position, camera yaw (degrees), world point, expected pixel x, y
        { "straight ahead is the centre", new(0, 0, -10), 0, new(0, 0, 0), 320, 200 },
        { "+x is to the right", new(0, 0, -10), 0, new(2, 0, 0), 320 + 2 * PixelsPerUnitAt10, 200 },
        { "+y is up", new(0, 0, -10), 0, new(0, 2, 0), 320, 200 + 2 * PixelsPerUnitAt10 },
        { "a camera turned right looks along +x", new(0, 0, 0), 90, new(10, 0, 0), 320, 200 },
        { "turned right, +z is on its left", new(0, 0, 0), 90, new(10, 0, 2), 320 - 2 * PixelsPerUnitAt10, 200 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Points_are_drawn_where_the_engine_camera_puts_them(string name, Vector3 position, float yaw,
        Vector3 point, float expectedX, float expectedY)
    {
        var camera = CameraAt(position, yaw);
        var pixel = CameraMatrices.For(camera, W / H).ToViewportPixel(point, W, H);
        Assert.NotNull(pixel);
        Assert.True(Vector2.Distance(pixel.Value, new Vector2(expectedX, expectedY)) < 0.5f, $"{name}: got {pixel}");
        // Drawing and the engine's own screen maths (ray casts, taps on 3D objects) agree.
        var engine = camera.WorldToScreenPoint(point);
        Assert.True(Vector2.Distance(pixel.Value, new Vector2(engine.X, engine.Y)) < 0.5f, $"{name}: engine says {engine}");
    }

    [Fact]
    public void Points_behind_the_camera_are_not_on_screen()
    {
        var matrices = CameraMatrices.For(CameraAt(new Vector3(0, 0, -10), 0), W / H);
        Assert.Null(matrices.ToViewportPixel(new Vector3(0, 0, -20), W, H));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_runs_from_minus_one_at_the_near_plane_to_one_at_the_far_plane(bool orthographic)
    {
        var matrices = CameraMatrices.For(CameraAt(Vector3.Zero, 0, orthographic, near: 1, far: 100), W / H);
        float DepthAt(float z)
        {
            // Vectors are rows here, so the view comes first in the product; swapping the factors
            // would break the transform.
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), matrices.View * matrices.Projection);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, DepthAt(1), 3);
        Assert.Equal(1f, DepthAt(100), 3);
        // Perspective depth is not linear (about 0.818 at 10 and 0.980 at 50, against -0.818 and
        // -0.010 orthographic), so only the order is compared.
        Assert.True(DepthAt(10) < DepthAt(50));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_degenerate_viewport_shape_still_gives_finite_matrices(float aspect)
    {
        var matrices = CameraMatrices.For(CameraAt(Vector3.Zero, 0), aspect);
        var m = matrices.View * matrices.Projection;
        Assert.All(new[] { m.M11, m.M22, m.M33, m.M34, m.M43 }, value => Assert.True(float.IsFinite(value)));
    }
}
