using static Reefbite.Desktop.Tests.SceneKit;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The scenes the window tests photograph, built in code into the current world. Each is seen by a camera at
/// (0, 0, -10) looking along +z with a 60 degree view, in a 640x400 window.
/// </summary>
public static class ScreenshotScenes
{
    public const int Width = 640, Height = 400;

    public static readonly Color Background = new(0.1f, 0.1f, 0.3f);

    public static readonly IReadOnlyDictionary<string, Action> All = new Dictionary<string, Action>
    {
        ["shapes"] = Shapes,
        ["fog"] = Fog,
    };

    // Left: an unlit red cube half hidden by a see-through white quad; right: a white cube lit green from
    // the camera's side; top: a textured quad; bottom: a quad turned away (culled); top right: a second
    // camera's yellow viewport.
    private static void Shapes()
    {
        Camera(new Vector3(0, 0, -10), Background);
        Camera(new Vector3(0, 1000, 0), new Color(1, 1, 0), depth: 1, viewport: new Rect(0.75f, 0.75f, 0.25f, 0.25f));
        Settings(new Color(0.2f, 0.2f, 0.2f));
        Light(LightType.Directional, Vector3.Zero, Vectors.Forward, new Color(0, 0.6f, 0));
        Shape(TestMeshes.Cube(), new Vector3(-4, 0, 0), Unlit(Color.Red), size: 2);
        Shape(TestMeshes.Quad(), new Vector3(-4, -0.6f, -1.5f), Unlit(new Color(1, 1, 1, 0.5f)));
        Shape(TestMeshes.Cube(), new Vector3(4, 0, 0), Lit(Color.White), size: 2);
        Shape(TestMeshes.Quad(), new Vector3(0, 2.5f, 0), Unlit(Color.White, Quadrants()), size: 3);
        Shape(TestMeshes.Quad(), new Vector3(0, -2.5f, 0), Unlit(new Color(1, 0, 1)), size: 3,
            rotation: Rotations.Euler(0, 180, 0));
    }

    // A near white cube partly fogged, and a big far one wholly in the fog.
    private static void Fog()
    {
        Camera(new Vector3(0, 0, -10), Background);
        var settings = Settings(Color.White);
        settings.fog = true;
        settings.fogColor = new Color(0.1f, 0.5f, 0.6f);
        settings.fogStart = 5;
        settings.fogEnd = 20;
        Shape(TestMeshes.Cube(), new Vector3(-4, 0, 0), Lit(Color.White), size: 2);
        Shape(TestMeshes.Cube(), new Vector3(8, 0, 40), Lit(Color.White), size: 10);
    }
}
