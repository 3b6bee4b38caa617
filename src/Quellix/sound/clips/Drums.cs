using System.Runtime.CompilerServices;

namespace Quellix.Sound;

/// <summary>Renders one unpitched hit at <c>start</c> seconds.</summary>
internal delegate void Hit(SynthBuffer buffer, double start, float velocity, SynthRandom rng);

/// <summary>A small drum kit, used by the tunes and by the contraption effects.</summary>
internal static class Drums
{
    private const int Rate = SynthBuffer.Rate;

    /// <summary>A round kick: a sine that drops from 150 to 50 Hz.</summary>
    public static void Kick(SynthBuffer b, double start, float vel, SynthRandom rng)
        => Thump(b, start, vel, rng, 150, 50, 0.07, 0.16, 0.45);

    /// <summary>A floor tom.</summary>
    public static void Tom(SynthBuffer b, double start, float vel, SynthRandom rng)
        => Thump(b, start, vel, rng, 190, 95, 0.12, 0.22, 0.6);

    /// <summary>A pitched body that sweeps down, with a short click on top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thump(SynthBuffer b, double start, float vel, SynthRandom rng,
        double f0, double f1, double sweep, double tau, double seconds)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(seconds);
        int sweepEnd = SynthBuffer.Index(sweep);
        var click = new OnePole(3000, Rate);
        // Exponential glide and decay as per-sample ratios.
        double f = f0, ratio = Math.Pow(f1 / f0, 1.0 / Math.Max(1, sweepEnd));
        double amp = vel, decay = Math.Exp(-1.0 / (tau * Rate));
        int attack = (int)(0.001 * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            phase += f / Rate;
            if (i < sweepEnd) f *= ratio;
            double v = Math.Sin(2 * Math.PI * phase) * (i < attack ? amp * i / attack : amp);
            if (i >= attack) amp *= decay;
            if (i < 200) v += 0.3 * vel * click.LowPass(rng.Noise()) * (1 - i / 200.0);
            b.Add(s0 + i, (float)v * Instruments.Tail(i, count));
        }
    }

    /// <summary>A snare: band-passed noise over a short 185 Hz body.</summary>
    public static void Snare(SynthBuffer b, double start, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(0.25);
        var svf = new Svf();
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            svf.Run(rng.Noise(), 3200, 0.9, Rate);
            double v = 0.8 * (svf.Band + 0.4 * svf.High) * Shape.Hit(t, 0.001, 0.07)
                     + 0.5 * Math.Sin(2 * Math.PI * 185 * t) * Shape.Hit(t, 0.001, 0.04);
            b.Add(s0 + i, (float)(v * vel) * Instruments.Tail(i, count));
        }
    }

    /// <summary>A closed hi-hat.</summary>
    public static void Hat(SynthBuffer b, double start, float vel, SynthRandom rng)
        => Metal(b, start, vel, rng, 0.012, 0.07);

    /// <summary>An open hi-hat.</summary>
    public static void OpenHat(SynthBuffer b, double start, float vel, SynthRandom rng)
        => Metal(b, start, vel, rng, 0.1, 0.4);

    /// <summary>A crash cymbal.</summary>
    public static void Crash(SynthBuffer b, double start, float vel, SynthRandom rng)
        => Metal(b, start, vel, rng, 0.55, 2.2);

    // High-passed noise mixed with a cluster of inharmonic squares: the classic metallic hiss.
    private static readonly double[] MetalHz = { 205.3, 304.4, 369.6, 522.7, 540.0, 800.0 };

    private static void Metal(SynthBuffer b, double start, float vel, SynthRandom rng, double tau, double seconds)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(seconds);
        var svf = new Svf();
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double ring = 0;
            foreach (double f in MetalHz) ring += Osc.Pulse(f * 1.7 * t, f * 1.7 / Rate);
            svf.Run((float)(0.6 * rng.Noise() + 0.08 * ring), 7500, 1.0, Rate);
            double v = svf.High * Shape.Hit(t, 0.0015, tau);
            b.Add(s0 + i, (float)(v * vel) * Instruments.Tail(i, count));
        }
    }

    /// <summary>A hand clap: three quick bursts and a short room tail.</summary>
    public static void Clap(SynthBuffer b, double start, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(0.3);
        var svf = new Svf();
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double env = 0;
            for (int k = 0; k < 3; k++) env += Shape.Hit(t - k * 0.011, 0.0008, 0.005);
            env += 0.6 * Shape.Hit(t - 0.022, 0.002, 0.07);
            svf.Run(rng.Noise(), 1250, 0.7, Rate);
            b.Add(s0 + i, (float)(svf.Band * env * vel) * Instruments.Tail(i, count));
        }
    }

    /// <summary>A shaker: a soft swell of very high noise.</summary>
    public static void Shaker(SynthBuffer b, double start, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(0.09);
        var svf = new Svf();
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            svf.Run(rng.Noise(), 6000, 1.2, Rate);
            double env = Shape.Hit(t, 0.018, 0.025);
            b.Add(s0 + i, (float)(svf.Band * env * vel) * Instruments.Tail(i, count));
        }
    }

    /// <summary>A dry wooden tick (rim or block).</summary>
    public static void Block(SynthBuffer b, double start, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(0.08);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double v = Math.Sin(2 * Math.PI * 1650 * t) * Shape.Hit(t, 0.0005, 0.012)
                     + 0.5 * Math.Sin(2 * Math.PI * 870 * t) * Shape.Hit(t, 0.0005, 0.02);
            b.Add(s0 + i, (float)(v * vel) * Instruments.Tail(i, count));
        }
    }
}
