/*
 * Checks the generated sound clips by measuring their samples: level, length, edges, loop seams,
 * pitch and rhythm. The name lists state which clips the library must offer and which of them
 * loop, and the theories draw their cases from those lists and from SoundLibrary.Names, so a new
 * one-shot is tested without a new case. Sample checks read the library shared through the fixture
 * and must leave it unchanged; the tests of building and caching make their own. The private
 * helpers turn raw samples into one figure, such as a pitch or a number of clicks, that a test can
 * compare with a range.
 */
using Quellix.Engine.Audio;
using Quellix.Sound;

namespace Quellix.Tests.Sound;

public class SoundLibraryTests : IClassFixture<SoundLibraryFixture>
{
    /// <summary>Edge samples of a one-shot above this would click when it starts or ends.</summary>
    private const float EdgeLimit = 0.01f;
    /// <summary>
    /// Peaks must stay below full scale, which is 1, by a clear margin.
    /// </summary>
    private const float PeakLimit = 0.9f;
    private const double DcLimit = 0.002;
    /// <summary>
    /// At 44100 Hz this is 2205 samples at each end of the loop.
    /// </summary>
    private const double SeamWindowSeconds = 0.05;
    private const int SmoothSamples = 32;

    /// <summary>
    /// The names in this list and the next two must exist in the library, which may hold more.
    /// Removing or renaming a clip there fails the coverage test until the list is changed too.
    /// </summary>
    private static readonly string[] ManagerClips =
    {
        "se_common_btn", "se_btn_zoomin", "se_btn_zoomout", "se_domino", "se_domino2", "se_goalLogoClip",
        "se_createGimmick", "se_killGimmick", "se_countDown", "se_extendLine", "se_videoreward",
    };

    private static readonly string[] Music = { "bgm_Title", "bgm_Books", "bgm_Play1", "bgm_Play2", "bgm_Play3" };

    private static readonly string[] Palette =
    {
        "se_knock", "se_roll", "se_bell", "se_spring", "se_whoosh", "se_pop", "se_drum",
        "se_xylophone_c4", "se_xylophone_d4", "se_xylophone_e4", "se_xylophone_f4",
        "se_xylophone_g4", "se_xylophone_a4", "se_xylophone_b4", "se_xylophone_c5",
        "se_motor", "se_splash", "se_rocket", "se_fire", "se_explosion", "se_treasure", "se_cymbal",
        "se_whistle", "se_boing", "se_click", "se_thud", "se_clap", "se_chime", "se_slide", "se_ding", "se_coin",
    };

    /// <summary>
    /// This must match exactly the names for which SoundLibrary.Loops answers true. It also decides
    /// whether a clip is tested for a smooth seam or for silent edges, so a clip wrongly placed
    /// here gets the wrong test.
    /// </summary>
    private static readonly string[] Loops = ["se_domino2", "se_createGimmick", .. Music];

    private readonly SoundLibraryFixture _fx;

    public SoundLibraryTests(SoundLibraryFixture fx) => _fx = fx;

    public static TheoryData<string> AllNames => new(SoundLibrary.Names);
    public static TheoryData<string> LoopNames => new(Loops);
    public static TheoryData<string> OneShotNames => new(SoundLibrary.Names.Except(Loops));

