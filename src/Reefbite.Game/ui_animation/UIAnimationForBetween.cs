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
        Animate();
    }

    public void Animate()
    {
        if (xDir) Tween.MoveTo(gameObject, Slide("x", _val, delay));
        if (yDir) Tween.MoveTo(gameObject, Slide("y", _val, delay));
        if (scale)
            Tween.ScaleAdd(gameObject, Tween.Args("x", _val, "y", _val, "time", time, "delay", delay,
                "looptype", loopType, "easetype", effectType));
        if (alphaFade) Tween.FadeFrom(gameObject, Tween.Args("a", 0f, "time", 0.5f));
    }

    public void ReverseAnimate()
    {
        if (xDir) Tween.MoveTo(gameObject, Slide("x", left ? _val - 1f : _val + 1f, 0f));
        if (yDir) Tween.MoveTo(gameObject, Slide("y", up ? _val + 1f : _val - 1f, 0f));
    }

    private TweenArgs Slide(string axis, float target, float wait) => Tween.Args(axis, target, "delay", wait,
        "looptype", loopType, "time", time, "easeType", effectType, "ignoretimescale", true);
}
