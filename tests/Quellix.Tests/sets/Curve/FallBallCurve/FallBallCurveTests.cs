/*
 * Covers the falling-ball curve from release to floor. One test calls OnCollisionEnter directly to
 * check the stopper, the tags and the latch. The ride test strikes the set, then on each frame
 * asks Nearest for the rail height and half gap beside the ball and compares the ball's height
 * with them. It has two phases: riding, until the ball's centre first sinks below the rails, and
 * then waiting for it to roll out along the floor.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Curve.FallBallCurve;

public class FallBallCurveTests
{
    public static TheoryData<DominoTrialSet> Hands() => [.. CurveCrankTrials.Curve("FallBallCurve")];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_struck_unevenly(DominoTrialSet set)
        => Assert.Empty(CurveCrankTrials.DisturbedFailures(set));

    [Theory]
    [InlineData("Gimmick/Curve/FallBallCurve_L")]
    [InlineData("Gimmick/Curve/FallBallCurve_R")]
    public void The_ball_leaves_within_the_hand_over_contract(string path)
        => CurveCrankTrials.AssertBallLeavesWithinContract(path);

    [Fact]
    public void Struck_by_a_live_object_the_stopper_goes_and_the_ball_takes_the_chain_once()
    {
        var (rig, e) = CurveCrankTrials.One("Gimmick/Curve/FallBallCurve_L");
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.FallBallCurve>()!;
        var ball = b.Ball!;
        b.OnCollisionEnter(CurveCrankTrials.Contact(ball));                  // its own resting ball is not live
        // The stopper still standing shows that the contact was refused, so the strike below is
        // the first to count.
        Assert.True(b.Stopper!.activeSelf);

        var striker = CurveCrankTrials.Live(rig.World);
        b.OnCollisionEnter(CurveCrankTrials.Contact(striker));
        Assert.False(b.Stopper.activeSelf);
        Assert.False(ball.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(Tags.Live, ball.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(ball, rig.Camera.LastTarget);

        var second = CurveCrankTrials.Live(rig.World, "Second");
        b.OnCollisionEnter(CurveCrankTrials.Contact(second));                // latched: a second live object keeps its tag
        Assert.Equal(Tags.Live, second.tag);
    }

    /// <summary>
    /// The rails do the turning: released, the ball rests on both rails all round the turn, sinking between them
    /// as they part, falls through only once the gap is wider than the ball, and rolls out along the floor.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Curve/FallBallCurve_L", 1f)]
    [InlineData("Gimmick/Curve/FallBallCurve_R", -1f)]
    public void Released_the_ball_rides_the_parting_rails_and_drops_through_where_they_are_wide(string path, float side)
    {
        var (rig, e) = CurveCrankTrials.One(path);
        using var _ = rig;
        var b = e.Root.GetComponentInChildren<Quellix.FallBallCurve>()!;
        // Each point of the line has its half gap at the same index. Only z is mirrored for the
        // right hand, as the gap has no side.
        var (line, gaps) = FallBallCurveSet.Rails();
        line = line.Select(q => q with { Z = q.Z * side }).ToList();
        Assert.True(b.TryStrike(CurveCrankTrials.Live(rig.World)));

        // NaN stands for not yet measured. A comparison with NaN is false, so a ball that never
        // rode the rails or never fell through fails the assertions below.
        float worstRest = 0, firstAbove = float.NaN, lastAbove = float.NaN, dropGap = float.NaN, rodeTo = 0;
        bool outOnFloor = false;
        for (float t = 0; t < 15f && !outOnFloor; t += ChainRig.FrameSeconds)
        {
            rig.RunFor(ChainRig.FrameSeconds);
            var p = e.Root.transform.InverseTransformPoint(b.Ball!.transform.position);
            var (railY, gap, along) = Nearest(line, gaps, p);
            // Height of the ball's centre over the rails' centres; below zero, the ball has passed
            // between them.
            float above = p.Y - railY;
            if (float.IsNaN(dropGap))
            {
                // Keeps the half gap of the first frame below the rails and ends the riding phase,
                // so later heights on the floor cannot distort the measurements.
                if (above < 0) { dropGap = gap; continue; }
                // Where the gap nears the ball's width it is already on its way through, not resting.
                if (gap < FallBallCurveSet.FallThroughHalfGap - NearlyThrough) worstRest = MathF.Max(worstRest, MathF.Abs(above - FallBallCurveSet.RestHeight(gap)));
                // The first height is kept and the last overwritten each frame; their difference
                // is how far the ball sank while riding.
                if (float.IsNaN(firstAbove)) firstAbove = above;
                lastAbove = above;
                rodeTo = along;
            }
            outOnFloor = p.Y < HandOver.BallRadius + 0.05f && p.Z * side > FallBallCurveSet.EndZ;
        }
        Assert.True(worstRest < 0.08f, $"off the rails by {worstRest} while riding them");
        Assert.True(rodeTo > 0.8f, $"it left the rails only {rodeTo:P0} of the way along");
        Assert.True(firstAbove - lastAbove > 0.3f, $"it sank only from {firstAbove} to {lastAbove} above the rails");
        // The drop is noticed only on a whole frame and its gap is interpolated, so a shortfall of
        // 0.01 is allowed.
        Assert.True(dropGap >= FallBallCurveSet.FallThroughHalfGap - 0.01f, $"it fell through where the half gap was only {dropGap}");
        Assert.True(outOnFloor, "the ball never rolled out along the floor");
    }

    /// <summary>
    /// Margin in half gap before the fall-through width within which the resting height is no
    /// longer compared.
    /// </summary>
    private const float NearlyThrough = 0.02f;

    /// <summary>The rails' centre height and half gap at the point of the line nearest the ball, and how far along (0 to 1) it is.</summary>
    private static (float railY, float gap, float along) Nearest(List<Vector3> line, List<float> gaps, Vector3 p)
    {
        float best = float.MaxValue, railY = 0, gap = 0, at = 0, total = 0, walked = 0;
        // The whole length is needed first, so that the distance walked can be given as a fraction
        // of it.
        for (int i = 0; i + 1 < line.Count; i++) total += Vector3.Distance(line[i], line[i + 1]);
        for (int i = 0; i + 1 < line.Count; i++)
        {
            Vector3 a = line[i], d = line[i + 1] - a;
            var flat = new Vector2(d.X, d.Z);
            // Clamped, so a ball before the start or past the end of a segment is measured against
            // that end point, and some point is found for any position.
            float u = Math.Clamp(Vector2.Dot(new Vector2(p.X - a.X, p.Z - a.Z), flat) / flat.LengthSquared(), 0, 1);
            var q = a + u * d;
            float dist = Vector2.Distance(new Vector2(q.X, q.Z), new Vector2(p.X, p.Z));
            // Nearness is judged from above, so sinking between the rails does not shift the
            // chosen point. The half gap is interpolated: between 0.1 and 0.3 at u 0.5 it is 0.2.
            if (dist < best) (best, railY, gap, at) = (dist, q.Y, gaps[i] + u * (gaps[i + 1] - gaps[i]), (walked + u * d.Length()) / total);
            // Added after the comparison, because above it walked must hold only the segments
            // before this one.
            walked += d.Length();
        }
        return (railY, gap, at);
    }
}