    [Fact]
    public void Names_cover_every_clip_the_game_asks_for_once_each()
    {
        var names = SoundLibrary.Names;
        // Equal counts with and without duplicates show that no name is listed twice; the set
        // differences below would not reveal that.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Empty(ManagerClips.Concat(Music).Concat(Palette).Except(names));
        Assert.True(names.Except(ManagerClips).Except(Music).Count() >= 24);
        Assert.Equal(new[] { "bgm_Play1", "bgm_Play2", "bgm_Play3" }, SoundLibrary.PlayTuneNames);
        Assert.All(SoundLibrary.PlayTuneNames, n => Assert.Contains(n, names));
        Assert.Equal(Loops.OrderBy(n => n), names.Where(SoundLibrary.Loops).OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_audible_within_level_without_dc_and_of_its_rough_length(string name)
    {
        var clip = _fx.Library.Get(name);
        var s = clip.ToFloatArray();
        Assert.Equal(name, clip.Name);
        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));

        float peak = s.Max(Math.Abs);
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        double mean = s.Average(v => (double)v);
        // The lower bound catches a clip that is almost silent. The rms check below adds that the
        // energy is spread out, since one lone spike could pass the peak test.
        Assert.InRange(peak, 0.2f, PeakLimit);
        Assert.True(rms > 0.02, $"rms {rms}");
        Assert.True(Math.Abs(mean) < DcLimit, $"dc {mean}");

        var (min, max) = ExpectedLength(name);
        Assert.InRange(clip.Length, min, max);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_start_and_end_at_silence(string name)
    {
        var s = _fx.Samples(name);
        Assert.True(Math.Abs(s[0]) <= EdgeLimit && Math.Abs(s[^1]) <= EdgeLimit, $"edges {s[0]} .. {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_without_a_jump_at_the_seam(string name)
    {
        var s = _fx.Samples(name);
        int w = (int)(SeamWindowSeconds * 44100);
        // Raw, and smoothed so hiss and hats near the seam cannot hide a cut in the tones under them.
        foreach (var signal in new[] { s, CircularSmooth(s, SmoothSamples) })
        {
            float local = 0;
            // Finds the largest step between neighbouring samples within the first and the last
            // 0.05 s. The step from the last sample back to the first may not exceed it, so the
            // limit adapts to the clip: a hissing loop may have a larger seam step than a soft
            // one.
            for (int i = 1; i < w; i++)
                local = Math.Max(local, Math.Max(Math.Abs(signal[i] - signal[i - 1]), Math.Abs(signal[^i] - signal[^(i + 1)])));
            float seam = Math.Abs(signal[0] - signal[^1]);
            Assert.True(seam <= local, $"seam step {seam} against {local} within {SeamWindowSeconds} s of it");
        }

        // The loop keeps sounding across the seam: no silent gap at either end.
        Assert.True(Rms(s.AsSpan(0, w)) > 0.01 && Rms(s.AsSpan(s.Length - w)) > 0.01);
    }

    [Fact]
    public void Building_is_deterministic_and_parallel_building_changes_nothing()
    {
        // This library builds each clip on demand, one after another, while the fixture used
        // BuildAll. Equal encoded bytes show that a clip does not depend on the order of building
        // or on what was built before it.
        var serial = new SoundLibrary();
        foreach (var name in SoundLibrary.Names)
            Assert.Equal(WavEncoder.Encode(_fx.Library.Get(name)), WavEncoder.Encode(serial.Get(name)));
    }

    [Fact]
    public void A_clip_is_built_once_and_unknown_names_are_refused_cleanly()
    {
        var lib = new SoundLibrary();
        Assert.Same(lib.Get("se_coin"), lib.Get("se_coin"));
        Assert.True(lib.TryGet("se_coin", out var coin));
        Assert.Same(lib.Get("se_coin"), coin);
        Assert.False(lib.TryGet("se_no_such_clip", out _));
        // A null name counts as unknown for TryGet and gives false, not an exception. Get reports
        // an unknown name by throwing instead.
        Assert.False(lib.TryGet(null!, out _));
        Assert.False(SoundLibrary.Contains("se_no_such_clip"));
        Assert.Throws<KeyNotFoundException>(() => lib.Get("se_no_such_clip"));
    }

    [Fact]
    public void Xylophone_bars_play_a_c_major_scale()
    {
        string[] notes = { "c4", "d4", "e4", "f4", "g4", "a4", "b4", "c5" };
        double[] hz = { 261.63, 293.66, 329.63, 349.23, 392.00, 440.00, 493.88, 523.25 };
        for (int i = 0; i < notes.Length; i++)
        {
            // The window starts at 0.15 s to leave out the strike. The 2 % tolerance is well under
            // a semitone, about 6 %, so a neighbouring note fails, yet it leaves room for
            // whole-sample periods: C5 can only be measured as 44100 / 84 = 525 Hz.
            double f = Fundamental(_fx.Samples("se_xylophone_" + notes[i]), 0.15, 0.6);
            Assert.InRange(f, hz[i] * 0.98, hz[i] * 1.02);
        }
    }

    [Theory]
    [InlineData("se_btn_zoomin", true)]
    [InlineData("se_btn_zoomout", false)]
    public void Zoom_sounds_rise_when_zooming_in_and_fall_when_zooming_out(string name, bool rises)
    {
        var s = _fx.Samples(name);
        double early = Fundamental(s, 0.0, 0.04), late = Fundamental(s, 0.08, 0.12);
        // The pitch must change by more than a fifth in the right direction. A sound that stays
        // level fails one of the two checks whichever way it is meant to go, because neither
        // comparison is then true.
        Assert.Equal(rises, late > early * 1.2);
        Assert.Equal(!rises, early > late * 1.2);
    }

    [Fact]
    public void Domino_run_is_a_train_of_separate_clicks()
    {
        var s = _fx.Samples("se_domino2");
        // Each window is 5 ms and counts as loud above 0.3 of the clip's peak, so clicks must fall
        // below that level in between to be counted separately.
        int onsets = CountOnsets(s, 0.005, 0.3f);
        Assert.InRange(onsets, 12, 20);
    }

    /// <summary>
    /// Gives the allowed length in seconds. A name without an arm of its own falls through to the
    /// last one, so a new clip outside 0.05 to 3 s needs its own entry.
    /// </summary>
    private static (float Min, float Max) ExpectedLength(string name) => name switch
    {
        "se_domino2" => (1f, 2f),
        "se_createGimmick" => (1f, 3f),
        "se_goalLogoClip" or "se_videoreward" => (1.5f, 5f),
        "se_domino" or "se_extendLine" or "se_click" => (0.02f, 0.2f),
        "se_common_btn" or "se_btn_zoomin" or "se_btn_zoomout" or "se_countDown" => (0.05f, 0.3f),
        _ when name.StartsWith("bgm_", StringComparison.Ordinal) => (15f, 40f),
        _ => (0.05f, 3f),
    };

    /// <summary>A moving average over <paramref name="n"/> samples that wraps around, as the loop does.</summary>
    private static float[] CircularSmooth(float[] s, int n)
    {
        var result = new float[s.Length];
        double sum = 0;
        // Fills the window for sample 0. With n = 32 it covers positions -16 to 15, and adding the
        // length wraps the negative ones to the end of the clip. The clip must have at least n / 2
        // samples for the index to stay valid.
        for (int i = 0; i < n; i++) sum += s[(i - n / 2 + s.Length) % s.Length];
        for (int i = 0; i < s.Length; i++)
        {
            result[i] = (float)(sum / n);
            // Slides the window by one: going from sample 0 to 1 with n = 32, sample 16 enters and
            // sample -16 leaves. The cost per sample therefore does not grow with n.
            sum += s[(i + n - n / 2) % s.Length] - s[(i - n / 2 + s.Length) % s.Length];
        }
        return result;
    }

    /// <summary>
    /// Squares are summed in double to limit rounding over long clips. An empty span gives NaN,
    /// which fails a greater-than check.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += (double)v * v;
        return Math.Sqrt(sum / s.Length);
    }

    /// <summary>Strongest autocorrelation period between 80 and 2000 Hz over [from, to) seconds.</summary>
    private static double Fundamental(float[] s, double from, double to)
    {
        const int rate = 44100;
        int a = (int)(from * rate), b = Math.Min(s.Length, (int)(to * rate));
        // Whole-number division gives lags from 22 to 551 samples, the periods of the highest and
        // lowest pitch searched.
        int minLag = rate / 2000, maxLag = rate / 80;
        double best = double.MinValue;
        int bestLag = minLag;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0, norm = 0;
            // Both samples of a pair must lie inside the window, so longer lags have fewer pairs.
            // A lag as long as the window has none and scores 0.
            for (int i = a; i + lag < b; i++)
            {
                sum += s[i] * s[i + lag];
                norm += s[i + lag] * s[i + lag];
            }
            // Normalising by the lagged energy keeps longer lags from winning on sample count alone.
            double score = sum / Math.Sqrt(norm + 1e-12);
            // A tone matches itself at two periods almost as well as at one. The small margin
            // keeps the shorter lag on a near tie: for 440 Hz lag 100 stands against lag 200,
            // which would read an octave too low.
            if (score > best * 1.0001) { best = score; bestLag = lag; }
        }
        return (double)rate / bestLag;
    }

    /// <summary>Windows whose level jumps from under a fraction of the peak to over it.</summary>
    private static int CountOnsets(float[] s, double window, float fraction)
    {
        int w = (int)(window * 44100);
        float peak = s.Max(Math.Abs);
        int count = 0;
        bool above = false;
        // Whole windows only; a remainder shorter than one window at the end is not looked at.
        for (int i = 0; i + w <= s.Length; i += w)
        {
            float m = 0;
            for (int k = i; k < i + w; k++) m = Math.Max(m, Math.Abs(s[k]));
            bool now = m > peak * fraction;
            // Counts only the change from quiet to loud. With a peak of 0.9 and a fraction of 0.3
            // the limit is 0.27, so window levels 0.1, 0.8, 0.6, 0.1, 0.9 give 2. A clip that
            // opens loud counts its first window.
            if (now && !above) count++;
            above = now;
        }
        return count;
    }
}
