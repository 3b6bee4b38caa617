/*
 * Plays the office chair piece between an entry and an exit piece and checks its random spin, the
 * state it is left in, and how it crosses the exit edge. Every test lays its run through
 * StraightRunTrials; the spin test goes through Play, which lays a new rig for each seed so that
 * no state carries over between plays.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.OfficeChair;

public class OfficeChairTests
{
    private const string Name = "OfficeChair";

    /// <summary>
    /// Returns plain numbers and a vector, not the chair, because the rig is disposed as the method
    /// returns. The piece under test is entry 1, after the entry domino.
    /// </summary>
    private static (float torque, float spin, Vector3 at) Play(int seed)
    {
        using var rig = StraightRunTrials.Lay(Name, 2, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right, seed);
        var chair = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.OfficeChair>()!;
        StraightRunTrials.RunPastStrike(rig, 1f);
        return (chair.LastSpinTorque, chair.Chair!.GetComponent<Rigidbody>()!.angularVelocity.Y, chair.Chair.transform.position);
    }

    [Fact]
    public void The_spin_is_drawn_from_the_worlds_seed_so_plays_differ_but_a_seed_repeats()
    {
        var plays = Enumerable.Range(1, 6).Select(Play).ToList();
        Assert.All(plays, p => Assert.InRange(p.torque, -global::Quellix.OfficeChair.SpinTorqueMax, global::Quellix.OfficeChair.SpinTorqueMax));
        // Six seeds must give at least four different torques, which leaves room for a chance
        // repeat.
        Assert.True(plays.Select(p => p.torque).Distinct().Count() > 3, "the spins hardly differ");
        // The drawn torque is what turns the chair: the sign of its spin follows it.
        Assert.All(plays.Where(p => MathF.Abs(p.torque) > 50), p => Assert.Equal(MathF.Sign(p.torque), MathF.Sign(p.spin)));
        // Index 2 holds the play of seed 3, as the seeds start at 1. The tuples are compared
        // exactly, so torque, spin and position must all repeat without rounding.
        Assert.Equal(plays[2], Play(3));
    }

    [Fact]
    public void The_chock_is_parked_on_the_gantry_and_the_chair_loses_its_mass_on_the_next_set()
    {
        using var rig = StraightRunTrials.Lay(Name, 3, StraightRunTrials.BallOnRail, StraightRunTrials.Domino, Direction.Top);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.OfficeChair>()!;
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
        rig.RunFor(0.1f);
        Assert.Equal(global::Quellix.OfficeChair.CylinderParkedAt, b.Cylinder!.transform.localPosition);
        Assert.True(b.Chair!.GetComponent<Rigidbody>()!.isMassZero);
    }

    [Theory]
    [InlineData(1, StraightRunTrials.Domino)]
    [InlineData(4, StraightRunTrials.BallOnRail)]
    public void The_chair_glides_over_the_runs_exit_edge_straight_at_a_speed_the_next_entry_takes(int length, string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, length, StraightRunTrials.Domino, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        // The lateral offset is signed, so its size is taken before it is held against the limit.
        Assert.InRange(MathF.Abs(x.Value.Lateral), 0, TrialResult.ExitLateralMax);
    }

    [Fact]
    public void The_run_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
