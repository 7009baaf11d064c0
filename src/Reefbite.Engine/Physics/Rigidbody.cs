namespace Reefbite.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the next step: mass matters.</summary>
    Force,
    /// <summary>An acceleration over the next step: mass does not matter.</summary>
    Acceleration,
    /// <summary>A kick of momentum at once: mass matters.</summary>
    Impulse,
    /// <summary>A change of velocity at once.</summary>
    VelocityChange,
}

/// <summary>
/// Moves its object by velocity, gravity and forces in every physics step. The transform is the body's state,
/// so a move made by code is simply where the next step starts. Forces added between steps (from frame calls)
/// are applied together in the next step and then cleared. A kinematic body is moved only by code.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public float mass = 1f;
    public float drag;
    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;
    public bool freezeRotation;

    /// <summary>Units per second, in world space.</summary>
    public Vector3 velocity;

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 angularVelocity;

    [NonSerialized] private Vector3 _pendingAcceleration;
    [NonSerialized] private Vector3 _pendingVelocityChange;
    [NonSerialized] private Vector3 _pendingAngularAcceleration;
    [NonSerialized] internal int Index = -1;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        float inverseMass = mass > 0f ? 1f / mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: _pendingVelocityChange += force * inverseMass; break;
            case ForceMode.VelocityChange: _pendingVelocityChange += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A torque over the next step, treating the body as a unit sphere of its mass.</summary>
    public void AddTorque(Vector3 torque) => _pendingAngularAcceleration += torque / MathF.Max(mass, 1e-6f);

    protected internal override void OnEnable() => gameObject.World.GetSystem<PhysicsWorld>()?.Add(this);

    protected internal override void OnDisable()
    {
        ClearForces();
        gameObject.World.GetSystem<PhysicsWorld>()?.Remove(this);
    }

    /// <summary>One step of motion: pending forces, gravity, drag and the turn; returns the move, which the physics makes.</summary>
    internal Vector3 Integrate(float dt, Vector3 gravity)
    {
        if (isKinematic)
        {
            ClearForces();
            return Vector3.Zero;
        }
        velocity += _pendingVelocityChange + (_pendingAcceleration + (useGravity ? gravity : Vector3.Zero)) * dt;
        velocity *= MathF.Max(0f, 1f - drag * dt);
        angularVelocity = freezeRotation ? Vector3.Zero : (angularVelocity + _pendingAngularAcceleration * dt) * MathF.Max(0f, 1f - angularDrag * dt);
        ClearForces();
        float spin = angularVelocity.Length();
        if (spin > 1e-6f)
            transform.rotation = Quaternion.CreateFromAxisAngle(angularVelocity / spin, spin * dt) * transform.rotation;
        return velocity * dt;
    }

    private void ClearForces()
    {
        _pendingAcceleration = Vector3.Zero;
        _pendingVelocityChange = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
    }
}
