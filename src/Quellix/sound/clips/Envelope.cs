namespace Quellix.Sound;

/// <summary>Attack, decay, sustain, release, in seconds; the release starts when the note is let go.</summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t of a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0) return 0;
        if (t < held) return Holding(t);
        double r = t - held;
        return r >= Release ? 0 : Holding(held) * (1 - r / Release);
    }

    /// <summary>How long the note sounds in all.</summary>
    public double Total(double held) => held + Release;

    private double Holding(double t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1 - (1 - Sustain) * (t / Decay);
        return Sustain;
    }
}

/// <summary>Envelope and sweep shapes used by the recipes.</summary>
internal static class Shape
{
    /// <summary>Exponential decay with time constant tau after a linear attack.</summary>
    public static double Hit(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Exponential glide from f0 to f1 over <paramref name="time"/> seconds, then f1.</summary>
    public static double Glide(double t, double f0, double f1, double time)
    {
        if (t >= time) return f1;
        if (t <= 0) return f0;
        return f0 * Math.Pow(f1 / f0, t / time);
    }

    /// <summary>A smooth rise 0..1 over [a, b] (a half cosine).</summary>
    public static double Rise(double t, double a, double b)
    {
        if (t <= a) return 0;
        if (t >= b) return 1;
        return 0.5 - 0.5 * Math.Cos(Math.PI * (t - a) / (b - a));
    }

    /// <summary>Linear interpolation.</summary>
    public static double Lerp(double a, double b, double x) => a + (b - a) * x;
}
