namespace Reefbite.Game;

/// <summary>
/// A pause panel: while it is enabled time stands still and all sound is silent. Closing it starts time
/// again and gives back the player's own sound choice.
/// </summary>
// The scenes know the panel by this name.
#pragma warning disable CS8981
public sealed class pausedchecking : Behaviour
#pragma warning restore CS8981
{
    protected override void OnEnable()
    {
        Time.Scale = 0f;
        AudioListener.volume = 0f;
    }

    protected override void OnDisable()
    {
        Time.Scale = 1f;
        AudioListener.volume = SoundControl.StoredVolume();
    }

    public static void MotionStart() => Time.Scale = 1f;

    // Named by an animation event of the panel.
    private void noMotin() => Time.Scale = 0f;
}
