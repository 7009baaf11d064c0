/*
 * Forwards static calls to the physics system of the current world and holds no state of its own,
 * so settings made here belong to that world.
 */
namespace Reefbite.Engine;

/// <summary>The current world's physics, as game code uses it.</summary>
public static class Physics
{
    private static PhysicsWorld World => Engine.World.Current.System<PhysicsWorld>();

    public static Vector3 gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool queriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(ray, out hit, maxDistance);

    /// <summary>
    /// Ray normalises the direction, so maxDistance is in world units: direction (0, 0, 5) with a
    /// limit of 10 reaches 10 units, not 50.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        World.Raycast(new Ray(origin, direction), out _, maxDistance);
}
