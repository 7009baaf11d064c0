namespace Reefbite.Engine;

/// <summary>
/// Plays a clip from its object, as logic: the engine keeps what plays, where and how loud, and when it ends
/// (by the clip's length, on real time, so sound goes on while the game is paused); the backend makes the sound
/// from <see cref="AudioSystem.Voices"/>. A source on an object that is deactivated or destroyed stops; one set to play on awake starts
/// each time it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake = true;

    /// <summary>Seconds into the clip being played.</summary>
    public float time { get; internal set; }

    public bool isPlaying { get; private set; }

    /// <summary>New with every start, so the backend can tell a restart from a sound that goes on.</summary>
    public int VoiceId { get; private set; }

    public void Play()
    {
        if (clip == null) return;
        time = 0f;
        isPlaying = true;
        var system = gameObject.World.GetSystem<AudioSystem>();
        if (system == null) return;
        VoiceId = system.NewVoiceId();
        system.Add(this);
    }

    public void Stop()
    {
        isPlaying = false;
        time = 0f;
    }

    /// <summary>Plays a clip once over whatever this source plays, without touching its own clip.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        gameObject.World.GetSystem<AudioSystem>()?.AddOneShot(oneShot, transform.position, volume * volumeScale, this);
    }

    /// <summary>Plays a clip once at a point of the world; a missing clip plays nothing.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        World.Current.GetSystem<AudioSystem>()?.AddOneShot(clip, position, volume, null);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>
    /// Advances the sound by real seconds; a clip that is not looping ends at its length. A clip of unknown
    /// length (not a PCM WAV) ends at once unless it loops, when it plays until stopped.
    /// </summary>
    internal void Advance(float seconds)
    {
        if (!isPlaying || clip == null) return;
        time += seconds * MathF.Abs(pitch);
        if (time < clip.length) return;
        if (!loop) Stop();
        else if (clip.length > 0f) time %= clip.length;
    }
}
