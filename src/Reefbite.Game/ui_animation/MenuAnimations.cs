using System.Collections;

namespace Reefbite.Game;

/// <summary>Pops a list of objects in one after the other, each from its own small start scale.</summary>
public sealed class MenuAnimations : Behaviour
{
    public GameObject?[] objs = [];

    protected override void OnStart() => StartRoutine(nameof(DoCheck));

    public IEnumerator DoCheck()
    {
        foreach (var target in objs)
        {
            Tween.ScaleTo(target, Tween.Args("x", 1f, "y", 1f, "time", 1f, "delay", 0.5f, "easetype", "EaseOutElastic"));
            yield return Wait.Seconds(0.2f);
        }
    }
}
