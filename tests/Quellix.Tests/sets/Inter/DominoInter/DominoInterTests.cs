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
    /// <summary>Half the lane the other pass's ball rolls along through the centre, with some room for its wobble.</summary>
    private const float OtherLaneHalfWidth = HandOver.BallRadius + 0.2f;
    /// <summary>How far from its own axis a line may reach near its entry.</summary>
    private const float OwnStripHalfWidth = 1.85f;

    public static TheoryData<bool, bool, DIRECTION> Loops()
    {
        var data = new TheoryData<bool, bool, DIRECTION>();
        foreach (bool clockwise in new[] { true, false })
            foreach (bool masterFirst in new[] { false, true })
                foreach (var dir in new[] { DIRECTION.RIGHT, DIRECTION.TOP, DIRECTION.LEFT, DIRECTION.BOTTOM })
                    data.Add(clockwise, masterFirst, dir);
        return data;
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Both_passes_carry_the_chain_when_the_second_comes_soon_after_the_first(bool clockwise, bool masterFirst, DIRECTION dir)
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
    [InlineData(true, false, DIRECTION.RIGHT)]
    [InlineData(false, false, DIRECTION.TOP)]
    [InlineData(true, true, DIRECTION.LEFT)]
    [InlineData(false, true, DIRECTION.BOTTOM)]
    public void Both_passes_carry_the_chain_when_the_second_comes_a_minute_later(bool clockwise, bool masterFirst, DIRECTION dir)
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
            var dir = (DIRECTION)(seed % 4 + 1);
            using var rig = DominoCourses.Crossing(dir, clockwise, 0, masterFirst: false, new Perturbation(seed));
            var o = Outcome.OfCrossing(rig, 0, Timeout);
            if (!o.Passed) failed.Add($"seed {seed} heading {dir}: reached {o.Reached}, {o.Unstruck} unstruck");
        }
        Assert.Empty(failed);
    }

    /// <summary>
    /// Each pass fed on its own, the second set off while the first pass's ball is still on its way through the
    /// centre or lying spent at its exit. (Within about 0.2 s of each other the two balls meet in the middle; a
    /// course cannot bring them that close, its shortest loop takes over eight seconds.)
    /// </summary>
    [Theory]
    [InlineData(Turn.Left, 0.5f, DIRECTION.RIGHT)]
    [InlineData(Turn.Right, 1.5f, DIRECTION.TOP)]
    [InlineData(Turn.Left, 2.5f, DIRECTION.LEFT)]
    [InlineData(Turn.Right, 4f, DIRECTION.BOTTOM)]
    [InlineData(Turn.Right, 0.5f, DIRECTION.LEFT)]
    [InlineData(Turn.Left, 6f, DIRECTION.TOP)]
    public void The_second_pass_gets_through_while_the_first_is_still_running(Turn secondTowards, float delaySeconds, DIRECTION dir)
    {
        using var rig = TwoFeederCrossing.Build(dir, secondTowards);
        Assert.True(TwoFeederCrossing.Run(rig, delaySeconds, Timeout),
            $"first exit {rig.Entries[TwoFeederCrossing.FirstExit].ReachedAt}, second exit {rig.Entries[TwoFeederCrossing.SecondExit].ReachedAt}");
    }

    public static TheoryData<string, DIRECTION> PassesAndHeadings()
    {
        var data = new TheoryData<string, DIRECTION>();
        foreach (var path in new[] { DominoTrialSet.InterBottom, DominoTrialSet.InterTop })
            foreach (var dir in new[] { DIRECTION.RIGHT, DIRECTION.TOP, DIRECTION.LEFT, DIRECTION.BOTTOM })
                data.Add(path, dir);
        return data;
    }

    [Theory]
    [MemberData(nameof(PassesAndHeadings))]
    public void A_pass_leaves_nothing_in_the_other_passs_lane_and_its_ball_frozen(string path, DIRECTION dir)
    {
        using var rig = DominoCourses.Through(new DominoTrialSet(path), dir);
        Assert.True(rig.RunUntilLastReached(Timeout));
        rig.World.RunFor(HandOver.SpentBallFreezeSeconds + 1f, ChainRig.FrameSeconds);

        var root = rig.Entries[1].Root.transform;
        var toLocal = Quaternion.Inverse(root.rotation);
        foreach (var rb in root.gameObject.GetComponentsInChildren<Rigidbody>())
        {
            var p = Vector3.Transform(rb.transform.position - root.position, toLocal);
            float reach = Reach(rb.gameObject);
            Assert.True(MathF.Abs(p.X) - reach >= OtherLaneHalfWidth, $"{rb.gameObject.name} rests at {p}, in the other pass's lane");
            Assert.True(MathF.Abs(p.Z) <= OwnStripHalfWidth, $"{rb.gameObject.name} rests at {p}, outside its own strip");
        }
        var ball = root.Find("Ball")!.gameObject;
        Assert.True(ball.GetComponent<Rigidbody>()!.isKinematic, "the spent ball still rolls");
        Assert.Equal(Tags.Untagged, ball.tag);
    }

    /// <summary>How far a body can reach from its centre, whichever way it lies.</summary>
    private static float Reach(GameObject go)
    {
        if (go.GetComponent<SphereCollider>() is { } s) return s.radius;
        if (go.GetComponent<BoxCollider>() is { } b) return b.size.Length() / 2;
        return 0;
    }

    [Theory]
    [InlineData(DominoTrialSet.InterBottom)]
    [InlineData(DominoTrialSet.InterTop)]
    public void The_held_ball_waits_until_the_entry_domino_strikes_the_post(string path)
    {
        using var rig = new ChainRig();
        var e = rig.Add(path, 0, 0, DIRECTION.TOP);
        var ball = e.Root.transform.Find("Ball")!;
        var before = ball.position;
        rig.World.RunFor(3f, ChainRig.FrameSeconds);
        Assert.Equal(before, ball.position);
        Assert.Equal(Tags.Untagged, ball.gameObject.tag);

        // An untagged body falling on the post sets nothing off; the live entry domino does.
        var post = e.Root.transform.Find("Post")!.gameObject.GetComponent<HeldBallPost>()!;
        Assert.False(post.TryStrike(e.Root.transform.Find("Domino1")!.gameObject));
        var entry = e.Gimmick.firstObject!;
        entry.tag = Tags.Gimmick;
        Assert.True(post.TryStrike(entry));
        Assert.Equal(Tags.Gimmick, ball.gameObject.tag);
        Assert.Equal(Tags.Untagged, entry.tag);
        rig.World.RunFor(1f, ChainRig.FrameSeconds);
        Assert.True(Vector3.Distance(before, ball.position) > HandOver.BallRadius, "the released ball did not roll");
    }

    [Fact]
    public void A_ball_is_frozen_a_few_seconds_after_it_hands_the_chain_on_and_not_while_live()
    {
        using var rig = new ChainRig();
        var ball = Blocks.Ball(rig.World, rig.World.CreateObject("Holder"), "Ball", new Vector3(0, HandOver.BallRadius, 0), Palette.Metal, held: false);
        ball.AddComponent<SpentBallFreeze>();
        var rb = ball.GetComponent<Rigidbody>()!;
        rig.World.RunFor(1f, ChainRig.FrameSeconds);
        ball.tag = Tags.Gimmick;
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
