using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Inter.DominoInter;

/// <summary>
/// The domino crossing: a first pass through the cell, a loop back (U-turn and curve), the second pass over the
/// same cell turned a quarter, then a straight exit. Both passes must carry the chain, however long the loop.
/// </summary>
public class DominoInterTests
{
    private const float Timeout = 40f;
    /// <summary>Straight cells on each leg of the loop that make the second pass come about a minute after the first.</summary>
    private const int LongDetour = 12;
    /// <summary>How far from its own axis a line's pieces may stand or lie: the other line's pieces stand beyond.</summary>
    private const float OwnStripHalfWidth = 1.6f;

    public static TheoryData<bool, bool, Direction> Loops()
    {
        var data = new TheoryData<bool, bool, Direction>();
        foreach (bool clockwise in new[] { true, false })
            foreach (bool masterFirst in new[] { false, true })
                foreach (var dir in new[] { Direction.Right, Direction.Top, Direction.Left, Direction.Bottom })
                    data.Add(clockwise, masterFirst, dir);
        return data;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Both_passes_carry_the_chain_when_the_second_comes_soon_after_the_first(bool clockwise, bool masterFirst, Direction dir)
    {
        using var rig = DominoCourses.Crossing(dir, clockwise, 0, masterFirst);
        var o = Outcome.OfCrossing(rig, 0, Timeout);

        Assert.True(o.Reached, "the chain did not come out of the second pass");
        Assert.Equal(0, o.Unstruck);
        var times = rig.Entries.Select(e => e.ReachedAt!.Value).ToList();
        Assert.Equal(times.OrderBy(t => t), times);
        Assert.InRange(o.SecondPassDelay!.Value, 5.0, 15.0);
    }

    [Theory]
    [InlineData(true, false, Direction.Right)]
    [InlineData(false, false, Direction.Top)]
    [InlineData(true, true, Direction.Left)]
    [InlineData(false, true, Direction.Bottom)]
    public void Both_passes_carry_the_chain_when_the_second_comes_a_minute_later(bool clockwise, bool masterFirst, Direction dir)
    {
        using var rig = DominoCourses.Crossing(dir, clockwise, LongDetour, masterFirst);
        var o = Outcome.OfCrossing(rig, LongDetour, Timeout + 5f * LongDetour);

        Assert.True(o.Reached, "the chain did not come out of the second pass");
        Assert.Equal(0, o.Unstruck);
        Assert.InRange(o.SecondPassDelay!.Value, 45.0, 80.0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_passes_carry_the_chain_when_placed_a_little_off_and_pushed_unevenly(bool clockwise)
    {
        var failed = new List<string>();
        for (int seed = 0; seed < 4; seed++)
        {
            var dir = (Direction)(seed % 4 + 1);
            using var rig = DominoCourses.Crossing(dir, clockwise, 0, masterFirst: false, new Perturbation(seed));
            var o = Outcome.OfCrossing(rig, 0, Timeout);
            if (!o.Passed) failed.Add($"seed {seed} heading {dir.StoredName()}: reached {o.Reached}, {o.Unstruck} unstruck");
        }
        Assert.Empty(failed);
    }

    /// <summary>
    /// Each pass fed on its own, the second set off while the first pass's crossing domino is still falling across
    /// the centre, just lying there, or long frozen. (A course cannot bring the passes this close: its shortest
    /// loop takes over eight seconds.)
    /// </summary>
    [Theory]
    [InlineData(Turn.Left, 0.5f, Direction.Right)]
    [InlineData(Turn.Right, 1.5f, Direction.Top)]
    [InlineData(Turn.Left, 2.5f, Direction.Left)]
    [InlineData(Turn.Right, 4f, Direction.Bottom)]
    [InlineData(Turn.Right, 0.5f, Direction.Left)]
    [InlineData(Turn.Left, 6f, Direction.Top)]
    public void The_second_pass_gets_through_while_the_first_is_still_running(Turn secondTowards, float delaySeconds, Direction dir)
    {
        using var rig = TwoFeederCrossing.Build(dir, secondTowards);
        Assert.True(TwoFeederCrossing.Run(rig, delaySeconds, Timeout),
            $"first exit {rig.Entries[TwoFeederCrossing.FirstExit].ReachedAt}, second exit {rig.Entries[TwoFeederCrossing.SecondExit].ReachedAt}");
    }

    /// <summary>
    /// Feeders that shove the entry domino bodily along the floor (a sliding wall, a rolling die, a car) rather
    /// than tip it: the pieces must still fall in their places, so that each pass leaves the centre clear and low
    /// for the other. Both passes are shoved, the second some seconds after the first.
    /// </summary>
    [Theory]
    [InlineData(3f, Turn.Left, Direction.Right)]
    [InlineData(5f, Turn.Right, Direction.Top)]
    [InlineData(7f, Turn.Left, Direction.Left)]
    [InlineData(7f, Turn.Right, Direction.Bottom)]
    [InlineData(9f, Turn.Right, Direction.Right)]
    public void Both_passes_carry_the_chain_when_their_entry_dominoes_are_shoved_along_the_floor(float speed, Turn secondTowards, Direction dir)
    {
        using var rig = TwoFeederCrossing.Build(dir, secondTowards);
        rig.World.Step(ChainRig.FrameSeconds);
        Shove(rig, 1, speed);
        rig.RunFor(ShoveGapSeconds);
        Shove(rig, 4, speed);
        rig.RunUntilReached(TwoFeederCrossing.SecondExit, Timeout);
        Assert.True(rig.Entries[TwoFeederCrossing.FirstExit].ReachedAt != null, "the first pass did not carry the chain");
        Assert.True(rig.Entries[TwoFeederCrossing.SecondExit].ReachedAt != null, "the second pass did not carry the chain");
    }

    /// <summary>A pass whose entry domino is shoved, not tipped, still keeps its pieces out of the other pass's lane.</summary>
    [Theory]
    [InlineData(DominoTrialSet.InterBottom, 4f, Direction.Right)]
    [InlineData(DominoTrialSet.InterTop, 6f, Direction.Top)]
    [InlineData(DominoTrialSet.InterBottom, 8f, Direction.Left)]
    [InlineData(DominoTrialSet.InterTop, 9f, Direction.Bottom)]
    public void A_shoved_pass_leaves_nothing_but_its_crossing_domino_in_the_other_passs_lane(string path, float speed, Direction dir)
    {
        using var rig = DominoCourses.Through(new DominoTrialSet(path), dir);
        rig.World.Step(ChainRig.FrameSeconds);
        Shove(rig, 1, speed);
        Assert.True(rig.RunUntilLastReached(Timeout));
        rig.World.RunFor(Quellix.Domino.KillDelaySeconds + 1f, ChainRig.FrameSeconds);
        var root = rig.Entries[1].Root.transform;
        Assert.All(Bodies(root).Where(b => b.name != CrossingName), b => AssertOutOfOtherLane(root, b, "after the run"));
    }

    /// <summary>Long enough for the first pass to lie still before the second is shoved.</summary>
    private const float ShoveGapSeconds = 5f;

    /// <summary>Sets the pass at <paramref name="index"/> off with its entry domino moving bodily along the line.</summary>
    private static void Shove(ChainRig rig, int index, float speed)
    {
        rig.KickEntry(index, pushImpulse: 0);
        var entry = rig.Entries[index].Set.FirstObject!;
        var along = Vector3.Normalize((rig.Entries[index + 1].Root.transform.position - rig.Entries[index - 1].Root.transform.position) with { Y = 0 });
        entry.GetComponent<Rigidbody>()!.velocity = along * speed;
    }

    public static TheoryData<string, Direction> PassesAndHeadings()
    {
        var data = new TheoryData<string, Direction>();
        foreach (var path in new[] { DominoTrialSet.InterBottom, DominoTrialSet.InterTop })
            foreach (var dir in new[] { Direction.Right, Direction.Top, Direction.Left, Direction.Bottom })
                data.Add(path, dir);
        return data;
    }

    /// <summary>
    /// One pass on its own: its crossing domino ends lying low across the centre, and every other piece, standing or
    /// fallen, keeps out of the lane where the other pass's pieces stand.
    /// </summary>
    [Theory]
    [MemberData(nameof(PassesAndHeadings))]
    public void A_pass_lays_its_crossing_domino_across_the_centre_and_nothing_else_in_the_other_passs_lane(string path, Direction dir)
    {
        using var rig = DominoCourses.Through(new DominoTrialSet(path), dir);
        var root = rig.Entries[1].Root.transform;
        Assert.All(Bodies(root).Where(b => b.name != CrossingName), b => AssertOutOfOtherLane(root, b, "before the run"));
        Assert.True(rig.RunUntilLastReached(Timeout));
        rig.World.RunFor(Quellix.Domino.KillDelaySeconds + 1f, ChainRig.FrameSeconds);

        Assert.All(Bodies(root).Where(b => b.name != CrossingName), b => AssertOutOfOtherLane(root, b, "after the run"));
        var crossing = Local(root, root.Find(CrossingName)!.position);
        Assert.True(MathF.Abs(crossing.X) < 1f && crossing.Y < LyingHeight, $"the crossing domino rests at {crossing}, not lying across the centre");
    }

    /// <summary>
    /// The crossing passed both ways round: the first pass's crossing domino lies flat in the centre, the second's
    /// falls over it and lies across it, whichever half the course reaches first.
    /// </summary>
    [Theory]
    [InlineData(true, false, Direction.Right)]
    [InlineData(true, true, Direction.Top)]
    [InlineData(false, false, Direction.Left)]
    [InlineData(false, true, Direction.Bottom)]
    public void The_second_passs_crossing_domino_falls_over_the_first_ones(bool clockwise, bool masterFirst, Direction dir)
    {
        using var rig = DominoCourses.Crossing(dir, clockwise, 0, masterFirst);
        Assert.True(rig.RunUntilLastReached(Timeout));
        var first = rig.Entries[1].Root.transform;
        var second = rig.Entries[DominoCourses.SecondPassIndex(0)].Root.transform;
        Assert.Equal(masterFirst ? "Domino_inter_top" : "Domino_inter_bottom", first.gameObject.name);
        var under = first.Find(CrossingName)!.position;
        var over = second.Find(CrossingName)!.position;
        var centre = first.position;
        Assert.True(Vector3.Distance(under with { Y = 0 }, centre with { Y = 0 }) < 1.5f, $"the first crossing domino lies at {under}, off the centre {centre}");
        Assert.True(Vector3.Distance(over with { Y = 0 }, centre with { Y = 0 }) < 1.5f, $"the second crossing domino lies at {over}, off the centre {centre}");
        Assert.True(over.Y > under.Y, $"the second crossing domino ({over.Y}) does not lie over the first ({under.Y})");
        Assert.True(over.Y < 1.2f, $"the second crossing domino was held up at {over.Y}");
    }

    private const string CrossingName = "CrossingDomino";
    /// <summary>A lying crossing domino's centre is this low at most, even resting on the piece it knocked.</summary>
    private const float LyingHeight = 0.8f;
    /// <summary>Half the lane the other pass's pieces stand in: a straight domino's half width.</summary>
    private const float OtherLaneHalf = HandOver.DominoWidth / 2;

    private static IEnumerable<GameObject> Bodies(Transform root) => root.gameObject.GetComponentsInChildren<Rigidbody>().Select(r => r.gameObject);

    private static Vector3 Local(Transform root, Vector3 world) => Vector3.Transform(world - root.position, Quaternion.Inverse(root.rotation));

    /// <summary>Every corner of the body's box on one side of the other pass's lane, and within its own strip.</summary>
    private static void AssertOutOfOtherLane(Transform root, GameObject body, string when)
    {
        var corners = Corners(body).Select(c => Local(root, c)).ToList();
        bool before = corners.All(c => c.X <= -OtherLaneHalf), after = corners.All(c => c.X >= OtherLaneHalf);
        Assert.True(before || after, $"{body.name} at {Local(root, body.transform.position)} {when} reaches into the other pass's lane");
        Assert.True(corners.All(c => MathF.Abs(c.Z) <= OwnStripHalfWidth), $"{body.name} at {Local(root, body.transform.position)} {when} reaches out of its own strip");
    }

    private static IEnumerable<Vector3> Corners(GameObject go)
    {
        var half = go.GetComponent<BoxCollider>()!.size / 2;
        foreach (float x in new[] { -1f, 1f })
            foreach (float y in new[] { -1f, 1f })
                foreach (float z in new[] { -1f, 1f })
                    yield return go.transform.TransformPoint(half * new Vector3(x, y, z));
    }

    [Fact]
    public void A_ball_is_frozen_a_few_seconds_after_it_hands_the_chain_on_and_not_while_live()
    {
        using var rig = new ChainRig();
        var ball = Blocks.Ball(rig.World, rig.World.CreateObject("Holder"), "Ball", new Vector3(0, HandOver.BallRadius, 0), Palette.Metal, held: false);
        ball.AddComponent<SpentBallFreeze>();
        var rb = ball.GetComponent<Rigidbody>()!;
        rig.World.RunFor(1f, ChainRig.FrameSeconds);
        ball.tag = Tags.Live;
        rig.World.RunFor(HandOver.SpentBallFreezeSeconds + 1f, ChainRig.FrameSeconds);
        Assert.False(rb.isKinematic, "frozen while still live");

        rb.velocity = new Vector3(2, 0, 0);
        ball.tag = Tags.Untagged;
        rig.World.RunFor(HandOver.SpentBallFreezeSeconds - 0.5f, ChainRig.FrameSeconds);
        Assert.False(rb.isKinematic, "frozen too soon");
        rig.World.RunFor(1f, ChainRig.FrameSeconds);
        Assert.True(rb.isKinematic);
        Assert.Equal(Vector3.Zero, rb.velocity);
    }
}
