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

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));
        Assert.False(rb.isKinematic);
        Assert.True(board.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(board, rig.Camera.LastTarget);
        Assert.Contains(((Quellix.Engine.Audio.NullAudioDevice)rig.World.Audio).Played, p => p.Clip == "se_knock");

        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(post.TryStrike(second));
        Assert.True(second.CompareTag(Tags.Live));
    }

    /// <summary>
    /// Released, the first board rocks past upright into the second, which takes the live tag and rocks into the
    /// third, and so on; the last rocks onto the pad, which sends the ball off. Every board swings out of its
    /// stopper and ends held still on its round edge.
    /// </summary>
    [Fact]
    public void Struck_the_boards_rock_into_one_another_in_turn_and_the_last_sets_the_ball_off()
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var post = e.Root.GetComponentInChildren<Semicircle>()!;
        var boards = StopperBallChecks.Tree(e.Root).Where(g => g.name == SemicircleStopper.BoardName).ToList();
        var stoppers = e.Root.GetComponentsInChildren<SemicircleStopper>().ToList();
        var ball = StopperBallChecks.Find(e.Root, "PadBall");
        Assert.Equal(SemiCircleSet.BoardCount, boards.Count);
        Assert.Equal(boards, stoppers.Select(s => s.Board));
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(post.TryStrike(striker));

        var tookOver = new double?[boards.Count];
        var mostForward = boards.Select(Tilt).ToArray();
        double? ballSent = null;
        rig.RunUntil(() =>
        {
            for (int i = 0; i < boards.Count; i++)
            {
                if (tookOver[i] == null && boards[i].CompareTag(Tags.Live)) tookOver[i] = rig.World.time.time;
                mostForward[i] = MathF.Min(mostForward[i], Tilt(boards[i]));
            }
            if (ballSent == null && ball.CompareTag(Tags.Live)) ballSent = rig.World.time.time;
            return boards.All(b => b.GetComponent<Rigidbody>()!.isKinematic) && ballSent != null;
        }, 15f);

        Assert.All(tookOver, t => Assert.NotNull(t));
        for (int i = 1; i < boards.Count; i++) Assert.True(tookOver[i] > tookOver[i - 1], $"board {i} took the chain before board {i - 1}");
        Assert.True(ballSent > tookOver[^1], "the ball went before the last board reached the pad");
        for (int i = 0; i < boards.Count; i++)
        {
            Assert.True(mostForward[i] < 0, $"board {i} never rocked past upright (least tilt {mostForward[i]})");
            Assert.True(stoppers[i].IsExit, $"board {i} never left its stopper");
            Assert.True(boards[i].CompareTag(Tags.Untagged), $"board {i} kept the live tag");
            // Held on its round edge on the floor (or the thin pad), not up in the air.
            Assert.InRange(boards[i].transform.position.Y - e.Root.transform.position.Y, SemiCircleSet.Radius - 0.1f, SemiCircleSet.Radius + SemiCircleSet.PadThickness + 0.1f);
        }
        var held = boards.Select(b => b.transform.position).ToList();
        rig.RunFor(2f);
        for (int i = 0; i < boards.Count; i++) Assert.True(Vector3.Distance(held[i], boards[i].transform.position) < 0.01f);
    }

    /// <summary>A stopper holds only its own board, and only once that board has swung out of it.</summary>
    [Theory]
    [InlineData("own board", true, true)]
    [InlineData("own board", false, false)]
    [InlineData("next board", true, false)]
    [InlineData("PadBall", true, false)]
    [InlineData("Striker", true, false)]
    public void Only_its_own_board_coming_back_after_leaving_is_frozen(string who, bool leftFirst, bool frozen)
    {
        var (rig, e) = StopperBallChecks.Alone(Path);
        using var _ = rig;
        var stoppers = e.Root.GetComponentsInChildren<SemicircleStopper>().ToList();
        var stopper = stoppers[0];
        var other = who switch
        {
            "own board" => stopper.Board!,
            "next board" => stoppers[1].Board!,
            _ => rig.World.CreateObject(who),
        };
        // Far from the volume, so the leaving counts.
        other.transform.position = new Vector3(0, 50, 0);
        var rb = other.GetComponent<Rigidbody>() ?? other.AddComponent<Rigidbody>();
        rb.Release();
        rig.World.Step(ChainRig.FrameSeconds);
        Assert.False(rb.isKinematic);
        // The move itself was a leaving: start from a stopper that has seen none.
        stopper.IsExit = false;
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
