namespace Reefbite.Engine;

/// <summary>
/// A tween of one number set up by chained calls, on game time:
/// <c>ChainTween.Float(() => rect.y, y => rect.y = y, 85f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack)</c>.
/// It starts from the number's value when its delay ends, so several tweens of one number follow each other
/// when their delays are staggered. Tweens of one number never replace each other.
/// </summary>
public sealed class ChainTween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _to;
    private readonly float _duration;
    private float _delayLeft;
    private float _from;
    private float _elapsed;
    private bool _begun;
    private Ease _ease = Easing.Default;
    private Action? _onComplete;
    private GameObject? _link;

    private ChainTween(Func<float> get, Action<float> set, float to, float duration)
    {
        _get = get;
        _set = set;
        _to = to;
        _duration = MathF.Max(0f, duration);
    }

    internal int BornFrame { get; set; }

    /// <summary>False once finished, or once its linked object is gone.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>
    /// Tweens a number of the current world's game from its value at the start to <paramref name="to"/>.
    /// </summary>
    public static ChainTween Float(Func<float> get, Action<float> set, float to, float duration)
    {
        var tween = new ChainTween(get, set, to, duration);
        World.Current.System<TweenSystem>().Add(tween);
        return tween;
    }

    public ChainTween SetDelay(float seconds)
    {
        _delayLeft = MathF.Max(0f, seconds);
        return this;
    }

    public ChainTween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public ChainTween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Ends the tween, without completing, when <paramref name="owner"/> is destroyed.</summary>
    public ChainTween SetLink(GameObject owner)
    {
        _link = owner;
        return this;
    }

    internal void Advance(float dt, World world)
    {
        if (!IsActive) return;
        if (_link != null && !_link.Exists())
        {
            IsActive = false;
            return;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        try
        {
            Step(dt);
        }
        catch (Exception error) when (!world.Strict)
        {
            IsActive = false;
            world.Log.Error($"A chained tween failed: {error}");
        }
    }

    private void Step(float dt)
    {
        if (!_begun)
        {
            _begun = true;
            _from = _get();
        }
        _elapsed += dt;
        if (_elapsed < _duration)
        {
            _set(Maths.LerpUnclamped(_from, _to, Easing.Evaluate(_ease, _elapsed / _duration)));
            return;
        }
        _set(_to);
        IsActive = false;
        _onComplete?.Invoke();
    }
}
