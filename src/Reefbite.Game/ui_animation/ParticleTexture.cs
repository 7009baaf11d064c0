/*
 * Looks up the target's renderer once on start, then starts a routine by name in which FrameFlip
 * gets the frames, the delay and Show as the callback that displays a frame.
 */
using System.Collections;

namespace Reefbite.Game;

/// <summary>Flips the main texture of a renderer's own material through its frames.</summary>
public sealed class ParticleTexture : Behaviour
{
    public Texture?[] _texture = [];
    public GameObject? _target;
    public float _delay;
    public bool loopAnim;

    private Renderer? _rend;

    protected override void OnStart()
    {
        _rend = _target.Exists() ? _target.GetComponent<Renderer>() : null;
        StartRoutine(nameof(ChangeTexture));
    }

    public IEnumerator ChangeTexture() => FrameFlip.Run(this, _texture, _delay, loopAnim, Show, nameof(ChangeTexture));

    private void Show(Texture? frame)
    {
        // Without a target or renderer, frames are silently dropped.
        if (_rend.Exists()) _rend.material.mainTexture = frame;
    }
}
