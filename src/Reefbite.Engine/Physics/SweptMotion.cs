namespace Reefbite.Engine;

/// <summary>
/// Moves bodies by their step. A body that would move further than its own size in one step (a bullet) is swept
/// first: a ray from the middle of its collider along the move finds what it would pass through. A solid
/// collider in the way stops it where the ray meets it, so the contact is found and answered as for a slower
/// body; triggers on the way, up to that point, are touched in this step, so they hear the bullet pass.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<(Collider Self, Collider Other)> _sweptTouches = new();
    private readonly List<(Collider Other, float Distance)> _sweptTriggers = new();

    private void MoveBody(Rigidbody body, Vector3 move)
    {
        if (SweptCollider(body, move) is { } collider) move = Sweep(collider, body, move);
        body.transform.position += move;
    }

    /// <summary>The body's own collider when the move is longer than the collider's smallest width.</summary>
    private static Collider? SweptCollider(Rigidbody body, Vector3 move)
    {
        var components = body.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Index: >= 0 } c || c.Body != body) continue;
            c.RefreshShape();
            Vector3 size = c.Shape.Max - c.Shape.Min;
            float smallest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
            return move.LengthSquared() > smallest * smallest ? c : null;
        }
        return null;
    }

    private Vector3 Sweep(Collider self, Rigidbody body, Vector3 move)
    {
        SyncShapes();
        float length = move.Length();
        var direction = move / length;
        var sweep = new SweepHits(self, body, (self.Shape.Min + self.Shape.Max) * 0.5f, direction, length, _sweptTriggers);
        _sweptTriggers.Clear();
        _broadPhase.WalkRay(sweep.Origin, direction, length, ref sweep);
        foreach (var (other, distance) in _sweptTriggers)
            if (distance <= sweep.Limit) _sweptTouches.Add((self, other));
        return direction * sweep.Limit;
    }

    private void TouchSweptTriggers()
    {
        foreach (var (self, other) in _sweptTouches)
            if (self.Index >= 0 && other.Index >= 0) Touch(self, other, true, default);
        _sweptTouches.Clear();
    }

    private struct SweepHits(Collider self, Rigidbody body, Vector3 origin, Vector3 direction, float length,
        List<(Collider, float)> triggers) : BroadPhase.IRayVisitor
    {
        public readonly Vector3 Origin = origin;

        /// <summary>How far the body may go: the whole move, or up to the first solid collider in the way.</summary>
        public float Limit { get; private set; } = length;

        public void Visit(Collider c)
        {
            if (c == self || c.gameObject == self.gameObject || c.Body == body) return;
            if (!RayMeetsBounds(new Ray(Origin, direction), c.Shape.Min, c.Shape.Max, Limit)) return;
            if (!ShapeRay.Cast(c.Shape, Origin, direction, out float distance, out _) || distance > Limit) return;
            if (self.isTrigger || c.isTrigger) triggers.Add((c, distance));
            else Limit = distance;
        }
    }
}
