namespace Reefbite.Engine;

/// <summary>
/// The physics of a world, run once per physics step: bodies move (pending forces, gravity, drag), shapes that
/// moved are re-filed in the broad phase and tested against their neighbours, solid bodies are pushed apart,
/// and the contact calls go out (enter once, stay every step, exit once).
/// Triggers report against anything, other triggers and colliders without bodies included; solid contacts
/// need a moving (non-kinematic) body on one side. Pairs where neither side moved keep their state untested.
/// A collider that is disabled, deactivated or destroyed leaves its contacts at once; the partner hears the exit
/// in the next step. Only colliders whose transform or size changed are looked at again: a moved transform tells
/// its colliders, which queue for a rebuild of their shape.
/// </summary>
public sealed partial class PhysicsWorld : WorldSystem
{
    /// <summary>Solid shapes this close count as touching, so a body at rest keeps its contact.</summary>
    private const float SolidContactOffset = 0.01f;

    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _moved = new();
    private readonly List<Collider> _stale = new();
    private readonly List<Collider> _movedSinceStep = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Contact> _contacts = new();
    private readonly Dictionary<long, Contact> _contactsByPair = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<ContactEvent> _pendingExits = new();
    // Contacts of a destroyed or disabled collider, spare again once their exit has been told.
    private readonly List<Contact> _endedContacts = new();
    private readonly Stack<Contact> _spareContacts = new();
    private readonly BroadPhase _broadPhase;
    private int _nextId;
    private int _step;

    public PhysicsWorld() => _broadPhase = new BroadPhase(_colliders);

    public static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    public Vector3 Gravity { get; set; } = EarthGravity;

    /// <summary>Whether ray casts hit trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    public int ColliderCount => _colliders.Count;
    public int ContactCount => _contacts.Count;

    internal void Add(Collider collider)
    {
        if (collider.Index >= 0) return;
        collider.Id = _nextId++;
        collider.Index = _colliders.Count;
        collider.Body = FindBody(collider);
        collider.Physics = this;
        collider.InvalidateShape();
        _colliders.Add(collider);
        (collider.transform.Colliders ??= new List<Collider>(1)).Add(collider);
        collider.NoteMoved();
    }

    internal void Remove(Collider collider)
    {
        int index = collider.Index;
        if (index < 0) return;
        SwapOut(_colliders, index, static (moved, at) => moved.Index = at);
        collider.Index = -1;
        var own = collider.transform.Colliders;
        if (own != null && own.Remove(collider) && own.Count == 0) collider.transform.Colliders = null;
        _broadPhase.Remove(collider);
        EndContactsOf(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (body.Index >= 0) return;
        body.Index = _bodies.Count;
        _bodies.Add(body);
        RefreshBodiesBelow(body.transform);
    }

    internal void Remove(Rigidbody body)
    {
        int index = body.Index;
        if (index < 0) return;
        SwapOut(_bodies, index, static (moved, at) => moved.Index = at);
        body.Index = -1;
        RefreshBodiesBelow(body.transform);
    }

    // The last entry fills the hole, so removal never shifts the list; the moved entry learns its new place.
    private static void SwapOut<T>(List<T> items, int index, Action<T, int> placeAt)
    {
        int last = items.Count - 1;
        items[index] = items[last];
        placeAt(items[index], index);
        items.RemoveAt(last);
    }

    /// <summary>A body came or went: only the colliders at or below it can change the body they belong to.</summary>
    private static void RefreshBodiesBelow(Transform t)
    {
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { Index: >= 0 } c) c.Body = FindBody(c);
        for (int i = 0; i < t.childCount; i++) RefreshBodiesBelow(t.GetChild(i));
    }

    internal static Rigidbody? FindBody(Collider collider)
    {
        for (var t = collider.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Rigidbody>() is { Live: true } body) return body;
        return null;
    }

