namespace Reefbite.Engine;

/// <summary>A contact between two solid colliders, as the receiving behaviour sees it.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => this.collider = collider;

    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
