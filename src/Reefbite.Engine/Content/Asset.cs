namespace Reefbite.Engine;

/// <summary>A named piece of content shared by reference (textures, clips, fonts, text, prefabs, meshes, materials).</summary>
public abstract class Asset : EngineObject
{
    public string name = "";
    public override string ToString() => $"{name} ({GetType().Name})";
}
