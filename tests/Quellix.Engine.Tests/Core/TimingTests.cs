/*
 * Checks when things happen in a world's frame: delayed calls, coroutine waits, destruction, error
 * handling and the running phase. Setup gives most tests a world with a chosen time scale and a
 * Probe, whose journal shows what ran; the caller has to dispose of the world. Tests then advance
 * the world by steps, frames or seconds and look at the journal or the world's state. The small
 * behaviours and the system nested here act or record from inside the frame, where a test can't
 * look directly.
 */
using Quellix.Engine;

namespace Quellix.Engine.Tests.Core;

public class TimingTests
{
    private static (World, Probe) Setup(float timeScale)
    {
        var w = new World(new WorldOptions { RethrowErrors = true });
        w.time.timeScale = timeScale;
        var p = w.CreateObject("p").AddComponent<Probe>();
        return (w, p);
    }

    [Theory]
    [InlineData(1f, 3f, 180)]   // 3 scaled seconds at 60 fps
    [InlineData(6f, 3f, 30)]    // fast forward: the same wait in a sixth of the frames
    public void Delayed_calls_and_second_waits_count_scaled_time(float scale, float delay, int expectedFrames)
    {
        var (w, p) = Setup(scale);
        using var _ = w;
        p.Invoke(nameof(Probe.Ping), delay);
        p.StartCoroutine(p.WaitSeconds(delay));
        int frames = 0;
        // The limit of 1000 frames turns a call that never fires into a failed range check instead
        // of an endless loop.
        while (!p.Journal.Any(s => s.StartsWith(":ping")) && frames < 1000) { w.Step(1f / 60f); frames++; }
        // One frame of slack either way allows for rounding when many small steps are summed.
        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
        // The routine may resume a frame later than the delayed call, so it gets one more step.
        w.Step(1f / 60f);
        Assert.Contains(p.Journal, s => s.StartsWith(":routine-end"));
        Assert.Equal(w.time.frameCount * (1f / 60f), (float)w.time.unscaledTime, 3);
        Assert.Equal(w.time.unscaledTime * scale, w.time.time, 3);
    }

