namespace Reefbite.Game;

/// <summary>A placeholder the menu scene carries; it does nothing.</summary>
public sealed class menuAdd : Behaviour;
