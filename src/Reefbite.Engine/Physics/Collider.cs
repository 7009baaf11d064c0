namespace Reefbite.Engine;

/// <summary>The shape of an object for contacts and ray casts.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
