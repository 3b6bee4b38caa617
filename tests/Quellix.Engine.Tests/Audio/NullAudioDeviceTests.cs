/*
 * Checks the timing and bookkeeping of the audio device that makes no sound. Time moves only when
 * a test advances the device, so ends and starts can be pinned to the millisecond without waiting.
 * Each test makes a device with one source through Setup, drives it, then reads IsPlaying for the
 * state and Played for the log of starts. Many tests look just before and just after an expected
 * end, so a voice that stops early fails as surely as one that runs on.
 */
using Quellix.Engine.Audio;

namespace Quellix.Engine.Tests.Audio;

public class NullAudioDeviceTests
{
    /// <summary>
    /// Time left below this counts as rounding noise when Step decides whether it has arrived.
    /// </summary>
    private const double Eps = 1e-6;

    /// <summary>
    /// The samples are all zero, as only the length matters: 0.2 s at rate 1000 is 200 samples.
    /// Rounding stops a product just under a whole number from losing a sample.
    /// </summary>
    private static AudioClip Clip(string name, double seconds, int rate = 1000)
        => AudioClip.FromFloat(name, new float[(int)Math.Round(seconds * rate)], rate);

    /// <summary>
    /// Leaving out the clip gives a source with none set, which the test for silent requests needs.
    /// </summary>
    private static (NullAudioDevice device, IAudioSource source) Setup(AudioClip? clip = null)
    {
        var device = new NullAudioDevice();
        var source = device.CreateSource("ch");
        source.Clip = clip;
        return (device, source);
    }

    public static TheoryData<bool, float, double> Durations => new()
    {
        // one-shot?, pitch, seconds until the 1 s clip ends
        { false, 1f, 1.0 },
        { false, 2f, 0.5 },
        { false, 0.5f, 2.0 },
        { true, 1f, 1.0 },
        { true, 1.5f, 1.0 / 1.5 },
        // A zero or negative pitch is clamped, so the voice still ends.
        { false, 0f, 1.0 / AudioLimits.MinPitch },
        { true, -3f, 1.0 / AudioLimits.MinPitch },
    };

