namespace Reefbite.Engine;

/// <summary>
/// Ease curves, in the classic order that tables also give as numbers:
/// quad 0-2, cubic 3-5, quart 6-8, quint 9-11, sine 12-14, expo 15-17, circ 18-20 (each in, out, in-out),
/// linear 21, spring 22, bounce 23-25, back 26-28, elastic 29-31 (each in, out, in-out), punch 32.
/// So <see cref="InOutSine"/> is 14, the ease the menus use almost everywhere.
/// </summary>
public enum Ease
{
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    Linear,
    Spring,
    InBounce, OutBounce, InOutBounce,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    Punch,
}

/// <summary>How a tween carries on after its first run.</summary>
public enum LoopType
{
    None,
    Loop,
    PingPong,
}
