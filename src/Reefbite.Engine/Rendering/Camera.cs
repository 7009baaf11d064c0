namespace Reefbite.Engine;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>A view of the 3D world: drawn by depth, lower first, into its viewport rectangle.</summary>
public sealed partial class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>The part of the screen it draws into, in fractions from the bottom left.</summary>
    public Rect rect = new(0, 0, 1, 1);

    public bool orthographic;
    public float orthographicSize = 5f;
}
