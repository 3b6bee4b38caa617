/*
 * Builds one-shot effects with a clear pitch, in two ways. Struck sounds place decaying partials
 * or bells at chosen times; the others compute a waveform sample by sample in a lambda given to
 * Render. Those lambdas capture filters, noise generators and running phases that change on each
 * call, so this state is created anew for each clip and depends on Render going through the
 * samples in order. ToClip comes last and scales the peak, so gains within a recipe are only
 * relative.
 */
using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>Bells, chimes, springs and whistles: effects with a clear pitch.</summary>
internal static class ToneClips
{
    private const int Rate = SynthBuffer.Rate;

    /// <summary>
    /// The Ratios, Gains and Taus of one bell are parallel arrays: entry i of each belongs to the
    /// same partial. At 1960 Hz the ratio 2.4 gives 4704 Hz.
    /// </summary>
    private static readonly double[] HandBellRatios = { 1, 2.0, 2.4, 3.0, 4.1 };
    private static readonly double[] HandBellGains = { 1, 0.5, 0.35, 0.25, 0.12 };
    private static readonly double[] HandBellTaus = { 0.7, 0.45, 0.3, 0.2, 0.12 };

    private static readonly double[] DingRatios = { 1, 2.32, 4.25, 6.63 };
    private static readonly double[] DingGains = { 1, 0.35, 0.15, 0.06 };
    private static readonly double[] DingTaus = { 0.5, 0.25, 0.12, 0.07 };

    /// <summary>
    /// The highest note, D7 at about 2349 Hz, puts the 8.93 partial near 20,980 Hz, just under half
    /// the sample rate (22,050 Hz). Raising the notes or ratios leaves little room.
    /// </summary>
    private static readonly double[] ChimeRatios = { 1, 2.76, 5.40, 8.93 };
    private static readonly double[] ChimeGains = { 1, 0.4, 0.18, 0.08 };
    private static readonly double[] ChimeTaus = { 0.6, 0.3, 0.15, 0.08 };
    private static readonly string[] ChimeNotes = { "E6", "G6", "A6", "C7", "D7", "A6" };
    /// <summary>
    /// Start times in seconds, paired by index with ChimeNotes. The loop in Chime runs over the
    /// notes, so a note without a time would throw.
    /// </summary>
    private static readonly double[] ChimeTimes = { 0, 0.13, 0.29, 0.41, 0.6, 0.82 };

