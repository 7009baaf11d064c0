namespace Reefbite.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A parameter with its starting value (bools and triggers: non-zero is set).</summary>
public sealed class AnimatorParameter : IInstanceRecord
{
    public string name = "";
    public AnimatorParameterType type = AnimatorParameterType.Bool;
    public float defaultValue;
}

/// <summary>
/// A state of the machine: which clip it plays, how long that is (the clip's length unless given, else 1 s),
/// whether it loops. The clip's curves and root motion play while the state is current.
/// </summary>
public sealed class AnimatorStateData : IInstanceRecord
{
    private float? _length;

    public string name = "";
    public bool loop = true;
    public float speed = 1f;
    public AnimationClip? clip;

    public float length
    {
        get => _length ?? clip?.length ?? 1f;
        set => _length = value;
    }
}

/// <summary>One test on a parameter: If / IfNot for bools and triggers, the others against the threshold.</summary>
public sealed class AnimatorCondition : IInstanceRecord
{
    public string parameter = "";
    public AnimatorConditionMode mode = AnimatorConditionMode.If;
    public float threshold;
}

/// <summary>
/// A row of the machine's table: from a state (empty: from any other state) to a state when every condition
/// holds and, when <see cref="exitTime"/> is not negative, once the current state's normalised time reaches it.
/// A transition with neither conditions nor exit time never fires. Triggers it tests are used up when it fires.
/// </summary>
public sealed class AnimatorTransition : IInstanceRecord
{
    public string from = "";
    public string to = "";
    public List<AnimatorCondition> conditions = new();
    public float duration = 0.25f;
    public float exitTime = -1f;
}

/// <summary>Where a layer of the machine is.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;
}
