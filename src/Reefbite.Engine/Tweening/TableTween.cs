namespace Reefbite.Engine;

/// <summary>
/// One running tween of the table library: its timing (delay, duration or speed, ease, loop, time base) and
/// callbacks. Start values are taken when the delay ends; a subclass turns the eased fraction into motion.
/// A tween advances from the frame after the one it was created in, so nothing it does, its completion
/// included, ever happens inside the call that created it.
/// A finished tween goes back to its world's <see cref="TweenPool"/> and is set up afresh for its next life:
/// every field is written by <see cref="Setup"/>, so nothing of the last table survives.
/// </summary>
internal abstract class TableTween
{
    private float? _speed;
    private Ease _ease;
    private LoopType _loop;
    private TweenCallback _onStart, _onUpdate, _onComplete;
    private float _delayLeft;
    private float _duration;
    private float _elapsed;
    private bool _begun;
    private bool _backwards;

    public GameObject Target { get; private set; } = null!;
    public string Operation { get; private set; } = "";
    public TweenKind Kind { get; private set; }
    public TweenArgs Args { get; private set; } = null!;
    public bool IgnoresTimeScale { get; private set; }
    public bool Done { get; private set; }
    public int BornFrame { get; set; }
    protected bool IsLocal { get; private set; }
    protected TweenCallback OnUpdate => _onUpdate;

    /// <summary>The object's position in the world, or in its parent's space with "islocal".</summary>
    protected Vector3 Position
    {
        get => IsLocal ? Target.transform.localPosition : Target.transform.position;
        set
        {
            if (IsLocal) Target.transform.localPosition = value;
            else Target.transform.position = value;
        }
    }

    /// <summary>Reads a new table into this tween, as if it had just been made.</summary>
    protected void Setup(GameObject target, TableValues table, string operation, TweenKind kind)
    {
        Target = target;
        Operation = operation;
        Kind = kind;
        Args = table.Args;
        IsLocal = table.Bool("islocal");
        IgnoresTimeScale = table.Bool("ignoretimescale");
        Done = false;
        BornFrame = 0;
        _duration = MathF.Max(0f, table.Float("time", 1f));
        _delayLeft = MathF.Max(0f, table.Float("delay", 0f));
        _elapsed = 0f;
        _begun = false;
        _backwards = false;
        _speed = table.Speed();
        _ease = table.Ease();
        _loop = table.Loop();
        _onStart = TweenCallback.Read(table, TweenCallback.Keys.OnStart, target);
        _onUpdate = TweenCallback.Read(table, TweenCallback.Keys.OnUpdate, target);
        _onComplete = TweenCallback.Read(table, TweenCallback.Keys.OnComplete, target);
    }

    /// <summary>
    /// Lets go of everything the last table named (its object, table and callbacks), so a pooled tween
    /// keeps nothing alive; a subclass drops its own references too.
    /// </summary>
    public virtual void Release()
    {
        Target = null!;
        Args = null!;
        _onStart = _onUpdate = _onComplete = default;
    }

    /// <summary>Takes the start values, when the delay ends.</summary>
    protected abstract void Begin();

    /// <summary>Puts the value at the eased fraction (0 is the start, 1 the end; eases may overshoot).</summary>
    protected abstract void Apply(float eased, float progress);

    /// <summary>How far the tween goes, in its own units, for "speed" (units per second).</summary>
    protected abstract float Distance { get; }

    /// <summary>Called after each application; value tweens hand their value to "onupdate".</summary>
    protected virtual void Updated() => _onUpdate.Invoke();

    /// <summary>Stops without completing; the value stays where it is.</summary>
    public void Stop()
    {
        if (Done) return;
        Done = true;
        Stopped();
    }

    protected virtual void Stopped() { }

    public void Advance(float scaledDelta, float realDelta)
    {
        if (Done) return;
        if (!Target.Exists())
        {
            Done = true;
            return;
        }
        if (!Target.activeInHierarchy) return;
        float dt = IgnoresTimeScale ? realDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_begun && !BeginRun()) return;
        _elapsed += dt;
        if (_elapsed < _duration) Show(_elapsed / _duration);
        else EndCycle();
    }

    private bool BeginRun()
    {
        _begun = true;
        Begin();
        if (_speed is { } speed) _duration = Distance / speed;
        _onStart.Invoke();
        return !Done && Target.Exists();
    }

    private void EndCycle()
    {
        Show(1f);
        if (_loop == LoopType.None) Done = true;
        _onComplete.Invoke();
        if (Done) return;
        if (_loop == LoopType.PingPong) _backwards = !_backwards;
        // A cycle of no length takes a whole advance, so a zero-time loop cannot spin.
        _elapsed = _duration > 0f ? (_elapsed - _duration) % _duration : 0f;
        Show(_duration > 0f ? _elapsed / _duration : 0f);
    }

    private void Show(float progress)
    {
        float fraction = _backwards ? 1f - progress : progress;
        Apply(Easing.Evaluate(_ease, fraction), fraction);
        Updated();
    }
}