    /// <summary>A bicycle-style bell struck twice: ring-ring.</summary>
    public static AudioClip Bell(string name)
    {
        var b = new SynthBuffer(1.5);
        Instruments.Partials(b, 0, 1960, 1f, 1.3, HandBellRatios, HandBellGains, HandBellTaus);
        // The buffer adds, so this strike sounds on top of the first one, which is still ringing.
        Instruments.Partials(b, 0.16, 1960, 0.9f, 1.3, HandBellRatios, HandBellGains, HandBellTaus);
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A single clear ding, like a desk bell.</summary>
    public static AudioClip Ding(string name)
    {
        var b = new SynthBuffer(1.5);
        Instruments.Partials(b, 0, 1760, 1f, 1.5, DingRatios, DingGains, DingTaus);
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A few small chime tubes knocking one after another.</summary>
    public static AudioClip Chime(string name)
    {
        var b = new SynthBuffer(2.2);
        var rng = SynthRandom.For(name);
        for (int i = 0; i < ChimeNotes.Length; i++)
            Instruments.Partials(b, ChimeTimes[i], Pitch.Hz(ChimeNotes[i]), rng.Range(0.55f, 1f), 1.5,
                ChimeRatios, ChimeGains, ChimeTaus);
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>The classic pick-up: a short square B5 jumping to a ringing E6.</summary>
    public static AudioClip Coin(string name)
    {
        var b = new SynthBuffer(0.45);
        var lp = new OnePole(6000, Rate);
        b.Render(0, 0.45, t =>
        {
            double f = t < 0.07 ? 987.77 : 1318.51;
            // The first note holds a flat level for 70 ms. The second passes t - 0.07, so that its
            // envelope starts at the jump and not 70 ms in.
            double env = t < 0.07 ? 0.8 : Shape.Hit(t - 0.07, 0.001, 0.12);
            // The frequency is constant within each note, so f * t serves as the phase; Pulse
            // wraps it and needs the step f / Rate to smooth its edges.
            return (float)(lp.LowPass(Osc.Pulse(f * t, f / Rate)) * env);
        });
        return b.ToClip(name, Levels.Effect * 0.8f);
    }

    /// <summary>Treasure found: a fast rising bell arpeggio and a shimmer of tiny high bells.</summary>
    public static AudioClip Treasure(string name)
    {
        var b = new SynthBuffer(1.8);
        var rng = SynthRandom.For(name);
        string[] run = { "C6", "E6", "G6", "C7", "E7", "G7" };
        for (int i = 0; i < run.Length; i++)
            Instruments.Bell(b, i * 0.06, Pitch.Hz(run[i]), 0, 0.8f, rng);
        // Arguments are evaluated left to right, so start, pitch and loudness are drawn in that
        // order; reordering the draws changes the clip. The shimmer begins at 0.3 s, together with
        // the last note of the run (5 * 0.06).
        for (int i = 0; i < 14; i++)
            Instruments.Bell(b, 0.3 + rng.Range(0, 0.7f), rng.Range(2200, 4800), 0, rng.Range(0.1f, 0.3f), rng);
        Instruments.Bell(b, 0.36, Pitch.Hz("C6"), 0, 0.5f, rng);
        Instruments.Bell(b, 0.36, Pitch.Hz("G6"), 0, 0.4f, rng);
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A metal spring let go: a falling twang with a buzzing wobble.</summary>
    public static AudioClip Spring(string name)
    {
        const double seconds = 0.8;
        var b = new SynthBuffer(seconds);
        var lp = new OnePole(2200, Rate);
        double phase = 0, chirp = 0;
        b.Render(0, seconds, t =>
        {
            // The wobble swings 13 times a second and fades out: its first peak, near 19 ms,
            // reaches about 276 Hz, and later swings settle towards 210 Hz.
            double f = 210 * (1 + 0.35 * Math.Exp(-t / 0.18) * Math.Sin(2 * Math.PI * 13 * t));
            // With a moving frequency the phase has to be summed step by step. Using f * t would
            // multiply each change of f by the elapsed time and bend the pitch far too much.
            phase += f / Rate;
            chirp += Shape.Glide(t, 3400, 260, 0.06) / Rate;
            double buzz = lp.LowPass(Osc.Saw(phase, f / Rate)) * Shape.Hit(t, 0.002, 0.22);
            double twang = Math.Sin(2 * Math.PI * chirp) * Shape.Hit(t, 0.0005, 0.03);
            return (float)(buzz + 0.6 * twang);
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A cartoon boing: a pure tone that jumps up and wobbles.</summary>
    public static AudioClip Boing(string name)
    {
        const double seconds = 0.7;
        var b = new SynthBuffer(seconds);
        double phase = 0;
        b.Render(0, seconds, t =>
        {
            double f = Shape.Glide(t, 120, 330, 0.07) * (1 + 0.22 * Math.Exp(-t / 0.25) * Math.Sin(2 * Math.PI * 15 * t));
            phase += f / Rate;
            // The overtone uses the same phase doubled, so it stays exactly an octave above
            // through the glide and the wobble.
            double v = Math.Sin(2 * Math.PI * phase) + 0.15 * Math.Sin(4 * Math.PI * phase);
            return (float)(v * Shape.Hit(t, 0.004, 0.2));
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A pea whistle: a high tone trilled by the rattling pea, over a little breath.</summary>
    public static AudioClip Whistle(string name)
    {
        // The note is let go 0.1 s before the buffer ends, which leaves room for the 0.08 s
        // release.
        const double held = 0.5;
        var b = new SynthBuffer(0.6);
        var rng = SynthRandom.For(name);
        var env = new Adsr(0.025, 0.05, 0.85, 0.08);
        var svf = new Svf();
        double phase = 0;
        b.Render(0, 0.6, t =>
        {
            // The trill runs between 2610 and 2890 Hz, 27 times a second.
            double f = 2750 + 140 * Math.Sin(2 * Math.PI * 27 * t);
            phase += f / Rate;
            // Run has to come before Band is read: it feeds one noise sample through the filter,
            // and the next line mixes in the result as breath.
            svf.Run(rng.Noise(), 2750, 0.4, Rate);
            return (float)((Math.Sin(2 * Math.PI * phase) + 0.25 * svf.Band) * env.Level(t, held));
        });
        return b.ToClip(name, Levels.Effect * 0.75f);
    }
}
