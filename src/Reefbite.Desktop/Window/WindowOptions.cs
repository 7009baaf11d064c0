namespace Reefbite.Desktop;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 800;
    public string Title { get; init; } = "Reefbite";
    public int TargetFps { get; init; } = 60;

    /// <summary>
    /// Scenes whose frames are not held to <see cref="TargetFps"/>: the start-up chain's, where each frame only
    /// shows the splash and moves the chain a step, so waiting out the frame time only delays the first real screen.
    /// </summary>
    public IReadOnlySet<string> UnpacedScenes { get; init; } = new HashSet<string>();

    public bool Antialiasing { get; init; } = true;

    /// <summary>Off for screenshots and benchmarks: nothing to hear, and no device to wait for.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Where the window reads keys and mouse; the real devices unless a test plays through the window.</summary>
    public IWindowInput Input { get; init; } = RaylibWindowInput.Instance;
}
