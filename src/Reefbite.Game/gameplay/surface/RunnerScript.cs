/*
 * Waits for the shark, then keeps a person running round a closed circuit. OnFrame checks the
 * distance until the first sighting and starts Point1; after that each leg's tween calls the next
 * PointN method by name when it completes, so the run needs no further work per frame.
 */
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
    /// <summary>
    /// True while still waiting for the shark; it turns false when the run starts.
    /// </summary>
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
        // Exactly 30 away is still out of sight.
        if (Vector3.Distance(transform.position, _shark.transform.position) >= SightRange) return;
        if (_animGirl.Exists()) _animGirl.SetBool("SharkSeen", true);
        _run = false;
        Point1();
    }

    /// <summary>
    /// Each leg names the method that follows it, and leg 4 names Point1, which closes the circle.
    /// </summary>
    [NonSerialized] private readonly LegTweens _leg1 = Leg(nameof(Point2));
    [NonSerialized] private readonly LegTweens _leg2 = Leg(nameof(Point3));
    [NonSerialized] private readonly LegTweens _leg3 = Leg(nameof(Point4));
    [NonSerialized] private readonly LegTweens _leg4 = Leg(nameof(Point1));

    private static LegTweens Leg(string next) => new(0.5f, 0.1f, Ease.Linear, next);

    /// <summary>
    /// The number is the waypoint being left, so Point1 runs to _pnt2 and Point4 back to _pnt1. A
    /// missing waypoint starts no tween, and the run ends there.
    /// </summary>
    public void Point1() => _leg1.Run(gameObject, _pnt2, _speed);
    public void Point2() => _leg2.Run(gameObject, _pnt3, _speed);
    public void Point3() => _leg3.Run(gameObject, _pnt4, _speed);
    public void Point4() => _leg4.Run(gameObject, _pnt1, _speed);
}
