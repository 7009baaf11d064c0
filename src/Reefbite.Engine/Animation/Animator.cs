/*
 * Decides which clip state an object is in and mixes two states while one gives way to the other.
 * Game code writes parameters or forces a state with Play or CrossFade; AnimationSystem calls
 * Advance while the component is registered, and there the transition rows are read and time
 * moves. Setup from the scene lists runs once, on first need. _next is non-null only during a
 * transition and becomes _current once the elapsed time reaches the duration. The states share one
 * ClipPose, with a binding for those whose clip moves something.
 */
namespace Reefbite.Engine;

/// <summary>
/// A state machine of clips driven by parameters, as a table in scene data (<see cref="states"/>,
/// <see cref="transitions"/>, <see cref="parameters"/>). Parameters set by code that the table does not declare
/// are created on first use. Evaluated once a frame on scaled time, after the frame's updates: transitions are
/// tested first, then time advances, then the clips of the current and next state pose the object's parts,
/// blended by the transition's progress.
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimatorParameter> parameters = new();
    public List<AnimatorStateData> states = new();
    public List<AnimatorTransition> transitions = new();
    public string defaultState = "";
    public float speed = 1f;

    /// <summary>
    /// Every kind of parameter is stored as a float, so SetBool(name, true) reads back as 1 from
    /// GetFloat.
    /// </summary>
    [NonSerialized] private readonly Dictionary<string, float> _values = new();
    /// <summary>
    /// Names set back to 0 when a transition testing them fires. Declaring a Trigger or calling
    /// SetTrigger or ResetTrigger adds a name, and it stays.
    /// </summary>
    [NonSerialized] private readonly HashSet<string> _triggers = new();
    [NonSerialized] private bool _ready;
    [NonSerialized] private AnimatorStateData? _current;
    /// <summary>
    /// Seconds in the current state, not wrapped on loops: 3 s in a state of length 2 gives
    /// normalised time 1.5.
    /// </summary>
    [NonSerialized] private float _time;
    [NonSerialized] private AnimatorStateData? _next;
    [NonSerialized] private float _nextTime;
    [NonSerialized] private float _transitionElapsed;
    [NonSerialized] private float _transitionDuration;
    [NonSerialized] private readonly ClipPose _pose = new();
    [NonSerialized] private readonly Dictionary<AnimatorStateData, ClipBinding> _bindings = new();

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);
    public void SetTrigger(string name) => SetTriggerValue(name, 1f);
    public void ResetTrigger(string name) => SetTriggerValue(name, 0f);

    public bool IsInTransition(int layer) => _next != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureReady();
        return Info(_current, _time);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => Info(_next, _nextTime);

    /// <summary>How far the running transition is, 0..1 (0 when there is none).</summary>
    public float TransitionProgress => _next == null || _transitionDuration <= 0f ? 0f : _transitionElapsed / _transitionDuration;

    public void Play(string stateName) => CrossFade(stateName, 0f);

    public void CrossFade(string stateName, float duration)
    {
        EnsureReady();
        if (FindState(stateName) is { } state) Begin(state, duration);
        else gameObject.World.Log.Warning($"The animator on '{name}' has no state named '{stateName}'.");
    }

    protected internal override void OnEnable() => gameObject.World.GetSystem<AnimationSystem>()?.Add(this);
    /// <summary>
    /// Only updates stop; state, times and parameters are kept, so enabling again resumes where it
    /// left off.
    /// </summary>
    protected internal override void OnDisable() => gameObject.World.GetSystem<AnimationSystem>()?.Remove(this);

    internal void Advance(float dt)
    {
        EnsureReady();
        if (_current == null) return;
        // Rows are not read while a transition runs; only Play or CrossFade can replace it.
        if (_next == null) TryTransitions();
        dt *= speed;
        _time += dt * _current.speed;
        if (_next != null)
        {
            _nextTime += dt * _next.speed;
            // Transition time follows the animator's speed but not the states' speeds: at speed 2,
            // a 0.25 s transition lasts 0.125 s.
            _transitionElapsed += dt;
        }
        // Posing precedes the hand-over below, so the last frame of a transition shows the next
        // state at full weight.
        if (_bindings.Count > 0) Pose(dt);
        if (_next == null || _transitionElapsed < _transitionDuration) return;
        _current = _next;
        // The new state keeps the time it gained while blending in, so its clip does not jump
        // back.
        _time = _nextTime;
        _next = null;
    }

    private void Pose(float dt)
    {
        _pose.Begin();
        // The last step can overshoot: 0.27 s elapsed of 0.25 s gives 1.08, which would make the
        // outgoing weight negative.
        float progress = _next == null ? 0f : Maths.Clamp01(TransitionProgress);
        AddPose(_current!, _time, 1f - progress, dt);
        if (_next != null) AddPose(_next, _nextTime, progress, dt);
        _pose.Apply(transform);
    }

    private void AddPose(AnimatorStateData state, float time, float weight, float dt)
    {
        if (!_bindings.TryGetValue(state, out var binding)) return;
        if (binding.Stale) _pose.Resolve(binding, transform, gameObject.World.Log);
        float normalized = state.length > 0f ? time / state.length : 0f;
        // The state's length stretches the clip: 1.5 s into a 2 s state playing a 1 s clip samples
        // it at 0.75 s.
        float clipTime = ClipPose.ClipTime(normalized * binding.Clip.length, binding.Clip.length, state.loop);
        _pose.Add(binding, clipTime, weight, dt * state.speed);
    }

    private void TryTransitions()
    {
        // List order is priority: the first row that holds ends the search.
        foreach (var t in transitions)
        {
            bool fromHere = t.from.Length == 0 ? t.to != _current!.name : t.from == _current!.name;
            if (!fromHere || !Holds(t)) continue;
            foreach (var c in t.conditions)
                if (_triggers.Contains(c.parameter)) _values[c.parameter] = 0f;
            if (FindState(t.to) is { } target) Begin(target, t.duration);
            return;
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.conditions.Count == 0 && t.exitTime < 0f) return false;
        // An exit time above 1 counts loops, since time is not wrapped; 1.5 on a 2 s looping state
        // is reached at 3 s.
        if (t.exitTime >= 0f && Info(_current, _time).normalizedTime < t.exitTime) return false;
        foreach (var c in t.conditions)
        {
            float v = Get(c.parameter);
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Begin(AnimatorStateData state, float duration)
    {
        // Makes the next pose look up the clip's parts again, as the hierarchy may have changed
        // since the state last started.
        if (_bindings.TryGetValue(state, out var binding)) binding.Stale = true;
        if (_current == null || duration <= 0f)
        {
            _current = state;
            _time = 0f;
            _next = null;
            return;
        }
        _next = state;
        _nextTime = 0f;
        _transitionElapsed = 0f;
        _transitionDuration = duration;
    }

    private void Set(string name, float value)
    {
        // Setup must come first, or the declared defaults would later overwrite this value.
        EnsureReady();
        _values[name] = value;
    }

    private void SetTriggerValue(string name, float value)
    {
        Set(name, value);
        _triggers.Add(name);
    }

    private float Get(string name)
    {
        EnsureReady();
        return _values.GetValueOrDefault(name);
    }

    private AnimatorStateData? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }

    private static AnimatorStateInfo Info(AnimatorStateData? state, float time) => state == null
        ? new AnimatorStateInfo("", 0f, 0f, false)
        : new AnimatorStateInfo(state.name, state.length > 0f ? time / state.length : 0f, state.length, state.loop);

    private void EnsureReady()
    {
        if (_ready) return;
        _ready = true;
        foreach (var p in parameters)
        {
            _values[p.name] = p.defaultValue;
            if (p.type == AnimatorParameterType.Trigger) _triggers.Add(p.name);
        }
        // Bindings are made only here, so a state added to the list later can be entered but poses
        // nothing.
        foreach (var s in states)
            if (s.clip is { Moves: true } && !_bindings.ContainsKey(s)) _bindings[s] = _pose.Bind(s.clip);
        // An unknown default name falls back to the first state; with no states, Advance does
        // nothing.
        _current = FindState(defaultState) ?? (states.Count > 0 ? states[0] : null);
    }
}
