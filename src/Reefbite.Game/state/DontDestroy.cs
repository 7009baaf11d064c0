namespace Reefbite.Game;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void OnCreate() => GameObject.Keep(gameObject);
}
