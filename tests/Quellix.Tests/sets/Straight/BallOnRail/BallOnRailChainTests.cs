/*
 * Checks that rail runs carry one ball from a feeder to the set after them, and that the special
 * winding cell has the same boxes as the plain one. The chain tests leave laying and running to
 * BallChain and ChainTrial and judge the recorded reach times, while the cell comparison loads two
 * templates into a bare world.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.BallOnRail;

public class BallOnRailChainTests
{
    public static IEnumerable<object[]> Cases => BallChain.Cases(BallCourse.Rail1);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_straight_rail_hands_over_from_either_feeder_to_either_exit(string template, string feeder, string exit, Direction heading)
        => BallChain.AssertCarries(template, feeder, exit, heading);

    /// <summary>The catalogue's own cell lists, with the odd cell of the length 15 among them.</summary>
    [Theory]
    [InlineData(1, BallCourse.Domino)]
    [InlineData(2, BallCourse.Domino)]
    [InlineData(8, BallCourse.Rail1)]
    [InlineData(15, BallCourse.Domino)]
    [InlineData(16, BallCourse.Domino)]
    [InlineData(16, BallCourse.Rail1)]
    public void A_rail_run_of_any_length_carries_its_ball_to_the_set_after_it(int length, string exit)
    {
        // Guards the time bounds below, which count on one cell for each unit of length.
        var cells = CatalogueQueries.Tables.GetSetTemplatePaths("BallOnRail", length).ToArray();
        Assert.Equal(length, cells.Length);
        var r = ChainTrial.Around(BallCourse.Domino, cells, exit, Direction.Top).Run();
        Assert.True(r.Passed, r.ToString());
        // One ball crosses the whole run at a steady roll: about 3.5 s a cell.
        double through = r.ReachedAt[^1]!.Value - r.ReachedAt[1]!.Value;
        // Index 0 is the feeder, so the time runs from the first rail cell to the exit set. A
        // length of 8 allows 24 to 35 s, around the expected 28.
        Assert.InRange(through, 3.0 * length, 3.0 + 4.0 * length);
    }

    [Fact]
    public void The_winding_cell_of_a_long_run_is_the_plain_following_cell()
    {
        var lib = GameTemplates.Library;
        using var w = new World(new WorldOptions { Templates = lib, Log = Log.Silent() });
        var plain = w.Instantiate(w.Resources.Load("Gimmick/Straight/BallOnRail_2")!);
        var winding = w.Instantiate(w.Resources.Load("Gimmick/Straight/BallOnRail_2WindingBallStart")!);
        // Lists the position and size of each box in tree order, so a moved, resized, added or
        // reordered box changes the text.
        string Shape(GameObject root) => string.Join(";", root.GetComponentsInChildren<BoxCollider>().Select(c => $"{c.transform.position}{c.size}"));
        Assert.Equal(Shape(plain), Shape(winding));
        // The winding cell has no object of its own to pass the chain on.
        Assert.Null(winding.GetComponent<SetEnds>()!.LastObject);
    }
}
