using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.SemiCircle;

public class SemiCircleTests
{
    private const string Path = "Gimmick/Straight/SemiCircle";

    [Fact]
    public void The_board_waits_held_until_the_live_object_strikes_it_once()
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<Semicircle>()!;
        var board = StopperBallChecks.Find(e.Root, SemicircleStopper.BoardName);
        var rb = board.GetComponent<Rigidbody>()!;
        var rest = board.transform.position;
        Assert.True(rb.isKinematic);

        Assert.False(post.TryStrike(rig.World.CreateObject("Idle")));
        rig.RunFor(1f);
        Assert.True(rb.isKinematic);
        Assert.True(Vector3.Distance(rest, board.transform.position) < 0.01f);

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Gimmick;
        Assert.True(post.TryStrike(striker));
        Assert.False(rb.isKinematic);
        Assert.True(board.CompareTag(Tags.Gimmick));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(board, rig.Camera.lasttarget);
        Assert.Contains(((Quellix.Engine.Audio.NullAudioDevice)rig.World.Audio).Played, p => p.Clip == "se_knock");

        var second = rig.World.CreateObject("Second"); second.tag = Tags.Gimmick;
        Assert.False(post.TryStrike(second));
        Assert.True(second.CompareTag(Tags.Gimmick));
    }

    /// <summary>Released, the board rocks forward onto the pad, which sends the ball off; out of its stopper and touching it again, it is held where it is.</summary>
    [Fact]
    public void Released_the_board_rocks_forward_sets_the_ball_off_and_is_stopped_on_its_edge()
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<Semicircle>()!;
        var board = StopperBallChecks.Find(e.Root, SemicircleStopper.BoardName);
        var ball = StopperBallChecks.Find(e.Root, "PadBall");
        var stopper = StopperBallChecks.Find(e.Root, "Stopper").GetComponent<SemicircleStopper>()!;
        float tipBack = Tilt(board);
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Gimmick;
        Assert.True(post.TryStrike(striker));

        float mostForward = tipBack;
        var rb = board.GetComponent<Rigidbody>()!;
        rig.RunUntil(() => { mostForward = MathF.Min(mostForward, Tilt(board)); return rb.isKinematic; }, 10f);
        Assert.True(ball.CompareTag(Tags.Gimmick), "the pad never sent the ball");
        Assert.True(board.CompareTag(Tags.Untagged));
        Assert.True(mostForward < 0, $"the board never rocked past upright (least tilt {mostForward})");
        Assert.True(stopper.isExit, "the board never left its stopper");
        Assert.True(rb.isKinematic, "the board came back but was not caught");
        // Stopped on its round edge, resting on the floor, not held up in the air.
        Assert.InRange(board.transform.position.Y - e.Root.transform.position.Y, SemiCircleSet.Radius - 0.15f, SemiCircleSet.Radius + 0.15f);
        var caught = board.transform.position;
        rig.RunFor(2f);
        Assert.True(Vector3.Distance(caught, board.transform.position) < 0.01f);
    }

    [Theory]
    [InlineData(SemicircleStopper.BoardName, true, true)]
    [InlineData(SemicircleStopper.BoardName, false, false)]
    [InlineData("PadBall", true, false)]
    [InlineData("Striker", true, false)]
    public void Only_the_board_coming_back_after_leaving_is_frozen(string name, bool leftFirst, bool frozen)
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var stopper = StopperBallChecks.Find(e.Root, "Stopper").GetComponent<SemicircleStopper>()!;
        var other = rig.World.CreateObject(name);
        // Far from the volume, so the leaving counts.
        other.transform.position = new Vector3(0, 50, 0);
        var rb = other.AddComponent<Rigidbody>();
        rig.World.Step(ChainRig.FrameSeconds);
        if (leftFirst) stopper.OnTriggerExit(new TriggerContact(other));
        stopper.OnTriggerEnter(new TriggerContact(other));
        Assert.Equal(frozen, rb.isKinematic);
    }

    /// <summary>Every length the straight-piece table offers lays its boards and passes the chain on in the hand-over window.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(14)]
    [InlineData(16)]
    public void Every_offered_length_carries_the_chain_across_and_leaves_within_the_window(int length)
    {
        using (var run = new StraightRun("SemiCircle", length))
            Assert.Equal(length / 2, run.Set.Count);
        StopperBallChecks.LeavesWithinTheHandOverWindow("SemiCircle", length);
    }

    [Fact]
    public void Placed_a_little_off_and_fed_unevenly_it_still_carries_the_chain()
        => Assert.Empty(StraightRun.DisturbedFailures("SemiCircle"));

    /// <summary>The board's lean about the run's cross axis: positive tipped back towards the entry.</summary>
    private static float Tilt(GameObject board)
    {
        var up = Vector3.Transform(Vector3.UnitY, board.transform.rotation);
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }
}
