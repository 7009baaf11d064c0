/*
 * Pins down the easing curves and the two ways a table can name one, by number or by text.
 * Evaluate is checked at both ends for each member of the enum and at chosen points against exact
 * values. The springy curves are also sampled for overshoot. Casts fix the enum's numbering, and
 * TryParse is tried with accepted and refused spellings.
 */
namespace Reefbite.Engine.Tests;

public class TweenEaseTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested at both ends without a change here.
    /// </summary>
    public static TheoryData<Ease> Eases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_except_punch_which_returns_to_zero(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(ease == Ease.Punch ? 0f : 1f, Easing.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// The rows are tied together by symmetry. An out curve mirrors its in curve: OutCubic(0.5) = 1
    /// - 0.125 = 0.875. An in-out curve is the in curve at half size: InOutQuad(0.25) = InQuad(0.5)
    /// / 2 = 0.125. The same holds for InOutBack, -0.0877 / 2 = -0.0438, so it has no stronger
    /// overshoot of its own.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.75f, 0.93301f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0438488f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.Spring)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Springy_eases_overshoot_on_the_way(Ease ease)
    {
        float highest = 0f;
        // Samples 0.01 to 0.99. The peak has to pass 1.01, so a rounding error just above 1 does
        // not count as overshoot.
        for (int i = 1; i < 100; i++) highest = MathF.Max(highest, Easing.Evaluate(ease, i / 100f));
        Assert.True(highest > 1.01f, $"{ease} peaks at {highest}");
    }

    /// <summary>
    /// Tables may hold the number instead of the name, so these values are part of the data format.
    /// Inserting a member in the middle of the enum would shift the later ones and change what
    /// existing tables mean.
    /// </summary>
    [Theory]
    [InlineData(0, Ease.InQuad)]
    [InlineData(14, Ease.InOutSine)]
    [InlineData(21, Ease.Linear)]
    [InlineData(22, Ease.Spring)]
    [InlineData(27, Ease.OutBack)]
    [InlineData(30, Ease.OutElastic)]
    [InlineData(32, Ease.Punch)]
    public void Eases_keep_the_classic_numbers_that_tables_give(int number, Ease ease) =>
        Assert.Equal(ease, (Ease)number);

    /// <summary>
    /// Matching ignores case and dashes and accepts the name with or without the "ease" prefix.
    /// </summary>
    [Theory]
    [InlineData("EaseOutElastic", Ease.OutElastic)]
    [InlineData("easeInOutSine", Ease.InOutSine)]
    [InlineData("spring", Ease.Spring)]
    [InlineData("LINEAR", Ease.Linear)]
    [InlineData("in-out-back", Ease.InOutBack)]
    [InlineData("punch", Ease.Punch)]
    public void Eases_are_found_by_name(string text, Ease expected)
    {
        Assert.True(Easing.TryParse(text, out var ease));
        Assert.Equal(expected, ease);
    }

    /// <summary>
    /// "ease" is a prefix with no name behind it. "14" is refused although 14 is a valid ease
    /// number: a plain enum parse would accept digits, this one takes names only.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ease")]
    [InlineData("wobbly")]
    [InlineData("14")]
    public void Unknown_ease_names_are_refused(string text) => Assert.False(Easing.TryParse(text, out _));
}
