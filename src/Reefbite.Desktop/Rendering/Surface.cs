namespace Reefbite.Desktop;

/// <summary>
/// What one renderer draws this frame: a mesh, where, and how its surface looks. A repeating texture's offset
/// is taken into 0..1, which shows the same picture and keeps a long scroll from losing precision.
/// </summary>
internal readonly record struct Surface(Mesh Mesh, Matrix4x4 Model, Texture? Texture, Color Color, Vector2 UvOffset,
    Vector2 UvScale, bool Unlit, bool Transparent, TextureWrapMode Wrap = TextureWrapMode.Clamp)
{
    private static readonly Material DefaultMaterial = new();

    /// <summary>A sprite is a quad one unit wide, facing along -z, scaled to its picture.</summary>
    private static readonly Mesh SpriteQuad = ProceduralMeshes.Create("Quad")!;

    public static bool TryResolve(Renderer renderer, out Surface surface)
    {
        surface = default;
        if (renderer is SpriteRenderer sprite) return TryResolveSprite(sprite, out surface);
        var mesh = renderer switch
        {
            MeshRenderer => renderer.GetComponent<MeshFilter>()?.mesh,
            SkinnedMeshRenderer skinned => skinned.sharedMesh,
            _ => null,
        };
        if (mesh == null || mesh.IsDestroyed) return false;
        var material = renderer.sharedMaterial ?? DefaultMaterial;
        var wrap = material.MainTextureWrap;
        var offset = wrap == TextureWrapMode.Repeat ? Wrapped(material.mainTextureOffset) : material.mainTextureOffset;
        surface = new Surface(mesh, renderer.transform.LocalToWorld, material.mainTexture, material.color,
            offset, material.mainTextureScale, material.unlit, material.transparent || material.color.a < 0.999f, wrap);
        return true;
    }

    private static Vector2 Wrapped(Vector2 offset) =>
        float.IsFinite(offset.X) && float.IsFinite(offset.Y)
            ? new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y))
            : Vector2.Zero;

    private static bool TryResolveSprite(SpriteRenderer sprite, out Surface surface)
    {
        surface = default;
        if (sprite.sprite is not { } picture || picture.IsDestroyed) return false;
        float perUnit = sprite.pixelsPerUnit > 0f ? sprite.pixelsPerUnit : 100f;
        var size = Matrix4x4.CreateScale(picture.width / perUnit, picture.height / perUnit, 1f);
        var tint = sprite.color * (sprite.sharedMaterial?.color ?? Color.White);
        // Flips mirror the picture, not the quad, so the quad keeps facing the camera.
        var offset = new Vector2(sprite.flipX ? 1f : 0f, sprite.flipY ? 1f : 0f);
        var scale = new Vector2(sprite.flipX ? -1f : 1f, sprite.flipY ? -1f : 1f);
        surface = new Surface(SpriteQuad, size * sprite.transform.LocalToWorld, picture, tint, offset, scale, true, true);
        return true;
    }
}
