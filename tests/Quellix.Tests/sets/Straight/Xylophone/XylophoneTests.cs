/*
 * Tests a set whose ball, released by a Live strike, rolls over a row of bars that sound on
 * contact. The stopper check and the course runs come from StopperBallChecks and StraightRun. Here
 * the tests add how far the row of bars reaches, and that a bar rings whatever the tag of the body
 * touching it.
 */
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.Xylophone;

public class XylophoneTests
{
    [Fact]
    public void The_ball_waits_behind_its_stopper_until_the_live_object_strikes_once()
        => StopperBallChecks.StruckOnceByTheLiveObjectOnly<Quellix.Xylophone>("Gimmick/Straight/Xylophone_2");

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(16)]
    public void The_bars_run_to_the_last_cell_of_the_mechanism_each_rings_once_and_the_ball_leaves_within_the_window(int length)
    {
        using var run = new StraightRun("Xylophone", length);
        var keys = run.Set[0].Root.GetComponentsInChildren<XylophoneSound>().ToList();
        // Up to length 10 the bars span the whole run; at 16 the row ends at its longest size and
        // the remaining cells have none.
        int cells = length <= 10 ? length : XylophoneSet.LongestRowCells;
        // For length 4 the last cell starts three cell widths past the entry edge, and at least
        // one bar must lie beyond that.
        float lastCellStart = HandOver.EntryEdge + (cells - 1) * HandOver.Cell;
        Assert.Contains(keys, k => k.transform.localPosition.X > lastCellStart);
        Assert.True(run.Run());
        Assert.All(keys, k => Assert.True(k.AlreadyAttack, "a bar the ball rolled over never rang"));
        var x = run.Watch!.Crossing!.Value;
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
    }

    [Fact]
    public void A_bar_rings_at_the_first_contact_of_any_body_live_or_not()
    {
        var (rig, e) = StopperBallChecks.Alone("Gimmick/Straight/Xylophone_2");
        using var _ = rig;
        var bar = e.Root.GetComponentsInChildren<XylophoneSound>().First();
        // The pebble starts 1.5 above the bar with no Live tag, so its fall alone must ring it.
        var pebble = Blocks.Sphere(rig.World, e.Root, "Pebble", bar.transform.localPosition + new System.Numerics.Vector3(0, 1.5f, 0), 0.2f, Palette.Ink);
        rig.RunFor(1.5f);
        Assert.True(bar.AlreadyAttack);
        Assert.False(pebble.CompareTag(Tags.Live));
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("Xylophone"));
}
