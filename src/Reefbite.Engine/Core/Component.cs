/*
 * Links a component to its game object and forwards name, tag, lookups and messages there, so
 * components on one object share them. The owner calls Attach only after the constructor has
 * finished, so forwarded members throw if a component's constructor uses them. Code that needs the
 * owner belongs in a later call such as OnCreate.
 */
namespace Reefbite.Engine;

/// <summary>A part of a game object. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to a game object; add it with GameObject.AddComponent.");

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string otherTag) => gameObject.tag == otherTag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public void SendMessage(string method, object? argument = null) => gameObject.SendMessage(method, argument);

    /// <summary>
    /// Tests the field itself, since name would throw on a component without an owner.
    /// </summary>
    public override string ToString() => _gameObject == null ? GetType().Name : $"{name} ({GetType().Name})";
}
