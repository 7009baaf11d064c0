namespace Reefbite.Engine;

/// <summary>
/// The ease curves: each maps progress 0..1 to an eased fraction that starts at 0 and ends at 1 (back, elastic
/// and spring overshoot on the way; punch starts and ends at 0).
/// </summary>
public static class Easing
{
    /// <summary>The ease of a table that names none.</summary>
    public const Ease Default = Ease.OutExpo;

    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(t, static u => u * u),
        Ease.InOutQuad => InOut(t, static u => u * u),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(t, static u => u * u * u),
        Ease.InOutCubic => InOut(t, static u => u * u * u),
        Ease.InQuart => t * t * t * t,
        Ease.OutQuart => Out(t, static u => u * u * u * u),
        Ease.InOutQuart => InOut(t, static u => u * u * u * u),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(t, static u => u * u * u * u * u),
        Ease.InOutQuint => InOut(t, static u => u * u * u * u * u),
        Ease.InSine => SineIn(t),
        Ease.OutSine => Out(t, SineIn),
        Ease.InOutSine => InOut(t, SineIn),
        Ease.InExpo => ExpoIn(t),
        Ease.OutExpo => Out(t, ExpoIn),
        Ease.InOutExpo => InOut(t, ExpoIn),
        Ease.InCirc => CircIn(t),
        Ease.OutCirc => Out(t, CircIn),
        Ease.InOutCirc => InOut(t, CircIn),
        Ease.Linear => t,
        Ease.Spring => Spring(t),
        Ease.InBounce => 1f - BounceOut(1f - t),
        Ease.OutBounce => BounceOut(t),
        Ease.InOutBounce => InOut(t, static u => 1f - BounceOut(1f - u)),
        Ease.InBack => BackIn(t),
        Ease.OutBack => Out(t, BackIn),
        Ease.InOutBack => InOut(t, BackIn),
        Ease.InElastic => 1f - ElasticOut(1f - t),
        Ease.OutElastic => ElasticOut(t),
        Ease.InOutElastic => InOut(t, static u => 1f - ElasticOut(1f - u)),
        Ease.Punch => PunchCurve(t),
        _ => t,
    };

    /// <summary>
    /// A fast rise, overshoot, and a wobble that settles on 1: the amplitude decays as (1 - t)^3 while the
    /// wobble speeds up.
    /// </summary>
    public static float Spring(float t)
    {
        t = Maths.Clamp01(t);
        float rest = 1f - t;
        return 1f - rest * rest * rest * MathF.Cos(3.5f * MathF.PI * t);
    }

    /// <summary>Out to 1 at once, then a decaying wobble back to 0: the curve of punch tweens.</summary>
    public static float PunchCurve(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin(2f * MathF.PI * t / ElasticPeriod);
    }

    /// <summary>
    /// Parses an ease name, ignoring case, an "ease" prefix and separators: "easeInOutSine", "spring",
    /// "in-out-sine".
    /// </summary>
    public static bool TryParse(string? text, out Ease ease)
    {
        ease = Default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string key = text.Replace("-", "").Replace("_", "").Replace(" ", "");
        if (key.StartsWith("ease", StringComparison.OrdinalIgnoreCase) && key.Length > 4) key = key[4..];
        if (key.Length == 0 || char.IsDigit(key[0]) || key[0] == '-') return false;
        return Enum.TryParse(key, ignoreCase: true, out ease) && Enum.IsDefined(ease);
    }

    private static float Out(float t, Func<float, float> easeIn) => 1f - easeIn(1f - t);

    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f;

    private static float SineIn(float t) => 1f - MathF.Cos(t * HalfPi);
    private static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
    private static float CircIn(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
    private static float BackIn(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    private static float BounceOut(float t)
    {
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }

    private static float ElasticOut(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float shift = ElasticPeriod / 4f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * 2f * MathF.PI / ElasticPeriod) + 1f;
    }
}
