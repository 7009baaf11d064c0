namespace Reefbite.Engine;

/// <summary>Runs a number from "from" to "to" and hands it to the "onupdate" method every frame.</summary>
internal sealed class ValueTween : TableTween
{
    private float _from, _to;
    private float _value;

    public ValueTween Setup(GameObject target, TableValues table, string operation)
    {
        Setup(target, table, operation, TweenKind.Value);
        _from = table.Float("from", 0f);
        _to = table.Float("to", 0f);
        _value = _from;
        return this;
    }

    protected override float Distance => MathF.Abs(_to - _from);

    protected override void Begin() { }

    protected override void Apply(float eased, float progress) => _value = Maths.LerpUnclamped(_from, _to, eased);

    protected override void Updated() => OnUpdate.Invoke(_value);
}
