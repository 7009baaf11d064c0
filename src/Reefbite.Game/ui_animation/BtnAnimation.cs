namespace Reefbite.Game;

/// <summary>An endless pulse of a screen-space texture button: its width narrows by 2.5 % of the screen and back.</summary>
public sealed class BtnAnimation : Behaviour
{
    protected override void OnStart() => Tween.ScaleTo(gameObject, Tween.Args("x", -0.025f, "time", 1f,
        "easetype", Ease.Linear, "looptype", LoopType.PingPong));
}
