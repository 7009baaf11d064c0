namespace Reefbite.Game;

/// <summary>
/// Slides, pulses or fades one element onto the screen and back, like <see cref="MoveUIBase"/>, but its
/// slides run on real time, so they also play while the game is paused.
/// </summary>
public sealed class UIAnimationForBetween : Behaviour
{
    public bool xDir, yDir, left, up, scale;
    public float time;
    public float delay;
    public float _val;
    public Ease effectType;
    public LoopType loopType;
    public int addValue;
    public bool alphaFade;
    public bool directPlay;
    public float distance;

    protected override void OnStart() => CallStart();

    public void CallStart()
    {
        SideSlide.DefaultAmounts(ref addValue, ref time);
        _val = SideSlide.SetAside(transform, xDir, yDir, left, up, addValue, _val);
        Animate();
    }

    public void Animate()
    {
        if (xDir) Tween.MoveTo(gameObject, Motion.To("x", _val, delay, realTime: true));
        if (yDir) Tween.MoveTo(gameObject, Motion.To("y", _val, delay, realTime: true));
        if (scale) Tween.ScaleAdd(gameObject, Motion.Scale(_val, delay));
        if (alphaFade) Tween.FadeFrom(gameObject, Tween.Args("a", 0f, "time", 0.5f));
    }

    public void ReverseAnimate()
    {
        if (xDir) Tween.MoveTo(gameObject, Motion.To("x", SideSlide.BesideX(_val, left, 1f), 0f, realTime: true));
        if (yDir) Tween.MoveTo(gameObject, Motion.To("y", SideSlide.BesideY(_val, up, 1f), 0f, realTime: true));
    }

    private SideSlide Motion => new(time, loopType, effectType);
}
