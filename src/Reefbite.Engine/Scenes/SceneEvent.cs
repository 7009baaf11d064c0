namespace Reefbite.Engine;

/// <summary>
/// One call bound in scene data: a method by name on a target object, with an optional argument (a number,
/// text or boolean from "arg", or an object from the path in "argObject").
/// </summary>
public sealed class SceneCall
{
    public GameObject? target;
    public string method = "";
    public object? argument;
    public bool hasArgument;
}

/// <summary>
/// An event that scene data binds (target object, method name, argument) and code adds listeners to.
/// Bound calls run first, in file order, then listeners in the order added.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> _listeners = new();

    public List<SceneCall> calls = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        foreach (var call in calls.ToArray())
        {
            if (!call.target.Exists()) continue;
            call.target!.SendMessage(call.method, call.hasArgument ? call.argument : null);
        }
        foreach (var listener in _listeners.ToArray()) listener();
    }

    /// <summary>A copy whose targets inside a copied tree point to the copies.</summary>
    internal SceneEvent CopyFor(Func<GameObject?, GameObject?> remap)
    {
        var copy = new SceneEvent();
        foreach (var call in calls)
            copy.calls.Add(new SceneCall
            {
                target = remap(call.target), method = call.method, hasArgument = call.hasArgument,
                argument = call.argument is GameObject go ? remap(go) : call.argument,
            });
        return copy;
    }
}
