namespace Reefbite.Engine;

/// <summary>
/// The camera's view and projection, the one place both ray casts and the renderer take them from. The view is
/// left-handed: x right, y up, the camera looking along its own +z. Points go to clip space as
/// <c>Vector4.Transform(point, ViewMatrix * ProjectionMatrix)</c>; after the divide by w, x and y run -1..1 from
/// the bottom left of the camera's viewport and z runs 0 (near plane) to 1 (far plane). Screen positions are in
/// pixels from the bottom left of the screen; the camera's scale is ignored.
/// </summary>
public sealed partial class Camera
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var go in World.Current.Objects.Tagged(MainCameraTag))
                if (go.activeInHierarchy && go.GetComponent<Camera>() is { enabled: true } camera)
                    return camera;
            return null;
        }
    }

    /// <summary>The viewport in screen pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var screen = gameObject.World.Screen;
            return new Rect(rect.x * screen.Width, rect.y * screen.Height, rect.width * screen.Width, rect.height * screen.Height);
        }
    }

    public float aspect
    {
        get
        {
            var pixels = pixelRect;
            return pixels.height > 0f ? pixels.width / pixels.height : 1f;
        }
    }

    /// <summary>World to camera space.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            return Matrix4x4.Invert(cameraToWorld, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space for this camera's viewport shape.</summary>
    public Matrix4x4 ProjectionMatrix => ProjectionFor(aspect);

    public Matrix4x4 ProjectionFor(float viewAspect)
    {
        float near = MathF.Max(nearClipPlane, 1e-4f), far = MathF.Max(farClipPlane, near + 1e-3f);
        return orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2f * orthographicSize * viewAspect, 2f * orthographicSize, near, far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Maths.Clamp(fieldOfView, 1e-3f, 179f) * Maths.Deg2Rad, viewAspect, near, far);
    }

    /// <summary>Screen pixels (x, y) and the distance in front of the camera (z, negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Fractions of the viewport from its bottom left (x, y) and the distance in front of the camera (z).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world, ViewMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(local, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) > 1e-9f ? clip.W : 1e-9f;
        return new Vector3((clip.X / w + 1f) / 2f, (clip.Y / w + 1f) / 2f, local.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = pixelRect;
        return new Vector3(Fraction(screen.X, pixels.x, pixels.width), Fraction(screen.Y, pixels.y, pixels.height), screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = pixelRect;
        return new Vector3(pixels.x + viewport.X * pixels.width, pixels.y + viewport.Y * pixels.height, viewport.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        float near = MathF.Max(nearClipPlane, 1e-4f);
        Vector3 localOrigin, localDirection;
        if (orthographic)
        {
            localOrigin = new Vector3(x * orthographicSize * aspect, y * orthographicSize, near);
            localDirection = Vectors.Forward;
        }
        else
        {
            float tan = MathF.Tan(Maths.Clamp(fieldOfView, 1e-3f, 179f) * Maths.Deg2Rad / 2f);
            localDirection = new Vector3(x * tan * aspect, y * tan, 1f);
            localOrigin = localDirection * near;
        }
        Quaternion rotation = transform.rotation;
        return new Ray(transform.position + Vector3.Transform(localOrigin, rotation), Vector3.Transform(localDirection, rotation));
    }

    private static float Fraction(float value, float start, float length) => length != 0f ? (value - start) / length : 0f;
}
