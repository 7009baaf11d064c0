using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// Makes the world's sounds heard: each frame it reads what the engine says plays now, starts voices it has
/// not seen, follows their volume and pitch, restarts looping ones that ran out, and stops the ones that are
/// gone. Each voice plays on its own alias of the clip's sound, so one clip can sound several times at once.
/// </summary>
internal sealed class VoicePlayer(AudioOutput output) : IDisposable
{
    private readonly Dictionary<int, (Sound Sound, bool Loop)> _playing = new();
    private readonly HashSet<int> _heard = new();
    private readonly List<int> _gone = new();

    public void Update(World world)
    {
        if (!output.IsReady || world.GetSystem<AudioSystem>() is not { } audio) return;
        _heard.Clear();
        var voices = audio.Voices;
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            _heard.Add(voice.Id);
            if (!_playing.TryGetValue(voice.Id, out var playing))
            {
                if (!output.TryGetSound(voice.Clip, out var source)) continue;
                playing = (Raylib.LoadSoundAlias(source), voice.Loop);
                _playing[voice.Id] = playing;
                Follow(playing.Sound, voice);
                Raylib.PlaySound(playing.Sound);
                continue;
            }
            Follow(playing.Sound, voice);
            if (playing.Loop && !Raylib.IsSoundPlaying(playing.Sound)) Raylib.PlaySound(playing.Sound);
        }
        foreach (int id in _playing.Keys)
            if (!_heard.Contains(id)) _gone.Add(id);
        foreach (int id in _gone) Stop(id);
        _gone.Clear();
    }

    private static void Follow(Sound sound, AudioVoice voice)
    {
        Raylib.SetSoundVolume(sound, Maths.Clamp01(voice.Volume));
        Raylib.SetSoundPitch(sound, MathF.Max(0.01f, MathF.Abs(voice.Pitch)));
    }

    private void Stop(int id)
    {
        var sound = _playing[id].Sound;
        Raylib.StopSound(sound);
        Raylib.UnloadSoundAlias(sound);
        _playing.Remove(id);
    }

    public void Dispose()
    {
        foreach (int id in _playing.Keys.ToArray()) Stop(id);
    }
}
