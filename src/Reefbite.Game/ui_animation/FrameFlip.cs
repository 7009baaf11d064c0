using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// The frame flip of the texture animators: each frame stays one delay, then the next; a looping flip starts
/// a new run after the last frame. An empty frame list shows nothing and never restarts.
/// </summary>
internal static class FrameFlip
{
    public static IEnumerator Run(Behaviour owner, Texture?[]? frames, float delay, bool loop, Action<Texture?> show,
        string restartName)
    {
        if (frames is not { Length: > 0 }) yield break;
        for (int i = 0; i < frames.Length; i++)
        {
            show(frames[i]);
            yield return Wait.Seconds(delay);
        }
        if (loop) owner.StartRoutine(restartName);
    }
}
