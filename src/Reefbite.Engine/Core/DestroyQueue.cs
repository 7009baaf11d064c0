/*
 * Gathers destroy requests and carries them out in Flush, so targets stay usable until then.
 * Request files a target under _now, or under _later with a due time; Flush moves due entries
 * across, destroys what _now holds and then compacts the world's object list. DestroyNow skips the
 * queue, and Lifecycle uses it to clear away a failed build.
 */
namespace Reefbite.Engine;

/// <summary>Destroy requests, carried out together at the end of the frame (or after a scaled delay).</summary>
internal sealed class DestroyQueue
{
    private readonly World _world;
    private readonly List<EngineObject> _now = new();
    private readonly List<(EngineObject Target, double Due)> _later = new();

    public DestroyQueue(World world) => _world = world;

    public void Request(EngineObject? target, float delay)
    {
        if (!target.Exists()) return;
        if (delay > 0f)
        {
            // Due is in scaled time: a delay of 2 requested at 10 falls due at 12, and a time
            // scale of 0 holds it back.
            _later.Add((target!, _world.Time.SinceStart + delay));
            return;
        }
        if (target is GameObject go)
        {
            if (go.DestroyRequested) return;
            go.DestroyRequested = true;
        }
        _now.Add(target!);
    }

    public void Flush()
    {
        double now = _world.Time.SinceStart;
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (int i = _later.Count - 1; i >= 0; i--)
        {
            if (_later[i].Due > now) continue;
            Request(_later[i].Target, 0f);
            _later.RemoveAt(i);
        }
        // Destroy calls may request more destroys; those happen in this same pass.
        for (int i = 0; i < _now.Count; i++) DestroyNow(_now[i]);
        _now.Clear();
        _world.Objects.Compact();
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyTree(go);
                DetachFromParent(go);
                break;
            case Transform:
                _world.Log.Error("A transform cannot be destroyed; destroy its game object.");
                break;
            case Component component:
                // Retire comes first so that OnDisable and OnDestroy can still find the component
                // on its object.
                if (component is Behaviour b) _world.Lifecycle.Retire(b);
                component.gameObject.RemoveComponent(component);
                component.IsDestroyed = true;
                break;
            default:
                target.IsDestroyed = true;
                break;
        }
    }

    // Index loops: the lists are read through their interfaces, whose enumerators would be made anew each time.
    private void DestroyTree(GameObject go)
    {
        // Copies the child list because callbacks made during the recursion may change it.
        if (go.transform.childCount > 0)
            foreach (var child in go.transform.Children.ToArray()) DestroyTree(child.gameObject);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) _world.Lifecycle.Retire(b);
        var systems = _world.Systems;
        for (int i = 0; i < systems.Count; i++) systems[i].ObjectDestroyed(go);
        // Marked only after the final calls and the systems' notice, which therefore still see
        // existing components.
        for (int i = 0; i < components.Count; i++) components[i].IsDestroyed = true;
        go.IsDestroyed = true;
        _world.Objects.Remove(go);
    }

    private static void DetachFromParent(GameObject go) => go.transform.DetachDestroyed();
}
