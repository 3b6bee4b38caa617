/*
 * Tests the one-cell DiceRolling set, where a strike destroys a rope, tips a shelf and lets a die
 * slide out. One test inspects the parts just after the tip, one measures the die at the exit for
 * two kinds of receiver, and one runs disturbed placements.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.DiceRolling;

public class DiceRollingTests
{
    private const string Name = "DiceRolling";

    [Fact]
    public void The_rope_goes_the_shelf_tips_to_the_tables_world_angle_and_the_die_is_let_go()
    {
        using var rig = StraightRunTrials.Lay(Name, 1, StraightRunTrials.Domino, StraightRunTrials.Domino, Direction.Right);
        var b = rig.Entries[1].Root.GetComponentInChildren<global::Quellix.DiceRolling>()!;
        // The rope is fetched before the strike so that its destroyed state can still be read
        // afterwards.
        var rope = b.Rope!;
        StraightRunTrials.RunPastStrike(rig, global::Quellix.DiceRolling.TipSeconds + 0.1f);
        Assert.True(rope.isDestroyed);
        // Euler angles are read back between 0 and 360, so a negative tip appears with 360 added:
        // a turn of -30° would read 330°.
        Assert.Equal(360f + global::Quellix.DiceRolling.TipZ, b.Point!.transform.eulerAngles.Z, 1);
        Assert.False(b.Dice!.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(rig.RunUntilLastReached(StraightRunTrials.TimeoutSeconds));
    }

    [Theory]
    [InlineData(StraightRunTrials.Domino)]
    [InlineData(StraightRunTrials.BallOnRail)]
    public void The_die_slides_over_the_exit_edge_low_and_straight_at_a_speed_the_next_entry_takes(string exit)
    {
        var (x, reached) = StraightRunTrials.ExitOf(Name, 1, StraightRunTrials.BallOnRail, exit);
        Assert.True(reached);
        Assert.InRange(x!.Value.Speed, HandOver.BallExitSpeedMin, 5.5f);
        Assert.InRange(x.Value.HeadingErrorDeg, 0, TrialResult.ExitHeadingToleranceDeg);
        Assert.InRange(x.Value.Height, 0, HandOver.TriggerHeight);
    }

    [Fact]
    public void The_set_carries_the_chain_when_placed_a_little_off_and_struck_unevenly()
        => Assert.Empty(StraightRunTrials.DisturbedFailures(Name, StraightRunTrials.TriedLengths(Name)));
}
