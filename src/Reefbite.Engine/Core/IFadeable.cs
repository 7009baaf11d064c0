namespace Reefbite.Engine;

/// <summary>A component whose opacity fade tweens can drive (renderers, GUI textures and texts, canvas graphics).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
