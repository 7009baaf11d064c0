namespace Reefbite.Engine;

/// <summary>
/// A player of named clips. Play switches at once; CrossFade blends over a fade (0.3 s unless given), the new
/// clip starting from its beginning unless it is already playing. A clip that is not looping stops at its end;
/// its events fire as its time passes them, once per loop on a looping clip. Advanced once a frame on scaled
/// time, after the frame's updates; then the curves of the playing clips pose the object's parts, blended by
/// weight, and their root motion moves the object. Part paths are looked up when a clip starts.
/// </summary>
public sealed class Animation : Behaviour
{
    public const float DefaultFade = 0.3f;

    /// <summary>Name of the default clip.</summary>
    public string clip = "";

    public List<AnimationClip> clips = new();
    public bool playAutomatically = true;

    [NonSerialized] private readonly Dictionary<string, AnimationState> _states = new();
    [NonSerialized] private readonly List<AnimationState> _order = new();
    [NonSerialized] private readonly ClipPose _pose = new();
    [NonSerialized] private bool _moves;

    /// <summary>The state of a clip by name, or null when there is no such clip.</summary>
    public AnimationState? this[string name] => State(name);

    public bool isPlaying
    {
        get
        {
            foreach (var s in _order)
                if (s.enabled) return true;
            return false;
        }
    }

    public IReadOnlyList<AnimationState> States
    {
        get
        {
            BuildStates();
            return _order;
        }
    }

    public bool IsPlaying(string name) => State(name) is { enabled: true };

    public bool Play() => Play(clip);

    /// <summary>Plays the clip alone at full weight; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var target = State(name);
        if (target == null) return Missing(name);
        foreach (var s in _order)
            if (s != target) s.Stop();
        target.Start(1f);
        target.TargetWeight = 1f;
        target.FadeSpeed = 0f;
        return true;
    }

    public void CrossFade(string name) => CrossFade(name, DefaultFade);

    public void CrossFade(string name, float fadeLength)
    {
        var target = State(name);
        if (target == null)
        {
            Missing(name);
            return;
        }
        if (fadeLength <= 0f)
        {
            Play(name);
            return;
        }
        float rate = 1f / fadeLength;
        foreach (var s in _order)
        {
            if (s == target || !s.enabled) continue;
            s.TargetWeight = 0f;
            s.FadeSpeed = rate;
        }
        target.Start(target.enabled ? target.weight : 0f);
        target.TargetWeight = 1f;
        target.FadeSpeed = rate;
    }

    public void Stop()
    {
        foreach (var s in _order) s.Stop();
    }

    public void Stop(string name) => State(name)?.Stop();

    protected internal override void OnEnable()
    {
        gameObject.World.GetSystem<AnimationSystem>()?.Add(this);
        if (playAutomatically && !isPlaying && clip.Length > 0) Play(clip);
    }

    protected internal override void OnDisable()
    {
        gameObject.World.GetSystem<AnimationSystem>()?.Remove(this);
        Stop();
    }

    internal void Advance(float dt)
    {
        if (_moves) _pose.Begin();
        for (int i = 0; i < _order.Count; i++)
        {
            var s = _order[i];
            if (!s.enabled) continue;
            Fade(s, dt);
            if (!s.enabled) continue;
            AdvanceState(s, dt);
            if (s.Binding != null) Pose(s, dt);
            if (s.enabled && s.wrapMode == WrapMode.Once && s.length >= 0f && s.time >= s.length) s.Stop();
        }
        if (_moves) _pose.Apply(transform);
    }

    private void Pose(AnimationState s, float dt)
    {
        var binding = s.Binding!;
        if (binding.Stale) _pose.Resolve(binding, transform, gameObject.World.Log);
        float clipTime = ClipPose.ClipTime(s.time, s.length, s.wrapMode == WrapMode.Loop);
        _pose.Add(binding, clipTime, s.weight, dt * s.speed);
    }

    private static void Fade(AnimationState s, float dt)
    {
        if (s.FadeSpeed <= 0f) return;
        s.weight = Maths.MoveTowards(s.weight, s.TargetWeight, s.FadeSpeed * dt);
        if (s.weight != s.TargetWeight) return;
        s.FadeSpeed = 0f;
        if (s.TargetWeight <= 0f) s.Stop();
    }

    private void AdvanceState(AnimationState s, float dt)
    {
        float before = s.time;
        s.time += dt * s.speed;
        bool fadingOut = s.TargetWeight <= 0f && s.FadeSpeed > 0f;
        if (!fadingOut) ClipEvents.Fire(gameObject, s.clip, before, s.time, s.wrapMode == WrapMode.Loop);
    }

    private AnimationState? State(string name)
    {
        BuildStates();
        return _states.GetValueOrDefault(name);
    }

    private bool Missing(string name)
    {
        gameObject.World.Log.Warning($"The animation on '{this.name}' has no clip named '{name}'.");
        return false;
    }

    /// <summary>States are made from the clip list on first use (scene data fills the list before that).</summary>
    private void BuildStates()
    {
        if (_order.Count == clips.Count) return;
        foreach (var c in clips)
        {
            if (c == null || _states.ContainsKey(c.name)) continue;
            var state = new AnimationState(c);
            if (c.Moves)
            {
                state.Binding = _pose.Bind(c);
                _moves = true;
            }
            _states[c.name] = state;
            _order.Add(state);
        }
    }
}
