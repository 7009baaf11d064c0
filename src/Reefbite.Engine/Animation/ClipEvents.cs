namespace Reefbite.Engine;

/// <summary>
/// Fires the events of a clip whose time moved from one moment to the next. Each span of clip time is taken
/// as [from, to), so an event at 0 fires as the clip starts and none fires twice; an event at the very end
/// of a clip that does not loop fires as the clip reaches it.
/// </summary>
internal static class ClipEvents
{
    private const int MaxLoopsPerStep = 1000;

    public static void Fire(GameObject target, AnimationClip clip, float from, float to, bool looping)
    {
        if (clip.events.Count == 0 || to <= from) return;
        float length = clip.length;
        if (!looping || length <= 0f)
        {
            FireSpan(target, clip, from, to, length);
            return;
        }
        float loopStart = MathF.Floor(from / length) * length;
        for (int i = 0; loopStart < to && i < MaxLoopsPerStep; i++, loopStart += length)
            FireSpan(target, clip, MathF.Max(from, loopStart) - loopStart, MathF.Min(to, loopStart + length) - loopStart, float.PositiveInfinity);
    }

    private static void FireSpan(GameObject target, AnimationClip clip, float from, float to, float end)
    {
        foreach (var e in clip.events)
        {
            bool passed = e.time >= from && (e.time < to || (e.time >= end && e.time <= to));
            if (passed && e.functionName.Length > 0 && target.activeInHierarchy) target.SendMessage(e.functionName, e.arg);
        }
    }
}
