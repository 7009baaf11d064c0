namespace Reefbite.Desktop;

/// <summary>
/// View and projection of an engine camera for OpenGL. The engine is left-handed (camera looks along its +z);
/// GL eye space looks along -z, so the view flips z after the engine's own world-to-camera transform. That
/// mirror in depth keeps the picture the right way round (x to the right), so front faces still reach the
/// screen clockwise while GL expects counter-clockwise: meshes are uploaded with their winding reversed.
/// Matrices here are System.Numerics (row vectors); hand them to raylib through <see cref="ForRaylib"/>.
/// </summary>
public readonly record struct CameraMatrices(Matrix4x4 View, Matrix4x4 Projection)
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static CameraMatrices For(Camera camera, float aspect)
    {
        var transform = camera.transform;
        return For(transform.position, transform.rotation, camera.fieldOfView, camera.nearClipPlane,
            camera.farClipPlane, aspect, camera.orthographic, camera.orthographicSize);
    }

    public static CameraMatrices For(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far,
        float aspect, bool orthographic = false, float orthographicSize = 5f)
    {
        Matrix4x4 cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near + 1e-3f);
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        var projection = orthographic
            ? Orthographic(orthographicSize, aspect, near, far)
            : Perspective(Maths.Clamp(fieldOfView, 1f, 179f), aspect, near, far);
        return new CameraMatrices(worldToCamera * FlipZ, projection);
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

    // GL's frustum, written for row vectors: depth -near..-far maps to -1..1.
    private static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * Maths.Deg2Rad / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    private static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        float top = MathF.Max(size, 1e-4f), right = top * aspect;
        return new Matrix4x4(
            1f / right, 0, 0, 0,
            0, 1f / top, 0, 0,
            0, 0, -2f / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
    }
}
