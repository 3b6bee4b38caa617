// Times building every synthesised clip and prints each clip's level figures.
//   dotnet run --project bench/SoundBuild -c Release [-- --runs N] [--wav DIR]
// --wav writes every clip as a 16-bit WAV into DIR, to listen to or to inspect; --png DIR draws each
// clip's waveform and spectrogram.
using System.Diagnostics;
using Quellix.Engine.Audio;
using Quellix.Sound;

int runs = 5;
string? wavDir = null, pngDir = null;
for (int i = 0; i < args.Length; i++)
{
    // Taking the value with ++i keeps it from being read as a flag on the next turn. A flag that
    // stands last without a value is ignored.
    if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i]);
    else if (args[i] == "--wav" && i + 1 < args.Length) wavDir = args[++i];
    else if (args[i] == "--png" && i + 1 < args.Length) pngDir = args[++i];
}

Console.WriteLine($"{Environment.ProcessorCount} cores, {SoundLibrary.Names.Count} clips");
var times = new List<double>();
SoundLibrary? library = null;
// At least one run is needed: times[0] and the library used for the table both come from this
// loop.
for (int r = 0; r < runs; r++)
{
    var sw = Stopwatch.StartNew();
    library = new SoundLibrary();
    library.BuildAll();
    times.Add(sw.Elapsed.TotalMilliseconds);
}
// The first run also pays for just-in-time compilation, so it is kept out of the minimum and
// median. With a single run, DefaultIfEmpty repeats that run's time for both.
Console.WriteLine($"BuildAll (parallel): first {times[0]:0} ms, then min {times.Skip(1).DefaultIfEmpty(times[0]).Min():0} ms, median {Median(times.Skip(1).DefaultIfEmpty(times[0]).ToList()):0} ms");

var serial = Stopwatch.StartNew();
// A separate instance, so the one-by-one timing does not go through the library that BuildAll has
// filled.
var one = new SoundLibrary();
var each = new Dictionary<string, double>();
foreach (var name in SoundLibrary.Names)
{
    var t0 = serial.Elapsed.TotalMilliseconds;
    one.Get(name);
    each[name] = serial.Elapsed.TotalMilliseconds - t0;
}
Console.WriteLine($"all clips one after another: {serial.Elapsed.TotalMilliseconds:0} ms; slowest: " +
    string.Join(", ", each.OrderByDescending(p => p.Value).Take(6).Select(p => $"{p.Key} {p.Value:0} ms")));

Console.WriteLine($"{"clip",-18} {"sec",6} {"peak",6} {"rms",6} {"mean",8} {"zc/s",7} {"seam",6} {"edge",6} {"maxstep",7}");
foreach (var name in SoundLibrary.Names)
{
    var clip = library!.Get(name);
    var s = clip.ToFloatArray();
    // Max and Average throw on an empty sequence, so every clip needs at least one sample.
    double peak = s.Max(Math.Abs), rms = Math.Sqrt(s.Average(v => (double)v * v)), mean = s.Average(v => (double)v);
    int zc = 0;
    float maxStep = 0;
    for (int i = 1; i < s.Length; i++)
    {
        // Counts sign changes, with zero taken as positive. A steady 440 Hz tone crosses twice a
        // cycle and so shows about 880 per second.
        if ((s[i - 1] < 0) != (s[i] < 0)) zc++;
        maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
    }
    // The jump from the last sample back to the first, which is the step heard when a clip
    // repeats.
    float seam = Math.Abs(s[0] - s[^1]);
    // Looks for the largest step near both ends, over at most 2205 samples each; a clip of 1000
    // samples is split into two halves of 500.
    int w = Math.Min(s.Length / 2, 2205);
    float edgeStep = 0;
    for (int i = 1; i < w; i++) edgeStep = Math.Max(edgeStep, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
    Console.WriteLine($"{name,-18} {clip.Length,6:0.00} {peak,6:0.000} {rms,6:0.000} {mean,8:0.00000} {zc / clip.Length,7:0} {seam,6:0.000} {edgeStep,6:0.000} {maxStep,7:0.000}{(SoundLibrary.Loops(name) ? "  loop" : "")}");
    if (wavDir != null)
    {
        Directory.CreateDirectory(wavDir);
        File.WriteAllBytes(Path.Combine(wavDir, name + ".wav"), WavEncoder.Encode(clip, AudioSampleFormat.Pcm16));
    }
    if (pngDir != null)
    {
        Directory.CreateDirectory(pngDir);
        Spectrogram.Write(Path.Combine(pngDir, name + ".png"), s, clip.SampleRate);
    }
}

static double Median(List<double> v)
{
    // Sorts the caller's list in place, so callers pass a copy. An even count gives the upper
    // middle value: 1, 2, 3, 4 gives 3.
    v.Sort();
    return v[v.Count / 2];
}
