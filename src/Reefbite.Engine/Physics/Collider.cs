namespace Reefbite.Engine;

/// <summary>
/// The shape of an object for contacts and ray casts. A trigger reports overlaps and pushes nothing; a solid
/// collider is pushed out of others when it belongs to a moving rigid body. The shape follows the transform,
/// including moves made by code.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;

    [NonSerialized] internal int Id = -1;
    [NonSerialized] internal int Index = -1;
    [NonSerialized] internal WorldShape Shape;
    [NonSerialized] internal Rigidbody? Body;
    [NonSerialized] internal int MovedStamp = -1;
    [NonSerialized] internal int QueryStamp = -1;
    [NonSerialized] internal BroadPhase.CellRange Cells;
    // Counts rebuilds of the shape; the broad phase notes the one it filed, whoever rebuilt it since.
    [NonSerialized] internal int ShapeBuild;
    [NonSerialized] internal int FiledBuild = -1;
    [NonSerialized] private int _shapeVersion;
    [NonSerialized] private int _seenShapeVersion = -1;
    [NonSerialized] private int _seenTransformVersion = -1;
    [NonSerialized] private bool _movedSinceStep;
    [NonSerialized] internal PhysicsWorld? Physics;
    [NonSerialized] internal bool QueuedForSync;
    [NonSerialized] internal bool InMovedList;

    /// <summary>The rigid body that moves this collider: on its own object or the nearest parent.</summary>
    public Rigidbody? attachedRigidbody => Body ?? PhysicsWorld.FindBody(this);

    /// <summary>The world box around the shape.</summary>
    public (Vector3 Min, Vector3 Max) bounds
    {
        get
        {
            RefreshShape();
            return (Shape.Min, Shape.Max);
        }
    }

    /// <summary>This collider alone, hit by a ray from outside within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        RefreshShape();
        hit = default;
        if (!ShapeRay.Cast(Shape, ray.origin, ray.direction, out float distance, out Vector3 normal) || distance > maxDistance)
            return false;
        hit = new RaycastHit(this, ray.origin + ray.direction * distance, normal, distance);
        return true;
    }

    protected internal override void OnEnable() => gameObject.World.GetSystem<PhysicsWorld>()?.Add(this);
    protected internal override void OnDisable() => gameObject.World.GetSystem<PhysicsWorld>()?.Remove(this);

    internal abstract WorldShape ComputeShape();

    /// <summary>Subclasses call this when a size changes, so the shape is rebuilt.</summary>
    private protected void ShapeChanged()
    {
        _shapeVersion++;
        NoteMoved();
    }

    /// <summary>The transform or the size changed: the shape is rebuilt at the next step or query.</summary>
    internal void NoteMoved()
    {
        if (QueuedForSync || Index < 0 || Physics == null) return;
        QueuedForSync = true;
        Physics.QueueSync(this);
    }

    internal bool MovedSinceStep => _movedSinceStep;

    /// <summary>Rebuilds the world shape when the transform or the size changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        int transformVersion = transform.Version;
        if (transformVersion == _seenTransformVersion && _shapeVersion == _seenShapeVersion) return false;
        _seenTransformVersion = transformVersion;
        _seenShapeVersion = _shapeVersion;
        Shape = ComputeShape();
        ShapeBuild++;
        _movedSinceStep = true;
        return true;
    }

    /// <summary>The physics step has seen the move.</summary>
    internal void ClearMoved() => _movedSinceStep = false;

    /// <summary>Forces the next refresh to rebuild (after the collider joins the world).</summary>
    internal void InvalidateShape() => _seenShapeVersion = -1;

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
