/*
 * Holds a scene node's components, name, tag and active state, and reports changes to the world it
 * was created in. The constructor attaches the transform and registers the object; AddComponent
 * and SetActive then hand over to that world's Lifecycle, which decides whether callbacks run.
 * Lookups go through the component list, and up or down the transform tree, skipping destroyed
 * components. The static finders and Destroy use World.Current instead of a stored world.
 */
namespace Reefbite.Engine;

/// <summary>A named, tagged node of the scene tree that carries components. Its first component is its transform.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components;
    /// <summary>
    /// The object's own switch, kept even while an inactive ancestor holds the object dark.
    /// </summary>
    private bool _activeSelf = true;
    private string _name;
    private string _tag = "Untagged";

    public int layer;

    public string name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            string old = _name;
            _name = value;
            // The old name is passed along because the field is already overwritten. Destroyed
            // objects and templates are outside the world's list, so their renames are not
            // reported.
            if (!IsDestroyed && !IsTemplate) World.Objects.Renamed(this, old);
        }
    }

    public string tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            string old = _tag;
            _tag = value;
            if (!IsDestroyed && !IsTemplate) World.Objects.Retagged(this, old);
        }
    }

    public Transform transform { get; }
    public World World { get; }

    /// <summary>
    /// Written by Lifecycle, which combines the parent's state with activeSelf down the tree and
    /// compares with the old value to see which objects to wake or put to sleep. True suits a new
    /// object, which has no parent and is active.
    /// </summary>
    internal bool ActiveInHierarchyCache { get; set; } = true;
    /// <summary>
    /// Keep sets this on the root alone, so asking about a child means asking its root.
    /// </summary>
    internal bool Kept { get; set; }

    /// <summary>Part of a prefab's template: outside the world's list, never live.</summary>
    internal bool IsTemplate { get; set; }
    /// <summary>
    /// Set when an undelayed request is queued, so a second one adds nothing; the object still
    /// exists until the flush.
    /// </summary>
    internal bool DestroyRequested { get; set; }
    /// <summary>
    /// Lets Lifecycle undo a failed build: if the count was 40 when building began, objects with an
    /// index of 40 or more are destroyed.
    /// </summary>
    internal int CreationIndex { get; }

    /// <summary>The table tweens started on this object and not yet swept out (done ones included).</summary>
    internal List<TableTween>? Tweens;

    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    /// <param name="componentCount">How many components it will have (its transform included), when known.</param>
    internal GameObject(World world, string name, int componentCount = 4)
    {
        _components = new List<Component>(componentCount);
        World = world;
        _name = name ?? "";
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        CreationIndex = world.Objects.CreatedCount;
        // Comes last so that the world receives an object whose transform and index are in place.
        world.Register(this);
    }

    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Destruction leaves the cached flag as it was, so it has to be tested separately.
    /// </summary>
    public bool activeInHierarchy => ActiveInHierarchyCache && !IsDestroyed;
    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        // Beneath an inactive parent the effective state stays false, so no callbacks run until
        // the parent is activated.
        World.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>
    /// Moving an active object under an inactive parent puts it to sleep, and moving it back out
    /// wakes it.
    /// </summary>
    internal void OnParentChanged() => World.Lifecycle.RefreshHierarchy(this);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        // A transform is refused because the constructor already made the object's only one.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} cannot be added as a component.");
        var component = (Component)Activator.CreateInstance(type)!;
        // Attaching and listing must precede OnComponentAdded, which may run OnCreate and OnEnable
        // at once, and those can use gameObject and GetComponent. On an inactive object, or during
        // construction, the calls wait for activation.
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Only takes the component off the list; DestroyQueue makes the final calls beforehand and
    /// sets IsDestroyed afterwards.
    /// </summary>
    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// The first match in order of adding wins, and T may be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
            if (type.IsInstanceOfType(component) && !component.IsDestroyed) return component;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The operator only quiets the compiler: component is null when the method returns false.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        return found.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree. Otherwise the object itself
        // comes first, then each child's subtree in turn, depth first.
        if (!includeInactive && !activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in transform.Children)
            if (child.gameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>
    /// Fills one shared list through the recursion, parents before their children, so no level
    /// builds an array of its own.
    /// </summary>
    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself and, unlike the child searches, takes no notice of active
        // state.
        for (var t = transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    public bool CompareTag(string otherTag) => tag == otherTag;

    /// <summary>Calls <paramref name="method"/> on every component that has it, public or private.</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    public static GameObject? Find(string name) => World.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    public static void Destroy(EngineObject? obj) => World.Current.Destroy(obj, 0f);
    public static void Destroy(EngineObject? obj, float delay) => World.Current.Destroy(obj, delay);

    /// <summary>Marks the object's root to survive scene loads.</summary>
    public static void Keep(GameObject obj) => obj.transform.root.gameObject.Kept = true;

    public static GameObject Instantiate(GameObject original) => ObjectCloner.Clone(original, null, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation,
        Transform? parent = null) => ObjectCloner.Clone(original, position, rotation, parent);

    public static GameObject Instantiate(GameObject original, Transform parent) =>
        ObjectCloner.Clone(original, null, null, parent);

    public static GameObject Instantiate(Prefab prefab) => prefab.Instantiate(null, null, null);

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation,
        Transform? parent = null) => prefab.Instantiate(position, rotation, parent);

    public override string ToString() => name;
}
