namespace Reefbite.Game;

/// <summary>
/// A boat that bobs (and rolls) on the water and, unless it only bobs, sails its carrier to a first point,
/// turns toward a look point and may sail on to a second point, where it stays bobbing.
/// </summary>
public sealed class BoatMove : Behaviour
{
    public GameObject? _boatFloat;
    public Transform? _pointA;
    public Transform? _pointB;
    public Transform? _lookAt;
    public int _speed = 6;
    public bool _goToPntB;
    public bool _waterEffectOnly;
    public bool _sideWave;

    protected override void OnStart()
    {
        Invoke(nameof(MoveVerticle), Rand.Range(0, 3));
        if (_sideWave) Invoke(nameof(SideWave), Rand.Range(0, 3));
        if (!_waterEffectOnly) PointA();
    }

    public void MoveVerticle() => Tween.MoveBy(gameObject, Tween.Args("y", 0.3f, "Time", 1, "delay", 0.1f,
        "easetype", Ease.InOutSine, "looptype", "pingpong", "islocal", true));

    public void SideWave() => Tween.RotateBy(gameObject, Tween.Args("z", 6, "Time", 1, "delay", 0.1f,
        "easetype", Ease.InOutSine, "looptype", "pingpong", "islocal", true));

    public void PointA()
    {
        if (!_pointA.Exists()) return;
        Vector3 a = _pointA.position;
        Tween.LookTo(gameObject, Tween.Args("looktarget", a, "time", 4, "delay", 0, "easetype", Ease.InOutSine,
            "islocal", true));
        Tween.MoveTo(_boatFloat, Tween.Args("x", a.X, "z", a.Z, "speed", _speed, "delay", 0,
            "easetype", Ease.InOutSine, "Oncomplete", nameof(TurnBoat), "OnCompleteTarget", gameObject));
    }

    public void TurnBoat()
    {
        if (!_lookAt.Exists()) return;
        Tween.LookTo(gameObject, Tween.Args("looktarget", _lookAt.position, "time", 4, "delay", 0,
            "easetype", Ease.InOutSine, "islocal", true, "Oncomplete", nameof(Reverse), "OnCompleteTarget", gameObject));
    }

    public void Reverse()
    {
        if (_goToPntB) PointB();
    }

    // A speed of 3 or less leaves the second leg no speed; the tween then takes its time instead.
    public void PointB()
    {
        if (!_pointB.Exists()) return;
        Vector3 b = _pointB.position;
        Tween.MoveTo(_boatFloat, Tween.Args("x", b.X, "z", b.Z, "speed", _speed - 3, "delay", 0,
            "easetype", Ease.InOutSine));
    }
}
