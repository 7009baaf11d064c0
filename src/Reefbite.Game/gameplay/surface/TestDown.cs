namespace Reefbite.Game;

/// <summary>Pushes its object down one unit every frame, however long the frame.</summary>
public sealed class TestDown : Behaviour
{
    protected override void OnFrame() => transform.position -= Vectors.Up;
}
