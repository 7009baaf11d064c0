namespace Reefbite.Engine;

/// <summary>How a surface looks: a colour, an optional texture with offset and scale, opaque or see-through.</summary>
public sealed class Material : Asset
{
    public Color color = Color.White;
    public Texture? mainTexture;
    public Vector2 mainTextureOffset = Vector2.Zero;
    public Vector2 mainTextureScale = Vector2.One;
    public bool transparent;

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
