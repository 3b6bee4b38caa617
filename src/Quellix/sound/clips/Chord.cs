namespace Quellix.Sound;

/// <summary>A chord symbol ("C", "Am", "G7", "Fmaj7", "Em7", "Bbsus4", "Bdim") as a root and intervals.</summary>
internal readonly record struct Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        int root = Pitch.PitchClass(symbol[0]);
        int i = 1;
        if (i < symbol.Length && (symbol[i] == '#' || symbol[i] == 'b'))
        {
            root += symbol[i] == '#' ? 1 : -1;
            i++;
        }
        int[] intervals = symbol[i..] switch
        {
            "" => new[] { 0, 4, 7 },
            "m" => new[] { 0, 3, 7 },
            "7" => new[] { 0, 4, 7, 10 },
            "maj7" => new[] { 0, 4, 7, 11 },
            "m7" => new[] { 0, 3, 7, 10 },
            "sus4" => new[] { 0, 5, 7 },
            "dim" => new[] { 0, 3, 6 },
            "6" => new[] { 0, 4, 7, 9 },
            var q => throw new FormatException($"unknown chord quality \"{q}\" in \"{symbol}\""),
        };
        return new Chord((root + 12) % 12, intervals);
    }

    /// <summary>MIDI note of the root in <paramref name="octave"/> (C4 = 60).</summary>
    public int RootMidi(int octave) => 12 * (octave + 1) + Root;

    /// <summary>
    /// Chord tone <paramref name="degree"/> counted upward from the root in <paramref name="octave"/>:
    /// 0 is the root, 1 the next chord tone, and past the top it continues an octave up.
    /// </summary>
    public int Tone(int degree, int octave)
    {
        int n = Intervals.Length;
        int oct = Math.DivRem(degree, n, out int k);
        if (k < 0)
        {
            k += n;
            oct--;
        }
        return RootMidi(octave) + Intervals[k] + 12 * oct;
    }
}
