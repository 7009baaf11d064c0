namespace Reefbite.Game;

public enum MethodType { PARAMETERIZED = 0, NONPARAMETERIZED = 1, GAMEOBJECTPARAM = 2 }

/// <summary>An entry of the back-key page stack: the operation that closes its page.</summary>
public class CallMethod
{
    public delegate void Func();
    public delegate void Function(string? parameter);
    public delegate void FunctionGameObject(GameObject gameObject);

    public string? parameter;
    public MethodType MethodType = MethodType.NONPARAMETERIZED;
    public Func? fun;
    public Function? function;
    public FunctionGameObject? functionGameObject;

    /// <summary>The operation this entry runs for its <see cref="MethodType"/>, or null when it has none.</summary>
    internal Delegate? Operation => MethodType switch
    {
        MethodType.PARAMETERIZED => function,
        MethodType.NONPARAMETERIZED => fun,
        MethodType.GAMEOBJECTPARAM => functionGameObject,
        _ => null,
    };

    /// <summary>
    /// False when the operation belongs to a component or object that has been destroyed (its page went with
    /// its scene): running it would act on a page that is no longer there.
    /// </summary>
    internal bool TargetExists => Operation?.Target switch
    {
        EngineObject owner => owner.Exists(),
        _ => true,
    };
}
