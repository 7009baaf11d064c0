namespace Reefbite.Game;

/// <summary>A person who, once the shark comes within 30, runs a circuit of four waypoints for the rest of the level.</summary>
public sealed class RunnerScript : Behaviour
{
    private const float SightRange = 30f;

    public Transform? _pnt1;
    public Transform? _pnt2;
    public Transform? _pnt3;
    public Transform? _pnt4;
    public float _speed = 4f;
    public bool _run;
    public GameObject? _shark;
    public Animator? _animGirl;

    protected override void OnStart()
    {
        _animGirl = GetComponent<Animator>() ?? _animGirl;
        _shark = GameObject.FindWithTag(SurfaceTags.Player);
        _run = true;
    }

    protected override void OnFrame()
    {
        if (!_shark.Exists() || !_run) return;
        if (Vector3.Distance(transform.position, _shark.transform.position) >= SightRange) return;
        if (_animGirl.Exists()) _animGirl.SetBool("SharkSeen", true);
        _run = false;
        Point1();
    }

    public void Point1() => RunTo(_pnt2, nameof(Point2));
    public void Point2() => RunTo(_pnt3, nameof(Point3));
    public void Point3() => RunTo(_pnt4, nameof(Point4));
    public void Point4() => RunTo(_pnt1, nameof(Point1));

    private void RunTo(Transform? point, string next)
    {
        if (!point.Exists()) return;
        Vector3 to = point.position;
        Tween.LookTo(gameObject, Tween.Args("looktarget", to, "time", 0.5f, "easetype", Ease.Linear));
        Tween.MoveTo(gameObject, Tween.Args("x", to.X, "y", to.Y, "z", to.Z, "speed", _speed, "delay", 0.1f,
            "easetype", Ease.Linear, "OnComplete", next, "OnCompleteTarget", gameObject));
    }
}
