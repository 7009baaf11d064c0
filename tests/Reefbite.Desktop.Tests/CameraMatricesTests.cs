namespace Reefbite.Desktop.Tests;

/// <summary>Where world points land through an engine camera, for a 640x400 viewport (pixels from the bottom left).</summary>
public sealed class CameraMatricesTests
{
    private const float W = 640, H = 400;

    public static TheoryData<string, Vector3, float, Vector3, float, float> Points => new()
    {
        // name, camera position, camera yaw (degrees), world point, expected pixel x, y
        { "straight ahead is the centre", new(0, 0, -10), 0, new(0, 0, 0), 320, 200 },
        { "+x is to the right", new(0, 0, -10), 0, new(2, 0, 0), 320 + 2 * 200 / (10 * 0.57735f), 200 },
        { "+y is up", new(0, 0, -10), 0, new(0, 2, 0), 320, 200 + 2 * 200 / (10 * 0.57735f) },
        { "a camera turned right looks along +x", new(0, 0, 0), 90, new(10, 0, 0), 320, 200 },
        { "turned right, +z is on its left", new(0, 0, 0), 90, new(10, 0, 2), 320 - 2 * 200 / (10 * 0.57735f), 200 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Perspective_camera_projects_points_the_engine_way_round(string name, Vector3 camera, float yaw,
        Vector3 point, float expectedX, float expectedY)
    {
        var matrices = CameraMatrices.For(camera, Rotations.Euler(0, yaw, 0), 60, 0.3f, 1000, W / H);
        var pixel = matrices.ToViewportPixel(point, W, H);
        Assert.NotNull(pixel);
        Assert.True(Vector2.Distance(pixel.Value, new Vector2(expectedX, expectedY)) < 0.5f, $"{name}: got {pixel}");
    }

    [Fact]
    public void Points_behind_the_camera_are_not_on_screen()
    {
        var matrices = CameraMatrices.For(new Vector3(0, 0, -10), Quaternion.Identity, 60, 0.3f, 1000, W / H);
        Assert.Null(matrices.ToViewportPixel(new Vector3(0, 0, -20), W, H));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Depth_grows_from_the_near_plane_to_the_far_plane(bool orthographic)
    {
        var matrices = CameraMatrices.For(Vector3.Zero, Quaternion.Identity, 60, 1, 100, W / H, orthographic);
        float DepthAt(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), matrices.View * matrices.Projection);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, DepthAt(1), 3);
        Assert.Equal(1f, DepthAt(100), 3);
        Assert.True(DepthAt(10) < DepthAt(50));
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height()
    {
        var matrices = CameraMatrices.For(new Vector3(0, 0, -10), Quaternion.Identity, 60, 0.3f, 1000, W / H, true, 5);
        var top = matrices.ToViewportPixel(new Vector3(0, 5, 30), W, H);
        Assert.Equal(H, top!.Value.Y, 2);
    }

    [Theory]
    [InlineData(0f, 0.3f, 1000f, 0f)]
    [InlineData(60f, 0f, 0f, 0f)]
    [InlineData(60f, 0.3f, 1000f, float.NaN)]
    public void Degenerate_camera_settings_still_give_finite_matrices(float fov, float near, float far, float aspect)
    {
        var matrices = CameraMatrices.For(Vector3.Zero, Quaternion.Identity, fov, near, far, aspect);
        var m = matrices.View * matrices.Projection;
        Assert.All(new[] { m.M11, m.M22, m.M33, m.M34, m.M43 }, value => Assert.True(float.IsFinite(value)));
    }
}
