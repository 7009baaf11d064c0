namespace Reefbite.Game;

/// <summary>Plays the object's default clip at half speed.</summary>
public sealed class AnimSpeedLimitor : Behaviour
{
    protected override void OnStart()
    {
        if (GetComponent<Animation>() is not { } animation) return;
        Log.Info(animation.clip);
        if (animation[animation.clip] is { } state) state.speed = 0.5f;
    }
}
