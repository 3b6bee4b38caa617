/*
 * Turns samples into an 800 by 360 RGB picture held in one byte array, then writes it as a PNG.
 * Write makes two passes over the columns: the first draws the waveform's range, the second runs a
 * windowed Fourier transform around each column's centre and colours the rows below. Both passes
 * map column to sample the same way, so the two halves line up in time.
 */
using StbImageWriteSharp;

/// <summary>Draws a clip as a PNG: the waveform on top, a log-frequency spectrogram below.</summary>
internal static class Spectrogram
{
    private const int Width = 800;
    private const int WaveHeight = 120;
    private const int SpecHeight = 240;
    private const int Fft = 1024;
    private const double MinHz = 40;
    private const double DbRange = 80;

    public static void Write(string path, float[] s, int rate)
    {
        int h = WaveHeight + SpecHeight;
        var px = new byte[Width * h * 3];
        for (int x = 0; x < Width; x++)
        {
            // Column x covers samples a up to but not including b: with 44100 samples, column 1
            // takes 55 to 109. The long product avoids int overflow on long clips, and a + 1 gives
            // a column one sample even when the clip has fewer than 800.
            int a = (int)((long)x * s.Length / Width), b = Math.Max(a + 1, (int)((long)(x + 1) * s.Length / Width));
            float lo = 0, hi = 0;
            for (int i = a; i < Math.Min(b, s.Length); i++) { lo = Math.Min(lo, s[i]); hi = Math.Max(hi, s[i]); }
            // Maps +1 to row 0 and -1 to row 119, so samples are expected within -1..1. Because lo
            // and hi start at 0, the bar always touches the middle.
            int y0 = (int)((1 - hi) * 0.5 * (WaveHeight - 1)), y1 = (int)((1 - lo) * 0.5 * (WaveHeight - 1));
            for (int y = y0; y <= y1; y++) Set(px, x, y, 80, 200, 255);
            Set(px, x, WaveHeight / 2, 90, 90, 90);
        }

        var re = new double[Fft];
        var im = new double[Fft];
        double nyquist = rate / 2.0;
        for (int x = 0; x < Width; x++)
        {
            int centre = (int)((long)x * s.Length / Width);
            for (int i = 0; i < Fft; i++)
            {
                int k = centre - Fft / 2 + i;
                // A Hann window fades both ends of the block to zero, which limits the smear
                // caused by cutting the signal there.
                double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Fft - 1));
                re[i] = k >= 0 && k < s.Length ? s[k] * w : 0;
                im[i] = 0;
            }
            Transform(re, im);
            for (int y = 0; y < SpecHeight; y++)
            {
                // Rows are spaced evenly in log frequency, from the Nyquist frequency at the top
                // to 40 Hz at the bottom.
                double hz = MinHz * Math.Pow(nyquist / MinHz, 1 - (double)y / (SpecHeight - 1));
                int bin = Math.Clamp((int)Math.Round(hz / nyquist * (Fft / 2)), 1, Fft / 2 - 1);
                // A Hann-windowed sine of amplitude 1 peaks near Fft / 4, so the division puts
                // full scale at about 0 dB.
                double mag = Math.Sqrt(re[bin] * re[bin] + im[bin] * im[bin]) / (Fft / 4.0);
                double db = 20 * Math.Log10(mag + 1e-12);
                // 0 dB gives 1 and -80 dB or less gives 0; -40 dB gives 0.5, drawn as (127, 63,
                // 108).
                double v = Math.Clamp(1 + db / DbRange, 0, 1);
                Set(px, x, WaveHeight + y, (byte)(255 * v), (byte)(255 * v * v), (byte)(255 * Math.Sqrt(v) * 0.6));
            }
        }
        using var file = File.Create(path);
        new ImageWriter().WritePng(px, Width, h, ColorComponents.RedGreenBlue, file);
    }

    private static void Set(byte[] px, int x, int y, byte r, byte g, byte b)
    {
        int i = (y * Width + x) * 3;
        px[i] = r;
        px[i + 1] = g;
        px[i + 2] = b;
    }

    /// <summary>
    /// In-place radix-2 Fourier transform: the result replaces the input, and the length must be a
    /// power of two.
    /// </summary>
    private static void Transform(double[] re, double[] im)
    {
        int n = re.Length;
        // Reorders the samples by bit-reversed index, which the passes below rely on. For n = 8,
        // index 3 (011) pairs with 6 (110); i < j makes each pair swap once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        // Each pass joins neighbouring half-length transforms into ones of length len, until one
        // covers the whole array.
        for (int len = 2; len <= n; len <<= 1)
        {
            double ang = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double c = Math.Cos(ang * k), sn = Math.Sin(ang * k);
                    double xr = re[i + k + len / 2] * c - im[i + k + len / 2] * sn;
                    double xi = re[i + k + len / 2] * sn + im[i + k + len / 2] * c;
                    re[i + k + len / 2] = re[i + k] - xr;
                    im[i + k + len / 2] = im[i + k] - xi;
                    re[i + k] += xr;
                    im[i + k] += xi;
                }
        }
    }
}
