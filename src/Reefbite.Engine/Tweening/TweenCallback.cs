namespace Reefbite.Engine;

/// <summary>
/// A method named in a tween table ("oncomplete", "onstart", "onupdate"), called on every component of its
/// target object that has it, private methods included. An absent receiver is skipped without a word.
/// </summary>
internal readonly struct TweenCallback
{
    private readonly string? _method;
    private readonly GameObject? _target;
    private readonly object? _argument;
    private readonly bool _hasArgument;

    private TweenCallback(string method, GameObject target, object? argument, bool hasArgument)
    {
        _method = method;
        _target = target;
        _argument = argument;
        _hasArgument = hasArgument;
    }

    /// <summary>The keys of one callback: its method, "...target" and "...params".</summary>
    public sealed record Keys(string Method, string Target, string Params)
    {
        public static readonly Keys OnStart = new("onstart", "onstarttarget", "onstartparams");
        public static readonly Keys OnUpdate = new("onupdate", "onupdatetarget", "onupdateparams");
        public static readonly Keys OnComplete = new("oncomplete", "oncompletetarget", "oncompleteparams");
    }

    /// <summary>Reads the callback's method, target object and argument from the table.</summary>
    public static TweenCallback Read(TableValues table, Keys keys, GameObject own)
    {
        string? method = table.Text(keys.Method);
        if (string.IsNullOrEmpty(method)) return default;
        return new TweenCallback(method, table.CallbackTarget(keys.Target, own), table.Raw(keys.Params),
            table.Has(keys.Params));
    }

    public bool IsSet => _method != null;

    public void Invoke()
    {
        if (_method == null || !_target.Exists()) return;
        var components = _target!.Components;
        // Index loop: a receiver may add components.
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var method = NamedMethod.Find(component.GetType(), _method, _argument, _hasArgument);
            if (method != null) _target.World.SafeInvoke(component, method, _argument);
        }
    }

    /// <summary>
    /// Calls the method with a float (a value tween's update) without boxing it when the method takes a float.
    /// </summary>
    public void Invoke(float value)
    {
        if (_method == null || !_target.Exists()) return;
        var components = _target!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            if (FloatReceiver.Find(component.GetType(), _method) is { } receiver) SafeCall(component, receiver, value);
        }
    }

    private void SafeCall(Component component, FloatReceiver receiver, float value)
    {
        try
        {
            receiver.Invoke(component, value);
        }
        catch (Exception error)
        {
            _target!.World.ReportFailure(component, error);
        }
    }
}
