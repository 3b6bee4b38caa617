/*
 * Turns a note name into a MIDI number, then into a frequency. Midi adds the accidentals to the
 * letter's PitchClass and then applies the octave; an unreadable letter or octave throws
 * FormatException.
 */
namespace Quellix.Sound;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies, equal temperament at A4 = 440 Hz.</summary>
internal static class Pitch
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    public static int Midi(string note)
    {
        if (note.Length < 2) throw new FormatException($"bad note \"{note}\"");
        int pc = PitchClass(note[0]);
        int i = 1;
        while (i < note.Length && (note[i] == '#' || note[i] == 'b'))
        {
            // The sum is not wrapped to 0..11, so accidentals cross octaves correctly: "Cb4" gives
            // 60 - 1 = 59, the same as "B3".
            pc += note[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"bad note \"{note}\"");
        return 12 * (octave + 1) + pc;
    }

    public static int PitchClass(char letter) => char.ToUpperInvariant(letter) switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"bad note letter '{letter}'"),
    };
}
