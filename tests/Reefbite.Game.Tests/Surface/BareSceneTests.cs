namespace Reefbite.Game.Tests.Surface;

/// <summary>The surface pieces on their own, in a world without the rest of a land: nothing they lean on is there.</summary>
public sealed class BareSceneTests
{
    [Fact]
    public void A_level_manager_countdown_and_shark_without_hub_panels_pop_ups_or_tagged_objects_play_on_and_say_what_is_missing()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder.Path, Strict = true });
        new GameObject("Level").AddComponent<GameManager>();
        new GameObject("Clock").AddComponent<TimeManager>();
        var shark = new GameObject("Shark").AddComponent<Controller>();
        host.RunFor(20f);

        Assert.Single(host.Log, line => line.Contains("No object tagged 'RatePop'"));
        Assert.Single(host.Errors, line => line.Contains("not named Level and a number"));
        // The time ran out with no pop-up to show; the level waits on its offer, and a refusal ends it.
        Assert.True(TimeManager.instance!.timerfalse);
        shark.Call_LFRjectedVideo();
        Assert.True(TimeManager.LevelFailed);
        GameManager._gameManagerScript!.VideoSucceseGiveHealth();
        Assert.Equal(25f, Controller.Health);
        host.Step();
    }
}
