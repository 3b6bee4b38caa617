/*
 * Checks that frames stepped while the world is held change nothing that game time drives, by
 * building the same scene twice and comparing both worlds at the end. One world gets only Step
 * calls; the other gets a run of StepHeld calls in front of chosen steps. Both must take the same
 * number of Step calls with the same Dt, or the comparison means nothing. A separate test checks
 * that reseeding repeats the random numbers.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Tweening;

namespace Quellix.Engine.Tests.Core;

public class HeldStepTests
{
    private const float Dt = 0.02f;

    /// <summary>A behaviour that keeps updating while the world is held: the control that ends the hold.</summary>
    private sealed class HeldControl : Behaviour
    {
        public int Updates;
        public override bool RunsWhileHeld => true;
        public override void Update() => Updates++;
    }

    /// <summary>A falling box, a tween, a delayed call, a routine stepping every frame and one waiting seconds.</summary>
    private static (World w, Probe p, GameObject box, GameObject moved, HeldControl control) Scene()
    {
        var w = new World(new WorldOptions { RethrowErrors = true });
        var floor = w.CreateObject("floor");
        floor.transform.position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        var box = w.CreateObject("box");
        box.transform.position = new Vector3(0, 3, 0);
        box.AddComponent<BoxCollider>();
        box.AddComponent<Rigidbody>();
        var moved = w.CreateObject("moved");
        // Everything set up here comes due within the 100 steps of 0.02 s that the test runs: the
        // call at 0.7 s, the frame wait after 40 frames, the second wait at 1.1 s and the tween at
        // 1.5 s.
        Tween.MoveTo(moved, new TweenArgs { X = 10, Time = 1.5f, Ease = Ease.Linear });
        var p = w.CreateObject("p").AddComponent<Probe>();
        p.Invoke(nameof(Probe.Ping), 0.7f);
        p.StartCoroutine(p.WaitSeconds(1.1f));
        p.StartCoroutine(p.WaitFramesRoutine(40));
        var control = w.CreateObject("control").AddComponent<HeldControl>();
        return (w, p, box, moved, control);
    }

    /// <summary>
    /// Each array lists the steps that get a hold in front of them. Step 0 holds before anything
    /// has started, and 35 falls right at the delayed call, as 35 steps of 0.02 s make 0.7 s.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 10, 35, 36 })]
    [InlineData(new[] { 0, 20, 59 })]
    public void Held_frames_at_any_moment_leave_physics_tweens_calls_and_routines_exactly_where_they_were(int[] holdBefore)
    {
        const int Steps = 100;
        const int HeldFrames = 45;
        var (plain, pp, pbox, pmoved, _) = Scene();
        using var _1 = plain;
        for (int i = 0; i < Steps; i++) plain.Step(Dt);

        var (held, hp, hbox, hmoved, control) = Scene();
        using var _2 = held;
        for (int i = 0; i < Steps; i++)
        {
            if (holdBefore.Contains(i))
            {
                var pose = hbox.transform.position;
                var (time, frames, journal) = (held.time.time, held.time.frameCount, hp.Journal.Count);
                int updates = control.Updates;
                for (int f = 0; f < HeldFrames; f++) held.StepHeld(1f / 60f);
                Assert.Equal(pose, hbox.transform.position);
                Assert.Equal((time, frames, journal), (held.time.time, held.time.frameCount, hp.Journal.Count));
                // Nothing has started before the first frame; afterwards the held control keeps updating.
                Assert.Equal(updates + (i > 0 ? HeldFrames : 0), control.Updates);
            }
            held.Step(Dt);
        }

        // Ping and second-wait entries carry the time they ran, so equal journals also mean equal
        // timing. The two checks below rule out journals that agree only because nothing fired.
        Assert.Equal(pp.Journal, hp.Journal);
        Assert.Contains(hp.Journal, s => s.StartsWith(":ping@"));
        Assert.Contains(":frames 40", hp.Journal);
        Assert.Equal(pbox.transform.position, hbox.transform.position);
        Assert.Equal(pmoved.transform.position, hmoved.transform.position);
        Assert.Equal((plain.time.time, plain.time.frameCount), (held.time.time, held.time.frameCount));
    }

    [Fact]
    public void A_reseeded_world_draws_the_same_numbers_again()
    {
        using var w = new World(new WorldOptions { Seed = 3 });
        w.Random.Next();
        w.ReseedRandom(77);
        // ToList draws the numbers now; left lazy, they would be drawn only after the second
        // reseed.
        var first = Enumerable.Range(0, 5).Select(_ => w.Random.Next()).ToList();
        w.ReseedRandom(77);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => w.Random.Next()));
    }
}
