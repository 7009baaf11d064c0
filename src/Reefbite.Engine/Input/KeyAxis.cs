namespace Reefbite.Engine;

/// <summary>
/// An axis driven by two sets of keys. It moves towards the held direction at <see cref="Sensitivity"/> units a
/// second, falls back at <see cref="Gravity"/> when nothing is held, and snaps to 0 first when the direction
/// reverses. Moving towards a target by a bounded step lands on it exactly, so a released axis reads 0, not a
/// tiny remainder.
/// </summary>
internal sealed class KeyAxis
{
    public const float Sensitivity = 3f;
    public const float Gravity = 3f;

    private readonly string[] _negative;
    private readonly string[] _positive;

    public KeyAxis(string name, string[] negative, string[] positive)
    {
        Name = name;
        _negative = negative;
        _positive = positive;
    }

    public string Name { get; }
    public float Value { get; private set; }
    public float Raw { get; private set; }

    public void Update(Func<string, bool> held, float delta)
    {
        Raw = (AnyHeld(_positive, held) ? 1f : 0f) - (AnyHeld(_negative, held) ? 1f : 0f);
        if (Raw == 0f)
        {
            Value = Maths.MoveTowards(Value, 0f, Gravity * delta);
            return;
        }
        if (Value != 0f && MathF.Sign(Value) != MathF.Sign(Raw)) Value = 0f;
        Value = Maths.MoveTowards(Value, Raw, Sensitivity * delta);
    }

    private static bool AnyHeld(string[] keys, Func<string, bool> held)
    {
        foreach (string key in keys)
            if (held(key)) return true;
        return false;
    }
}
