/*
 * Exercises the audio device on real machines, with or without sound output, so most expectations
 * compare against the device's own readiness instead of assuming a sound card. MachineHasNoOutput
 * recognises a Linux host without output, and Tone makes short clips in memory. The shared
 * collection keeps these tests from running in parallel with others, because they open the native
 * output.
 */
using Quellix.Engine.Audio;

namespace Quellix.Engine.Tests.Audio;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeAudioCollection
{
    public const string Name = "native audio output";
}

[Collection(NativeAudioCollection.Name)]
public class RaylibAudioDeviceTests
{
    private static AudioClip Tone(string name, float seconds)
    {
        // The sine advances 0.1 rad per sample, about 351 Hz at this rate; 0.3 s gives 6615
        // samples.
        const int rate = 22050;
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.2f * MathF.Sin(i * 0.1f);
        return AudioClip.FromFloat(name, s, rate);
    }

    /// <summary>True where the machine plainly has no output: Linux with no ALSA card and no sound server named.</summary>
    private static bool MachineHasNoOutput()
    {
        if (!OperatingSystem.IsLinux()) return false;
        // A named sound server counts as output even with no local card, so the card list is read
        // only when the variable is unset.
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") != null) return false;
        const string cards = "/proc/asound/cards";
        return !File.Exists(cards) || File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Every_call_is_safe_and_consistent_with_readiness_without_a_window()
    {
        var lines = new List<string>();
        var device = new RaylibAudioDevice(new Log(lines.Add));
        bool ready = device.IsReady;
        if (MachineHasNoOutput())
        {
            Assert.False(ready);
            Assert.Contains(lines, l => l.Contains("no output device"));
        }

        var clip = Tone("tone", 0.3f);
        var handle = device.Load(clip);
        Assert.Equal(ready, handle.IsLoaded);
        // Loading the same clip again must give an equal handle, whether or not the device is
        // ready.
        Assert.Equal(handle, device.Load(clip));

        var source = device.CreateSource("music");
        source.Clip = clip;
        source.Loop = true;
        source.Pitch = 1.5f;
        source.Volume = 0.5f;
        source.SpatialBlend = 0f;
        source.Play();
        Assert.Equal(ready, source.IsPlaying);
        source.PlayOneShot(clip);
        source.PlayOneShot(Tone("other", 0.1f), 0.5f);
        source.PlayScheduled(device.DspTime + 0.01);
        device.Update(1 / 60f);
        source.Pitch = 0f;
        // A pitch of zero is raised to the lower limit rather than stored as given.
        Assert.Equal(AudioLimits.MinPitch, source.Pitch);
        Assert.Equal(0.5f, source.Volume);
        source.Stop();
        Assert.False(source.IsPlaying);

        // The clock runs on its own, with no window and no sound card.
        double t0 = device.DspTime;
        Thread.Sleep(30);
        // The lower bound sits under the 30 ms sleep to allow for timer coarseness; the wide upper
        // bound tolerates a busy machine.
        Assert.InRange(device.DspTime - t0, 0.02, 5.0);

        device.Dispose();
        // A second Dispose must do no harm, and later calls must leave the source silent and the
        // clip unloaded instead of throwing.
        device.Dispose();
        Assert.False(device.IsReady);
        source.Play();
        device.Update(0f);
        Assert.False(source.IsPlaying);
        Assert.False(device.Load(clip).IsLoaded);
    }

    [Fact]
    public void A_second_device_can_own_the_output_once_the_first_is_disposed()
    {
        using (var first = new RaylibAudioDevice(Log.Silent())) { _ = first.IsReady; }
        using var second = new RaylibAudioDevice(Log.Silent());
        if (!MachineHasNoOutput()) Assert.True(second.IsReady);
        else Assert.False(second.IsReady);
    }

    [Fact]
    public void Another_thread_is_refused()
    {
        using var device = new RaylibAudioDevice(Log.Silent());
        var source = device.CreateSource();
        Exception? caught = null;
        // The exception is caught inside the thread, since an unhandled one there would end the
        // test process; Join makes the result ready to read.
        var thread = new Thread(() =>
        {
            try { source.Play(); }
            catch (Exception e) { caught = e; }
        });
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(caught);
    }
}
