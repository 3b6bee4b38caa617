/*
 * Checks where TextWrap breaks Japanese, Latin and mixed text, and how Label uses it for wrapping
 * and centring. Wrap measures with the recording painter's widths at size 10, so an ASCII
 * character counts 5 and any other 10. A width of 50 therefore holds five Japanese characters or
 * ten Latin ones. The expected lines follow from that arithmetic.
 */
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class TextWrapTests
{
    // The recording painter's metrics: ASCII half the size, other characters the full size.
    private static List<string> Wrap(string text, float width) =>
        TextWrap.Wrap(text, width, s => s.Sum(c => RecordingPainter.CharWidth(c, 10)));

    [Fact]
    public void Japanese_breaks_between_any_two_characters()
    {
        // The second line is exactly five characters, 50 wide, so a line that just reaches the
        // limit still fits.
        Assert.Equal(["ゆびでなぞ", "るとコース", "をかける"], Wrap("ゆびでなぞるとコースをかける", 50));
    }

    [Fact]
    public void Small_kana_stay_with_the_character_before()
    {
        // "ぞ" would fit as the fifth character, but "っ" would then start the next line, so both
        // move down. "ぞって" stays short because "コース" would make six characters and is not split.
        Assert.Equal(["ゆびでな", "ぞって", "コースをか", "こう"], Wrap("ゆびでなぞってコースをかこう", 50));
    }

    [Theory]
    [InlineData("ボールレールのカーブ", 70)]
    [InlineData("ドミノとボールレール", 60)]
    [InlineData("スタートします。", 40)]
    public void A_katakana_word_is_never_split(string text, float width)
    {
        // The widths leave room for the longest katakana word in each text. "ボールレール" takes exactly
        // 60 in the second row.
        var lines = Wrap(text, width);
        Assert.Equal(text, string.Concat(lines));
        // Every line boundary has something other than katakana on at least one side.
        for (int i = 1; i < lines.Count; i++)
            Assert.False(TextWrap.IsKatakana(lines[i - 1][^1]) && TextWrap.IsKatakana(lines[i][0]), string.Join("|", lines));
    }

    [Fact]
    public void Words_can_be_kept_whole_when_the_caller_shrinks_instead()
    {
        // "CandyStraight" is 13 characters, 65 wide against a limit of 40. With cutLongWords off a
        // line may exceed the width, so the caller has to deal with the overflow.
        var lines = TextWrap.Wrap("CandyStraight run", 40, s => s.Sum(c => RecordingPainter.CharWidth(c, 10)), cutLongWords: false);
        Assert.Equal(["CandyStraight", "run"], lines);
    }

    [Fact]
    public void Closing_punctuation_and_the_long_vowel_mark_never_start_a_line()
    {
        // "ー" and "。" would start lines 2 and 3 at a width of 4; they stay with the character before.
        var lines = Wrap("スタートします。", 40);
        Assert.All(lines, l => Assert.DoesNotContain(l[0], "ー。"));
        Assert.Equal("スタートします。", string.Concat(lines));
    }

    [Fact]
    public void Opening_brackets_stay_with_what_follows()
    {
        // "インター" takes 40, so the bracket would just fit at 50, but it must move to the next line
        // with its content.
        var lines = Wrap("インター（交差）です", 50);
        Assert.All(lines, l => Assert.False(l.EndsWith('（'), l));
        Assert.Equal("インター（交差）です", string.Concat(lines));
    }

    [Fact]
    public void Latin_breaks_at_spaces_and_drops_them_at_the_break()
    {
        // "Trace a route" is 13 characters, exactly 65. The space after it belongs to neither
        // line.
        Assert.Equal(["Trace a route", "with your", "finger!"], Wrap("Trace a route with your finger!", 65));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut()
    {
        // Eight ASCII characters fill 40, so the cut comes after "h".
        Assert.Equal(["abcdefgh", "ijkl"], Wrap("abcdefghijkl", 40));
    }

    [Fact]
    public void Mixed_text_breaks_at_script_changes_and_spaces()
    {
        var lines = Wrap("おおきさ：1,2,3 Length:1,2,3", 60);
        Assert.All(lines, l => Assert.True(l.Sum(c => RecordingPainter.CharWidth(c, 10)) <= 60, l));
        // "Length:1,2,3" is 12 characters, exactly 60, so it fits whole only on a line of its own.
        Assert.Contains("Length:1,2,3", lines);
    }

    [Theory]
    [InlineData("a\nb", 0, new[] { "a", "b" })]
    [InlineData("one two", 0, new[] { "one two" })]
    [InlineData("", 50, new[] { "" })]
    [InlineData("x\n\ny", 100, new[] { "x", "", "y" })]
    public void Newlines_always_break_and_no_width_means_no_wrapping(string text, float width, string[] expected)
    {
        // A width of 0 turns wrapping off but not newlines. Empty text still gives one empty line,
        // and a double newline keeps the blank line between.
        Assert.Equal(expected, Wrap(text, width));
    }

    [Fact]
    public void A_label_wraps_at_its_max_width_in_pixels_at_any_scale()
    {
        var label = new Label("Desc", "ドミノがたおれてボールがころがる") { FontSize = 20, MaxWidth = 100 };
        var painter = new RecordingPainter();
        // At size 20 a Japanese character is 20 wide, so 100 holds five. "おれて" ends early because
        // "ボール" would make six.
        Assert.Equal(["ドミノがた", "おれて", "ボールがこ", "ろがる"], label.WrapWith(painter, 1f));
        // The breaks must not move with the scale, so the text and its limit have to grow
        // together.
        Assert.Equal(label.WrapWith(painter, 1f), label.WrapWith(painter, 1.5f).ToArray());
    }

    [Fact]
    public void A_drawn_label_centres_each_line_in_its_box()
    {
        var h = new UiHarness();
        h.Ui.Root.Add(new Label("t", "ABCD\nAB") { Position = new(200, 100), Size = new(100, 50), FontSize = 10 });
        h.Draw();
        var texts = h.Painter.Texts.ToList();
        // The box spans x 150..250 around its centred pivot; the lines are 20 and 10 wide.
        Assert.Equal(190, texts[0].Bounds.X);
        // Each line is centred by its own width: 200 - 20 / 2 = 190 for the first, 200 - 10 / 2 =
        // 195 for this one.
        Assert.Equal(195, texts[1].Bounds.X);
        Assert.True(texts[1].Bounds.Y > texts[0].Bounds.Y);
    }
}
