namespace Reefbite.Game;

/// <summary>Marks where the game-services buttons sit; it does nothing by itself.</summary>
public sealed class HideGP : Behaviour
{
}
