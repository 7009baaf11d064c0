namespace Reefbite.Engine;

/// <summary>Two colliders touching: a trigger contact or a solid one, with what each side is told.</summary>
internal sealed class Contact
{
    public Collider A = null!, B = null!;
    public bool IsTrigger;
    public bool Entered;
    public int TouchedStep;
    public Penetration Last;
    public Collision? ForA, ForB;

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public Collider Other(Collider self) => self == A ? B : A;

    public Collision CollisionFor(Collider self)
    {
        if (self == A) return ForA ??= new Collision(B);
        return ForB ??= new Collision(A);
    }
}

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>One call to make on the behaviours of <see cref="Self"/>'s object (and its body's object).</summary>
internal readonly record struct ContactEvent(ContactPhase Phase, Collider Self, Collider Other, Contact Contact);
