namespace Quellix.Sound;

/// <summary>One-pole low-pass and high-pass, cheap enough to run on every sample of every voice.</summary>
internal struct OnePole
{
    private double _a;
    private double _z;

    public OnePole(double cutoffHz, int rate) : this() => SetCutoff(cutoffHz, rate);

    public void SetCutoff(double cutoffHz, int rate)
        => _a = 1 - Math.Exp(-2 * Math.PI * Math.Clamp(cutoffHz, 1, rate * 0.49) / rate);

    public float LowPass(float x)
    {
        _z += _a * (x - _z);
        return (float)_z;
    }

    public float HighPass(float x) => x - LowPass(x);
}

/// <summary>
/// A state-variable filter (Chamberlin, two passes per sample for stability up to high cutoffs) giving
/// low-, band- and high-pass at once; cutoff and resonance may change on every sample.
/// </summary>
internal struct Svf
{
    private double _low;
    private double _band;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary>Filters one sample. q is the damping: 2 is soft, 0.1 rings.</summary>
    public void Run(float x, double cutoffHz, double q, int rate)
    {
        // 2 sin(x) by its series: x stays below 0.38 here, and a sine call per sample is the slow part.
        double a = Math.PI * Math.Clamp(cutoffHz, 10, rate * 0.24) / (2 * rate);
        double a2 = a * a;
        double f = 2 * a * (1 - a2 / 6 * (1 - a2 / 20));
        double high = 0;
        for (int i = 0; i < 2; i++)
        {
            _low += f * _band;
            high = x - _low - q * _band;
            _band += f * high;
        }
        Low = (float)_low;
        Band = (float)_band;
        High = (float)high;
    }
}
