using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// raylib's audio device and the sounds loaded into it, one per clip file. When no device opens (a machine
/// without sound, as in CI) the game runs silently: that is said once in the log and every call is a no-op.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);

    private AudioOutput(bool ready) => IsReady = ready;

    public bool IsReady { get; }

    public static AudioOutput Open(LogBook log, bool wanted)
    {
        if (!wanted) return new AudioOutput(false);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new AudioOutput(true);
        log.Info("No audio device could be opened: the game runs without sound.");
        return new AudioOutput(false);
    }

    /// <summary>The clip's sound, loaded on first use; false when silent or the file cannot be played.</summary>
    public bool TryGetSound(AudioClip clip, out Sound sound)
    {
        sound = default;
        if (!IsReady) return false;
        if (!_sounds.TryGetValue(clip.FilePath, out sound))
        {
            sound = File.Exists(clip.FilePath) ? Raylib.LoadSound(clip.FilePath) : default;
            _sounds[clip.FilePath] = sound;
        }
        return Raylib.IsSoundValid(sound);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        foreach (var sound in _sounds.Values)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
