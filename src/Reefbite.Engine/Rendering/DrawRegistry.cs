namespace Reefbite.Engine;

/// <summary>
/// What the backend may draw: the renderers, cameras, lights, particle systems, text meshes and render settings
/// that are live (enabled, on an active object). Each joins when it goes live and leaves when it stops, kept in
/// creation order (object, then component), so drawing never walks every object of the world.
/// </summary>
public sealed class DrawRegistry
{
    private readonly Roster<Renderer> _renderers = new();
    private readonly Roster<Camera> _cameras = new();
    private readonly Roster<Light> _lights = new();
    private readonly Roster<ParticleSystem> _particles = new();
    private readonly Roster<TextMesh> _texts = new();
    private readonly Roster<RenderSettings> _settings = new();

    public IReadOnlyList<Renderer> Renderers => _renderers.Items;
    public IReadOnlyList<Camera> Cameras => _cameras.Items;
    public IReadOnlyList<Light> Lights => _lights.Items;
    public IReadOnlyList<ParticleSystem> ParticleSystems => _particles.Items;
    public IReadOnlyList<TextMesh> TextMeshes => _texts.Items;
    public IReadOnlyList<RenderSettings> Settings => _settings.Items;

    internal void Joined(Behaviour b)
    {
        switch (b)
        {
            case Renderer r: _renderers.Add(r); break;
            case Camera c: _cameras.Add(c); break;
            case Light l: _lights.Add(l); break;
            case ParticleSystem p: _particles.Add(p); break;
            case TextMesh t: _texts.Add(t); break;
            case RenderSettings s: _settings.Add(s); break;
        }
    }

    internal void Left(Behaviour b)
    {
        switch (b)
        {
            case Renderer r: _renderers.Remove(r); break;
            case Camera c: _cameras.Remove(c); break;
            case Light l: _lights.Remove(l); break;
            case ParticleSystem p: _particles.Remove(p); break;
            case TextMesh t: _texts.Remove(t); break;
            case RenderSettings s: _settings.Remove(s); break;
        }
    }

    private sealed class Roster<T> where T : Behaviour
    {
        public readonly List<T> Items = new();

        public void Add(T item)
        {
            long key = OrderOf(item);
            int at = Items.Count;
            while (at > 0 && OrderOf(Items[at - 1]) > key) at--;
            Items.Insert(at, item);
        }

        public void Remove(T item) => Items.Remove(item);

        private static long OrderOf(T item)
        {
            var owner = item.gameObject;
            int slot = 0;
            var components = owner.Components;
            while (slot < components.Count && components[slot] != item) slot++;
            return ((long)owner.CreationIndex << 16) | (uint)slot;
        }
    }
}
