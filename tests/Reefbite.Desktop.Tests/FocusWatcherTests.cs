/*
 * Feeds a FocusWatcher a run of window states and checks, through a logging Behaviour in the same
 * world, that OnAppPause fires only when the app's active state flips.
 */
namespace Reefbite.Desktop.Tests;

public sealed class FocusWatcherTests
{
    private sealed class PauseLog : Behaviour
    {
        public readonly List<bool> Calls = new();
        protected override void OnAppPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void Focus_changes_pause_and_resume_the_app_once_each()
    {
        using var world = new World().MakeCurrent();
        var log = new GameObject("log").AddComponent<PauseLog>();
        var watcher = new FocusWatcher();
        (bool Focused, bool Minimised)[] frames =
        [
            (true, false), (false, false), (false, false), (true, false), (true, true), (false, true), (true, false),
        ];
        foreach (var (focused, minimised) in frames) watcher.Update(world, focused, minimised);
        // The fifth frame, focused but minimised, already pauses, so the sixth, which also loses
        // focus, adds no call.
        Assert.Equal(new[] { true, false, true, false }, log.Calls);
    }
}
