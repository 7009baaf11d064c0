using System.Collections;

namespace Reefbite.Game;

/// <summary>
/// Flips a screen-space texture through its frames: endlessly from the start of the scene, or once per
/// <see cref="SplashNow"/> (the menu's bubble splash where the screen is touched).
/// </summary>
public sealed class GuiTextureAnimation : Behaviour
{
    public GameObject? _target;
    public Texture?[] _loading = [];
    public float delay = 0.1f;
    public bool loopAnim;

    protected override void OnStart()
    {
        if (loopAnim) SplashNow();
    }

    public void SplashNow()
    {
        if (!loopAnim && GetComponent<GuiTexture>() is { } own)
        {
            Rect inset = own.pixelInset;
            own.pixelInset = new Rect(-inset.width * 0.5f, -inset.height * 0.5f, inset.width, inset.height);
        }
        StartRoutine(nameof(ChangeTexture));
    }

    public IEnumerator ChangeTexture() => FrameFlip.Run(this, _loading, delay, loopAnim, Show, nameof(ChangeTexture));

    private void Show(Texture? frame)
    {
        if (_target.Exists() && _target.GetComponent<GuiTexture>() is { } texture) texture.texture = frame;
    }
}
