namespace Reefbite.Platform;

/// <summary>
/// A handle to an object of the phone's native layer, made by class name and called by method name with its
/// arguments in order (texts, 32-bit ints, 64-bit ints, booleans). Calls run at once on the calling thread. An
/// unknown class, method or argument list is logged as an error, the call does nothing and returns the default.
/// </summary>
public class NativeObject : IDisposable
{
    private readonly World _world;
    private INativeClass? _target;

    public NativeObject(string className)
    {
        _world = World.Current;
        ClassName = className;
        _target = _world.GetSystem<NativeBridge>()?.Find(className);
        if (_target == null) _world.Log.Error($"No native class '{className}' on this platform.");
    }

    public string ClassName { get; }

    public void Call(string method, params object?[]? args) => Invoke(method, args, out _);

    public T? Call<T>(string method, params object?[]? args) => Result<T>(method, args);

    public void Dispose()
    {
        _target = null;
        GC.SuppressFinalize(this);
    }

    protected bool Invoke(string method, object?[]? args, out object? result)
    {
        result = null;
        if (_target != null) return _target.Methods.TryInvoke(_world.Log, method, args, out result);
        _world.Log.Error($"Native call '{method}' on {ClassName}, which is not there.");
        return false;
    }

    /// <summary>The call's result as <typeparamref name="T"/>; a call that ran but gave another type is an error.</summary>
    protected T? Result<T>(string method, object?[]? args)
    {
        if (!Invoke(method, args, out object? result)) return default;
        if (result is T typed) return typed;
        if (result != null || default(T) != null)
            _world.Log.Error($"Native {ClassName}.{method} gave {result?.GetType().Name ?? "nothing"}, not {typeof(T).Name}.");
        return default;
    }
}

/// <summary>A handle to a native class itself, for its static methods.</summary>
public sealed class NativeClass(string className) : NativeObject(className)
{
    public T? CallStatic<T>(string method, params object?[]? args) => Result<T>(method, args);

    public void CallStatic(string method, params object?[]? args) => Invoke(method, args, out _);
}