    [Theory]
    [MemberData(nameof(Durations))]
    public void A_voice_ends_after_its_length_over_its_pitch(bool oneShot, float pitch, double expected)
    {
        var clip = Clip("c", 1.0);
        var (device, source) = Setup(clip);
        source.Pitch = pitch;
        if (oneShot) source.PlayOneShot(clip);
        else source.Play();

        // Stops 1 ms short of the end, then steps 2 ms to land 1 ms past it. At pitch 2 the checks
        // fall at 0.499 s and 0.501 s.
        device.Advance(expected - 1e-3);
        Assert.True(source.IsPlaying);
        device.Advance(2e-3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_pitch_mid_play_changes_the_rest_of_the_duration()
    {
        var (device, source) = Setup(Clip("c", 1.0));
        source.Play();
        device.Advance(0.5);
        source.Pitch = 2f;
        // Half a second of the clip is left, and pitch 2 gets through it in 0.25 s. A duration
        // fixed at Play would keep the voice going until 1.0 s.
        device.Advance(0.25 - 1e-3);
        Assert.True(source.IsPlaying);
        device.Advance(2e-3);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The zero case crosses several loop ends in a single Advance, while the other meets them
    /// frame by frame; both must agree.
    /// </summary>
    [Theory]
    [InlineData(0.0)]      // per-call stepping
    [InlineData(1 / 60.0)] // frame-sized updates
    public void Loop_off_mid_cycle_finishes_that_cycle_then_stops(double frame)
    {
        var (device, source) = Setup(Clip("c", 1.0));
        source.Loop = true;
        source.Play();
        Step(device, 2.3, frame);
        Assert.True(source.IsPlaying);

        source.Loop = false;
        Step(device, 0.69, frame);
        Assert.True(source.IsPlaying);  // t = 2.99: the third cycle still plays
        Step(device, 0.03, frame);
        Assert.False(source.IsPlaying); // t = 3.02
        Assert.Single(device.Played);   // loop restarts are not new plays
    }

    [Fact]
    public void Loop_switched_on_during_a_single_play_carries_on_past_the_end()
    {
        var (device, source) = Setup(Clip("c", 1.0));
        source.Play();
        device.Advance(0.5);
        source.Loop = true;
        // The clock is now at 1.9 s, past the 1.0 s end, so only the late loop flag can have kept
        // the voice alive.
        device.Advance(1.4);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Scheduled_start_waits_for_the_clock_and_plays_its_full_length_from_then()
    {
        var (device, source) = Setup(Clip("music", 1.0));
        device.Advance(3.0);
        // The clock reads 3.0, so the start is due at 3.5 and the end at 4.5. The checks come at
        // 3.4, 3.6 and either side of 4.5.
        source.PlayScheduled(device.DspTime + 0.5);

        device.Advance(0.4);
        Assert.True(source.IsPlaying); // waiting counts as playing, so a second request does not restart
        Assert.Empty(device.Played);

        device.Advance(0.2);
        var e = Assert.Single(device.Played);
        Assert.Equal(("music", AudioPlayKind.Scheduled), (e.Clip, e.Kind));
        // The log holds the due time 3.5, not the 3.6 the clock had reached when the step
        // finished.
        Assert.Equal(3.5, e.Time, 9);

        device.Advance(0.9 - 1e-3); // t = 4.5 - 0.001
        Assert.True(source.IsPlaying);
        device.Advance(2e-3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Scheduled_time_in_the_past_starts_at_once()
    {
        var (device, source) = Setup(Clip("c", 1.0));
        device.Advance(2.0);
        source.PlayScheduled(1.0);
        var e = Assert.Single(device.Played);
        // The start is logged at the current clock, 2.0, rather than at the requested 1.0.
        Assert.Equal(2.0, e.Time, 9);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Setting_another_clip_stops_the_voice_and_cancels_a_scheduled_start()
    {
        var a = Clip("a", 1.0);
        var (device, source) = Setup(a);
        source.Play();
        source.Clip = Clip("b", 1.0);
        Assert.False(source.IsPlaying);

        source.PlayScheduled(device.DspTime + 0.5);
        source.Clip = a;
        // Runs past the cancelled start time; the log must still hold only the first Play.
        device.Advance(1.0);
        Assert.False(source.IsPlaying);
        Assert.Single(device.Played);

        // Setting the same clip again changes nothing.
        source.Play();
        source.Clip = a;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning()
    {
        var (device, source) = Setup(Clip("c", 1.0));
        source.Play();
        device.Advance(0.8);
        source.Play();
        // The restart at 0.8 moves the end to 1.8, so the voice sounds at 1.7 and is over at 1.9.
        // Without the restart it would have ended at 1.0.
        device.Advance(0.9);
        Assert.True(source.IsPlaying);
        device.Advance(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_voice_and_stop_ends_them_all()
    {
        var longClip = Clip("long", 2.0);
        var shortClip = Clip("short", 0.5);
        var (device, source) = Setup(longClip);
        source.Pitch = 1.25f;
        source.Play();
        source.PlayOneShot(shortClip, 0.5f);
        device.Advance(0.1);
        source.PlayOneShot(shortClip);
        source.Play(); // restarting the main voice leaves the one-shots alone

        // Events are logged in call order. One-shots take the source's pitch of 1.25, and their
        // own volume argument is logged, 1 when omitted.
        Assert.Equal(
            new[]
            {
                new AudioPlayEvent("long", "ch", AudioPlayKind.Play, 1.25f, 1f, 0.0),
                new AudioPlayEvent("short", "ch", AudioPlayKind.OneShot, 1.25f, 0.5f, 0.0),
                new AudioPlayEvent("short", "ch", AudioPlayKind.OneShot, 1.25f, 1f, 0.1),
                new AudioPlayEvent("long", "ch", AudioPlayKind.Play, 1.25f, 1f, 0.1),
            },
            device.Played);

        source.Stop();
        Assert.False(source.IsPlaying);
        // Goes well past every clip's length to show that nothing starts again after Stop.
        device.Advance(5.0);
        Assert.Equal(4, device.Played.Count);
    }

    [Fact]
    public void One_shot_keeps_the_source_playing_after_the_main_voice_ends()
    {
        var (device, source) = Setup(Clip("main", 0.2));
        source.Play();
        source.PlayOneShot(Clip("tail", 1.0));
        // At 0.5 s the main voice, 0.2 s long, is over and only the one-shot sounds; at 1.1 s that
        // has ended too.
        device.Advance(0.5);
        Assert.True(source.IsPlaying);
        device.Advance(0.6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_with_an_empty_one()
    {
        var (device, source) = Setup();
        source.Play();
        // A scheduled start normally counts as playing while it waits, but without a clip there is
        // nothing to wait for.
        source.PlayScheduled(1.0);
        Assert.False(source.IsPlaying);
        Assert.Empty(device.Played);

        source.Clip = AudioClip.FromFloat("empty", ReadOnlySpan<float>.Empty, 1000);
        source.Loop = true;
        source.Play();
        device.Advance(1.0); // a looping empty clip must not spin
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Moves the clock on by the given seconds, in one Advance when frame is zero or less,
    /// otherwise in Update calls of at most one frame.
    /// </summary>
    private static void Step(NullAudioDevice device, double seconds, double frame)
    {
        if (frame <= 0)
        {
            device.Advance(seconds);
            return;
        }
        double end = device.DspTime + seconds;
        // The last frame is cut to what remains, so 0.69 s at 1/60 takes 41 full frames and a
        // short one. Update takes a float, so the sum may miss the end by a hair, which the
        // tolerance absorbs.
        while (device.DspTime < end - Eps)
            device.Update((float)Math.Min(frame, end - device.DspTime));
    }
}
