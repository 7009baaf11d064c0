using System.Collections;

namespace Reefbite.Engine;

/// <summary>
/// A component the engine calls. Life cycle, in order:
/// <list type="number">
/// <item><c>OnCreate</c> once, when the object is first active (at creation, or at its first activation);</item>
/// <item><c>OnEnable</c> whenever the behaviour becomes enabled on an active object;</item>
/// <item><c>OnStart</c> once, before the behaviour's first <c>OnFrame</c> (all pending starts of a frame run
/// in creation order before that frame's updates);</item>
/// <item>per frame: <c>OnPhysicsStep</c> (zero or more times), contacts, <c>OnFrame</c>, <c>OnLateFrame</c>,
/// <c>OnGuiEvent</c>;</item>
/// <item><c>OnDisable</c> when disabled or deactivated, <c>OnDestroy</c> at the end of the frame it is destroyed in.</item>
/// </list>
/// Only the calls a type overrides are made. Delayed calls and routines started here belong to this behaviour:
/// both stop when it is destroyed, routines also when its object is deactivated.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal EngineCalls Calls { get; private set; }
    internal bool Created { get; set; }
    internal bool Live { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    // The behaviour's place on each roster, or -1; held inline, so a new behaviour brings no array with it.
    internal RosterSlotTable RosterSlots;

    // How many routines and delayed calls the schedulers hold for this behaviour, so retiring one that has
    // none costs no look through them.
    internal int HeldRoutines;
    internal int HeldCalls;

    protected Behaviour()
    {
        Calls = EngineCallTable.For(GetType());
        ((Span<int>)RosterSlots).Fill(-1);
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsDestroyed && Created) OwnWorld.Lifecycle.Refresh(this);
        }
    }

    // The object's own world, which need not be the current one.
    private World OwnWorld => gameObject.World;

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppQuit() { }
    protected internal virtual void OnGuiEvent() { }
    protected internal virtual void OnDestroy() { }

    // Calls by name, on scaled time.
    public void Invoke(string method, float delay) => OwnWorld.Calls.Schedule(this, method, delay, -1f);

    public void InvokeRepeating(string method, float delay, float rate) =>
        OwnWorld.Calls.Schedule(this, method, delay, MathF.Max(0f, rate));

    public void CancelInvoke() => OwnWorld.Calls.Cancel(this, null);
    public void CancelInvoke(string method) => OwnWorld.Calls.Cancel(this, method);
    public bool IsInvoking() => OwnWorld.Calls.IsPending(this, null);
    public bool IsInvoking(string method) => OwnWorld.Calls.IsPending(this, method);

    // Routines.
    public Routine StartRoutine(IEnumerator body) => OwnWorld.Routines.Start(this, body, null);

    public Routine StartRoutine(string method, object? argument = null) =>
        OwnWorld.Routines.StartByName(this, method, argument);

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopRoutine(string method) => OwnWorld.Routines.StopByName(this, method);
    public void StopAllRoutines() => OwnWorld.Routines.StopAll(this);
}
