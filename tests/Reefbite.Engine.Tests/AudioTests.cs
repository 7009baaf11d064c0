/*
 * Checks when an audio source starts, keeps and stops sounding, by stepping a test world in frames
 * of a sixtieth of a second and reading isPlaying or the audio system's list of voices. Tests that
 * need a clip with a known length write a small WAV into a throwaway content folder and load it by
 * name, so the folder has to exist before the world that reads it. The using declarations unwind
 * in reverse, so the world goes before its folder is deleted. The last test builds a clip of zero
 * length in code instead.
 */
namespace Reefbite.Engine.Tests;

public class AudioTests
{
    /// <summary>A content folder with a one-second silent PCM WAV "Gun".</summary>
    private static ContentFixture ClipFolder()
    {
        var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Folder, "audio"));
        const int rate = 8000;
        using var writer = new BinaryWriter(File.Create(Path.Combine(content.Folder, "audio", "Gun.wav")));
        // The RIFF size counts what follows its own eight bytes: 4 for WAVE, 24 for the fmt chunk,
        // 8 for the data header and 8000 samples, so 8036.
        writer.Write("RIFF"u8); writer.Write(36 + rate); writer.Write("WAVE"u8);
        writer.Write("fmt "u8); writer.Write(16); writer.Write((short)1); writer.Write((short)1);
        // Mono at one byte a sample makes the byte rate equal the sample rate, so 8000 data bytes
        // last exactly one second.
        writer.Write(rate); writer.Write(rate); writer.Write((short)1); writer.Write((short)8);
        writer.Write("data"u8); writer.Write(rate); writer.Write(new byte[rate]);
        return content;
    }

    private static AudioSource Source(bool loop, string tag = "WinMusic")
    {
        var go = new GameObject("Music") { tag = tag };
        var source = go.AddComponent<AudioSource>();
        // Turned off so that a source sounds only once a test calls Play.
        source.playOnAwake = false;
        source.loop = loop;
        source.clip = Assets.Load<AudioClip>("Gun");
        return source;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clip_plays_for_its_length_on_real_time_even_while_the_game_is_paused(bool loop, bool playingAfter)
    {
        using var content = ClipFolder();
        using var world = new TestWorld(contentFolder: content.Folder);
        var source = Source(loop);
        source.Play();
        Time.Scale = 0f;
        // Half a second passes here and 70 frames, about 1.17 s, by the second check, which is
        // past the clip's one second. With the scale at zero, only real time can end it.
        world.Step(30, 1f / 60f);
        Assert.True(GameObject.FindWithTag("WinMusic")!.GetComponent<AudioSource>()!.isPlaying);
        world.Step(40, 1f / 60f);
        Assert.Equal(playingAfter, source.isPlaying);
    }

    [Fact]
    public void Voices_list_what_sounds_with_the_listener_volume_and_a_restart_gets_a_new_id()
    {
        using var content = ClipFolder();
        using var world = new TestWorld(contentFolder: content.Folder);
        var audio = world.World.System<AudioSystem>();
        var source = Source(loop: true);
        source.volume = 0.5f;
        source.Play();
        AudioSource.PlayClipAtPoint(Assets.Load<AudioClip>("Gun"), new Vector3(1f, 2f, 3f));
        // A clip that isn't found must add no voice, which is why two are expected below and not
        // three.
        AudioSource.PlayClipAtPoint(Assets.Load<AudioClip>("Missing"), Vector3.Zero);
        AudioListener.volume = 0.5f;

        var voices = audio.Voices.ToArray();
        Assert.Equal(2, voices.Length);
        // Source volume times listener volume: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, voices[0].Volume, 4);
        Assert.Equal(new Vector3(1f, 2f, 3f), voices[1].Position);
        int firstId = voices[0].Id;
        source.Play();
        Assert.NotEqual(firstId, audio.Voices[0].Id);

        // 1.17 s outlasts the one-shot at the point, leaving only the looping source.
        world.Step(70, 1f / 60f);
        Assert.Single(audio.Voices);
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Empty(audio.Voices);
    }

    [Fact]
    public void A_source_set_to_play_on_awake_starts_each_time_its_object_wakes()
    {
        using var content = ClipFolder();
        using var world = new TestWorld(contentFolder: content.Folder);
        var go = new GameObject("Ambience");
        // Deactivated before the source is added, so waking happens at SetActive(true), after the
        // clip is assigned.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Assets.Load<AudioClip>("Gun");
        Assert.False(source.isPlaying);
        go.SetActive(true);
        Assert.True(source.isPlaying);
        go.SetActive(false);
        Assert.False(source.isPlaying);
        go.SetActive(true);
        Assert.True(source.isPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_clip_of_unknown_length_loops_until_stopped_or_ends_at_once(bool loop, bool playingAfter)
    {
        using var world = new TestWorld();
        var source = new GameObject("Sea").AddComponent<AudioSource>();
        // A length of 0 stands for unknown, so no end time can be worked out and the loop flag
        // alone decides the result.
        source.clip = new AudioClip("sea.ogg", 0f);
        source.loop = loop;
        source.Play();
        world.Step(120, 1f / 60f);
        Assert.Equal(playingAfter, source.isPlaying);
    }
}
