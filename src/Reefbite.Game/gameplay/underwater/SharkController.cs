namespace Reefbite.Game;

/// <summary>
/// The player's shark under water. Input moves an invisible follow target and the shark eases toward it twice
/// a frame unless a wall probe or the floor holds it; its facing turns toward a point the on-screen joystick
/// places ahead of it. The height above the sea-floor marker makes three bands: near the floor the target
/// rises, near the surface it sinks, in between the player's keys move it. A pointer or touch player, who only
/// turns the shark, is carried forward by the move clip's root motion. Eating, knock-back, floor contact and
/// the death roll are in the partial file beside this one.
/// </summary>
public sealed partial class SharkController : Behaviour
{
    /// <summary>The on-screen joystick's deflection of its last step, each axis -1..1 (written by <see cref="Joystick"/>).</summary>
    public static Vector3 xposi;
    public static Vector3 yposi;

    public const string GroundTag = "Ground";
    private const float ProbeLength = 2f;
    private const float FloorBand = 10f;
    private const float SurfaceBand = 115f;
    private const float FacingPlaneZ = -25f;
    private const float FacingReach = 100f;

    private float v;
    private float h;
    private float _sharkDepth;
    public float _swimSpeed;
    public float jumpSpeed;
    public bool _mobile;
    public bool _gameStarted;
    public bool explosionPush;
    private bool _frontWall;
    private bool _bottomWall;
    private bool _groundBody;
    private Vector3 _prevPosi;

    public Transform? _seaFloor;
    public GameObject? _sharkFollow;
    public GameObject? _sharkAnim;
    public Transform? _targetDirection;
    private Animator? _sharkAnimate;
    public AudioSource? _surfaceSound;
    public AudioSource? _underWaterSound;
    public GameObject? Dragan_play;
    public GameObject? Dragan_play2;
    public GameObject? Dragan_play3;

    private DepthBand _band = DepthBand.None;
    private bool _wasStill;

    private enum DepthBand { None, Floor, Play, Surface }

    public SharkController() => _swimSpeed = 10f;

    public float Depth => _sharkDepth;

    protected override void OnStart()
    {
        ShowBody(StaticVariables._sharkSelected);
        _underWaterSound = GameObject.FindWithTag("UnderWaterSound")?.GetComponent<AudioSource>();
        _surfaceSound = GameObject.FindWithTag("SurfaceSound")?.GetComponent<AudioSource>();
        CalcVelocity();
        // The engine reads every finger at once already; a touch build needs nothing turned on.
        if (!_mobile) Log.Error("Not Mobile");
        GameStart();
        _sharkAnimate = _sharkAnim.Exists() ? _sharkAnim.GetComponent<Animator>() : null;
        PrepareSwimClip();
    }

    protected override void OnFrame()
    {
        ProbeWalls();
        MeasureDepth();
        TurnTowardJoystick();
        if (StaticVariables._sharkDead) DeadStep();
        else AliveStep();
    }

    private void ProbeWalls()
    {
        Vector3 position = transform.position;
        _frontWall = HitsGround(position, transform.forward);
        _bottomWall = HitsGround(position, -transform.up);
    }

    private static bool HitsGround(Vector3 from, Vector3 direction) =>
        Physics.Raycast(from, direction, out var hit, ProbeLength) && hit.gameObject.CompareTag(GroundTag);

    private void MeasureDepth()
    {
        if (!_seaFloor.Exists()) return;
        Vector3 position = transform.position;
        _seaFloor.position = new Vector3(position.X, _seaFloor.position.Y, position.Z);
        _sharkDepth = Vector3.Distance(position, _seaFloor.position);
    }

    private void TurnTowardJoystick()
    {
        Vector3 position = transform.position;
        var target = new Vector3(position.X + FacingReach * xposi.X, position.Y + FacingReach * xposi.Y, FacingPlaneZ);
        if (_targetDirection.Exists()) _targetDirection.position = target;
        if (Vector3.Distance(target, position) <= 1f) return;
        var look = Rotations.LookRotation(target - position);
        transform.rotation = Rotations.Slerp(transform.rotation, look, _swimSpeed * Time.Delta * 0.25f);
    }

    private void AliveStep()
    {
        float d = _sharkDepth;
        if (d <= FloorBand) FloorStep();
        else if (d >= SurfaceBand) SurfaceStep();
        else PlayStep();
        Follow();
    }

    private void PlayStep()
    {
        EnterBand(DepthBand.Play);
        if (_surfaceSound.Exists() && _surfaceSound.isPlaying) _surfaceSound.Stop();
        if (_underWaterSound.Exists() && !_underWaterSound.isPlaying) _underWaterSound.Play();
        v = Input.GetAxis("Vertical");
        h = Input.GetAxis("Horizontal");
        if (h != 0f) MoveLeftorRight();
        if (v != 0f) MoveUporDown();
        bool still = h == 0f && v == 0f;
        if (still)
        {
            if (!_wasStill) Log.Info("v: " + v + " h:" + h);
            if (_sharkFollow.Exists()) _sharkFollow.transform.position = transform.position;
        }
        _wasStill = still;
    }

    private void SurfaceStep()
    {
        if (EnterBand(DepthBand.Surface)) Log.Info("Stay In Air");
        if (_surfaceSound.Exists() && !_surfaceSound.isPlaying) _surfaceSound.Play();
        if (_underWaterSound.Exists() && _underWaterSound.isPlaying) _underWaterSound.Stop();
        if (h != 0f) MoveLeftorRight();
        MoveFollow(Vectors.Down * (Time.Delta * _swimSpeed));
    }

    private void FloorStep()
    {
        bool entered = EnterBand(DepthBand.Floor);
        if (h != 0f) MoveLeftorRight();
        MoveFollow(Vectors.Up * (Time.Delta * _swimSpeed));
        if (entered) Log.Info("LOWER :");
    }

    // The band's log line is written when the shark enters it, not every frame.
    private bool EnterBand(DepthBand band)
    {
        if (_band == band) return false;
        _band = band;
        _wasStill = false;
        return true;
    }

    private void Follow()
    {
        if (_groundBody || !_gameStarted || !_sharkFollow.Exists()) return;
        Vector3 target = _sharkFollow.transform.position;
        float step = 2f * Time.Delta;
        if (!_bottomWall) transform.position = Vectors.Lerp(transform.position, target, step);
        if (_gameStarted && !_frontWall) transform.position = Vectors.Lerp(transform.position, target, step);
    }

    public void MoveLeftorRight() => MoveFollow(Vectors.Right * (Time.Delta * _swimSpeed * h * SteeringFactor));

    public void MoveUporDown() => MoveFollow(Vectors.Up * (Time.Delta * _swimSpeed * v * SteeringFactor));

    // A mine's knock-back turns the steering round and takes nine tenths of its force for a second.
    private float SteeringFactor => explosionPush ? -1f : 10f;

    private void MoveFollow(Vector3 by)
    {
        if (_sharkFollow.Exists()) _sharkFollow.transform.position += by;
    }
}
