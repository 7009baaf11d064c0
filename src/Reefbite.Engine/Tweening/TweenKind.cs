namespace Reefbite.Engine;

/// <summary>
/// What a tween drives. An object runs at most one tween of each kind: a new one replaces the running one
/// (to, from, by and add of one kind alike), unless its table is identical, in which case the new one is dropped.
/// </summary>
public enum TweenKind
{
    Move,
    Rotate,
    Scale,
    Look,
    Fade,
    Value,
    PunchPosition,
    PunchRotation,
    PunchScale,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
}
