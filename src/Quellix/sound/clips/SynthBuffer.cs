using Quellix.Engine.Audio;

namespace Quellix.Sound;

/// <summary>
/// A mono float buffer that recipes add voices into. A looping buffer wraps writes past its end into
/// its start, so a note that rings over the loop point sounds at the beginning of the next cycle and
/// the seam is as smooth as any other point.
/// </summary>
internal sealed class SynthBuffer
{
    public const int Rate = 44100;

    /// <summary>Tails quieter than this, relative to the peak, are cut from one-shots.</summary>
    private const float TrimThreshold = 0.002f;
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.006;
    private const double DcCutoffHz = 12;

    public SynthBuffer(double seconds, bool loops = false)
    {
        Data = new float[Math.Max(1, (int)Math.Round(seconds * Rate))];
        Loops = loops;
    }

    public float[] Data { get; private set; }
    public bool Loops { get; }
    public int Length => Data.Length;
    public double Seconds => (double)Data.Length / Rate;

    public static int Index(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if ((uint)index >= (uint)Data.Length)
        {
            if (!Loops) return;
            index %= Data.Length;
            if (index < 0) index += Data.Length;
        }
        Data[index] += value;
    }

    /// <summary>Adds <paramref name="samples"/> times <paramref name="gain"/> from sample <paramref name="first"/> on.</summary>
    public void AddScaled(int first, float[] samples, float gain)
    {
        int n = Data.Length;
        if (first >= 0 && first + samples.Length <= n)
        {
            var dst = Data.AsSpan(first, samples.Length);
            for (int i = 0; i < dst.Length; i++) dst[i] += samples[i] * gain;
            return;
        }
        for (int i = 0; i < samples.Length; i++) Add(first + i, samples[i] * gain);
    }

    /// <summary>The samples up to the last one that is not zero, and the buffer cleared for reuse.</summary>
    public float[] TakeUsed()
    {
        int end = Data.Length;
        while (end > 0 && Data[end - 1] == 0f) end--;
        var used = Data[..end];
        Array.Clear(Data, 0, end);
        return used;
    }

    /// <summary>Adds <paramref name="seconds"/> of a generator (given the time since its start) from <paramref name="start"/> seconds on.</summary>
    public void Render(double start, double seconds, Func<double, float> voice)
    {
        int first = Index(start);
        int count = Index(seconds);
        for (int i = 0; i < count; i++) Add(first + i, voice((double)i / Rate));
    }

    /// <summary>
    /// The finished clip: no DC, edges faded (one-shots) or left periodic (loops), silent tail trimmed,
    /// peak scaled to <paramref name="level"/>.
    /// </summary>
    public AudioClip ToClip(string name, float level)
    {
        if (Loops) RemoveMeanDc();
        else
        {
            HighPassDc();
            TrimTail();
            Fade();
        }
        Normalize(level);
        return AudioClip.FromFloat(name, Data, Rate);
    }

    // The mean of a periodic signal is exactly its DC, and removing it leaves the seam untouched.
    private void RemoveMeanDc()
    {
        double sum = 0;
        foreach (float v in Data) sum += v;
        float mean = (float)(sum / Data.Length);
        for (int i = 0; i < Data.Length; i++) Data[i] -= mean;
    }

    private void HighPassDc()
    {
        var hp = new OnePole(DcCutoffHz, Rate);
        for (int i = 0; i < Data.Length; i++) Data[i] = hp.HighPass(Data[i]);
    }

    private void TrimTail()
    {
        float peak = Peak();
        int end = Data.Length;
        while (end > 1 && Math.Abs(Data[end - 1]) < peak * TrimThreshold) end--;
        end = Math.Min(Data.Length, end + Index(FadeOutSeconds));
        if (end < Data.Length) Data = Data[..end];
    }

    private void Fade()
    {
        int fin = Math.Min(Data.Length, Index(FadeInSeconds));
        for (int i = 0; i < fin; i++) Data[i] *= (float)i / fin;
        int fout = Math.Min(Data.Length, Index(FadeOutSeconds));
        for (int i = 0; i < fout; i++) Data[Data.Length - 1 - i] *= (float)i / fout;
    }

    private void Normalize(float level)
    {
        float peak = Peak();
        if (peak <= 0) return;
        float k = level / peak;
        for (int i = 0; i < Data.Length; i++) Data[i] *= k;
    }

    private float Peak()
    {
        float peak = 0;
        foreach (float v in Data) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }
}
