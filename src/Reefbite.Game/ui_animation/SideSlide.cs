namespace Reefbite.Game;

/// <summary>
/// The slide the menu movers share: an element waits a few units beside its home on its own side (left or
/// right, above or below), slides home, and leaves one unit beyond home on that side. An instance carries the
/// slide's length and easing and writes the tween tables.
/// </summary>
internal readonly record struct SideSlide(float Time, LoopType Loop, Ease Ease)
{
    /// <summary>Unset amounts mean one unit away and a one-second slide.</summary>
    public static void DefaultAmounts(ref int addValue, ref float time)
    {
        if (addValue == 0) addValue = 1;
        if (time == 0f) time = 1f;
    }

    /// <summary>
    /// Moves the element to its waiting place and returns the home coordinate it slides back to: the vertical
    /// one when it slides on both axes, <paramref name="home"/> as it was when it slides on neither.
    /// </summary>
    public static float SetAside(Transform transform, bool xDir, bool yDir, bool left, bool up, int addValue, float home)
    {
        Vector3 position = transform.position;
        if (xDir)
        {
            home = position.X;
            position.X = BesideX(home, left, addValue);
        }
        if (yDir)
        {
            home = position.Y;
            position.Y = BesideY(home, up, addValue);
        }
        transform.position = position;
        return home;
    }

    public static float BesideX(float home, bool left, float units) => left ? home - units : home + units;

    public static float BesideY(float home, bool up, float units) => up ? home + units : home - units;

    /// <summary>A slide along "x" or "y"; a real-time one also plays while the game is held still.</summary>
    public TweenArgs To(string axis, float target, float wait, bool realTime = false)
    {
        var args = Tween.Args(axis, target, "looptype", Loop, "time", Time, "delay", wait, "easeType", Ease);
        if (realTime) args["ignoretimescale"] = true;
        return args;
    }

    /// <summary>The same amount on both axes, for a pop (scaled from) or a pulse (scaled by).</summary>
    public TweenArgs Scale(float amount, float wait) => Tween.Args("x", amount, "y", amount, "time", Time,
        "delay", wait, "looptype", Loop, "easetype", Ease);
}
