namespace Reefbite.Desktop;

/// <summary>
/// The lights of the scene as the shader takes them, chosen for one camera: up to
/// <see cref="MaxDirectional"/> directional lights (they light everything), and the
/// <see cref="MaxLocal"/> point and spot lights whose lit spheres come nearest the camera; the rest are left
/// out, as the nearest light a place most. Arrays are reused, so choosing allocates nothing.
/// </summary>
internal sealed class SceneLights
{
    public const int MaxDirectional = 4, MaxLocal = 8;

    // A cone that takes in every direction: point lights shine all round.
    private static readonly Vector2 AllRound = new(-2f, -1.5f);

    public readonly Vector3[] Directions = new Vector3[MaxDirectional];
    public readonly Vector3[] DirectionalColors = new Vector3[MaxDirectional];

    public readonly Vector3[] Positions = new Vector3[MaxLocal];
    public readonly Vector3[] LocalColors = new Vector3[MaxLocal];
    public readonly float[] Ranges = new float[MaxLocal];
    public readonly Vector3[] SpotDirections = new Vector3[MaxLocal];

    /// <summary>Per local light, the cosines of the cone's outer and inner edges (lit fully inside the inner).</summary>
    public readonly Vector2[] Cones = new Vector2[MaxLocal];

    private readonly Light?[] _nearest = new Light?[MaxLocal];
    private readonly float[] _nearness = new float[MaxLocal];

    private static readonly RenderSettings Defaults = new();

    public int DirectionalCount { get; private set; }
    public int LocalCount { get; private set; }
    public Vector3 Ambient { get; private set; }

    public void Gather(IReadOnlyList<Light> lights, RenderSettings? settings, Vector3 cameraPosition)
    {
        var ambient = (settings ?? Defaults).ambientLight;
        Ambient = new Vector3(ambient.r, ambient.g, ambient.b);
        DirectionalCount = 0;
        LocalCount = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.intensity <= 0f) continue;
            if (light.type == LightType.Directional) AddDirectional(light);
            else if (light.range > 0f) Consider(light, cameraPosition);
        }
        for (int i = 0; i < LocalCount; i++) SetLocal(i, _nearest[i]!);
        Array.Clear(_nearest);
    }

    private void AddDirectional(Light light)
    {
        if (DirectionalCount == MaxDirectional) return;
        Directions[DirectionalCount] = Vector3.Normalize(light.transform.forward);
        DirectionalColors[DirectionalCount] = Strength(light);
        DirectionalCount++;
    }

    // Keeps the nearest local lights sorted, nearest first: the new one goes in at its place.
    private void Consider(Light light, Vector3 cameraPosition)
    {
        float nearness = Vector3.Distance(light.transform.position, cameraPosition) - light.range;
        int at = LocalCount;
        while (at > 0 && _nearness[at - 1] > nearness) at--;
        if (at == MaxLocal) return;
        int last = Math.Min(LocalCount, MaxLocal - 1);
        for (int i = last; i > at; i--)
        {
            _nearest[i] = _nearest[i - 1];
            _nearness[i] = _nearness[i - 1];
        }
        _nearest[at] = light;
        _nearness[at] = nearness;
        LocalCount = Math.Min(LocalCount + 1, MaxLocal);
    }

    private void SetLocal(int slot, Light light)
    {
        Positions[slot] = light.transform.position;
        LocalColors[slot] = Strength(light);
        Ranges[slot] = light.range;
        SpotDirections[slot] = Vector3.Normalize(light.transform.forward);
        Cones[slot] = light.type == LightType.Spot ? Cone(light.spotAngle) : AllRound;
    }

    // The outer fifth of the cone's half-angle softens from full light to none.
    private static Vector2 Cone(float spotAngle)
    {
        float half = Maths.Clamp(spotAngle, 1f, 179f) * 0.5f * Maths.Deg2Rad;
        return new Vector2(MathF.Cos(half), MathF.Cos(half * 0.8f));
    }

    private static Vector3 Strength(Light light) => new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
}
