/*
 * Checks the easing curves by their end points, by sample values and by name lookup. The end-point
 * cases come from the Ease enum itself, so a newly added curve is covered without touching the
 * test, while the sample values are listed by hand.
 */
using Quellix.Engine.Tweening;

namespace Quellix.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllCurves() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void Every_curve_starts_at_0_ends_at_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 4);
        // Comparisons with NaN are false, so a plain range check would let it through; it must
        // count as the start.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN), 4);
    }

    /// <summary>
    /// For example, EaseInOutQuart at 0.25 is 8 * 0.25^4 = 0.03125, and EaseInExpo at 0.5 is 2^(5 -
    /// 10), the same number.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.EaseInOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseInOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.EaseOutBack, 0.5f, 1.0877f)]
    public void Curves_match_their_standard_formulas(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);
    }

    [Fact]
    public void Elastic_overshoots_and_settles()
    {
        var values = Enumerable.Range(1, 99).Select(i => Easing.EaseOutElastic(i / 100f)).ToList();
        Assert.True(values.Max() > 1.05f);
        // The last sample is t = 0.99, so this sees the curve settling rather than its fixed end
        // value.
        Assert.InRange(values[^1], 0.99f, 1.01f);
    }

    [Theory]
    [InlineData("linear", Ease.Linear)]
    [InlineData("easeInQuad", Ease.EaseInQuad)]
    [InlineData("ease-out-back", Ease.EaseOutBack)]
    [InlineData("EASE_IN_OUT_EXPO", Ease.EaseInOutExpo)]
    [InlineData("easeOutElastic", Ease.EaseOutElastic)]
    public void Curves_are_found_by_their_usual_names(string name, Ease expected)
    {
        Assert.Equal(expected, Easing.Parse(name));
    }

    /// <summary>
    /// A null name gives false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("easeInBounce")]
    [InlineData(null)]
    public void Unknown_names_are_refused(string? name)
    {
        Assert.False(Easing.TryParse(name, out _));
    }
}
