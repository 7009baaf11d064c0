namespace Reefbite.Engine;

/// <summary>One point of a contact, seen from the receiving collider.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation);

/// <summary>
/// A contact between two solid colliders, as the receiving behaviour sees it. The engine keeps one per side of
/// each contact and refreshes it every step, so keep the values, not the object.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[1];

    public Collision(Collider collider) => this.collider = collider;

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }

    /// <summary>A recycled contact serves a new pair.</summary>
    internal void Retarget(Collider other) => collider = other;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's velocity relative to the receiver's.</summary>
    public Vector3 relativeVelocity { get; private set; }

    public ContactPoint[] contacts => _contacts;

    internal void Update(Collider self, in Penetration penetration, bool selfIsFirst)
    {
        Vector3 normal = selfIsFirst ? penetration.Normal : -penetration.Normal;
        _contacts[0] = new ContactPoint(penetration.Point, normal, self, collider, -penetration.Depth);
        relativeVelocity = (collider.attachedRigidbody?.velocity ?? Vector3.Zero) - (self.attachedRigidbody?.velocity ?? Vector3.Zero);
    }
}
