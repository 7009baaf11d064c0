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
            Tween.ScaleFrom(gameObject, Motion.Scale(_val, delay));
        }
        if (scale)
        {
            if (_val == 0f) _val = PulseAmount;
            Tween.ScaleAdd(gameObject, Motion.Scale(_val, delay));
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
        if (xDir) Tween.MoveTo(gameObject, Motion.To("x", _val, delay));
        if (yDir) Tween.MoveTo(gameObject, Motion.To("y", _val, delay));
    }

    /// <summary>The exit: one unit beyond home on the element's own side, whatever its waiting distance.</summary>
    public void Reverse()
    {
        RecordHome();
        if (xDir) Tween.MoveTo(gameObject, Motion.To("x", SideSlide.BesideX(_val, left, 1f), revdelay));
        if (yDir) Tween.MoveTo(gameObject, Motion.To("y", SideSlide.BesideY(_val, up, 1f), revdelay));
        if (alphaFade) Tween.FadeTo(gameObject, Tween.Args("alpha", 0f, "time", time, "delay", revdelay));
    }

    /// <summary>Slides home even while the game is held still, then leaves a second after the slide ends.</summary>
    public void CallWithReverse()
    {
        RecordHome();
        if (xDir) Tween.MoveTo(gameObject, Motion.To("x", _val, delay, realTime: true));
        if (yDir) Tween.MoveTo(gameObject, Motion.To("y", _val, delay, realTime: true));
        Invoke(nameof(Reverse), time + 1f);
    }

    // A page's enable can ask its children to leave before they were created, so the home is taken on
    // whichever comes first: the element's creation or its first move.
    private void RecordHome()
    {
        if (_homeRecorded) return;
        _homeRecorded = true;
        SideSlide.DefaultAmounts(ref addValue, ref time);
        _val = SideSlide.SetAside(transform, xDir, yDir, left, up, addValue, _val);
    }

    private SideSlide Motion => new(time, loopType, effectType);
}
