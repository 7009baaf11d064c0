namespace Reefbite.Engine;

public enum LightType { Directional, Point, Spot }

/// <summary>
/// A light of the scene. Directional lights shine along the object's forward over everything; point lights
/// shine from the object's position, fading to nothing at <see cref="range"/>; spot lights are point lights
/// narrowed to a cone of <see cref="spotAngle"/> degrees around the object's forward. In scene data the kind
/// is "lightType" ("type" names the component): <c>{"type": "Light", "lightType": "Point", "range": 6}</c>.
/// </summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;
    public float range = 10f;

    /// <summary>The full width of a spot light's cone, in degrees.</summary>
    public float spotAngle = 30f;
}
