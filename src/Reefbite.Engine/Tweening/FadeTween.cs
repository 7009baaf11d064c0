namespace Reefbite.Engine;

/// <summary>
/// Fades every fadeable component of an object and of its children (renderers, GUI textures and texts,
/// canvas graphics) to "alpha" (or "a"). A fade from sets them all to that alpha at once and brings each
/// back to its own.
/// </summary>
internal sealed class FadeTween : TableTween
{
    private bool _from;
    private float _alpha;
    private IFadeable[] _parts = [];
    private float[] _starts = [];
    private float[] _ends = [];

    public FadeTween Setup(GameObject target, TableValues table, string operation, bool from)
    {
        Setup(target, table, operation, TweenKind.Fade);
        _from = from;
        _alpha = table.Float("alpha") ?? table.Float("a") ?? 0f;
        if (!from) return this;
        _parts = target.GetComponentsInChildren<IFadeable>(includeInactive: true);
        _ends = Array.ConvertAll(_parts, static p => p.Alpha);
        float alpha = _alpha;
        _starts = Array.ConvertAll(_parts, _ => alpha);
        foreach (var part in _parts) part.Alpha = _alpha;
        return this;
    }

    public override void Release()
    {
        base.Release();
        _parts = [];
        _starts = _ends = [];
    }

    protected override float Distance
    {
        get
        {
            float most = 0f;
            for (int i = 0; i < _parts.Length; i++) most = MathF.Max(most, MathF.Abs(_ends[i] - _starts[i]));
            return most;
        }
    }

    protected override void Begin()
    {
        if (_from) return;
        _parts = Target.GetComponentsInChildren<IFadeable>(includeInactive: true);
        _starts = Array.ConvertAll(_parts, static p => p.Alpha);
        _ends = Array.ConvertAll(_parts, _ => _alpha);
    }

    protected override void Apply(float eased, float progress)
    {
        for (int i = 0; i < _parts.Length; i++)
        {
            if (_parts[i] is EngineObject { IsDestroyed: true }) continue;
            _parts[i].Alpha = Maths.LerpUnclamped(_starts[i], _ends[i], eased);
        }
    }
}
