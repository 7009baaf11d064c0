namespace Reefbite.Game;

/// <summary>Sits in the tutorial scene: once the tutorial has started, later starts open the main menu.</summary>
public sealed class IntroDone : Behaviour
{
    protected override void OnStart() => Prefs.SetString(StoredKeys.IsTotorial, StoredKeys.Done);
}
