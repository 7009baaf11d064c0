namespace Reefbite.Game;

/// <summary>The steps every on-screen joystick of the game shares: the dead zone with its rescaling, and the return to centre.</summary>
public static class JoystickOutput
{
    /// <summary>
    /// 0 inside the dead zone; outside it the value itself, or with <paramref name="normalize"/> the part beyond
    /// the dead zone stretched back to the full range (a dead zone of 1 or more leaves nothing to stretch: 0).
    /// </summary>
    public static float DeadZone(float value, float deadZone, bool normalize)
    {
        float size = MathF.Abs(value);
        if (size < deadZone) return 0f;
        if (!normalize) return value;
        if (deadZone >= 1f) return 0f;
        return MathF.Sign(value) * (size - deadZone) / (1f - deadZone);
    }

    /// <summary>One frame's step from <paramref name="value"/> toward <paramref name="rest"/>: eased, or at a constant rate.</summary>
    public static float Return(float value, float rest, float amount, bool curved) =>
        curved ? Maths.Lerp(value, rest, amount) : Maths.MoveTowards(value, rest, amount);
}
