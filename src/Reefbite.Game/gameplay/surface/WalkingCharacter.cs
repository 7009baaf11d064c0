namespace Reefbite.Game;

/// <summary>A person who walks back and forth between two places for ever, turning before each leg.</summary>
public sealed class WalkingCharacter : Behaviour
{
    public Transform? _iniPosi;
    public Transform? _walkTo;
    public float _speed = 1f;
    public bool _loopWalk = true;
    public GameObject? Croc;
    public Animator? _animGirl;

    protected override void OnStart()
    {
        _animGirl = GetComponent<Animator>() ?? _animGirl;
        if (_animGirl.Exists())
        {
            _animGirl.SetBool("Screaming", false);
            _animGirl.SetBool("Walking", true);
            _animGirl.SetBool("Idle", false);
        }
        if (_loopWalk) WalkingPosi();
        else IniPosi();
    }

    public void WalkingPosi() => Leg(_walkTo, nameof(IniPosi));

    public void IniPosi() => Leg(_iniPosi, nameof(WalkingPosi));

    private void Leg(Transform? end, string next)
    {
        if (!end.Exists()) return;
        Vector3 to = end.position;
        Tween.LookTo(gameObject, Tween.Args("looktarget", to, "time", 0.5f, "easetype", Ease.InOutSine));
        Tween.MoveTo(gameObject, Tween.Args("x", to.X, "y", to.Y, "z", to.Z, "speed", _speed, "delay", 0.5f,
            "easetype", Ease.InOutSine, "OnComplete", next, "OnCompleteTarget", gameObject));
    }

    protected override void OnFrame()
    {
        if (AutoCam.PlayerEnabled && !Croc.Exists()) Croc = GameObject.FindWithTag(SurfaceTags.Player);
    }
}
