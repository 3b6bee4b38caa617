namespace Quellix.Tests.hud;

public class TextShrinkTests
{
    // Every character one unit wide at full size.
    private static float Measure(string s, float scale) => s.Length * 10f * scale;

    [Theory]
    [InlineData("Domino", 100, 1f, new[] { "Domino" })]                                  // fits as it is
    [InlineData("CandyStraight", 100, 0.76f, new[] { "CandyStraight" })]                 // one word: shrunk, not cut
    [InlineData("Funnel on top of the slope", 100, 0.76f, new[] { "Funnel on top", "of the slope" })] // three lines at full size: shrunk to two
    public void Names_take_two_lines_then_a_smaller_size_before_anything_is_cut(string text, float width, float scale, string[] expected)
    {
        var (lines, k) = TextFit.Shrunk(text, width, 2, Measure);
        Assert.Equal(scale, k, 3);
        Assert.Equal(expected, lines);
        Assert.True(lines.Count <= 2);
        Assert.All(lines, l => Assert.True(Measure(l, k) <= width, l));
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Fact]
    public void Only_a_text_too_long_even_at_the_smallest_size_is_cut()
    {
        var (lines, k) = TextFit.Shrunk(new string('a', 60), 100, 2, Measure);
        Assert.Equal(TextFit.MinScale, k, 3);
        Assert.EndsWith(TextFit.Ellipsis, lines[^1]);
    }
}
