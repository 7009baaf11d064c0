/*
 * Keeps a shark swimming by letting two legs take turns: IniPosi heads for _endPosi, EndPosi heads
 * for _iniPosi, and each finished move calls the other by name.
 */
namespace Reefbite.Game;

/// <summary>A decorative menu shark swimming for ever between two markers, each leg naming the next.</summary>
public sealed class SharkAnimMenu : Behaviour
{
    private const float TurnTime = 1.5f;

    public Transform? _iniPosi;
    public Transform? _endPosi;
    public float _speed;
    public bool _zDepth;

    protected override void OnStart() => IniPosi();

    public void IniPosi() => Swim(_endPosi, nameof(IniPosi), nameof(EndPosi));

    public void EndPosi() => Swim(_iniPosi, nameof(EndPosi), nameof(IniPosi));

    private void Swim(Transform? marker, string leg, string next)
    {
        // A missing marker starts no tween, so no completion follows and the swimming stops there.
        if (!marker.Exists()) return;
        Vector3 target = marker.position;
        Tween.LookTo(gameObject, Tween.Args("looktarget", target, "time", TurnTime, "easetype", Ease.InOutSine));
        var move = Tween.Args("name", leg, "x", target.X, "y", target.Y, "speed", _speed, "delay", 0f,
            "easetype", Ease.InOutSine, "OnComplete", next, "OnCompleteTarget", gameObject);
        // Without this the move carries no z, though the shark still turns towards the marker's
        // full position.
        if (_zDepth) move["z"] = target.Z;
        Tween.MoveTo(gameObject, move);
    }
}
