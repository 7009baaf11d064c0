namespace Reefbite.Engine;

public enum LightType { Directional, Point, Spot }

/// <summary>A light of the scene; directional lights shine along the object's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 10f;
}
