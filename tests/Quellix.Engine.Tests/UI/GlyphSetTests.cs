/*
 * Tests the set of characters meant for the font atlas: what it holds by default, and how its
 * version shows that new text has enlarged it.
 */
using Quellix.Engine.UI;

namespace Quellix.Engine.Tests.UI;

public class GlyphSetTests
{
    [Theory]
    [InlineData('A')]
    [InlineData('~')]
    [InlineData('あ')]
    [InlineData('ン')]
    [InlineData('ー')]
    [InlineData('、')]
    [InlineData('Ｕ')]
    [InlineData('ｱ')]
    public void Defaults_hold_ascii_kana_punctuation_and_full_width_forms(char c)
    {
        Assert.True(new GlyphSet().Contains(c));
    }

    [Fact]
    public void Registering_new_text_adds_its_kanji_and_bumps_the_version_once()
    {
        var set = new GlyphSet();
        int before = set.Version, count = set.Count;
        Assert.True(set.Lacks("交差"));
        // The kana and wide brackets are defaults, so only the two kanji are new: the count rises
        // by two, the version by one.
        Assert.True(set.Add("インター（交差）"));
        Assert.Equal(before + 1, set.Version);
        Assert.Equal(count + 2, set.Count);
        Assert.False(set.Add("交差"));
        Assert.Equal(before + 1, set.Version);
        Assert.False(set.Lacks("交差です"));
    }

    [Fact]
    public void Control_characters_are_never_added_and_surrogate_pairs_count_as_one()
    {
        var set = new GlyphSet(withDefaults: false);
        set.Add("a\n\tb\U0001F600");
        // The emoji's two UTF-16 units come back as one code point.
        Assert.Equal([(int)'a', (int)'b', 0x1F600], set.ToSortedArray());
    }
}
