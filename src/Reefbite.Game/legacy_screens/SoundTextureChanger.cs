namespace Reefbite.Game;

/// <summary>A sound-picture switch of the older screens that scene data binds to a control; it does nothing.</summary>
public sealed class SoundTextureChanger : Behaviour
{
    public Texture? _soundOFF, _soundON;
    public GuiTexture? _target;

    public void ChangeTexture() { }
}
