namespace Reefbite.Game;

/// <summary>A placeholder of the achievements family: it publishes itself and unlocks nothing.</summary>
public sealed class AchievementUnlocker : Behaviour
{
    public static AchievementUnlocker? myScript;

    protected override void OnCreate() => myScript = this;
    protected override void OnDestroy() => Published.Clear(ref myScript, this);

    public void CheckAch_Unlock() { }
}
