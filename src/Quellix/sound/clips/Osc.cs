namespace Quellix.Sound;

/// <summary>
/// Waveforms of a phase in cycles [0, 1). Square and saw are band-limited with PolyBLEP (dt is the phase
/// step per sample), so high notes do not alias into hiss.
/// </summary>
internal static class Osc
{
    private const double TwoPi = 2 * Math.PI;

    public static float Sine(double phase) => (float)Math.Sin(TwoPi * phase);

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    public static float Saw(double phase, double dt)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - PolyBlep(p, dt));
    }

    /// <summary>A pulse wave; duty 0.5 is a square.</summary>
    public static float Pulse(double phase, double dt, double duty = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double q = p - duty;
        if (q < 0) q += 1;
        double v = (p < duty ? 1 : -1) + PolyBlep(p, dt) - PolyBlep(q, dt);
        return (float)v;
    }

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
