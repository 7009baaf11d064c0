namespace Reefbite.Engine;

/// <summary>Every live game object of a world, in creation order, and the find-by operations over them.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    private int _created;

    public IReadOnlyList<GameObject> All => _objects;

    public int Add(GameObject go)
    {
        _objects.Add(go);
        return _created++;
    }

    public void Remove(GameObject go) => _objects.Remove(go);

    public IEnumerable<GameObject> Roots()
    {
        foreach (var go in _objects)
            if (go.transform.parent == null) yield return go;
    }

    public GameObject? Find(string name)
    {
        // A path ("Canvas/Panel") is looked up from a root.
        if (name.Contains('/'))
        {
            string rootName = name[..name.IndexOf('/')];
            foreach (var go in _objects)
                if (go.transform.parent == null && go.name == rootName && go.activeInHierarchy &&
                    go.transform.Find(name[(rootName.Length + 1)..]) is { } found && found.gameObject.activeInHierarchy)
                    return found.gameObject;
            return null;
        }
        foreach (var go in _objects)
            if (go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
            if (go.tag == tag && go.activeInHierarchy) return go;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in _objects)
            if (go.tag == tag && go.activeInHierarchy) found.Add(go);
        return found.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in _objects)
            if (go.activeInHierarchy && go.GetComponent<T>() is { } found && IsEnabledOrPlain(found))
                return found;
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var go in _objects)
        {
            if (!go.activeInHierarchy) continue;
            foreach (var component in go.Components)
                if (component is T match && !component.IsDestroyed && IsEnabledOrPlain(match)) found.Add(match);
        }
        return found.ToArray();
    }

    private static bool IsEnabledOrPlain(object component) => component is not Behaviour b || b.enabled;
}
