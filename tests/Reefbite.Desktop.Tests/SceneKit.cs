/*
 * Builds test scenes piece by piece: a helper makes a new GameObject, adds the component it is
 * named for, fills in its settings and returns that component, so a scene can go on changing it.
 * Unlit, Lit and Quadrants make only the material or picture that Shape is then given. Canvas
 * comes before Element, which needs the canvas's transform, or another element's, as its parent.
 */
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
        // The viewport is in fractions of the screen from the bottom left; none given means the
        // whole screen. In a 640x400 window, (0.75, 0.75, 0.25, 0.25) is the 160x100 pixels at the
        // top right.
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

    public static GuiTexture GuiTexture(Color color, Rect inset, float z)
    {
        var go = new GameObject("GuiTexture");
        // With x and y at 0 the inset counts from the screen's bottom left corner; z only orders
        // the layers, the higher one in front.
        go.transform.position = new Vector3(0, 0, z);
        // The object's scale would grow the picture by screen fractions; only the inset sizes it here.
        go.transform.localScale = Vector3.Zero;
        var gui = go.AddComponent<GuiTexture>();
        // The picture is plain white, so what shows is decided by the colour set next.
        gui.texture = Texture.Solid(4, 4, Color.White);
        gui.color = color;
        gui.pixelInset = inset;
        return gui;
    }

    public static Canvas Canvas(int sortingOrder)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A canvas element at a point of the screen (pixels from the bottom left of the canvas's middle).</summary>
    public static T Element<T>(Transform parent, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        // Passing false keeps the local values as they are under the new parent, instead of
        // recomputing them to hold the world position.
        go.transform.SetParent(parent, false);
        // The RectTransform goes on before the element itself, so place and size are set by the
        // time T is added.
        var rect = go.AddComponent<RectTransform>();
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return go.AddComponent<T>();
    }
}
