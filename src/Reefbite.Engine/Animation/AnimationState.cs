namespace Reefbite.Engine;

/// <summary>
/// The playing state of one clip of an <see cref="Animation"/>: time, speed and blend weight. Time keeps running
/// past the length on a looping clip, so the normalised time counts the loops.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip) => this.clip = clip;

    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;
    public float speed = 1f;
    public WrapMode wrapMode
    {
        get => _wrapMode ?? clip.wrapMode;
        set => _wrapMode = value;
    }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>True while the clip plays, fading out included.</summary>
    public bool enabled { get; internal set; }

    /// <summary>Blend weight, 0..1, moving toward its target over a cross-fade.</summary>
    public float weight { get; internal set; }

    /// <summary>The parts the clip moves, when it moves any.</summary>
    internal ClipBinding? Binding;

    internal float TargetWeight;
    internal float FadeSpeed;
    private WrapMode? _wrapMode;

    internal void Start(float startWeight)
    {
        if (!enabled)
        {
            time = 0f;
            if (Binding != null) Binding.Stale = true;
        }
        enabled = true;
        weight = startWeight;
    }

    internal void Stop()
    {
        enabled = false;
        weight = 0f;
        TargetWeight = 0f;
        time = 0f;
    }
}
