/*
 * Builds one-shot percussion clips. Each method allocates a SynthBuffer, adds voices to it and
 * calls ToClip last, which removes DC, trims and fades the ends and scales the peak to the given
 * level. Gains inside a recipe therefore only balance its voices against each other. Noise comes
 * from a generator seeded with the clip name, so renaming a clip changes its noise.
 */
using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>Struck things: wood, skins, hands, cymbals and the xylophone bars.</summary>
internal static class PercussionClips
{
    private const int Rate = SynthBuffer.Rate;

    /// <summary>
    /// Entry i of the three Xylo arrays describes the same partial, so add or remove entries in all
    /// of them together. For C4 (261.6 Hz) the second partial lies at about 785 Hz.
    /// </summary>
    private static readonly double[] XyloRatios = { 1, 3.0, 6.2 };
    private static readonly double[] XyloGains = { 1, 0.3, 0.1 };
    private static readonly double[] XyloTaus = { 0.38, 0.09, 0.035 };

    /// <summary>A knuckle on a wooden board: low body modes and a dry transient.</summary>
    public static AudioClip Knock(string name)
    {
        var b = new SynthBuffer(0.25);
        var rng = SynthRandom.For(name);
        var lp = new OnePole(2500, Rate);
        // The weights add up to 2.5, which does no harm because ToClip rescales the peak. The
        // filter and the generator advance on each call, so the lambda relies on Render visiting
        // the samples once, in order.
        b.Render(0, 0.25, t => (float)(
              Math.Sin(2 * Math.PI * 190 * t) * Shape.Hit(t, 0.001, 0.045)
            + 0.6 * Math.Sin(2 * Math.PI * 430 * t) * Shape.Hit(t, 0.0008, 0.028)
            + 0.3 * Math.Sin(2 * Math.PI * 1150 * t) * Shape.Hit(t, 0.0005, 0.01)
            + 0.6 * lp.LowPass(rng.Noise()) * Shape.Hit(t, 0.0003, 0.003)));
        return b.ToClip(name, Levels.Effect);
    }

    public static AudioClip Drum(string name)
    {
        var b = new SynthBuffer(0.9);
        Drums.Thump(b, 0, 1f, SynthRandom.For(name), 150, 72, 0.1, 0.28, 0.9);
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>Something heavy landing: a low thump with a muffled crunch.</summary>
    public static AudioClip Thud(string name)
    {
        var b = new SynthBuffer(0.4);
        var rng = SynthRandom.For(name);
        // The crunch below shares this generator, so anything Thump draws from it shifts the noise
        // that follows; swapping the two steps can change the clip.
        Drums.Thump(b, 0, 1f, rng, 110, 45, 0.05, 0.09, 0.4);
        var lp = new OnePole(600, Rate);
        b.Render(0, 0.1, t => (float)(0.8 * lp.LowPass(rng.Noise()) * Shape.Hit(t, 0.001, 0.02)));
        return b.ToClip(name, Levels.Effect);
    }

    public static AudioClip Clap(string name)
    {
        var b = new SynthBuffer(0.3);
        Drums.Clap(b, 0, 1f, SynthRandom.For(name));
        return b.ToClip(name, Levels.Effect);
    }

    public static AudioClip Cymbal(string name)
    {
        var b = new SynthBuffer(2.2);
        Drums.Crash(b, 0, 1f, SynthRandom.For(name));
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A small mechanical click: a latch or a switch.</summary>
    public static AudioClip Click(string name)
    {
        var b = new SynthBuffer(0.04);
        var rng = SynthRandom.For(name);
        var hp = new OnePole(2000, Rate);
        b.Render(0, 0.04, t => (float)(
              0.7 * hp.HighPass(rng.Noise()) * Shape.Hit(t, 0.0002, 0.0012)
            + Math.Sin(2 * Math.PI * 4200 * t) * Shape.Hit(t, 0.0003, 0.004)
            + 0.5 * Math.Sin(2 * Math.PI * 2150 * t) * Shape.Hit(t, 0.0003, 0.006)));
        return b.ToClip(name, Levels.Effect * 0.85f);
    }

    /// <summary>One xylophone bar: the fundamental, the tuned third partial and a mallet tick.</summary>
    public static AudioClip Xylophone(string name, string note)
    {
        var b = new SynthBuffer(1.2);
        var rng = SynthRandom.For(name);
        Instruments.Partials(b, 0, Pitch.Hz(note), 1f, 1.2, XyloRatios, XyloGains, XyloTaus);
        var hp = new OnePole(1500, Rate);
        // The tick lasts 176 samples and ramps down linearly, from 0.25 to half that at 2 ms, so
        // it ends near zero instead of breaking off with a step.
        b.Render(0, 0.004, t => (float)(0.25 * hp.HighPass(rng.Noise()) * (1 - t / 0.004)));
        return b.ToClip(name, Levels.Effect);
    }
}
