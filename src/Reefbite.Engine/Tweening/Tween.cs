namespace Reefbite.Engine;

/// <summary>
/// The table tween library: <c>Tween.MoveTo(go, Tween.Args("x", 5, "time", 1.5, "easetype", Ease.InOutSine))</c>.
/// Keys every tween reads: "time" (seconds, default 1) or "speed" (units per second; the duration is the
/// distance over it), "delay", "easetype" (an <see cref="Ease"/>, its number or its name; default
/// <see cref="Easing.Default"/>), "looptype" (none, loop, pingpong), "islocal", "ignoretimescale", "name",
/// and the callbacks "onstart", "onupdate", "oncomplete" with their "...target" object and "...params"
/// argument, called by name on every component of that object. A completion also ends each cycle of a loop.
/// A "from" tween jumps to its start inside the call; every other effect waits for the next frame.
/// A missing or destroyed object is skipped.
/// </summary>
public static class Tween
{
    public static TweenArgs Args(params object?[] pairs) => new(pairs);

    /// <summary>
    /// "x", "y", "z" or "position" (a point or a transform), or "path" (a scene path's name or points).
    /// </summary>
    public static void MoveTo(GameObject? target, TweenArgs args)
    {
        if (args.Has("path")) Start(target, nameof(MoveTo), TweenKind.Move, args, 0,
            static (pool, go, t, _) => pool.Rent<PathTween>().Setup(go, t, nameof(MoveTo)));
        else Move(target, nameof(MoveTo), args, TweenMode.To);
    }

    public static void MoveFrom(GameObject? target, TweenArgs args) =>
        Move(target, nameof(MoveFrom), args, TweenMode.From);
    public static void MoveBy(GameObject? target, TweenArgs args) =>
        Move(target, nameof(MoveBy), args, TweenMode.By);
    public static void MoveAdd(GameObject? target, TweenArgs args) =>
        Move(target, nameof(MoveAdd), args, TweenMode.Add);

    public static void RotateTo(GameObject? target, TweenArgs args) =>
        Rotate(target, nameof(RotateTo), args, TweenMode.To);
    public static void RotateFrom(GameObject? target, TweenArgs args) =>
        Rotate(target, nameof(RotateFrom), args, TweenMode.From);
    public static void RotateBy(GameObject? target, TweenArgs args) =>
        Rotate(target, nameof(RotateBy), args, TweenMode.By);
    public static void RotateAdd(GameObject? target, TweenArgs args) =>
        Rotate(target, nameof(RotateAdd), args, TweenMode.Add);

    public static void ScaleTo(GameObject? target, TweenArgs args) =>
        Scale(target, nameof(ScaleTo), args, TweenMode.To);
    public static void ScaleFrom(GameObject? target, TweenArgs args) =>
        Scale(target, nameof(ScaleFrom), args, TweenMode.From);
    public static void ScaleBy(GameObject? target, TweenArgs args) =>
        Scale(target, nameof(ScaleBy), args, TweenMode.By);
    public static void ScaleAdd(GameObject? target, TweenArgs args) =>
        Scale(target, nameof(ScaleAdd), args, TweenMode.Add);

    /// <summary>"looktarget": a point, or a transform whose position is read now.</summary>
    public static void LookTo(GameObject? target, TweenArgs args) =>
        Start(target, nameof(LookTo), TweenKind.Look, args, 0,
            static (pool, go, t, _) => pool.Rent<LookTween>().Setup(go, t, nameof(LookTo)));

    /// <summary>"alpha" (or "a") for every fadeable component of the object and its children.</summary>
    public static void FadeTo(GameObject? target, TweenArgs args) =>
        Start(target, nameof(FadeTo), TweenKind.Fade, args, 0,
            static (pool, go, t, _) => pool.Rent<FadeTween>().Setup(go, t, nameof(FadeTo), false));

