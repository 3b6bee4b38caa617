using Quellix.Engine.Tweening;

namespace Quellix.Engine.Tests.Tweening;

public class EasingTests
{
    public static IEnumerable<object[]> AllEases => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_clamps_its_input(Ease e)
    {
        Assert.Equal(0f, Easing.Evaluate(e, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(e, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(e, -0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(e, 2f), 5);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.EaseInOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.EaseInOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.EaseInOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.EaseInExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseInOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.EaseInOutExpo, 0.75f, 0.984375f)]
    [InlineData(Ease.EaseOutBack, 0.5f, 1.0876975f)]     // overshoots
    [InlineData(Ease.EaseOutElastic, 0.1f, 1.25f)]       // 2^-1 * sin(pi/6) + 1
    public void Standard_values(Ease e, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(e, t), 4);
}
