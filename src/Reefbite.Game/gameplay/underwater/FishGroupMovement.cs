namespace Reefbite.Game;

/// <summary>
/// A school of small fish (the root's direct children) that swims back and forth between two points, its fish
/// turned toward where it heads. The shark bumping into it scatters the fish and leaves the school where it is;
/// once every fish has been eaten the school swims again, and its fish come back when the shark is 15 away.
/// </summary>
public sealed class FishGroupMovement : Behaviour
{
    public const string PlayerTag = "Player";
    public const string PlayerBodyTag = "PlayerBody";
    public const float RespawnDistance = 15f;
    private const float ScatterReach = 5f;

    public Transform? _iniPosi;
    public Transform? _endPosi;
    public float _speed;
    public bool _zDepth;
    public SkinnedMeshRenderer?[] _visibleFish = [];
    public Vector3[] _iniPosiVector = [];
    public GameObject? _playShark;

    private Vector2 _rdmPosi;
    private readonly List<GameObject> _fishes;
    private int _fishWithBodies;
    private Leg _towardEnd;
    private Leg _towardStart;

    public FishGroupMovement() => _fishes = new List<GameObject>();

    public IReadOnlyList<GameObject> Fishes => _fishes;
    public Vector2 LastScatter => _rdmPosi;

    protected override void OnStart()
    {
        _playShark = GameObject.FindWithTag(PlayerBodyTag);
        _visibleFish = new SkinnedMeshRenderer?[transform.childCount];
        SmallFishCount();
        IniPosi();
    }

    private void SmallFishCount()
    {
        _iniPosiVector = new Vector3[transform.childCount];
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            _fishes.Add(child.gameObject);
            _iniPosiVector[i] = child.localPosition;
            _visibleFish[i] = child.gameObject.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
            if (_visibleFish[i] != null) _fishWithBodies++;
        }
    }

    public void IniPosi() => SwimToward(_endPosi, ref _towardEnd, nameof(IniPosi), nameof(EndPosi));

    public void EndPosi() => SwimToward(_iniPosi, ref _towardStart, nameof(EndPosi), nameof(IniPosi));

    private void SwimToward(Transform? point, ref Leg leg, string legName, string next)
    {
        if (!point.Exists()) return;
        Vector3 to = point.position;
        // A leg's tables are read when its tweens start, so one pair serves every start of that leg.
        if (leg.Look == null || leg.To != to || leg.Speed != _speed) leg = NewLeg(to, legName, next);
        foreach (var fish in _fishes) Tween.LookTo(fish, leg.Look!);
        Tween.MoveTo(gameObject, leg.Move!);
    }

    private Leg NewLeg(Vector3 to, string legName, string next) => new()
    {
        To = to,
        Speed = _speed,
        Look = Tween.Args("looktarget", to, "time", 1.5, "easetype", Ease.InOutSine),
        Move = _zDepth
            ? Tween.Args("name", legName, "x", to.X, "y", to.Y, "z", to.Z, "speed", _speed, "delay", 0,
                "easetype", Ease.InOutSine, "OnComplete", next, "OnCompleteTarget", gameObject)
            : Tween.Args("name", legName, "x", to.X, "y", to.Y, "speed", _speed, "delay", 0,
                "easetype", Ease.InOutSine, "OnComplete", next, "OnCompleteTarget", gameObject),
    };

    private struct Leg
    {
        public Vector3 To;
        public float Speed;
        public TweenArgs? Look;
        public TweenArgs? Move;
    }

    protected override void OnFrame() => CheckFishes();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(PlayerTag)) return;
        Tween.Stop(gameObject);
        RandomDirection();
    }

    private void RandomDirection()
    {
        foreach (var fish in _fishes)
        {
            _rdmPosi = new Vector2(Rand.Range(-ScatterReach, ScatterReach), Rand.Range(-ScatterReach, ScatterReach));
            Log.Info("Random: " + _rdmPosi);
            Vector3 at = fish.transform.position;
            Tween.LookTo(fish, Tween.Args("looktarget", new Vector3(at.X + _rdmPosi.X, at.Y + _rdmPosi.Y, at.Z),
                "time", 0.5, "easetype", Ease.InOutSine));
            Tween.MoveBy(fish, Tween.Args("z", _rdmPosi.X, "y", _rdmPosi.Y, "speed", _speed, "delay", 0,
                "easetype", Ease.InOutSine, "islocal", true));
        }
        _speed = 4f;
    }

    // A child without a renderer is no fish to eat and never holds the school back.
    private void CheckFishes()
    {
        if (_fishWithBodies == 0) return;
        int hidden = 0;
        foreach (var fish in _visibleFish)
            if (fish.Exists() && !fish.enabled) hidden++;
        if (hidden == _fishWithBodies) BackInGame();
    }

    private void BackInGame()
    {
        if (_playShark.Exists() && Vector3.Distance(_playShark.transform.position, transform.position) >= RespawnDistance)
            foreach (var fish in _visibleFish)
                if (fish.Exists()) fish.enabled = true;
        IniPosi();
    }

    /// <summary>Brings every fish one step back toward its starting place, then swims on after 2 s.</summary>
    public void GatherBack()
    {
        for (int i = 0; i < _fishes.Count; i++)
        {
            var fish = _fishes[i].transform;
            fish.localPosition = Vectors.Lerp(fish.localPosition, _iniPosiVector[i], 2f * Time.Delta);
        }
        Invoke(nameof(IniPosi), 2f);
    }
}