    public static void FadeFrom(GameObject? target, TweenArgs args) =>
        Start(target, nameof(FadeFrom), TweenKind.Fade, args, 0,
            static (pool, go, t, _) => pool.Rent<FadeTween>().Setup(go, t, nameof(FadeFrom), true));

    /// <summary>"from", "to" and "onupdate", a method that takes the float.</summary>
    public static void ValueTo(GameObject? target, TweenArgs args) =>
        Start(target, nameof(ValueTo), TweenKind.Value, args, 0,
            static (pool, go, t, _) => pool.Rent<ValueTween>().Setup(go, t, nameof(ValueTo)));

    /// <summary>"amount" (or "x", "y", "z"): how far the punch or shake goes.</summary>
    public static void PunchPosition(GameObject? target, TweenArgs args) =>
        Jiggle(target, nameof(PunchPosition), args, false, PunchShakeTween.Property.Position);
    public static void PunchRotation(GameObject? target, TweenArgs args) =>
        Jiggle(target, nameof(PunchRotation), args, false, PunchShakeTween.Property.Rotation);
    public static void PunchScale(GameObject? target, TweenArgs args) =>
        Jiggle(target, nameof(PunchScale), args, false, PunchShakeTween.Property.Scale);
    public static void ShakePosition(GameObject? target, TweenArgs args) =>
        Jiggle(target, nameof(ShakePosition), args, true, PunchShakeTween.Property.Position);
    public static void ShakeRotation(GameObject? target, TweenArgs args) =>
        Jiggle(target, nameof(ShakeRotation), args, true, PunchShakeTween.Property.Rotation);
    public static void ShakeScale(GameObject? target, TweenArgs args) =>
        Jiggle(target, nameof(ShakeScale), args, true, PunchShakeTween.Property.Scale);

    /// <summary>Ends the object's tweens (of one kind, when given) where they are; no completion is called.</summary>
    public static void Stop(GameObject? target, TweenKind? kind = null)
    {
        if (target.Exists()) target.World.GetSystem<TweenSystem>()?.Stop(target, kind);
    }

    /// <summary>How many tweens of the object (of one kind, when given) are waiting or running.</summary>
    public static int Count(GameObject? target, TweenKind? kind = null) =>
        target.Exists() ? target.World.GetSystem<TweenSystem>()?.CountOn(target, kind) ?? 0 : 0;

    private static void Move(GameObject? target, string operation, TweenArgs args, TweenMode mode) =>
        Start(target, operation, TweenKind.Move, args, (operation, mode),
            static (pool, go, t, s) => pool.Rent<MoveTween>().Setup(go, t, s.operation, s.mode));

    private static void Rotate(GameObject? target, string operation, TweenArgs args, TweenMode mode) =>
        Start(target, operation, TweenKind.Rotate, args, (operation, mode),
            static (pool, go, t, s) => pool.Rent<RotateTween>().Setup(go, t, s.operation, s.mode));

    private static void Scale(GameObject? target, string operation, TweenArgs args, TweenMode mode) =>
        Start(target, operation, TweenKind.Scale, args, (operation, mode),
            static (pool, go, t, s) => pool.Rent<ScaleTween>().Setup(go, t, s.operation, s.mode));

    private static void Jiggle(GameObject? target, string operation, TweenArgs args, bool shake,
        PunchShakeTween.Property property)
    {
        var kind = PunchShakeTween.KindOf(shake, property);
        Start(target, operation, kind, args, (operation, shake, property),
            static (pool, go, t, s) =>
                pool.Rent<PunchShakeTween>().Setup(go, t, s.operation, s.shake, s.property));
    }

    private static void Start<TState>(GameObject? target, string operation, TweenKind kind, TweenArgs args,
        TState state, Func<TweenPool, GameObject, TableValues, TState, TableTween> create)
    {
        if (!target.Exists()) return;
        target!.World.GetSystem<TweenSystem>()?.Start(target, operation, kind, args, state, create);
    }
}
