namespace Reefbite.Game;

/// <summary>The cross-promotion icon and carousel of the menu. Not in this build's scenes yet; callers skip it.</summary>
public sealed class SliderMenuAdHandler : Behaviour
{
    public static SliderMenuAdHandler? Instance;

    protected override void OnCreate() => Instance = this;

    public void ShowMoreGamesSideOff() { }
}
