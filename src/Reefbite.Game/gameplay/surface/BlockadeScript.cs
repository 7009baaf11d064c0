namespace Reefbite.Game;

/// <summary>A floating barrier that rises half a unit and sinks back, for ever.</summary>
public sealed class BlockadeScript : Behaviour
{
    protected override void OnStart() => Tween.MoveBy(gameObject, Tween.Args("y", 0.5f, "time", 1,
        "easeType", Ease.Linear, "looptype", "pingpong"));
}
