namespace Reefbite.Engine;

public enum WrapMode
{
    /// <summary>Plays to the end, then stops and rewinds.</summary>
    Once,
    Loop,
    /// <summary>Plays to the end and holds the last moment, still playing.</summary>
    ClampForever,
}

/// <summary>A method called by name on the object's components when a clip's time passes <see cref="time"/>.</summary>
public sealed class AnimationEvent
{
    public float time;
    public string functionName = "";

    /// <summary>Passed to the method when it takes one argument.</summary>
    public object? arg;
}

/// <summary>
/// A named stretch of animation time as scene data describes it: keyframe curves on the local transforms of its
/// object and of named parts below it, and an optional root motion, a velocity in the object's own axes.
/// </summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1f;
    public WrapMode wrapMode = WrapMode.Once;
    public List<AnimationEvent> events = new();

    /// <summary>Units a second along the object's own axes while the clip plays, times its weight and speed.</summary>
    public Vector3 rootMotion;

    public List<ClipCurve> curves = new();

    /// <summary>True when playing the clip changes any transform.</summary>
    internal bool Moves => curves.Count > 0 || rootMotion != Vector3.Zero;
}
