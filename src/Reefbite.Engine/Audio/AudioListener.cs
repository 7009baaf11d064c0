namespace Reefbite.Engine;

/// <summary>The ears of the world: one volume over every sound, kept across scenes.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => World.Current.System<AudioSystem>().ListenerVolume;
        set => World.Current.System<AudioSystem>().ListenerVolume = Maths.Clamp01(value);
    }
}
