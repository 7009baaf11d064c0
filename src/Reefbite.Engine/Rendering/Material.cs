namespace Reefbite.Engine;

/// <summary>
/// How a surface looks: a colour, an optional texture with offset and scale, opaque or see-through. Tiling
/// (a scale above 1) and scrolling (an offset that keeps growing) want <see cref="wrapMode"/> Repeat, under
/// which the picture runs on seamlessly however far the offset goes.
/// </summary>
public sealed class Material : Asset
{
    public Color color = Color.White;
    public Texture? mainTexture;
    public Vector2 mainTextureOffset = Vector2.Zero;
    public Vector2 mainTextureScale = Vector2.One;
    public bool transparent;

    /// <summary>How the main texture is sampled beyond 0..1; unset, as the texture's own wrap mode says.</summary>
    public TextureWrapMode? wrapMode;

    /// <summary>The wrap mode this material samples its main texture with.</summary>
    public TextureWrapMode MainTextureWrap => wrapMode ?? mainTexture?.wrapMode ?? TextureWrapMode.Clamp;

    /// <summary>Unlit surfaces (sky, glow, UI in the world) ignore lights and fog.</summary>
    public bool unlit;

    public const string MainTextureName = "_MainTex";

    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Sets the offset of a texture by its property name; only the main texture has one.</summary>
    public void SetTextureOffset(string textureName, Vector2 offset)
    {
        if (textureName == MainTextureName) mainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string textureName) => textureName == MainTextureName ? mainTextureOffset : Vector2.Zero;
}
