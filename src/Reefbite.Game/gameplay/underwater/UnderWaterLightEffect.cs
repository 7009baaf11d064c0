namespace Reefbite.Game;

/// <summary>Spins an underwater light effect about its own up axis.</summary>
public sealed class UnderWaterLightEffect : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float _speed;

    protected override void OnFrame() => transform.Rotate(Vectors.Up, Time.Delta * _speed, Space.Self);
}
