namespace Reefbite.Desktop.Tests;

/// <summary>
/// How a renderer's material becomes what the shader is given. A repeating texture's offset goes into 0..1:
/// a scroll that has run for an hour (an offset in the thousands) must look the same as one just begun, and
/// in GPU floats a large offset would leave too few bits for the texture's own detail.
/// </summary>
public sealed class SurfaceTests
{
    public static TheoryData<TextureWrapMode?, bool, float, float, float, float> Offsets => new()
    {
        // material wrap, texture repeats, offset in, offset drawn
        { TextureWrapMode.Repeat, false, 12345.25f, -3.75f, 0.25f, 0.25f },
        { null, true, 2.5f, 1f, 0.5f, 0f },
        { TextureWrapMode.Clamp, true, 0.5f, -0.25f, 0.5f, -0.25f },
        { null, false, 1.5f, 0f, 1.5f, 0f },
        { TextureWrapMode.Repeat, false, float.NaN, 0f, 0f, 0f },
    };

    [Theory, MemberData(nameof(Offsets))]
    public void A_repeating_texture_offset_is_drawn_within_one_picture(TextureWrapMode? wrap, bool textureRepeats,
        float x, float y, float drawnX, float drawnY)
    {
        using var world = new World(new WorldOptions()).MakeCurrent();
        var texture = Texture.Solid(2, 2, Color.White);
        texture.Repeat = textureRepeats;
        var go = new GameObject("Sea");
        go.AddComponent<MeshFilter>().mesh = TestMeshes.Quad();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material { mainTexture = texture, wrapMode = wrap, mainTextureOffset = new Vector2(x, y) };

        Assert.True(Surface.TryResolve(renderer, out var surface));
        Assert.Equal(wrap ?? texture.wrapMode, surface.Wrap);
        Assert.Equal(drawnX, surface.UvOffset.X, 4);
        Assert.Equal(drawnY, surface.UvOffset.Y, 4);
    }
}
