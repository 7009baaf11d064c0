namespace Reefbite.Engine;

/// <summary>Scene-wide look: ambient light and fog (the underwater scene fogs heavily). One per scene, optional.</summary>
public sealed class RenderSettings : Behaviour
{
    public Color ambientLight = new(0.35f, 0.35f, 0.4f);
    public bool fog;
    public Color fogColor = new(0.1f, 0.3f, 0.45f);
    public float fogStart = 10f;
    public float fogEnd = 80f;
}
