namespace Reefbite.Desktop;

/// <summary>
/// What there is to draw this frame, taken from the world's live drawables (never a walk over every object).
/// The lists are reused from frame to frame, so gathering allocates nothing once they have grown.
/// </summary>
internal sealed class SceneContents
{
    public readonly List<Camera> Cameras = new();
    public readonly List<Light> Lights = new();
    public readonly List<Renderer> Renderers = new();
    public readonly List<ParticleSystem> Particles = new();
    public readonly List<TextMesh> Texts = new();
    public RenderSettings? Settings;

    /// <summary>Whether any camera has something with edges to draw.</summary>
    public bool HasGeometry => Renderers.Count > 0 || Particles.Count > 0 || Texts.Count > 0;

    private static readonly Comparison<Camera> ByDepth = (a, b) => a.depth.CompareTo(b.depth);

    public void Gather(World world)
    {
        Cameras.Clear();
        Lights.Clear();
        Renderers.Clear();
        Particles.Clear();
        Texts.Clear();
        Settings = null;
        var drawables = world.Drawables;
        Take(drawables.Renderers);
        Take(drawables.ParticleSystems);
        Take(drawables.TextMeshes);
        Take(drawables.Cameras);
        Take(drawables.Lights);
        Take(drawables.Settings);
        // A stable order for equal depths: the order the cameras were created in.
        InsertionSort(Cameras, ByDepth);
    }

    private void Take<T>(IReadOnlyList<T> live) where T : Component
    {
        for (int i = 0; i < live.Count; i++) Sort(live[i]);
    }

    private void Sort(Component component)
    {
        if (component.IsDestroyed) return;
        switch (component)
        {
            case Renderer { isVisible: true } renderer: Renderers.Add(renderer); break;
            case ParticleSystem { isActiveAndEnabled: true, particleCount: > 0 } particles: Particles.Add(particles); break;
            case TextMesh { isActiveAndEnabled: true } text: Texts.Add(text); break;
            case Camera { isActiveAndEnabled: true } camera: Cameras.Add(camera); break;
            case Light { isActiveAndEnabled: true } light: Lights.Add(light); break;
            case RenderSettings { isActiveAndEnabled: true } settings: Settings ??= settings; break;
        }
    }

    public static void InsertionSort<T>(List<T> items, Comparison<T> compare)
    {
        for (int i = 1; i < items.Count; i++)
        {
            T item = items[i];
            int j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
