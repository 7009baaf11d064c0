using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>Holds frames to the target rate, except while an unpaced scene is active.</summary>
internal sealed class FramePacing
{
    private readonly int _targetFps;
    private readonly IReadOnlySet<string> _unpacedScenes;
    private int? _applied;

    public FramePacing(int targetFps, IReadOnlySet<string> unpacedScenes)
    {
        _targetFps = Math.Max(0, targetFps);
        _unpacedScenes = unpacedScenes;
    }

    /// <summary>Sets raylib's frame rate for the scene about to run a frame; a no-op while it stays the same.</summary>
    public void Follow(string activeScene)
    {
        int fps = _unpacedScenes.Contains(activeScene) ? 0 : _targetFps;
        if (_applied == fps) return;
        _applied = fps;
        Raylib.SetTargetFPS(fps);
    }
}
