namespace Reefbite.Game;

/// <summary>Two seconds after start, punches a button (a life for a video) again and again.</summary>
public sealed class AtractiveAnimation : Behaviour
{
    public GameObject? get_lifeVedio;
    public bool val;

    protected override void OnStart() => Invoke(nameof(ActiveAnim), 2f);

    public void ActiveAnim() => Tween.PunchScale(get_lifeVedio, Tween.Args("amount", Vector3.One, "time", 1f,
        "looptype", LoopType.Loop, "islocal", true, "easetype", Ease.Spring));
}
