using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Crank.HarfPipeCrank;

public class HarfPipeCrankTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Crank("HarfPipeCrank")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Crank/HarfPipeCrank_LR")]
    [InlineData("Gimmick/Crank/HarfPipeCrank_RL")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    /// <summary>The floor tilts by the rotation its name picks; any other name leaves it flat.</summary>
    [Theory]
    [InlineData("Floor1", 0f, 30f, -10f)]
    [InlineData("Floor2", 10f, 60f, 0f)]
    [InlineData("Floor", 0f, 0f, 0f)]
    public void The_floor_takes_the_tilt_its_name_picks(string name, float x, float y, float z)
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Crank/HarfPipeCrank_LR");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.HarfPipeCrank>()!;
        b.Floor!.name = name;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        var expected = MathUtil.Euler(x, y, z);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, b.Floor.transform.localRotation)) > 0.9999f, $"{name}: {b.Floor.transform.localRotation}");
        Assert.Equal(Tags.Live, b.Ball!.tag);
        Assert.False(b.Ball.GetComponent<Rigidbody>()!.isKinematic);
    }

    /// <summary>Each hand's floor leans towards its own first bend, so the ball leaves it into the pipe.</summary>
    [Theory]
    [InlineData("Gimmick/Crank/HarfPipeCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/HarfPipeCrank_RL", -1f)]
    public void The_tilted_floor_leans_forward_and_towards_the_first_bend(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path, Direction.Right);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.HarfPipeCrank>()!;
        b.TryStrike(CurveCrankTrials.Live(rig.World));
        var up = b.Floor!.transform.up;
        Assert.True(Vector3.Dot(up, e.Root.transform.right) > 0.1f, $"{path}: floor normal {up}");
        Assert.True(side * Vector3.Dot(up, e.Root.transform.forward) > 0.05f, $"{path}: floor normal {up}");
    }

    /// <summary>
    /// Off the floor the ball drops into the pipe and stays in it, on its inside, all the way round the S to the
    /// pipe's end in the next lane: the pipe is what it rolls on, there is nothing else there to hold it.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Crank/HarfPipeCrank_LR", 1f)]
    [InlineData("Gimmick/Crank/HarfPipeCrank_RL", -1f)]
    public void The_ball_rolls_inside_the_half_pipe_to_its_end(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.HarfPipeCrank>()!;
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));
        var pipe = HarfPipeCrankSet.PipePath().Select(p => p with { Z = side * p.Z }).ToList();
        var inverse = Quaternion.Inverse(e.Root.transform.rotation);
        bool inPipe = false, atEnd = false;
        for (int step = 0; step < 300 && !atEnd; step++)
        {
            rig.RunFor(0.05f);
            var p = Vector3.Transform(b.Ball!.transform.position - e.Root.transform.position, inverse);
            inPipe |= p.X > HarfPipeCrankSet.PipeStartX + 1f;
            if (!inPipe) continue;
            atEnd = p.X > pipe[^1].X && MathF.Abs(p.Z - pipe[^1].Z) < 1f;
            var (offPath, bottom) = Nearest(pipe, p);
            Assert.True(offPath < HalfPipe.Radius - HandOver.BallRadius + 0.1f, $"at {p} the ball is {offPath:F2} off the pipe's middle");
            Assert.True(p.Y > bottom + HandOver.BallRadius - 0.1f && p.Y < bottom + HalfPipe.AxisAbovePath + HandOver.BallRadius,
                $"at {p} the ball is not on the pipe's inside (bottom {bottom:F2})");
        }
        Assert.True(atEnd, "the ball did not reach the pipe's end");
    }

    /// <summary>Horizontal distance from the path's nearest segment, and the path's height there.</summary>
    private static (float distance, float height) Nearest(IReadOnlyList<Vector3> path, Vector3 p)
    {
        var best = (float.MaxValue, 0f);
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var (a, c) = (path[i], path[i + 1]);
            var ab = new Vector2(c.X - a.X, c.Z - a.Z);
            float t = Math.Clamp(Vector2.Dot(new Vector2(p.X - a.X, p.Z - a.Z), ab) / ab.LengthSquared(), 0, 1);
            var q = Vector3.Lerp(a, c, t);
            float d = Vector2.Distance(new(q.X, q.Z), new(p.X, p.Z));
            if (d < best.Item1) best = (d, q.Y);
        }
        return best;
    }
}
