namespace Reefbite.Desktop;

/// <summary>
/// An engine camera's view and projection as OpenGL takes them. They are the camera's own matrices (the ones
/// ray casts use), so what is drawn under a screen point is what a ray through that point hits; only the
/// depth range changes, from the engine's 0..1 to GL's -1..1. The engine's view is left-handed and mirrors
/// nothing on screen, so front faces reach the screen clockwise while GL expects counter-clockwise: meshes
/// are uploaded with their winding reversed. Matrices here are System.Numerics (row vectors); hand them to
/// raylib through <see cref="ForRaylib"/>.
/// </summary>
public readonly record struct CameraMatrices(Matrix4x4 View, Matrix4x4 Projection)
{
    // z' = 2z - w: depth 0..1 becomes -1..1.
    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static CameraMatrices For(Camera camera, float aspect)
    {
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        return new CameraMatrices(camera.ViewMatrix, camera.ProjectionFor(aspect) * DepthToGl);
    }

    /// <summary>Where a world point lands in the viewport, in pixels from its bottom left; null behind the camera.</summary>
    public Vector2? ToViewportPixel(Vector3 world, float viewportWidth, float viewportHeight)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        if (clip.W <= 1e-6f) return null;
        return new Vector2((clip.X / clip.W + 1f) * 0.5f * viewportWidth, (clip.Y / clip.W + 1f) * 0.5f * viewportHeight);
    }

    /// <summary>raylib reads matrices column-major; System.Numerics stores them row-major.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
