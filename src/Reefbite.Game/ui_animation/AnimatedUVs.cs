namespace Reefbite.Game;

/// <summary>Scrolls a material's texture offset (water, light shafts); the offset grows also while hidden.</summary>
public sealed class AnimatedUVs : Behaviour
{
    public int materialIndex;
    public Vector2 uvAnimationRate = new(0.0001f, 0f);
    public string textureName = Material.MainTextureName;

    private Vector2 uvOffset;

    protected override void OnLateFrame()
    {
        uvOffset += 0.1f * uvAnimationRate * Time.Delta;
        // A renderer carries one material, so only index 0 names one.
        if (materialIndex != 0 || GetComponent<Renderer>() is not { enabled: true } renderer) return;
        renderer.material.SetTextureOffset(textureName, uvOffset);
    }
}
