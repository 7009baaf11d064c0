namespace Reefbite.Engine;

/// <summary>One sound to be heard now: its clip, where, how far into it, how loud (listener volume applied).</summary>
public readonly record struct AudioVoice(int Id, AudioClip Clip, Vector3 Position, float Time, float Volume, float Pitch, bool Loop);

/// <summary>
/// The sounds of a world. Sources that play and one-shot sounds advance on real time at the end of every
/// frame; the backend reads <see cref="Voices"/> each frame, starts voices whose id it has not seen and stops
/// those that are gone.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _oneShots = new();
    private readonly List<AudioVoice> _voices = new();
    private int _nextVoiceId;

    // Held by value, so a gun fired every few seconds leaves nothing behind each shot.
    private struct OneShot
    {
        public int Id;
        public AudioClip Clip;
        public Vector3 Position;
        public float Volume;
        public float Time;
        public AudioSource? Owner;
    }

    public float ListenerVolume { get; set; } = 1f;

    /// <summary>What sounds now. Source voices carry an id that changes with each restart of the source.</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            _voices.Clear();
            foreach (var s in _sources)
                if (s.isPlaying && !s.mute && s.clip != null)
                    _voices.Add(new AudioVoice(s.VoiceId, s.clip, s.transform.position, s.time, s.volume * ListenerVolume, s.pitch, s.loop));
            foreach (var o in _oneShots)
                _voices.Add(new AudioVoice(o.Id, o.Clip, o.Position, o.Time, o.Volume * ListenerVolume, 1f, false));
            return _voices;
        }
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void AddOneShot(AudioClip clip, Vector3 position, float volume, AudioSource? owner) =>
        _oneShots.Add(new OneShot { Id = NewVoiceId(), Clip = clip, Position = position, Volume = volume, Owner = owner });

    public int OneShotCount => _oneShots.Count;

    internal int NewVoiceId() => ++_nextVoiceId;

    protected internal override void EndOfFrame()
    {
        float seconds = World.Time.UnscaledDelta;
        for (int i = _sources.Count - 1; i >= 0; i--)
        {
            var s = _sources[i];
            if (s.IsDestroyed || !s.isPlaying) _sources.RemoveAt(i);
            else s.Advance(seconds);
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Time += seconds;
            bool ownerGone = o.Owner != null && !o.Owner.isActiveAndEnabled;
            if (ownerGone || o.Time >= o.Clip.length) _oneShots.RemoveAt(i);
            else _oneShots[i] = o;
        }
    }
}
