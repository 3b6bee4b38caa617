/*
 * Synthesises short sound effects by running noise and simple oscillators through filters and time
 * envelopes. Each clip gets its own SynthBuffer, filled by Render passes whose lambda returns one
 * sample for a time t counted from that pass's start, and ToClip then turns it into an AudioClip.
 * Filters, phases and the random source are locals captured by the lambdas, so their state carries
 * from one sample to the next and none is kept in the class. The samples must therefore be
 * computed in time order, and adding or reordering random draws changes the sound.
 */
using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>Air, water, fire and machines: effects made mostly from filtered noise.</summary>
internal static class NoiseClips
{
    private const int Rate = SynthBuffer.Rate;

    /// <summary>Air rushing past: band-passed noise that swells while its band sweeps up and back.</summary>
    public static AudioClip Whoosh(string name)
    {
        const double seconds = 0.6;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        // Svf is a mutable struct: the lambda has to work on this captured variable, because
        // running a fresh copy per sample would lose the filter's memory.
        var svf = new Svf();
        b.Render(0, seconds, t =>
        {
            double x = t / seconds;
            // The 0.8 power moves the top of the sweep forward: 2900 Hz is reached at x = 0.42
            // (about 0.25 s), shortly before the envelope peaks at 0.3 s.
            double cutoff = 300 + 2600 * Math.Sin(Math.PI * Math.Pow(x, 0.8));
            svf.Run(rng.Noise(), cutoff, 0.4, Rate);
            double env = Math.Pow(Math.Sin(Math.PI * x), 2);
            return (float)(svf.Band * env);
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A cork pop: a quick downward tone with a puff of noise.</summary>
    public static AudioClip Pop(string name)
    {
        var b = new SynthBuffer(0.15);
        var rng = SynthRandom.For(name);
        var hp = new OnePole(1200, Rate);
        double phase = 0;
        b.Render(0, 0.15, t =>
        {
            // Adding up frequency / Rate keeps the phase continuous while the pitch falls; sin(2
            // pi f t) with a changing f would give a different pitch.
            phase += Shape.Glide(t, 950, 340, 0.025) / Rate;
            return (float)(Math.Sin(2 * Math.PI * phase) * Shape.Hit(t, 0.0008, 0.03)
                         + 0.5 * hp.HighPass(rng.Noise()) * Shape.Hit(t, 0.0005, 0.006));
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A ball rolling on wood: low rumble pulsing with each turn, with small bumps.</summary>
    public static AudioClip Roll(string name)
    {
        const double seconds = 1.2;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        var lp1 = new OnePole(260, Rate);
        var lp2 = new OnePole(320, Rate);
        b.Render(0, seconds, t =>
        {
            // Taking the absolute value doubles the rate, so 6.5 Hz gives 13 pulses a second, with
            // a gain between 0.6 and 1.
            double turn = 0.6 + 0.4 * Math.Abs(Math.Sin(2 * Math.PI * 6.5 * t));
            // Two low-passes in series cut the highs more steeply but leave little level, which
            // the factor 4 makes up before the 85 Hz tone is added.
            double rumble = lp2.LowPass(lp1.LowPass(rng.Noise())) * 4 + 0.25 * Math.Sin(2 * Math.PI * 85 * t);
            double env = Shape.Rise(t, 0, 0.12) * (1 - Shape.Rise(t, 0.85, seconds));
            return (float)(rumble * turn * env);
        });
        // Bumps start by 1 s and last 0.03 s, so they end inside the 1.2 s buffer; they are not
        // scaled by the rumble's envelope.
        for (int i = 0; i < 10; i++)
            b.Render(rng.Range(0.1f, 1f), 0.03, t => (float)(0.12 * Math.Sin(2 * Math.PI * 420 * t) * Shape.Hit(t, 0.0005, 0.006)));
        return b.ToClip(name, Levels.Effect * 0.85f);
    }

    /// <summary>A toy motor: a buzzing saw that putters and winds up a little.</summary>
    public static AudioClip Motor(string name)
    {
        const double seconds = 1.4;
        var b = new SynthBuffer(seconds);
        var lp = new OnePole(900, Rate);
        double phase = 0;
        b.Render(0, seconds, t =>
        {
            double f = Shape.Lerp(88, 112, t / seconds);
            phase += f / Rate;
            // Swings the gain between 0.3 and 1, at a rate tied to the motor's pitch so both speed
            // up together.
            double putt = 0.65 + 0.35 * Math.Sin(2 * Math.PI * f / 3 * t);
            // The pulse sounds an octave above the saw: its phase is doubled, so its per-sample
            // step must be doubled too.
            double v = lp.LowPass(Osc.Saw(phase, f / Rate) + 0.5f * Osc.Pulse(phase * 2, 2 * f / Rate, 0.2));
            double env = Shape.Rise(t, 0, 0.1) * (1 - Shape.Rise(t, seconds - 0.2, seconds));
            return (float)(v * putt * env);
        });
        return b.ToClip(name, Levels.Effect * 0.85f);
    }

    /// <summary>Something dropping into water: a splash of falling noise and a scatter of bubbles.</summary>
    public static AudioClip Splash(string name)
    {
        const double seconds = 0.9;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        var svf = new Svf();
        b.Render(0, seconds, t =>
        {
            svf.Run(rng.Noise(), Shape.Glide(t, 6500, 700, 0.45), 1.1, Rate);
            return (float)((svf.Low + 0.5 * svf.Band) * Shape.Hit(t, 0.006, 0.17));
        });
        for (int i = 0; i < 14; i++)
        {
            double f0 = rng.Range(450, 1400);
            float amp = rng.Range(0.15f, 0.4f);
            // Declared inside the loop so that each bubble has its own phase and starts at a zero
            // crossing.
            double phase = 0;
            b.Render(rng.Range(0.05f, 0.6f), 0.05, t =>
            {
                // Pitch climbs linearly to 1.8 times f0 over the bubble's 0.05 s, for example from
                // 500 to 900 Hz.
                phase += f0 * (1 + 0.8 * t / 0.05) / Rate;
                return (float)(amp * Math.Sin(2 * Math.PI * phase) * Shape.Hit(t, 0.001, 0.015));
            });
        }
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A little rocket: roaring noise that brightens with a rising whistle.</summary>
    public static AudioClip Rocket(string name)
    {
        const double seconds = 1.5;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        var svf = new Svf();
        double phase = 0;
        b.Render(0, seconds, t =>
        {
            // Glide moves by equal ratios, so halfway, at 0.6 s, the cutoff is about 1120 Hz, not
            // the 2250 Hz of a linear sweep.
            svf.Run(rng.Noise(), Shape.Glide(t, 300, 4200, 1.2), 1.3, Rate);
            phase += Shape.Glide(t, 480, 2100, 1.3) / Rate;
            double env = Shape.Rise(t, 0, 0.15) * (1 - Shape.Rise(t, 1.1, seconds));
            return (float)((svf.Low + 0.12 * Math.Sin(2 * Math.PI * phase)) * env);
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A fire: a soft flickering roar with sharp crackles.</summary>
    public static AudioClip Fire(string name)
    {
        const double seconds = 1.5;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        var lp = new OnePole(420, Rate);
        var flicker = new OnePole(6, Rate);
        b.Render(0, seconds, t =>
        {
            // Noise smoothed at 6 Hz wanders slowly around zero; its absolute value only adds to
            // the 0.6 floor, so the roar never drops out entirely.
            double f = 0.6 + 2.5 * Math.Abs(flicker.LowPass(rng.Noise()));
            double env = Shape.Rise(t, 0, 0.2) * (1 - Shape.Rise(t, 1.1, seconds));
            return (float)(2.2 * lp.LowPass(rng.Noise()) * f * env);
        });
        for (int i = 0; i < 40; i++)
        {
            float amp = rng.Range(0.2f, 1f);
            double tau = rng.Range(0.0004f, 0.0018f);
            // A new filter per crackle keeps the previous one's state from leaking in. The longest
            // tau, 1.8 ms, still decays to under 1% within the 12 ms pass.
            var hp = new OnePole(1800, Rate);
            double at = rng.Range(0.05f, 1.35f);
            b.Render(at, 0.012, t => (float)(amp * hp.HighPass(rng.Noise()) * Shape.Hit(t, 0.0002, tau)));
        }
        return b.ToClip(name, Levels.Effect * 0.85f);
    }

    /// <summary>A cartoon explosion: a bright blast darkening as it dies, over a deep thump.</summary>
    public static AudioClip Explosion(string name)
    {
        const double seconds = 2.0;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        var svf = new Svf();
        // The thump fades itself out by 1.2 s through Instruments.Tail, leaving the rest of the 2
        // s to the blast.
        Drums.Thump(b, 0, 0.35f, rng, 85, 32, 0.2, 0.35, 1.2);
        b.Render(0, seconds, t =>
        {
            svf.Run(rng.Noise(), Shape.Glide(t, 5200, 180, 0.9), 1.0, Rate);
            double v = 2.5 * (svf.Low + 0.3 * svf.Band) * Shape.Hit(t, 0.003, 0.42);
            // Tanh rounds off the boosted peaks and holds the blast within -1..1; the thump does
            // not pass through it.
            return (float)Math.Tanh(v);
        });
        return b.ToClip(name, Levels.Effect);
    }

    /// <summary>A body sliding down a chute: steady friction hiss whose band slowly sinks.</summary>
    public static AudioClip Slide(string name)
    {
        const double seconds = 0.9;
        var b = new SynthBuffer(seconds);
        var rng = SynthRandom.For(name);
        var svf = new Svf();
        var rough = new OnePole(30, Rate);
        b.Render(0, seconds, t =>
        {
            svf.Run(rng.Noise(), Shape.Glide(t, 1500, 650, seconds), 0.45, Rate);
            // Tanh limits the amplified 30 Hz noise to -1..1, so the grain gain stays between 0.5
            // and 1 and roughens the hiss without silencing it.
            double grain = 0.75 + 0.25 * Math.Tanh(8 * rough.LowPass(rng.Noise()));
            double env = Shape.Rise(t, 0, 0.06) * (1 - Shape.Rise(t, 0.7, seconds));
            return (float)(svf.Band * grain * env);
        });
        return b.ToClip(name, Levels.Effect * 0.85f);
    }
}
