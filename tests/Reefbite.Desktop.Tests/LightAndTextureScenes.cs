using static Reefbite.Desktop.Tests.SceneKit;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// Screenshot scenes of lights and texture surfaces, seen like <see cref="ScreenshotScenes"/>: a camera at
/// (0, 0, -10) looking along +z with a 60 degree view, 34.6 pixels a unit on the plane z = 0.
/// </summary>
public static class LightAndTextureScenes
{
    // A white wall of four vertices across the view, lit only by the ambient 0.1, an orange point light one
    // unit in front of it on the left (range 3) and a white spot light three units in front of it on the
    // right (range 6, a 30 degree cone). The wall's vertices are all out of both lights' reach, so only
    // lighting worked out across the surface shows their pools.
    public static void Lights()
    {
        Camera(new Vector3(0, 0, -10), ScreenshotScenes.Background);
        Settings(new Color(0.1f, 0.1f, 0.1f));
        Shape(TestMeshes.Quad(), Vector3.Zero, Lit(Color.White), size: 16);
        var torch = Light(LightType.Point, new Vector3(-4, 0, -1), Vectors.Forward, new Color(1f, 0.6f, 0.2f));
        torch.range = 3;
        var spot = Light(LightType.Spot, new Vector3(4, 0, -3), Vectors.Forward, Color.White);
        spot.range = 6;
        spot.spotAngle = 30;
        // Behind the wall and turned off: neither may light its front.
        Light(LightType.Point, new Vector3(0, 3, 1), Vectors.Forward, Color.White).range = 5;
        var off = Light(LightType.Point, new Vector3(0, -3, -1), Vectors.Forward, Color.White);
        off.range = 5;
        off.intensity = 0;
    }

    // Quads of the quadrant picture, two units wide. Left: tiled twice each way by a material that repeats
    // it. Middle: scrolled by an offset of 100000.5 through a repeating material, so its left column shows on
    // the right. Right of middle: a texture that repeats of its own, tiled twice by a material that clamps it;
    // far right: the same texture through a material that leaves the wrap to the texture.
    public static void Wrap()
    {
        Camera(new Vector3(0, 0, -10), ScreenshotScenes.Background);
        var tiled = Unlit(Color.White, Quadrants());
        tiled.wrapMode = TextureWrapMode.Repeat;
        tiled.mainTextureScale = new Vector2(2, 2);
        Shape(TestMeshes.Quad(), new Vector3(-5, 0, 0), tiled, size: 2);

        var scrolled = Unlit(Color.White, Quadrants());
        scrolled.wrapMode = TextureWrapMode.Repeat;
        scrolled.mainTextureOffset = new Vector2(100000.5f, 0);
        Shape(TestMeshes.Quad(), Vector3.Zero, scrolled, size: 2);

        var repeating = Quadrants();
        repeating.wrapMode = TextureWrapMode.Repeat;
        var clamped = Unlit(Color.White, repeating);
        clamped.wrapMode = TextureWrapMode.Clamp;
        clamped.mainTextureScale = new Vector2(2, 2);
        Shape(TestMeshes.Quad(), new Vector3(3, 0, 0), clamped, size: 2);
        var own = Unlit(Color.White, repeating);
        own.mainTextureScale = new Vector2(2, 2);
        Shape(TestMeshes.Quad(), new Vector3(6, 0, 0), own, size: 2);
    }

    // Particles held still, three units wide. Left: one showing the quadrant picture. Middle: one of a
    // picture whose right half is see-through. Right: two brown ones in one spot, added to the background
    // and to each other.
    public static void ParticleTextures()
    {
        Camera(new Vector3(0, 0, -10), ScreenshotScenes.Background);
        Burst(new Vector3(-4, 0, 0), 1, Color.White, Quadrants(), ParticleBlendMode.Alpha);
        var halfClear = new Texture(2, 1, [255, 255, 0, 255, 255, 255, 0, 0]) { name = "half clear" };
        Burst(Vector3.Zero, 1, Color.White, halfClear, ParticleBlendMode.Alpha);
        Burst(new Vector3(4, 0, 0), 2, new Color(0.4f, 0.2f, 0f), Texture.Solid(2, 2, Color.White), ParticleBlendMode.Additive);
    }

    private static void Burst(Vector3 position, int count, Color color, Texture texture, ParticleBlendMode blend)
    {
        var go = new GameObject("Burst");
        go.transform.position = position;
        var system = go.AddComponent<ParticleSystem>();
        system.emissionRate = 0;
        system.burstCount = count;
        system.startSpeed = 0;
        system.startSize = 3;
        system.startColor = color;
        system.texture = texture;
        system.blendMode = blend;
        // It started playing when added, before the burst was set.
        system.Play();
    }
}
