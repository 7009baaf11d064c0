namespace Reefbite.Engine;

/// <summary>When a camera rig runs its follow step.</summary>
public enum RigUpdate
{
    /// <summary>Every physics step when the target has a moving rigid body, otherwise after every frame.</summary>
    Automatic,
    PhysicsStep,
    LateFrame,
}

/// <summary>
/// Base of the follow cameras: keeps a target and calls <see cref="FollowTarget"/> in the chosen step with that
/// step's time. With <see cref="autoTargetPlayer"/> on, a missing or inactive target is searched for at start
/// and before each follow step: the object named "CamLookAt".
/// Subclasses that override <c>OnStart</c> call the base's start when they want the search.
/// </summary>
public abstract class CameraRig : Behaviour
{
    public const string AutoTargetName = "CamLookAt";

    public Transform? target;
    public RigUpdate updateType = RigUpdate.Automatic;
    public bool autoTargetPlayer = true;

    [NonSerialized] private Rigidbody? _targetBody;
    [NonSerialized] private Transform? _bodyOf;

    protected abstract void FollowTarget(float deltaTime);

    protected internal override void OnStart()
    {
        if (autoTargetPlayer) FindAndTargetPlayer();
    }

    protected internal override void OnPhysicsStep()
    {
        if (NeedsSearch()) FindAndTargetPlayer();
        if (FollowsInPhysicsStep()) FollowTarget(Time.Delta);
    }

    protected internal override void OnLateFrame()
    {
        if (NeedsSearch()) FindAndTargetPlayer();
        if (!FollowsInPhysicsStep()) FollowTarget(Time.Delta);
    }

    [NonSerialized] private string? _lastLogged;

    public virtual void SetTarget(Transform? newTarget) => target = newTarget;

    /// <summary>Logs the current target and, when there is none, takes the object named "CamLookAt".</summary>
    public void FindAndTargetPlayer()
    {
        // The search runs every frame while there is no target; the log says each change once.
        string line = "Camera target: " + (target.Exists() ? target.name : "none");
        if (line != _lastLogged) gameObject.World.Log.Info(line);
        _lastLogged = line;
        if (target.Exists() && target.gameObject.activeInHierarchy) return;
        if (gameObject.World.Find(AutoTargetName) is { } found) SetTarget(found.transform);
    }

    private bool NeedsSearch() => autoTargetPlayer && (!target.Exists() || !target!.gameObject.activeInHierarchy);

    private bool FollowsInPhysicsStep()
    {
        if (updateType != RigUpdate.Automatic) return updateType == RigUpdate.PhysicsStep;
        if (_bodyOf != target)
        {
            _bodyOf = target;
            _targetBody = target.Exists() ? target.gameObject.GetComponent<Rigidbody>() : null;
        }
        return _targetBody is { isKinematic: false };
    }
}
