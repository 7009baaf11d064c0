namespace Reefbite.Game;

/// <summary>
/// A slowly turning sea mine that hurts the shark once: it vanishes on contact (its blinking light with it) and
/// takes its damage off the bar. Its own enabled renderer marks a live mine.
/// </summary>
public sealed class WaterMine : Behaviour
{
    public float _bombDamage;

    private Rigidbody? _body;
    private MeshRenderer? _renderer;
    private Renderer[] _parts = [];

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>();
        _parts = GetComponentsInChildren<Renderer>();
    }

    public bool IsLive => _renderer.Exists() && _renderer.enabled;

    protected override void OnFrame()
    {
        if (_body.Exists()) _body.velocity = Vector3.Zero;
        transform.Rotate(Vectors.Up, Time.Delta * 15f, Space.Self);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(FishGroupMovement.PlayerBodyTag) || !IsLive) return;
        foreach (var part in _parts) part.enabled = false;
        _renderer!.enabled = false;
        if (GameManagerUW._gameMgrUW.Exists()) GameManagerUW._gameMgrUW.WaterMineDamage(_bombDamage);
        Invoke(nameof(StopExplosion), 0.2f);
    }

    public void StopExplosion() { }
}