    protected internal override void PhysicsStep(float step)
    {
        _step++;
        // Index loop: a swept move never adds bodies, but keep the list's order fixed for the step.
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var move = body.Integrate(step, Gravity);
            if (move != Vector3.Zero) MoveBody(body, move);
        }
        FindMoved();
        foreach (var collider in _moved) TestAgainstNeighbours(collider);
        TouchSweptTriggers();
        CollectEvents();
        ResolveSolids();
        DeliverEvents();
    }

    private void FindMoved()
    {
        SyncShapes();
        _moved.Clear();
        foreach (var c in _movedSinceStep)
        {
            c.InMovedList = false;
            if (c.Index < 0) continue;
            c.ClearMoved();
            c.MovedStamp = _step;
            _moved.Add(c);
        }
        _movedSinceStep.Clear();
    }

    internal void QueueSync(Collider collider) => _stale.Add(collider);

    /// <summary>Rebuilds and re-files the shapes of colliders that moved since the last look; queries call it too.</summary>
    internal void SyncShapes()
    {
        for (int i = 0; i < _stale.Count; i++)
        {
            var c = _stale[i];
            c.QueuedForSync = false;
            if (c.Index < 0) continue;
            c.RefreshShape();
            _broadPhase.Update(c);
            if (!c.MovedSinceStep || c.InMovedList) continue;
            c.InMovedList = true;
            _movedSinceStep.Add(c);
        }
        _stale.Clear();
    }

    private void TestAgainstNeighbours(Collider a)
    {
        _broadPhase.Query(a.Shape.Min, a.Shape.Max, _candidates);
        foreach (var b in _candidates)
        {
            // A pair of two moved colliders is tested once, from the one that comes first.
            if (b == a || (b.MovedStamp == _step && b.Index < a.Index)) continue;
            if (!a.Shape.BoundsOverlap(b.Shape) || !MayTouch(a, b, out bool trigger)) continue;
            float tolerance = trigger ? 0f : SolidContactOffset;
            if (ShapeOverlap.Test(a.Shape, b.Shape, tolerance, out var penetration)) Touch(a, b, trigger, penetration);
        }
    }

    private static bool MayTouch(Collider a, Collider b, out bool trigger)
    {
        trigger = a.isTrigger || b.isTrigger;
        if (a.gameObject == b.gameObject || (a.Body != null && a.Body == b.Body)) return false;
        if (trigger) return true;
        return a.Body is { isKinematic: false } || b.Body is { isKinematic: false };
    }

    private void Touch(Collider a, Collider b, bool trigger, in Penetration penetration)
    {
        long key = Contact.KeyOf(a, b);
        if (!_contactsByPair.TryGetValue(key, out var contact))
        {
            contact = _spareContacts.Count > 0 ? _spareContacts.Pop() : new Contact();
            contact.A = a;
            contact.B = b;
            contact.IsTrigger = trigger;
            contact.Entered = false;
            // A recycled contact keeps its two collision objects, told of their new partners.
            contact.ForA?.Retarget(b);
            contact.ForB?.Retarget(a);
            _contactsByPair[key] = contact;
            _contacts.Add(contact);
        }
        contact.TouchedStep = _step;
        contact.Last = contact.A == a ? penetration : penetration with { Normal = -penetration.Normal };
    }

    private void CollectEvents()
    {
        _events.Clear();
        _events.AddRange(_pendingExits);
        foreach (var exit in _pendingExits) _endedContacts.Add(exit.Contact);
        _pendingExits.Clear();
        int write = 0;
        for (int read = 0; read < _contacts.Count; read++)
        {
            var contact = _contacts[read];
            bool untested = contact.A.MovedStamp != _step && contact.B.MovedStamp != _step;
            if (contact.TouchedStep == _step || untested)
            {
                AddPair(contact.Entered ? ContactPhase.Stay : ContactPhase.Enter, contact);
                contact.Entered = true;
                _contacts[write++] = contact;
                continue;
            }
            if (contact.Entered) AddPair(ContactPhase.Exit, contact);
            Forget(contact);
        }
        _contacts.RemoveRange(write, _contacts.Count - write);
    }

    private void AddPair(ContactPhase phase, Contact contact)
    {
        if (!contact.IsTrigger)
        {
            contact.CollisionFor(contact.A).Update(contact.A, contact.Last, true);
            contact.CollisionFor(contact.B).Update(contact.B, contact.Last, false);
        }
        _events.Add(new ContactEvent(phase, contact.A, contact.B, contact));
        _events.Add(new ContactEvent(phase, contact.B, contact.A, contact));
    }

    private void Forget(Contact contact)
    {
        _contactsByPair.Remove(Contact.KeyOf(contact.A, contact.B));
        _spareContacts.Push(contact);
    }

    /// <summary>Pushes moving bodies out of what they touch and stops their motion into it.</summary>
    private void ResolveSolids()
    {
        foreach (var contact in _contacts)
        {
            if (contact.IsTrigger || contact.TouchedStep != _step || contact.Last.Depth <= 0f) continue;
            Rigidbody? a = Moving(contact.A.Body), b = Moving(contact.B.Body);
            float share = a != null && b != null ? a.mass / (a.mass + b.mass) : 1f;
            if (a != null) Push(a, contact.Last.Normal, contact.Last.Depth * (b != null ? 1f - share : 1f));
            if (b != null) Push(b, -contact.Last.Normal, contact.Last.Depth * (a != null ? share : 1f));
        }
    }

    private static Rigidbody? Moving(Rigidbody? body) => body is { isKinematic: false } ? body : null;

    private static void Push(Rigidbody body, Vector3 normal, float depth)
    {
        body.transform.position += normal * depth;
        float into = Vector3.Dot(body.velocity, normal);
        if (into < 0f) body.velocity -= normal * into;
    }

    private void DeliverEvents()
    {
        // Calls may disable colliders or end contacts; the list was fixed before the first call.
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Phase != ContactPhase.Exit && (e.Self.Index < 0 || e.Other.Index < 0)) continue;
            ContactEvents.Deliver(World, e);
        }
        _events.Clear();
        foreach (var contact in _endedContacts) _spareContacts.Push(contact);
        _endedContacts.Clear();
    }

    private void EndContactsOf(Collider collider)
    {
        int write = 0;
        for (int read = 0; read < _contacts.Count; read++)
        {
            var contact = _contacts[read];
            if (contact.A != collider && contact.B != collider)
            {
                _contacts[write++] = contact;
                continue;
            }
            var partner = contact.Other(collider);
            if (contact.Entered && partner.Index >= 0)
            {
                // Recycled only once the pending exit has been told.
                _contactsByPair.Remove(Contact.KeyOf(contact.A, contact.B));
                _pendingExits.Add(new ContactEvent(ContactPhase.Exit, partner, collider, contact));
            }
            else Forget(contact);
        }
        _contacts.RemoveRange(write, _contacts.Count - write);
    }
}
