using System.Globalization;
using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>
/// A tiny sequencer: a tempo, a number of bars, a chord progression and tracks of notes or hits placed
/// on beats. A looping render wraps every tail into the start, so the tune repeats without a seam.
/// Written-out lines are checked against their bar lines, so a miscounted bar fails loudly.
/// </summary>
internal sealed class Tune
{
    private const double Legato = 0.92;
    private const float VelocitySpread = 0.08f;

    /// <summary>Every note rings out within its held time plus this.</summary>
    private const double MaxRingSeconds = 4;

    /// <summary>Renders of one drum hit to rotate between, so repeated hits are not all identical.</summary>
    private const int HitVariants = 4;

    private readonly record struct NoteKey(Delegate Voice, double Freq, int HeldSamples, int Variant);

    private readonly record struct Event(double Beat, double Beats, Instrument? Instrument, Hit? Hit, double Freq, float Velocity);

    private readonly record struct Segment(double Beat, double Beats, Chord Chord);

    private readonly List<Event> _events = new();
    private readonly List<Segment> _chords = new();

    public Tune(double bpm, int bars, int beatsPerBar = 4)
    {
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    public double Bpm { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public double Beats => Bars * BeatsPerBar;
    public double BeatSeconds => 60.0 / Bpm;
    public double Seconds => Beats * BeatSeconds;

    /// <summary>The progression: symbols of one bar each, or "symbol:beats"; "|" only groups them for the eye.</summary>
    public Tune Chords(string progression)
    {
        double beat = 0;
        foreach (var (token, beats) in Tokens(progression.Replace('|', ' '), BeatsPerBar, carry: false))
        {
            _chords.Add(new Segment(beat, beats, Chord.Parse(token)));
            beat += beats;
        }
        if (Math.Abs(beat - Beats) > 1e-9)
            throw new FormatException($"progression covers {beat} beats of {Beats}");
        return this;
    }

    /// <summary>A written line: "E5:.5 G5:.5 C6:1 -:1 | A4+C5+E5:2 ..." (a length carries over until changed).</summary>
    public Tune Melody(Instrument instrument, string notes, float velocity, double fromBeat = 0, int transpose = 0)
    {
        double beat = fromBeat;
        foreach (var (token, beats) in Tokens(notes, 1, carry: true))
        {
            if (token != "-")
            {
                foreach (var name in token.Split('+'))
                    AddNote(instrument, beat, beats, Pitch.Midi(name) + transpose, velocity);
            }
            beat += beats;
        }
        return this;
    }

    /// <summary>
    /// A bass figure repeated over every chord, one token per step: R root, 3 third, 5 fifth, 7 seventh
    /// (octave on triads), 8 octave, L fifth below, "-" rest, "_" hold.
    /// </summary>
    public Tune Bass(Instrument instrument, string pattern, double step, int octave, float velocity)
        => Figure(instrument, pattern, step, velocity, (chord, token) =>
        {
            int[] iv = chord.Intervals;
            int offset = token switch
            {
                "R" => 0,
                "3" => iv[1],
                "5" => iv[2],
                "7" => iv.Length > 3 ? iv[3] : 12,
                "8" => 12,
                "L" => iv[2] - 12,
                _ => throw new FormatException($"bad bass step \"{token}\""),
            };
            return new[] { chord.RootMidi(octave) + offset };
        });

    /// <summary>A broken chord: chord-tone numbers counted up from the root (0 1 2 3 ...), "-" rest, "_" hold.</summary>
    public Tune Arpeggio(Instrument instrument, string pattern, double step, int octave, float velocity)
        => Figure(instrument, pattern, step, velocity,
            (chord, token) => new[] { chord.Tone(int.Parse(token, CultureInfo.InvariantCulture), octave) });

    /// <summary>Whole chords on the steps marked "x"; "-" rest, "_" hold.</summary>
    public Tune Stabs(Instrument instrument, string pattern, double step, int octave, float velocity)
        => Figure(instrument, pattern, step, velocity, (chord, token) => token == "x"
            ? Enumerable.Range(0, chord.Intervals.Length).Select(d => chord.Tone(d, octave)).ToArray()
            : throw new FormatException($"bad stab step \"{token}\""));

    /// <summary>
    /// Hits on a step grid: "x" normal, "X" accent, "o" ghost, "." rest; spaces are ignored. The
    /// pattern repeats from <paramref name="fromBeat"/> up to <paramref name="toBeat"/> (default: the end).
    /// </summary>
    public Tune Drum(Hit hit, string steps, float velocity, double step = 0.25, double fromBeat = 0, double? toBeat = null)
    {
        var cells = steps.Where(c => !char.IsWhiteSpace(c)).ToArray();
        double end = toBeat ?? Beats;
        int k = 0;
        for (double beat = fromBeat; beat < end - 1e-9; beat += step, k++)
        {
            float v = cells[k % cells.Length] switch
            {
                'x' => 1f,
                'X' => 1.3f,
                'o' => 0.4f,
                '.' => 0f,
                var c => throw new FormatException($"bad drum step '{c}'"),
            };
            if (v > 0) _events.Add(new Event(beat, step, null, hit, 0, velocity * v));
        }
        return this;
    }

    /// <summary>
    /// Renders the tune: looped (tails wrap into the start) or once with a ringing tail. Every voice is
    /// linear in velocity, so each distinct note is rendered once at full velocity and mixed in scaled.
    /// </summary>
    public AudioClip Render(string name, float level, bool loop = true, double tailSeconds = 0)
    {
        var buffer = new SynthBuffer(Seconds + (loop ? 0 : tailSeconds), loop);
        var rng = SynthRandom.For(name);
        double longest = _events.Count == 0 ? 0 : _events.Max(e => e.Beats) * BeatSeconds;
        var scratch = new SynthBuffer(longest + MaxRingSeconds);
        var cache = new Dictionary<NoteKey, float[]>();
        foreach (var e in _events)
        {
            float v = e.Velocity * (1 + VelocitySpread * rng.Noise());
            double held = e.Beats * BeatSeconds * Legato;
            var key = e.Hit != null
                ? new NoteKey(e.Hit, 0, 0, rng.Next(HitVariants))
                : new NoteKey(e.Instrument!, e.Freq, SynthBuffer.Index(held), 0);
            if (!cache.TryGetValue(key, out var note))
            {
                if (e.Hit != null) e.Hit(scratch, 0, 1f, rng);
                else e.Instrument!(scratch, 0, e.Freq, held, 1f, rng);
                cache[key] = note = scratch.TakeUsed();
            }
            buffer.AddScaled(SynthBuffer.Index(e.Beat * BeatSeconds), note, v);
        }
        return buffer.ToClip(name, level);
    }

    private Tune Figure(Instrument instrument, string pattern, double step, float velocity, Func<Chord, string, int[]> notes)
    {
        if (_chords.Count == 0) throw new InvalidOperationException("set the chords first");
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var seg in _chords)
        {
            int firstEvent = -1, lastCount = 0;
            for (int k = 0; k * step < seg.Beats - 1e-9; k++)
            {
                string token = tokens[k % tokens.Length];
                double beat = seg.Beat + k * step;
                if (token == "-") { firstEvent = -1; continue; }
                if (token == "_")
                {
                    // Lengthen the notes of the last step, never past the chord.
                    for (int i = firstEvent; firstEvent >= 0 && i < firstEvent + lastCount; i++)
                        _events[i] = _events[i] with { Beats = _events[i].Beats + step };
                    continue;
                }
                firstEvent = _events.Count;
                var midis = notes(seg.Chord, token);
                lastCount = midis.Length;
                foreach (int m in midis) AddNote(instrument, beat, step, m, velocity);
            }
        }
        return this;
    }

    private void AddNote(Instrument instrument, double beat, double beats, int midi, float velocity)
        => _events.Add(new Event(beat, beats, instrument, null, Pitch.Hz(midi), velocity));

    /// <summary>
    /// Splits "tok:len tok tok:len | ..." into tokens with their lengths, checking every bar line. With
    /// <paramref name="carry"/> a token without a length takes the last one given, else the default.
    /// </summary>
    private IEnumerable<(string Token, double Beats)> Tokens(string text, double defaultBeats, bool carry)
    {
        double last = defaultBeats;
        double sinceBar = 0;
        int bar = 1;
        foreach (var raw in text.Replace("|", " | ").Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|")
            {
                if (Math.Abs(sinceBar - BeatsPerBar) > 1e-9)
                    throw new FormatException($"bar {bar} holds {sinceBar} beats in \"{text}\"");
                sinceBar = 0;
                bar++;
                continue;
            }
            int colon = raw.IndexOf(':');
            string token = colon < 0 ? raw : raw[..colon];
            double beats = colon >= 0 ? double.Parse(raw[(colon + 1)..], CultureInfo.InvariantCulture)
                : carry ? last : defaultBeats;
            last = beats;
            sinceBar += beats;
            yield return (token, beats);
        }
        if (bar > 1 && sinceBar > 1e-9 && Math.Abs(sinceBar - BeatsPerBar) > 1e-9)
            throw new FormatException($"last bar holds {sinceBar} beats in \"{text}\"");
    }
}
