/*
 * Switches the animator to walking, then moves the object by two tweened legs, each given the name
 * of the method that starts the other.
 */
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
        // An Animator on this object wins; the assigned one is only the fallback.
        _animGirl = GetComponent<Animator>() ?? _animGirl;
        if (_animGirl.Exists())
        {
            _animGirl.SetBool("Screaming", false);
            _animGirl.SetBool("Walking", true);
            _animGirl.SetBool("Idle", false);
        }
        // The flag picks just the first leg: true heads for _walkTo, false for _iniPosi.
        if (_loopWalk) WalkingPosi();
        else IniPosi();
    }

    [NonSerialized] private readonly LegTweens _out = new(0.5f, 0.5f, Ease.InOutSine, nameof(IniPosi));
    [NonSerialized] private readonly LegTweens _back = new(0.5f, 0.5f, Ease.InOutSine, nameof(WalkingPosi));

    public void WalkingPosi() => _out.Run(gameObject, _walkTo, _speed);

    public void IniPosi() => _back.Run(gameObject, _iniPosi, _speed);

    protected override void OnFrame()
    {
        // The tag search stops once Croc is found, so it does not run every frame.
        if (AutoCam.PlayerEnabled && !Croc.Exists()) Croc = GameObject.FindWithTag(SurfaceTags.Player);
    }
}
