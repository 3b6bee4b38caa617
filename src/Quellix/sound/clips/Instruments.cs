using System.Runtime.CompilerServices;

namespace Quellix.Sound;

/// <summary>Renders one note into a buffer: start and held time in seconds, velocity 0..1.</summary>
internal delegate void Instrument(SynthBuffer buffer, double start, double freq, double held, float velocity, SynthRandom rng);

/// <summary>
/// Pitched voices for tunes and jingles. Each decays or releases to silence inside its own render
/// length, so no note ends on a cut.
/// </summary>
internal static class Instruments
{
    private const int Rate = SynthBuffer.Rate;
    private const double TailSeconds = 0.08;

    /// <summary>A decaying partial is dropped below this amplitude (-80 dB of full scale).</summary>
    private const double Inaudible = 1e-4;

    /// <summary>1, then a linear fade over the last <see cref="TailSeconds"/> (at most a quarter) of a render, so a cut-off ring ends at zero.</summary>
    internal static float Tail(int i, int count)
    {
        int fade = Math.Max(1, Math.Min(count / 4, (int)(TailSeconds * Rate)));
        int left = count - i;
        return left >= fade ? 1f : (float)left / fade;
    }

    /// <summary>A plucked string (Karplus-Strong): bright attack, warm decay.</summary>
    public static void Pluck(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int period = Math.Max(2, (int)Math.Round(Rate / freq));
        var line = new float[period];
        var tone = new OnePole(freq * 6, Rate);
        for (int i = 0; i < period; i++) line[i] = tone.LowPass(rng.Noise());
        double ring = Math.Min(held + 0.35, 1.6);
        int count = SynthBuffer.Index(ring);
        int s0 = SynthBuffer.Index(start);
        // Losses per pass are scaled so every pitch decays in about the same time.
        float loss = (float)Math.Pow(0.001, 1.0 / (freq * 1.1));
        float prev = 0;
        for (int i = 0; i < count; i++)
        {
            int k = i % period;
            float cur = line[k];
            line[k] = loss * 0.5f * (cur + prev);
            prev = cur;
            b.Add(s0 + i, cur * vel * Tail(i, count));
        }
    }

    /// <summary>A soft mallet on a wooden bar: fundamental plus the bar's fourth partial.</summary>
    public static void Marimba(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        Partials(b, start, freq, vel, 0.9, MarimbaRatios, MarimbaGains, MarimbaTaus);
        int s0 = SynthBuffer.Index(start);
        const int click = 120;
        for (int i = 0; i < click; i++) b.Add(s0 + i, 0.15f * vel * rng.Noise() * (1 - i / (float)click));
    }

    private static readonly double[] MarimbaRatios = { 1, 3.93 };
    private static readonly double[] MarimbaGains = { 1, 0.35 };
    private static readonly double[] MarimbaTaus = { 0.28, 0.04 };

    /// <summary>A small metal bar (glockenspiel / music box): bright and ringing.</summary>
    public static void Bell(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
        => Partials(b, start, freq, vel, 1.4, BellRatios, BellGains, BellTaus);

    private static readonly double[] BellRatios = { 1, 2.756, 5.404, 8.933 };
    private static readonly double[] BellGains = { 1, 0.45, 0.22, 0.1 };
    private static readonly double[] BellTaus = { 0.45, 0.18, 0.09, 0.05 };

    /// <summary>A toy piano: near-harmonic with a short metallic tine.</summary>
    public static void ToyPiano(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
        => Partials(b, start, freq, vel, 1.2, ToyRatios, ToyGains, ToyTaus);

    private static readonly double[] ToyRatios = { 1, 2, 3, 7.1 };
    private static readonly double[] ToyGains = { 1, 0.4, 0.15, 0.12 };
    private static readonly double[] ToyTaus = { 0.35, 0.2, 0.12, 0.03 };

    /// <summary>A soft electric piano (two-operator FM with a decaying index), for calm tunes.</summary>
    public static void EPiano(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        var env = new Adsr(0.004, 1.2, 0.35, 0.35);
        int count = SynthBuffer.Index(Math.Min(env.Total(held), 3.0));
        double w = 2 * Math.PI * freq / Rate;
        double c = Math.Cos(w), s = Math.Sin(w), mx = 1, my = 0;
        double index = 1.1, indexDecay = Math.Exp(-1.0 / (0.25 * Rate));
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double v = Math.Sin(w * i + (0.25 + index) * my) * env.Level(t, held);
            b.Add(s0 + i, (float)(v * vel) * Tail(i, count));
            index *= indexDecay;
            double nx = mx * c - my * s;
            my = mx * s + my * c;
            mx = nx;
        }
    }

    /// <summary>Two detuned triangles with a slow attack: a pad under calm tunes.</summary>
    public static void Pad(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        var env = new Adsr(0.35, 0.5, 0.8, 0.7);
        int count = SynthBuffer.Index(env.Total(held));
        double d1 = freq * 1.003 / Rate, d2 = freq * 0.997 / Rate;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double v = 0.5 * (Osc.Triangle(d1 * i) + Osc.Triangle(d2 * i + 0.25));
            b.Add(s0 + i, (float)(v * env.Level(t, held) * vel));
        }
    }

