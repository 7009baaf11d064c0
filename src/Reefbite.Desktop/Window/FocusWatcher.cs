namespace Reefbite.Desktop;

/// <summary>
/// Turns the window's focus into the app's pause calls: losing focus or being minimised pauses the game once,
/// getting it back resumes it once.
/// </summary>
internal sealed class FocusWatcher
{
    private bool _focused = true;

    public void Update(World world, bool focused, bool minimised)
    {
        bool now = focused && !minimised;
        if (now == _focused) return;
        _focused = now;
        world.Pause(!now);
    }
}
