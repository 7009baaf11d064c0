namespace Reefbite.Desktop.Tests;

/// <summary>Short ways to put cameras, lights and shapes into the current world.</summary>
public static class SceneKit
{
    public static Camera Camera(Vector3 position, Color background, float depth = 0f, Rect? viewport = null)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.backgroundColor = background;
        camera.depth = depth;
        camera.rect = viewport ?? new Rect(0, 0, 1, 1);
        return camera;
    }

    public static MeshRenderer Shape(Mesh mesh, Vector3 position, Material material, float size = 1f,
        Quaternion? rotation = null)
    {
        var go = new GameObject(mesh.name);
        go.transform.position = position;
        go.transform.rotation = rotation ?? Quaternion.Identity;
        go.transform.localScale = new Vector3(size);
        go.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    public static Material Unlit(Color color, Texture? texture = null) => new() { color = color, unlit = true, mainTexture = texture };
    public static Material Lit(Color color) => new() { color = color };

    public static Light Light(LightType type, Vector3 position, Vector3 forward, Color color)
    {
        var light = new GameObject("Light").AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.transform.position = position;
        light.transform.forward = forward;
        return light;
    }

    public static RenderSettings Settings(Color ambient)
    {
        var settings = new GameObject("RenderSettings").AddComponent<RenderSettings>();
        settings.ambientLight = ambient;
        return settings;
    }

    /// <summary>A 2x2 texture: red, green on the top row; blue, white below.</summary>
    public static Texture Quadrants() => new(2, 2,
    [
        255, 0, 0, 255, 0, 255, 0, 255,
        0, 0, 255, 255, 255, 255, 255, 255,
    ]) { name = "quadrants" };
}
