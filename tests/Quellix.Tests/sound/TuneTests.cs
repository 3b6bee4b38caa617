/*
 * Checks the parts from which the music and noise are made: tunes written as text, note and chord
 * names, and the seeded random source. TuneTests renders short tunes or parses single names and
 * compares samples, pitches or the exception thrown. SynthRandomTests draws from generators seeded
 * by name, so its numbers repeat from run to run.
 */
using Quellix.Sound;

namespace Quellix.Tests.Sound;

public class TuneTests
{
    [Fact]
    public void A_note_ringing_over_the_loop_end_sounds_at_the_start_of_the_loop()
    {
        // One bar at 120 bpm is 2 s; the bell at 1.9 s rings well past the end.
        var looped = new Tune(120, bars: 1).Melody(Instruments.Bell, "-:3.8 C5:.2", 1f).Render("t", 0.8f);
        var s = looped.ToFloatArray();
        Assert.Equal(2f, looped.Length, 3);
        // 10 ms at 44100 Hz.
        int tenMs = 441;
        double head = s.AsSpan(0, tenMs).ToArray().Max(Math.Abs);
        Assert.True(head > 0.1, $"wrapped tail level {head}");
        Assert.True(Math.Abs(s[0] - s[^1]) < 0.05);

        // The same note without looping is the counterpart: the start stays silent, and the
        // ringing goes into a tail that makes the clip longer than its 2 s bar.
        var once = new Tune(120, bars: 1).Melody(Instruments.Bell, "-:3.8 C5:.2", 1f).Render("t", 0.8f, loop: false, tailSeconds: 1.5);
        Assert.True(once.ToFloatArray().AsSpan(0, tenMs).ToArray().Max(Math.Abs) < 1e-6);
        Assert.True(once.Length > 2.5f);
    }

    [Theory]
    [InlineData("C5:1 D5 E5 | F5:2")]          // last bar short
    [InlineData("C5:1 D5 E5 F5 G5 | F5:4")]    // first bar long
    [InlineData("C5:1 H5 E5 F5")]              // no such note
    public void A_miscounted_or_misspelt_line_is_refused(string line)
    {
        // Render is not called, so the mistake has to be reported while the tune is being put
        // together.
        Assert.Throws<FormatException>(() => new Tune(120, bars: 2).Melody(Instruments.Bell, line, 1f));
    }

    [Theory]
    [InlineData("C G Am")]       // 3 bars of 4
    [InlineData("C G Am Fx")]    // unknown quality
    public void A_progression_must_fill_the_tune_with_known_chords(string chords)
    {
        Assert.Throws<FormatException>(() => new Tune(120, bars: 4).Chords(chords));
    }

    [Theory]
    [InlineData("C4", 261.63)]
    [InlineData("A4", 440.0)]
    [InlineData("F#5", 739.99)]
    [InlineData("Bb3", 233.08)]
    public void Note_names_give_equal_tempered_pitches(string note, double hz)
    {
        Assert.Equal(hz, Pitch.Hz(note), 2);
    }

    [Fact]
    public void Chord_tones_climb_through_the_octaves()
    {
        var am = Chord.Parse("Am");
        // Degrees past the third tone start the chord again 12 semitones higher: 57, 60, 64, then
        // 57 + 12 = 69 and 60 + 12 = 72.
        Assert.Equal(new[] { 57, 60, 64, 69, 72 }, Enumerable.Range(0, 5).Select(d => am.Tone(d, 3)));
        Assert.Equal(new[] { 0, 4, 7, 10 }, Chord.Parse("G7").Intervals);
        // Roots count semitones up from C, so B flat is 10; the second letter has to be read as a
        // flat and not as part of the chord quality.
        Assert.Equal(10, Chord.Parse("Bbmaj7").Root);
    }
}

public class SynthRandomTests
{
    [Fact]
    public void Seeds_from_names_are_the_same_in_every_process()
    {
        // Fixed values: a per-process string hash here would make clips differ from run to run.
        var rng = SynthRandom.For("se_coin");
        // These values pin both the seeding and the generator's steps. A change to either alters
        // what is drawn for every name.
        Assert.Equal(
            new[] { 0xf900dd8f8655b8e0UL, 0x9dff9e5eb8cc3f66UL, 0x14d1ff5371864c3aUL },
            new[] { rng.NextULong(), rng.NextULong(), rng.NextULong() });
    }

    [Fact]
    public void Noise_is_centred_and_fills_its_range()
    {
        var rng = SynthRandom.For("noise");
        var v = Enumerable.Range(0, 100_000).Select(_ => rng.Noise()).ToArray();
        Assert.InRange(v.Average(), -0.01, 0.01);
        Assert.True(v.Min() >= -1f && v.Max() < 1f);
        // If the draws are even, about 50 of the 100,000 fall within 0.001 of each end, so the
        // extremes should be reached.
        Assert.True(v.Min() < -0.999f && v.Max() > 0.999f);
    }
}