    /// <summary>A narrow pulse lead, filtered soft, with a vibrato that sets in on long notes.</summary>
    public static void PulseLead(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        var env = new Adsr(0.006, 0.12, 0.55, 0.07);
        int count = SynthBuffer.Index(env.Total(held));
        var lp = new OnePole(Math.Min(freq * 5, 5000), Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double f = freq * (1 + 0.006 * Shape.Rise(t, 0.2, 0.45) * Math.Sin(2 * Math.PI * 5.5 * t));
            double dt = f / Rate;
            phase += dt;
            float v = lp.LowPass(Osc.Pulse(phase, dt, 0.3));
            b.Add(s0 + i, (float)(v * env.Level(t, held) * vel));
        }
    }

    /// <summary>A brassy saw: the filter opens with the attack, like a horn's bite.</summary>
    public static void Brass(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        var env = new Adsr(0.03, 0.15, 0.7, 0.09);
        int count = SynthBuffer.Index(env.Total(held));
        var svf = new Svf();
        double dt = freq / Rate;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double level = env.Level(t, held);
            svf.Run(Osc.Saw(dt * i, dt), freq * (1.5 + 5 * level), 1.2, Rate);
            b.Add(s0 + i, (float)(svf.Low * level * vel));
        }
    }

    /// <summary>A round plucked bass: triangle over a sine sub.</summary>
    public static void Bass(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        var env = new Adsr(0.005, 0.25, 0.45, 0.06);
        int count = SynthBuffer.Index(env.Total(held));
        double dt = freq / Rate;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double v = 0.6 * Osc.Triangle(dt * i) + 0.5 * Math.Sin(2 * Math.PI * dt * i);
            b.Add(s0 + i, (float)(v * env.Level(t, held) * vel));
        }
    }

    /// <summary>A tuba-like square bass, filtered dark, for marches.</summary>
    public static void Tuba(SynthBuffer b, double start, double freq, double held, float vel, SynthRandom rng)
    {
        int s0 = SynthBuffer.Index(start);
        var env = new Adsr(0.02, 0.1, 0.75, 0.07);
        int count = SynthBuffer.Index(env.Total(held));
        var lp1 = new OnePole(freq * 3, Rate);
        var lp2 = new OnePole(freq * 4, Rate);
        double dt = freq / Rate;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            float v = lp2.LowPass(lp1.LowPass(Osc.Pulse(dt * i, dt)));
            b.Add(s0 + i, (float)(v * env.Level(t, held) * vel));
        }
    }

    /// <summary>Sum of decaying sine partials: metal bars and bells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void Partials(SynthBuffer b, double start, double freq, float vel, double seconds,
        double[] ratios, double[] gains, double[] taus)
    {
        int s0 = SynthBuffer.Index(start);
        int count = SynthBuffer.Index(seconds);
        int n = ratios.Length;
        // Each partial is a rotating phasor (one complex multiply per sample instead of a sine call)
        // with a multiplicative decay.
        Span<double> c = stackalloc double[n], s = stackalloc double[n], x = stackalloc double[n], y = stackalloc double[n];
        Span<double> amp = stackalloc double[n], decay = stackalloc double[n];
        for (int p = 0; p < n; p++)
        {
            double w = 2 * Math.PI * freq * ratios[p] / Rate;
            bool audible = freq * ratios[p] < Rate * 0.45;
            c[p] = Math.Cos(w);
            s[p] = Math.Sin(w);
            x[p] = 1;
            y[p] = 0;
            amp[p] = audible ? gains[p] * vel : 0;
            decay[p] = Math.Exp(-1.0 / (taus[p] * Rate));
        }
        int attack = (int)(0.0015 * Rate);
        int fade = Math.Max(1, Math.Min(count / 4, (int)(TailSeconds * Rate)));
        int fadeFrom = count - fade;
        for (int i = 0; i < count; i++)
        {
            double sum = 0, loudest = 0;
            for (int p = 0; p < n; p++)
            {
                sum += y[p] * amp[p];
                loudest = Math.Max(loudest, amp[p]);
                amp[p] *= decay[p];
                double nx = x[p] * c[p] - y[p] * s[p];
                y[p] = x[p] * s[p] + y[p] * c[p];
                x[p] = nx;
            }
            if (loudest < Inaudible) break;
            if (i < attack) sum *= (double)i / attack;
            if (i > fadeFrom) sum *= (double)(count - i) / fade;
            b.Add(s0 + i, (float)sum);
        }
    }
}
