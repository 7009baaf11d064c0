namespace Reefbite.Engine;

/// <summary>
/// Every live game object of a world, in creation order, with indexes by name and by tag so that finding an
/// object costs the objects of that name, not every object. A destroyed object leaves the creation-order list
/// in one sweep at the end of the frame's destroys (or when the list is next read), not one scan per object.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    private readonly NameIndex _byName = new();
    private readonly NameIndex _byTag = new();
    private int _destroyedInList;
    private int _created;

    public IReadOnlyList<GameObject> All
    {
        get
        {
            Compact();
            return _objects;
        }
    }

    /// <summary>How many objects were ever made: the creation index the next one gets.</summary>
    public int CreatedCount => _created;

    public int Add(GameObject go)
    {
        _objects.Add(go);
        _byName.Add(go.name, go);
        _byTag.Add(go.tag, go);
        return _created++;
    }

    public void Remove(GameObject go)
    {
        _byName.Remove(go.name, go);
        _byTag.Remove(go.tag, go);
        _destroyedInList++;
    }

    public void Renamed(GameObject go, string oldName)
    {
        _byName.Remove(oldName, go);
        _byName.Add(go.name, go);
    }

    public void Retagged(GameObject go, string oldTag)
    {
        _byTag.Remove(oldTag, go);
        _byTag.Add(go.tag, go);
    }

    /// <summary>Takes a template tree out of the world's list and indexes; it is never found, drawn or destroyed by a load.</summary>
    public void Hide(GameObject root)
    {
        root.IsTemplate = true;
        _objects.Remove(root);
        _byName.Remove(root.name, root);
        _byTag.Remove(root.tag, root);
        foreach (var child in root.transform.Children) Hide(child.gameObject);
    }

    /// <summary>Drops destroyed objects from the creation-order list.</summary>
    public void Compact()
    {
        if (_destroyedInList == 0) return;
        _objects.RemoveAll(static go => go.IsDestroyed);
        _destroyedInList = 0;
    }

    public IEnumerable<GameObject> Roots()
    {
        foreach (var go in _objects)
            if (!go.IsDestroyed && go.transform.parent == null) yield return go;
    }

    public GameObject? Find(string name)
    {
        // A path ("Canvas/Panel") is looked up from a root.
        int slash = name.IndexOf('/');
        if (slash >= 0) return FindPath(name, slash);
        foreach (var go in _byName.Of(name))
            if (go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>A path from a root, read in place (no pieces of it are made), so finding by path every frame costs nothing.</summary>
    private GameObject? FindPath(string path, int slash)
    {
        var rest = path.AsSpan(slash + 1);
        foreach (var go in _byName.Of(path.AsSpan(0, slash)))
            if (go.transform.parent == null && go.activeInHierarchy &&
                PartPath.Find(go.transform, rest) is { } found && found != go.transform && found.gameObject.activeInHierarchy)
                return found.gameObject;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _byTag.Of(tag))
            if (go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>Objects with the tag, active or not, in creation order.</summary>
    public IReadOnlyList<GameObject> Tagged(string tag) => _byTag.Of(tag);

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in _byTag.Of(tag))
            if (go.activeInHierarchy) found.Add(go);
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

    /// <summary>Objects by a text key, each list in creation order.</summary>
    private sealed class NameIndex
    {
        private const int MostSpareLists = 64;
        private static readonly List<GameObject> None = new();
        private readonly Dictionary<string, List<GameObject>> _lists = new();
        // Lists of keys that emptied, for keys that come and go (a bullet's name while one flies).
        private readonly Stack<List<GameObject>> _spare = new();

        public List<GameObject> Of(string key) => _lists.GetValueOrDefault(key) ?? None;

        public List<GameObject> Of(ReadOnlySpan<char> key) =>
            _lists.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(key, out var list) ? list : None;

        public void Add(string key, GameObject go)
        {
            if (!_lists.TryGetValue(key, out var list))
                _lists[key] = list = _spare.TryPop(out var spare) ? spare : new List<GameObject>(1);
            // Objects mostly arrive in creation order; a renamed one goes back to its place.
            int at = list.Count;
            while (at > 0 && list[at - 1].CreationIndex > go.CreationIndex) at--;
            list.Insert(at, go);
        }

        public void Remove(string key, GameObject go)
        {
            if (!_lists.TryGetValue(key, out var list)) return;
            list.Remove(go);
            if (list.Count > 0) return;
            _lists.Remove(key);
            if (_spare.Count < MostSpareLists) _spare.Push(list);
        }
    }
}
