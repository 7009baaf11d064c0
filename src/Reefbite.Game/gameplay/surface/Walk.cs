namespace Reefbite.Game;

/// <summary>A person who patrols between two points at one unit a second, facing where they go.</summary>
public sealed class Walk : Behaviour
{
    public Transform? Pos1;
    public Transform? Pos2;
    public Vector3 Target;

    protected override void OnStart()
    {
        if (Pos2.Exists()) Target = Pos2.position;
    }

    protected override void OnFrame()
    {
        if (!Pos1.Exists() || !Pos2.Exists()) return;
        transform.position = Vectors.MoveTowards(transform.position, Target, Time.Delta);
        if (Target != transform.position) transform.LookAt(Target);
        if (Vectors.Approximately(transform.position, Pos1.position)) Target = Pos2.position;
        else if (Vectors.Approximately(transform.position, Pos2.position)) Target = Pos1.position;
    }
}
