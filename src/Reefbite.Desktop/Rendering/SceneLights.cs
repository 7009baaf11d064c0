namespace Reefbite.Desktop;

/// <summary>
/// The lights of the scene as the shader takes them: directional lights first (they light everything), then
/// point lights, at most <see cref="LitShader.MaxLights"/>. Spot lights light like point lights of their range.
/// Arrays are reused from frame to frame.
/// </summary>
internal sealed class SceneLights
{
    public readonly int[] Kinds = new int[LitShader.MaxLights];
    public readonly Vector3[] Vectors = new Vector3[LitShader.MaxLights];
    public readonly Vector3[] Colors = new Vector3[LitShader.MaxLights];
    public readonly float[] Ranges = new float[LitShader.MaxLights];

    private static readonly RenderSettings Defaults = new();

    public int Count { get; private set; }
    public Vector3 Ambient { get; private set; }

    public void Gather(IReadOnlyList<Light> lights, RenderSettings? settings)
    {
        var ambient = (settings ?? Defaults).ambientLight;
        Ambient = new Vector3(ambient.r, ambient.g, ambient.b);
        Count = 0;
        foreach (var light in lights)
            if (light.type == LightType.Directional) Add(light);
        foreach (var light in lights)
            if (light.type != LightType.Directional) Add(light);
    }

    private void Add(Light light)
    {
        if (Count == LitShader.MaxLights || light.intensity <= 0f) return;
        bool directional = light.type == LightType.Directional;
        Kinds[Count] = directional ? 0 : 1;
        Vectors[Count] = directional ? Vector3.Normalize(light.transform.forward) : light.transform.position;
        Colors[Count] = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
        Ranges[Count] = light.range;
        Count++;
    }
}
