namespace Reefbite.Engine;

/// <summary>Questions asked of the physics between steps: ray casts and what lies near a box.</summary>
public sealed partial class PhysicsWorld
{
    internal void QueryNearby(Vector3 min, Vector3 max, List<Collider> results)
    {
        SyncShapes();
        _broadPhase.Query(min, max, results);
    }

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>, through the broad phase.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        SyncShapes();
        var nearest = new NearestHit(ray, maxDistance, QueriesHitTriggers);
        _broadPhase.WalkRay(ray.origin, ray.direction, maxDistance, ref nearest);
        hit = nearest.Hit;
        return nearest.Found;
    }

    private struct NearestHit(Ray ray, float maxDistance, bool hitTriggers) : BroadPhase.IRayVisitor
    {
        public RaycastHit Hit;
        public bool Found;

        public float Limit { get; private set; } = maxDistance;

        public void Visit(Collider c)
        {
            if (c.isTrigger && !hitTriggers) return;
            if (!RayMeetsBounds(ray, c.Shape.Min, c.Shape.Max, Limit)) return;
            if (!ShapeRay.Cast(c.Shape, ray.origin, ray.direction, out float distance, out var normal) || distance > Limit) return;
            Limit = distance;
            Hit = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
            Found = true;
        }
    }

    internal static bool RayMeetsBounds(Ray ray, Vector3 min, Vector3 max, float maxDistance) =>
        ClipToBounds(ray.origin, ray.direction, min, max, maxDistance, out _, out _);

    /// <summary>
    /// The slab test: the stretch of the line from 0 to <paramref name="maxDistance"/> along it that lies inside
    /// the box, or false when none does.
    /// </summary>
    internal static bool ClipToBounds(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, float maxDistance,
        out float enter, out float exit)
    {
        enter = 0f;
        exit = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = origin[i], d = direction[i], lo = min[i], hi = max[i];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }
}
