/*
 * Checks FunnelBall through a StraightRun, whose Set entries hold the placed pieces and whose
 * Watch records the ball at the exit. The drop test drives the rig itself so that it can follow
 * the ball's position on the way; the pebble test lets Run play the chain and then compares
 * masses.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.FunnelBall;

public class FunnelBallTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.FunnelBall>("Gimmick/Straight/FunnelBall");

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void The_ball_drops_through_the_mortars_hole_and_leaves_the_tube_within_the_window(int length)
    {
        using var run = new StraightRun("FunnelBall", length);
        var root = run.Set[0].Root.transform;
        var ball = run.Set[0].Set.LastObject!;
        bool throughHole = false, inMortar = false;
        Assert.True(run.Rig.RunUntil(() =>
        {
            // Observed before the exit is tested, so the frame that ends the loop is recorded too;
            // Crossing is read from this watch afterwards.
            run.Watch!.Observe(run.Rig.World);
            var p = root.InverseTransformPoint(ball.transform.position);
            // The hole is treated as a square about MortarX, with HoleHalf to each side.
            bool overHole = MathF.Abs(p.X - FunnelBallSet.MortarX) < FunnelBallSet.HoleHalf && MathF.Abs(p.Z) < FunnelBallSet.HoleHalf;
            if (overHole && p.Y > FunnelBallSet.HoleY && p.Y < FunnelBallSet.HoleY + FunnelBallSet.MortarDepth) inMortar = true;
            // The centre must be a full radius below the hole, so the whole ball has passed, and
            // still over it, so a ball falling beside the mortar does not count.
            if (overHole && p.Y < FunnelBallSet.HoleY - HandOver.BallRadius) throughHole = true;
            return run.Exit.ReachedAt != null;
        }, run.TimeoutSeconds));
        Assert.True(inMortar && throughHole, $"in the mortar {inMortar}, through its hole {throughHole}");
        var x = run.Watch!.Crossing!.Value;
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(x.HeadingErrorDeg < TrialResult.ExitHeadingToleranceDeg);
    }

    [Fact]
    public void What_lands_on_the_tube_no_longer_pushes_but_the_rolling_ball_keeps_its_mass()
    {
        using var run = new StraightRun("FunnelBall", 3);
        var tube = run.Set[1].Root;
        var roof = StopperBallChecks.Find(tube, "TubeRoof");
        // Placed one unit above the roof before the run starts, so it has the length of the run to
        // fall and land.
        var pebble = Blocks.Sphere(run.Rig.World, tube, "Pebble", roof.transform.localPosition + new Vector3(0, 1f, 0), 0.2f, Palette.Ink);
        Assert.True(run.Run());
        Assert.True(pebble.GetComponent<Rigidbody>()!.isMassZero);
        Assert.False(run.Set[0].Set.LastObject!.GetComponent<Rigidbody>()!.isMassZero);
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("FunnelBall"));
}
