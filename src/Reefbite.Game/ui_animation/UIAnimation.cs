using System.Collections;

namespace Reefbite.Game;

/// <summary>Flips a screen-space texture or a sprite through a list of pictures (a spinner, a blinking icon).</summary>
public sealed class UIAnimation : Behaviour
{
    public GameObject? _target;
    public Texture?[] _loading = [];
    public float delay = 0.1f;
    public bool sprites;
    public bool loop;
    public bool fromStart;
    public SpriteRenderer? _spriteTarget;

    protected override void OnStart()
    {
        if (!_target.Exists()) _target = gameObject;
        if (fromStart) AnimateTexture();
    }

    public void AnimateTexture() => StartRoutine(nameof(ChangeTexture));

    public IEnumerator ChangeTexture() => FrameFlip.Run(this, _loading, delay, loop, Show, nameof(ChangeTexture));

    /// <summary>Shows one frame at once; a number outside the list is ignored.</summary>
    public void ChangeTexture(int number)
    {
        if (number >= 0 && number < _loading.Length) Show(_loading[number]);
    }

    private void Show(Texture? frame)
    {
        if (sprites)
        {
            if (_spriteTarget.Exists()) _spriteTarget.sprite = frame;
        }
        else if (_target.Exists() && _target.GetComponent<GuiTexture>() is { } texture) texture.texture = frame;
    }
}
