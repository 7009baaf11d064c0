namespace Reefbite.Game;

/// <summary>
/// How one element of a page enters the screen (slides home, pops, pulses, fades in, moves to a point) and how
/// it leaves (slides one unit off to its side, fades out). On screen-space elements a unit is the whole
/// screen, so the waiting and exit places lie beside the screen.
/// </summary>
public sealed class MoveUIBase : Behaviour
{
    private const float PopAmount = -0.1f;
    private const float PulseAmount = -0.02f;

    public bool xDir;
    public bool yDir;
    public bool left;
    public bool up;
    public bool scale;
    public bool popup;
    public bool directPlay;
    public float distance;
    public float time;
    public float delay;
    public float revdelay;
    public float _val;
    public float _alphaVal;
    public Ease effectType;
    public LoopType loopType;
    public int addValue;
    public Vector3 _pos;
    public bool alphaFade;
    public bool withReverse;
    public bool moveToPos;

    private bool _homeRecorded;

    protected override void OnCreate()
    {
        RecordHome();
        if (directPlay) CallStart();
    }

    /// <summary>The entrance: pop, pulse, fade and move as the element is set up, then slide home.</summary>
    public void CallStart()
    {
        RecordHome();
        if (popup)
        {
            if (_val == 0f) _val = PopAmount;
            Tween.ScaleFrom(gameObject, ScaleTable());
        }
        if (scale)
        {
            if (_val == 0f) _val = PulseAmount;
            Tween.ScaleAdd(gameObject, ScaleTable());
        }
        if (alphaFade) Tween.FadeTo(gameObject, Tween.Args("alpha", _alphaVal, "time", time, "delay", delay));
        if (moveToPos)
            Tween.MoveTo(gameObject, Tween.Args("position", _pos, "looptype", loopType, "time", time,
                "easeType", effectType, "delay", delay));
        if (!alphaFade) Call();
    }

    /// <summary>Slides the element back to its home coordinate.</summary>
    public void Call()
    {
        RecordHome();
        if (xDir) Tween.MoveTo(gameObject, SlideTable("x", _val, delay));
        if (yDir) Tween.MoveTo(gameObject, SlideTable("y", _val, delay));
    }

    /// <summary>The exit: one unit beyond home on the element's own side, whatever its waiting distance.</summary>
    public void Reverse()
    {
        RecordHome();
        if (xDir) Tween.MoveTo(gameObject, SlideTable("x", left ? _val - 1f : _val + 1f, revdelay));
        if (yDir) Tween.MoveTo(gameObject, SlideTable("y", up ? _val + 1f : _val - 1f, revdelay));
        if (alphaFade) Tween.FadeTo(gameObject, Tween.Args("alpha", 0f, "time", time, "delay", revdelay));
    }

    /// <summary>Slides home even while the game is held still, then leaves a second after the slide ends.</summary>
    public void CallWithReverse()
    {
        RecordHome();
        if (xDir) Tween.MoveTo(gameObject, HeldSlideTable("x"));
        if (yDir) Tween.MoveTo(gameObject, HeldSlideTable("y"));
        Invoke(nameof(Reverse), time + 1f);
    }

    // A page's enable can ask its children to leave before they were created, so the home is taken on
    // whichever comes first: the element's creation or its first move.
    private void RecordHome()
    {
        if (_homeRecorded) return;
        _homeRecorded = true;
        if (addValue == 0) addValue = 1;
        if (time == 0f) time = 1f;
        Vector3 position = transform.position;
        if (xDir)
        {
            _val = position.X;
            position.X = left ? _val - addValue : _val + addValue;
        }
        if (yDir)
        {
            _val = position.Y;
            position.Y = up ? _val + addValue : _val - addValue;
        }
        transform.position = position;
    }

    private TweenArgs ScaleTable() => Tween.Args("x", _val, "y", _val, "time", time, "delay", delay,
        "looptype", loopType, "easetype", effectType);

    private TweenArgs SlideTable(string axis, float target, float wait) =>
        Tween.Args(axis, target, "looptype", loopType, "time", time, "delay", wait, "easeType", effectType);

    private TweenArgs HeldSlideTable(string axis) => Tween.Args(axis, _val, "delay", delay, "looptype", loopType,
        "time", time, "easeType", effectType, "ignoretimescale", true);
}