    [Fact]
    public void Routines_wait_one_frame_n_frames_or_until_a_condition_and_nest()
    {
        var (w, p) = Setup(1f);
        using var _ = w;
        p.StartCoroutine(p.WaitFramesRoutine(5));
        bool flag = false;
        bool resumed = false;
        p.StartCoroutine(Until());
        p.StartCoroutine(p.Nested());
        // The lambda captures the variable and not its value, so setting flag later in the test
        // releases the wait.
        System.Collections.IEnumerator Until() { yield return new WaitUntil(() => flag); resumed = true; }

        w.RunFrames(3);
        Assert.False(resumed);
        flag = true;
        w.Step(0.1f);
        Assert.True(resumed);
        w.RunFrames(3);
        Assert.Contains(":frames 5", p.Journal);
        // Nested: one frame, then the inner routine runs at once and waits one frame itself.
        Assert.Contains(":inner@1", p.Journal);
        Assert.Contains(":after-inner@2", p.Journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_children_calls_and_routines_along()
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var parent = w.CreateObject("parent");
        var child = w.CreateObject("child", parent);
        var killer = w.CreateObject("killer").AddComponent<Killer>();
        var pc = child.AddComponent<Probe>();
        // The call and the routine are both due at 0.5 s, so they are still pending when the first
        // step of 0.1 s destroys their object.
        pc.Invoke(nameof(Probe.Ping), 0.5f);
        pc.StartCoroutine(pc.WaitSeconds(0.5f));
        // The targets are set after AddComponent but before the first Step, so the killer's first
        // Update already sees them.
        killer.Target = parent;
        killer.Other = pc;

        w.Step(0.1f);
        Assert.True(killer.SawChildAliveAfterDestroyCall);
        Assert.True(parent.isDestroyed);
        Assert.True(child.isDestroyed);
        Assert.Contains(":destroy", pc.Journal);
        Assert.Equal(0, w.Invokes.Count);
        Assert.Equal(0, w.Routines.Count);

        // Runs well past 0.5 s, to show that the dropped call and routine don't fire late.
        w.RunFor(2f);
        Assert.DoesNotContain(pc.Journal, s => s.StartsWith(":ping") || s.StartsWith(":routine-end"));
        Assert.Null(w.Find("child"));
    }

    private sealed class Killer : Behaviour
    {
        public GameObject? Target;
        public Probe? Other;
        public bool SawChildAliveAfterDestroyCall;
        public override void Update()
        {
            // Target stays set after the kill, so without this check each later frame would call
            // Destroy on it again.
            if (Target == null || Target.isDestroyed || Target.destroyQueued) return;
            world.Destroy(Target);
            // Read in the same Update, right after Destroy, to show that destruction is only
            // queued at that point.
            SawChildAliveAfterDestroyCall = !Other!.gameObject.isDestroyed;
        }
    }

    [Fact]
    public void Delayed_destroy_counts_scaled_seconds()
    {
        var (w, p) = Setup(6f);
        using var _ = w;
        w.Destroy(p.gameObject, 3f);
        // At a sixtieth of a second per frame and scale 6, a frame counts 0.1 s. So 29 frames make
        // 2.9 s, short of the 3 s delay, and two more make 3.1 s.
        w.RunFrames(29);
        Assert.False(p.gameObject.isDestroyed);
        w.RunFrames(2);
        Assert.True(p.gameObject.isDestroyed);
    }

    [Fact]
    public void A_delayed_call_of_a_missing_method_is_refused_at_once()
    {
        var (w, p) = Setup(1f);
        using var _ = w;
        // The method name is checked in the Invoke call itself; no step is needed for the error to
        // appear.
        var e = Assert.Throws<MissingMethodException>(() => p.Invoke("NoSuchMethod", 1f));
        Assert.Contains("NoSuchMethod", e.Message);
    }

    [Fact]
    public void Cancel_invoke_and_is_invoking()
    {
        var (w, p) = Setup(1f);
        using var _ = w;
        p.Invoke(nameof(Probe.Ping), 1f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        p.CancelInvoke(nameof(Probe.Ping));
        Assert.False(p.IsInvoking(nameof(Probe.Ping)));
        w.RunFor(2f);
        Assert.DoesNotContain(p.Journal, s => s.StartsWith(":ping"));
    }

    [Fact]
    public void Errors_in_behaviour_code_are_logged_and_the_frame_goes_on()
    {
        var lines = new List<string>();
        // RethrowErrors is left unset here, so the exception goes to the log and the error count
        // instead of ending the Step.
        using var w = new World(new WorldOptions { Log = new Log(lines.Add) });
        w.CreateObject("bad").AddComponent<Thrower>();
        var p = w.CreateObject("p").AddComponent<Probe>();
        w.Step(0.1f);
        Assert.Equal(1, w.ErrorCount);
        Assert.Contains(lines, l => l.Contains("Thrower") && l.Contains("bad"));
        Assert.Contains(":update", p.Journal);
    }

    private sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class PhaseSeer(List<string> seen) : IWorldSystem
    {
        /// <summary>
        /// Writes the phase passed in next to the one the world reports, so any mismatch shows in
        /// the text.
        /// </summary>
        public void OnPhase(World world, FramePhase phase) => seen.Add($"{phase}:{world.RunningPhase}");
    }

    private sealed class UpdateSeer : Behaviour
    {
        public readonly List<FramePhase?> Seen = new();
        public override void Update() => Seen.Add(world.RunningPhase);
    }

    [Fact]
    public void The_running_phase_is_known_inside_each_systems_phase_and_nowhere_else()
    {
        using var w = new World(new WorldOptions { RethrowErrors = true });
        var seen = new List<string>();
        w.AddSystem(new PhaseSeer(seen));
        var updates = w.CreateObject("u").AddComponent<UpdateSeer>();
        Assert.Null(w.RunningPhase);
        w.RunFrames(2);
        // Expects each phase once per frame, in the order of the enum's values, over two frames.
        Assert.Equal(Enum.GetValues<FramePhase>().Select(p => $"{p}:{p}").Concat(Enum.GetValues<FramePhase>().Select(p => $"{p}:{p}")), seen);
        // Behaviour updates run outside the phases of the systems, so both frames record null.
        Assert.Equal([null, null], updates.Seen);
        Assert.Null(w.RunningPhase);
    }
}
